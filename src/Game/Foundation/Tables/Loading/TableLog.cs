namespace Cindervale.Game.Foundation;

/// <summary>Writes the loader's lines to the game's log.</summary>
internal static class TableLog
{
    public static void Write(TableMessage message)
    {
    }

    public static void Info(string text)
    {
    }

    public static void Warning(string text)
    {
    }
}
