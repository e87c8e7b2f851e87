using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>Every kind of object a map may hold, by the name its "type" (or "class") gives.</summary>
public static class MapKinds
{
    public static readonly IReadOnlyList<MapKind> All =
    [
        Kind<ChuaXinDian>([MapFamilies.Markers]),
        new(nameof(BaoXiang), typeof(BaoXiang), BuildChest, [MapFamilies.BaoXiangFuJi]) { HasSaveIndex = true, Activatable = true, HasOwnArt = true },
        Kind<MapTrigger_ShuaGuai>([MapFamilies.TriggersFuJi], saveIndex: true, activatable: true),
        Kind<Dian_ShuaGuai>([MapFamilies.TriggersFuJi], saveIndex: true, activatable: true),
        Kind<KaiGuan>([MapFamilies.KaiGuanFuJi], saveIndex: true, activatable: true),
        Kind<ZuDangMen>([MapFamilies.MenFuJi, MapFamilies.JieSuoMenFuJi, MapFamilies.JiangLiMenFuJi], activatable: true),
        Kind<ChuanSongDian>([MapFamilies.Objects], activatable: true),
        new(nameof(KuangShi), typeof(KuangShi), BuildOre, [MapFamilies.CaiJiFuJi]) { HasOwnArt = true },
        Kind<NPC>([MapFamilies.Objects]),
        Kind<ZhaoHuanTa>([MapFamilies.Objects]),
        Kind<BanJiangTai>([MapFamilies.Objects]),
        Kind<HuoDongChuanSongDian>([MapFamilies.Objects]),
        Kind<YinCangTrigger>([MapFamilies.Objects]),
        Kind<YinCangCover>([MapFamilies.YinCang]),
        Kind<MiWuSprite>([MapFamilies.Objects], activatable: true),
        Kind<ZhiBei>([MapFamilies.Objects]),
        Kind<YanHuaFaSheQi>([MapFamilies.Objects], activatable: true),
        Kind<ShengChengShu>([MapFamilies.JiHuoFuJi], activatable: true),
    ];

    private static readonly Dictionary<string, MapKind> s_byName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The kind of this name, or null.</summary>
    public static MapKind? Find(string name) => s_byName.GetValueOrDefault(name);

    private static MapKind Kind<T>(string[] families, bool saveIndex = false, bool activatable = false) where T : Component, new() =>
        new(typeof(T).Name, typeof(T), go => go.AddComponent<T>(), families) { HasSaveIndex = saveIndex, Activatable = activatable };

    /// <summary>A chest with the renderer it shows its closed or open sprite on, sized for chest art.</summary>
    private static Component BuildChest(GameObject go)
    {
        var chest = go.AddComponent<BaoXiang>();
        chest.BaoXiangSprite = AddRenderer(go, "BaoXiangSprite", "BaoXiangSprite/");
        return chest;
    }

    /// <summary>An ore node built as the pooled gathering nodes are (reach, sprite sized for gathering-node art, label, bar).</summary>
    private static Component BuildOre(GameObject go) => CaiJiWuTemplate.Build<KuangShi>(go);

    private static SpriteRenderer AddRenderer(GameObject go, string name, string artPrefix)
    {
        var child = go.World.CreateGameObject(name, go.Transform);
        child.Transform.LocalScale = ArtSizes.ScaleFor(artPrefix);
        return child.AddComponent<SpriteRenderer>();
    }
}
