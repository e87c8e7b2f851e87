using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Every kind of object a map may hold, by the name its "type" (or "class") gives, with the parts its
/// component expects: the areas the hero meets (sized to the drawn shape, see <see cref="MapAreas"/>), an NPC's
/// figure, name plate, markers and bubble (<see cref="NpcTemplate"/>), a chest's renderer, a gate's solid door, a map trigger's contact relay, a fog piece's body.
/// </summary>
public static class MapKinds
{
    /// <summary>The tag of fog pieces, which fog revealers look for.</summary>
    public const string MiWuTag = "MiWu";

    /// <summary>The tag of vegetation.</summary>
    public const string ZhiBeiTag = "ZhiBei";

    public static readonly IReadOnlyList<MapKind> All =
    [
        Kind<ChuaXinDian>([MapFamilies.Markers]),
        new(nameof(BaoXiang), typeof(BaoXiang), BuildChest, [MapFamilies.BaoXiangFuJi]) { HasSaveIndex = true, Activatable = true, HasOwnArt = true },
        new(nameof(MapTrigger_ShuaGuai), typeof(MapTrigger_ShuaGuai), BuildMapTrigger, [MapFamilies.TriggersFuJi]) { HasSaveIndex = true, Activatable = true },
        Kind<Dian_ShuaGuai>([MapFamilies.TriggersFuJi], saveIndex: true, activatable: true),
        Reach<KaiGuan>([MapFamilies.KaiGuanFuJi], saveIndex: true, activatable: true),
        new(nameof(ZuDangMen), typeof(ZuDangMen), BuildGate, [MapFamilies.MenFuJi, MapFamilies.JieSuoMenFuJi, MapFamilies.JiangLiMenFuJi]) { Activatable = true },
        new(nameof(ChuanSongDian), typeof(ChuanSongDian), BuildPortal, [MapFamilies.Objects]) { Activatable = true },
        new(nameof(KuangShi), typeof(KuangShi), BuildOre, [MapFamilies.CaiJiFuJi]) { HasOwnArt = true },
        new(nameof(NPC), typeof(NPC), NpcTemplate.Build, [MapFamilies.Objects]),
        Reach<ZhaoHuanTa>([MapFamilies.Objects]),
        Reach<BanJiangTai>([MapFamilies.Objects]),
        Kind<HuoDongChuanSongDian>([MapFamilies.Objects]),
        Reach<YinCangTrigger>([MapFamilies.Objects]),
        Kind<YinCangCover>([MapFamilies.YinCang]),
        new(nameof(MiWuSprite), typeof(MiWuSprite), BuildFog, [MapFamilies.Objects]) { Activatable = true },
        new(nameof(ZhiBei), typeof(ZhiBei), BuildVegetation, [MapFamilies.Objects]),
        Kind<YanHuaFaSheQi>([MapFamilies.Objects], activatable: true),
        Kind<ShengChengShu>([MapFamilies.JiHuoFuJi], activatable: true),
    ];

    private static readonly Dictionary<string, MapKind> s_byName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The kind of this name, or null.</summary>
    public static MapKind? Find(string name) => s_byName.GetValueOrDefault(name);

    private static MapKind Kind<T>(string[] families, bool saveIndex = false, bool activatable = false) where T : Component, new() =>
        new(typeof(T).Name, typeof(T), go => go.AddComponent<T>(), families) { HasSaveIndex = saveIndex, Activatable = activatable };

    /// <summary>A kind the hero meets by stepping into its drawn area.</summary>
    private static MapKind Reach<T>(string[] families, bool saveIndex = false, bool activatable = false) where T : Component, new() =>
        new(typeof(T).Name, typeof(T), go =>
        {
            MapAreas.AddTrigger(go);
            return go.AddComponent<T>();
        }, families) { HasSaveIndex = saveIndex, Activatable = activatable };

    /// <summary>A chest with the renderer it shows its closed or open sprite on, sized for chest art, and its reach.</summary>
    private static Component BuildChest(GameObject go)
    {
        MapAreas.AddTrigger(go);
        var chest = go.AddComponent<BaoXiang>();
        chest.BaoXiangSprite = AddRenderer(go, "BaoXiangSprite", "BaoXiangSprite/");
        return chest;
    }

    /// <summary>A map trigger with its contact relay: a child over the drawn area that the hero sets off.</summary>
    private static Component BuildMapTrigger(GameObject go)
    {
        var trigger = go.AddComponent<MapTrigger_ShuaGuai>();
        var relay = go.World.CreateGameObject(nameof(Trigger_Map), go.Transform);
        var area = MapAreas.AddTrigger(relay, drawn: go.GetComponent<MapObjectInfo>());
        var component = relay.AddComponent<Trigger_Map>();
        component.relayCollider = area as BoxCollider2D;
        trigger.trigger = component;
        return trigger;
    }

    /// <summary>A gate with its closed door: a child that blocks the way over the drawn area.</summary>
    private static Component BuildGate(GameObject go)
    {
        var gate = go.AddComponent<ZuDangMen>();
        var door = go.World.CreateGameObject("Men", go.Transform);
        door.Layer = LayerMask.NameToLayer(MapFamilies.ZuDang);
        door.Tag = MapFamilies.ZuDang;
        MapAreas.AddSolidBox(door, drawn: go.GetComponent<MapObjectInfo>());
        gate.menGO = door;
        return gate;
    }

    /// <summary>A portal with the round trigger the hero enters.</summary>
    private static Component BuildPortal(GameObject go)
    {
        var area = MapAreas.AddCircleTrigger(go);
        var portal = go.AddComponent<ChuanSongDian>();
        portal.chuFaQi = area;
        return portal;
    }

    /// <summary>A fog piece: its picture, the trigger a revealer finds (tagged "MiWu") and the body that carries it.</summary>
    private static Component BuildFog(GameObject go)
    {
        go.Tag = MiWuTag;
        go.AddComponent<SpriteRenderer>();
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var fog = go.AddComponent<MiWuSprite>();
        fog.fogCollider = MapAreas.AddTrigger(go) as BoxCollider2D;
        fog.fogBody = body;
        return fog;
    }

    /// <summary>Vegetation: tagged "ZhiBei", with the area the hero and the companion walk into.</summary>
    private static Component BuildVegetation(GameObject go)
    {
        go.Tag = ZhiBeiTag;
        MapAreas.AddTrigger(go);
        return go.AddComponent<ZhiBei>();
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
