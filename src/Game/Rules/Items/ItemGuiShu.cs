namespace Cindervale.Game.Rules;

/// <summary>Who owns an item: lying in the world, the player, an NPC, or a chest.</summary>
public enum ItemGuiShu
{
    World = 0,
    Player = 1,
    NPC = 2,
    Box = 3,
}
