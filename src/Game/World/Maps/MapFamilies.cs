namespace Cindervale.Game.GameWorld;

/// <summary>
/// The layer names of a map. Each family of objects lives in an object layer (or a group layer) named
/// after the parent object the loader puts it under; the loader always creates every one of these
/// parents, so the map manager finds them even when a map has no such layer.
/// </summary>
public static class MapFamilies
{
    public const string GuaiFuJi = "GuaiFuJi";
    public const string ItemFuJi = "ItemFuJi";
    public const string DanYaoFuJi = "DanYaoFuJi";
    public const string CaiJiFuJi = "CaiJiFuJi";
    public const string BaoXiangFuJi = "BaoXiangFuJi";
    public const string TriggersFuJi = "TriggersFuJi";
    public const string KaiGuanFuJi = "KaiGuanFuJi";
    public const string JiHuoFuJi = "JiHuoFuJi";
    public const string MenFuJi = "MenFuJi";
    public const string JieSuoMenFuJi = "JieSuoMenFuJi";
    public const string JiangLiMenFuJi = "JiangLiMenFuJi";
    public const string Markers = "Markers";
    public const string Objects = "Objects";

    /// <summary>Covers of hidden areas.</summary>
    public const string YinCang = "YinCang";

    /// <summary>Objects shown once a dungeon is cleared.</summary>
    public const string TongGuan = "TongGuan";

    /// <summary>Walls: rectangles and circles that block movement, shots, loot and sight.</summary>
    public const string Obstacles = "Obstacles";

    /// <summary>The bool property that makes a tile layer's tiles obstacles.</summary>
    public const string SolidProperty = "solid";

    /// <summary>The explicit storage index of chests, map triggers, switches and spawn points.</summary>
    public const string SaveIndexProperty = "saveIndex";

    /// <summary>The object property naming the map trigger whose group an object belongs to.</summary>
    public const string ParentProperty = "parent";

    /// <summary>The bool property that makes an object start inactive when false.</summary>
    public const string ActiveProperty = "active";

    /// <summary>The position of a clear object among the objects shown on a dungeon clear.</summary>
    public const string IndexProperty = "index";

    /// <summary>The physics layer and tag of obstacles.</summary>
    public const string ZuDang = "ZuDang";

    /// <summary>Every parent, in the order the loader creates them.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        GuaiFuJi, ItemFuJi, DanYaoFuJi, CaiJiFuJi, BaoXiangFuJi, TriggersFuJi, KaiGuanFuJi, JiHuoFuJi,
        MenFuJi, JieSuoMenFuJi, JiangLiMenFuJi, Markers, Objects, YinCang, TongGuan, Obstacles,
    ];

    public static bool IsFamily(string name) => All.Contains(name, StringComparer.Ordinal);
}
