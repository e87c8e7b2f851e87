namespace Cindervale.Game.Foundation;

/// <summary>The game-wide NPC service; it holds nothing yet and is kept so the locator can hand it out.</summary>
public sealed class NPCManager
{
    private static NPCManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static NPCManager Instance => instance ??= new NPCManager();
}
