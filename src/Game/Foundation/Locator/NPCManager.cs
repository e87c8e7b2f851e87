namespace Cindervale.Game.Foundation;

/// <summary>The game-wide NPC service; it holds nothing yet and is kept so the locator can hand it out.</summary>
public sealed class NPCManager
{
    /// <summary>The current game's NPC service.</summary>
    public static NPCManager Instance => GameContext.Current.NPC;
}
