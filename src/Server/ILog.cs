namespace Cindervale.Server;

/// <summary>
/// Where the server writes its lines: the console when it runs alone, the game's log when the desktop
/// host embeds it, a recorder in tests. Lines never hold a password, a token or a whole account name.
/// </summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
