namespace Cindervale.Game.GameWorld;

/// <summary>The kind of a map, the <c>LeiXing</c> number of its Map row.</summary>
public enum MapLeiXing
{
    /// <summary>A camp: the town portal and death return lead here.</summary>
    YingDi = 0,

    /// <summary>A field map.</summary>
    YeWai = 1,

    /// <summary>A dungeon, which keeps its state until the daily reset.</summary>
    FuBen = 2,

    /// <summary>A training ground with the damage meter.</summary>
    LianXiChang = 3,

    /// <summary>An event map; a character saved there enters its camp instead.</summary>
    HuoDongMap = 4,
}
