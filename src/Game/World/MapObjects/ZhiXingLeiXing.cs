namespace Cindervale.Game.GameWorld;

/// <summary>What a map trigger does to its activators when it fires.</summary>
public enum ZhiXingLeiXing
{
    /// <summary>Switches them on.</summary>
    Open = 0,

    /// <summary>Switches them off.</summary>
    Close = 1,
}
