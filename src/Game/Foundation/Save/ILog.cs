namespace Cindervale.Game.Foundation;

/// <summary>Where the save store and the save model write their diagnostic lines.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
