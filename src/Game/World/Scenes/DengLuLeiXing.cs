namespace Cindervale.Game.GameWorld;

/// <summary>How the player logs in, a setting of the game build.</summary>
public enum DengLuLeiXing
{
    /// <summary>An external account; the version check runs at start-up.</summary>
    TapTap = 0,

    /// <summary>The game's own account and password; the language screen runs the version check.</summary>
    ZhangHao = 1,
}
