namespace Cindervale.Game.Foundation;

/// <summary>A store password given outright: a configured password, or one a test chooses.</summary>
public sealed class FixedSaveSecret : ISaveSecret
{
    private readonly string _password;

    public FixedSaveSecret(string password)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        _password = password;
    }

    public string GetPassword(string folder, ISaveFileSystem files, GameLog log) => _password;
}
