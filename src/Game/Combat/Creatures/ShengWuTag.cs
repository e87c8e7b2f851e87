namespace Cindervale.Game.Combat;

/// <summary>Which fighter a request is for; the HUD keeps one skill bar for each of the two.</summary>
public enum ShengWuTag
{
    Player = 1,
    TongBan = 4,
}
