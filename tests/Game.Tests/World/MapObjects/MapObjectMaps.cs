using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.Tests.World.Flow;
using Cindervale.Game.Tests.World.Maps;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>
/// The fixture maps of the map-object tests (960 × 384 pixels, arrival point 0 at (100, 120) in the world,
/// each object 32 × 32 at the map position given unless said otherwise; world y = 384 − map y − 16). Object
/// ids start at 100.
/// </summary>
internal static class MapObjectMaps
{
    /// <summary>The map's height in pixels.</summary>
    public const int Height = 12 * 32;

    public const int StartTime = 1000, OverTime = 2000;

    /// <summary>
    /// The camp "Map0": portals (to the dungeon "Map2" needing level 5 and quest 1; needing only the level;
    /// only the quest; without a target; to the field "Map1"; to the hero's camp), a summoning tower for boss
    /// 501 whose event is the inactive trigger "summon" with the boss's spawn point (a kill counts the day's
    /// summon), and a podium of board kind 3, id 1.
    /// </summary>
    public static TestMap Camp()
    {
        var map = Base("Map0");
        var objects = map.Objects(MapFamilies.Objects);
        Portal(objects, 100, "to the dungeon", 200, 40, "Map2", myId: 11).Int("fuBenID", 1).Int("needLevel", 5).Int("needRenWuID", 1);
        Portal(objects, 101, "level portal", 260, 40, "Map1", myId: 12).Int("needLevel", 5);
        Portal(objects, 102, "quest portal", 320, 40, "Map1", myId: 13).Int("needRenWuID", 1);
        Portal(objects, 103, "empty portal", 380, 40, "", myId: 14);
        Portal(objects, 104, "to the field", 440, 40, "Map1", myId: 15);
        Portal(objects, 105, "to the camp", 500, 40, ChuanSongDian.YingDiTarget, myId: 16);
        Tower(map, objects, 110, "tower", 400, 240, triggerIndex: 0, dungeon: false);
        objects.Add(120, nameof(BanJiangTai), 600, 240, 32, 32, "podium").Int("PaiMingLei", 3).Int("PaiMingID", 1);
        return map;
    }

    /// <summary>
    /// A map of rooms, "Map1" (field) or "Map2" (dungeon): chests 0 (wood), 1 (silver, 2 keys), 2 (gold, 1 key)
    /// and 3 (wood, firing the gate "event gate" at chance 1); switch 0 driving the gate "lever gate";
    /// trigger 0 "hall" (0.5 s, open) over the points "hall 0" (monster 101) and "hall 1" (102) and the gate
    /// "hall gate"; trigger 1 "crypt" (at once, close) over three points and the portal "crypt portal"; a
    /// hidden area "grove" over cover 0; a fog piece far east; the fight door "fight door"; and a tower for boss
    /// 501 (trigger 2 "summon").
    /// </summary>
    public static TestMap Rooms(string id)
    {
        var map = Base(id);
        var chests = map.Objects(MapFamilies.BaoXiangFuJi);
        Chest(chests, 100, "chest 0", 200, 40, 0, BaoXiangLeiXing.MuXiang, 0);
        Chest(chests, 101, "chest 1", 260, 40, 1, BaoXiangLeiXing.YinXiang, 2);
        Chest(chests, 102, "chest 2", 320, 40, 2, BaoXiangLeiXing.JinXiang, 1);
        Chest(chests, 103, "chest 3", 380, 40, 3, BaoXiangLeiXing.MuXiang, 0).Prop(nameof(BaoXiang.chuFaShiJian), "object", 110).Prop(nameof(BaoXiang.chuFaGaiLv), "float", 1.0);
        var gates = map.Objects(MapFamilies.JieSuoMenFuJi);
        gates.Add(110, nameof(ZuDangMen), 560, 40, 64, 16, "event gate").Int("needRenWuID", -1);
        gates.Add(111, nameof(ZuDangMen), 560, 100, 64, 16, "lever gate").Int("needRenWuID", -1);
        map.Objects(MapFamilies.KaiGuanFuJi).Add(112, nameof(KaiGuan), 200, 120, 32, 32, "switch 0").Int("saveIndex", 0).Prop(nameof(KaiGuan.ZuoYongGO), "object", 111);

        var triggers = map.Objects(MapFamilies.TriggersFuJi);
        triggers.Add(120, nameof(MapTrigger_ShuaGuai), 200, 220, 64, 64, "hall").Int("saveIndex", 0).Prop(nameof(MapTrigger.yanChiTime), "float", 0.5);
        Point(triggers, 121, "hall 0", 210, 230, 120, 0).Int("guaiWuID", 101).Int("xiYouDu", 1);
        Point(triggers, 122, "hall 1", 250, 230, 120, 1).Int("guaiWuID", 102).Int("xiYouDu", 2).Int("diaoLuoItemID", 200300);
        triggers.Add(123, nameof(ZuDangMen), 210, 270, 32, 16, "hall gate").Int("needRenWuID", -1).Prop(MapFamilies.ParentProperty, "object", 120);
        triggers.Add(130, nameof(MapTrigger_ShuaGuai), 300, 220, 64, 64, "crypt").Int("saveIndex", 1).Int("zhiXingLeiXing", 1);
        for (int p = 0; p < 3; p++)
        {
            Point(triggers, 131 + p, $"crypt {p}", 310 + p * 10, 230, 130, p).Int("guaiWuID", 103);
        }

        triggers.Add(135, nameof(ChuanSongDian), 320, 260, 32, 32, "crypt portal").Int("myID", 30).Prop("jinRuMapName", "string", "Map0").Prop(MapFamilies.ParentProperty, "object", 130);

        map.Objects(MapFamilies.YinCang).Add(140, nameof(YinCangCover), 420, 220, 96, 96, "cover").Int("index", 0);
        var objects = map.Objects(MapFamilies.Objects);
        objects.Add(141, nameof(YinCangTrigger), 420, 220, 96, 96, "grove").Int("yinCangID", 0);
        objects.Add(142, nameof(MiWuSprite), 900, 320, 32, 32, "fog");
        map.Objects(MapFamilies.MenFuJi).Add(143, nameof(ZuDangMen), 600, 300, 64, 16, "fight door");
        Tower(map, objects, 150, "crypt tower", 700, 240, triggerIndex: 2, dungeon: id == "Map2");
        return map;
    }

    /// <summary>The event map "Map4": the event portal "festival" over the portal "festival portal", open from 1000 to 2000 ms.</summary>
    public static TestMap Event()
    {
        var map = Base("Map4");
        var objects = map.Objects(MapFamilies.Objects);
        Portal(objects, 100, "festival portal", 300, 40, "Map1", myId: 41);
        objects.Add(101, nameof(HuoDongChuanSongDian), 400, 200, 0, 0, "festival").Point().Prop("GO", "object", 100)
            .Prop("startTime", "string", StartTime.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Prop("overTime", "string", OverTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return map;
    }

    /// <summary>The maps as content files.</summary>
    public static MemoryMapFileSource Files(params TestMap[] maps)
    {
        var files = new MemoryMapFileSource();
        foreach (var map in maps)
        {
            map.Files(files);
        }

        return files;
    }

    /// <summary>The shipped maps of these ids and their tileset, read from the content folder into memory.</summary>
    public static MemoryMapFileSource Shipped(params string[] ids)
    {
        string maps = Path.Combine(RepositoryPaths.Root, "content", MapPaths.MapsFolder);
        var files = new MemoryMapFileSource().With("maps/tilesets/Ground.tsj", File.ReadAllText(Path.Combine(maps, "tilesets", "Ground.tsj")));
        foreach (string id in ids)
        {
            files.With(MapPaths.MapFile(id), File.ReadAllText(Path.Combine(maps, id + MapPaths.MapExtension)));
        }

        return files;
    }

    private static TestMap Base(string id)
    {
        var map = new TestMap(id, 30, 12).With(MapSettings.LightIntensityProperty, "float", 1.0);
        map.Tiles("Ground", Enumerable.Repeat(1u, 30 * 12).ToArray());
        map.Objects(MapFamilies.Markers).Add(1, nameof(ChuaXinDian), 100, Height - 120).Point().Int("leiXing", 2).Int("ID", 0);
        return map;
    }

    private static TestMap.TestObject Portal(TestMap.ObjectLayer layer, int id, string name, double x, double y, string target, int myId) =>
        layer.Add(id, nameof(ChuanSongDian), x, y, 32, 32, name).Int("myID", myId).Prop("jinRuMapName", "string", target);

    private static TestMap.TestObject Chest(TestMap.ObjectLayer layer, int id, string name, double x, double y, int index, BaoXiangLeiXing kind, int keys) =>
        layer.Add(id, nameof(BaoXiang), x, y, 32, 32, name).Int("saveIndex", index).Int("leiXing", (int)kind).Int("needYaoShiCounst", keys);

    private static TestMap.TestObject Point(TestMap.ObjectLayer layer, int id, string name, double x, double y, int trigger, int index) =>
        layer.Add(id, nameof(Dian_ShuaGuai), x, y, 0, 0, name).Point().Int("saveIndex", index).Prop(MapFamilies.ParentProperty, "object", trigger);

    /// <summary>A tower for boss 501 whose event is an inactive trigger "summon" holding the boss's spawn point "boss", which counts its kill.</summary>
    private static void Tower(TestMap map, TestMap.ObjectLayer objects, int id, string name, double x, double y, int triggerIndex, bool dungeon)
    {
        var triggers = map.Objects(MapFamilies.TriggersFuJi);
        triggers.Add(id + 1, nameof(MapTrigger_ShuaGuai), x + 100, y, 32, 32, "summon").Int("saveIndex", triggerIndex).Prop(MapFamilies.ActiveProperty, "bool", false);
        Point(triggers, id + 2, "boss", x + 110, y + 10, id + 1, 0).Int("guaiWuID", 501).Int("xiYouDu", 3).Prop(nameof(Dian_ShuaGuai.isTongGuan), "bool", true);
        objects.Add(id, nameof(ZhaoHuanTa), x, y, 32, 32, name).Int("bossID", 501).Prop(nameof(ZhaoHuanTa.shiJianGO), "object", id + 1).Prop(nameof(ZhaoHuanTa.isFuBen), "bool", dungeon);
    }
}
