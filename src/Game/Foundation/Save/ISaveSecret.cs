namespace Cindervale.Game.Foundation;

/// <summary>Gives the save store its password.</summary>
public interface ISaveSecret
{
    /// <summary>The password of the store in <paramref name="folder"/>; may create a key file there on first run.</summary>
    string GetPassword(string folder, ISaveFileSystem files, GameLog log);
}
