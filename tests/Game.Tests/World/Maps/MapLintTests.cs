/*
 * Tests the map checker by starting from a pair of small maps that pass and breaking them. Fixture
 * builds the maps and their table rows in memory, a test edits them, and Run writes the maps out,
 * loads the rows and hands both to MapLint. Edits therefore have to come before Run, and a fixture
 * can be edited and run again. The table of cases in Errors feeds one theory that looks for the
 * expected message, and the remaining tests cover accepted spellings, allowed reference kinds and
 * warnings.
 */
using System.Text.Json.Nodes;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.Tests.World.Maps;

public sealed class MapLintTests
{
    /// <summary>
    /// A camp ("Map8") and a field ("Map9") that pass every rule, with their rows; each case breaks one thing.
    /// The camp has arrival point 0, a portal to the field, a tower with its boss point, a hidden area and an NPC.
    /// The field has every kind of point its row asks for, two chests, a trigger with two spawn points, a switch
    /// driving a gate, a way back to the camp, a rock and a solid tile in its top-left corner.
    /// </summary>
    public sealed class Fixture
    {
        /// <summary>
        /// The order of the chained Int and Prop calls matters, because the cases address
        /// properties by position. On the camp portal, for example, myID is 0, jinRuMapName is 1
        /// and jinRuWeiZhiID is 2. Inserting a property earlier in a chain would make a case break
        /// something else than its name says. Object ids are separate per map, so both maps have an
        /// object 1.
        /// </summary>
        public Fixture()
        {
            Camp = new TestMap("Map8");
            var markers = Camp.Objects("Markers");
            CampArrival = markers.Add(1, "ChuaXinDian", 100, 100).Point().Int("leiXing", 2).Int("ID", 0);
            var triggers = Camp.Objects("TriggersFuJi");
            // Trigger 2 and its spawn point 3 form the tower's event: the point names the trigger
            // as its parent, and the tower's shiJianGO names the point. Monster 501 is used by
            // both the point and the tower, and has a row in Run.
            triggers.Add(2, "MapTrigger_ShuaGuai", 200, 200, 32, 32).Int("saveIndex", 0).Prop("active", "bool", false);
            triggers.Add(3, "Dian_ShuaGuai", 210, 210).Point().Int("saveIndex", 0).Prop("parent", "object", 2).Int("guaiWuID", 501);
            CampObjects = Camp.Objects("Objects");
            Tower = CampObjects.Add(4, "ZhaoHuanTa", 250, 100, 32, 64).Int("bossID", 501).Prop("shiJianGO", "object", 3);
            // Leads to arrival point 0 of the field, so it depends on FieldArrival keeping the ID
            // 0.
            CampPortal = CampObjects.Add(5, "ChuanSongDian", 280, 40, 32, 32).Int("myID", 3).Prop("jinRuMapName", "string", "Map9").Int("jinRuWeiZhiID", 0);
            CampObjects.Add(6, "NPC", 60, 60).Point().Int("id", 1);
            // The hidden area below refers to this cover by its index, not by its object id 7.
            Cover = Camp.Objects("YinCang").Add(7, "YinCangCover", 0, 200, 64, 56).Int("index", 0);
            HiddenArea = CampObjects.Add(8, "YinCangTrigger", 0, 200, 64, 56).Int("yinCangID", 0);

            Field = new TestMap("Map9");
            var walls = new uint[80];
            // Only the first cell is filled, and the layer's "solid" property makes it an
            // obstacle. The wall case moves the arrival point to (10, 10), which falls in this
            // tile (0, 0).
            walls[0] = 1;
            Field.Tiles("Walls", walls)["properties"] = new JsonArray(TestMap.Property("solid", "bool", true));
            var points = Field.Objects("Markers");
            // Stands at (160, 128), clear of the rock and the solid tile. The crate of the
            // obstacle case spans 140 to 180 across and 110 to 150 down, so it covers this point.
            FieldArrival = points.Add(1, "ChuaXinDian", 160, 128).Point().Int("leiXing", 2).Int("ID", 0);
            // leiXing 0 counts as a monster point, 2 as an arrival point and 3 as an ore point.
            // The ore case turns the ore point into a second monster point, so that ore alone goes
            // missing.
            MonsterPoint = points.Add(2, "ChuaXinDian", 40, 40).Point().Int("leiXing", 0);
            OrePoint = points.Add(3, "ChuaXinDian", 50, 40).Point().Int("leiXing", 3);
            points.Add(4, "ChuaXinDian", 60, 40).Point().Int("leiXing", 4);
            points.Add(5, "ChuaXinDian", 70, 40).Point().Int("leiXing", 5);
            Chests = Field.Objects("BaoXiangFuJi");
            // Chest save indices must run from 0 without gaps or repeats, so the two chests hold 0
            // and 1. Setting the second to 0 gives the shared-index error, and setting it to 2
            // gives the gap error.
            Chest0 = Chests.Add(10, "BaoXiang", 100, 200, 32, 32).Int("saveIndex", 0).Int("leiXing", 1).Int("needYaoShiCounst", 1);
            Chest1 = Chests.Add(11, "BaoXiang", 140, 200, 32, 32).Int("saveIndex", 1);
            FieldTriggers = Field.Objects("TriggersFuJi");
            FieldTriggers.Add(20, "MapTrigger_ShuaGuai", 200, 100, 64, 64).Int("saveIndex", 0);
            // Spawn points are numbered within their trigger, so these start at 0 again although
            // trigger 20 has the save index 0 as well.
            Point0 = FieldTriggers.Add(21, "Dian_ShuaGuai", 210, 110).Point().Int("saveIndex", 0).Prop("parent", "object", 20);
            Point1 = FieldTriggers.Add(22, "Dian_ShuaGuai", 220, 110).Point().Int("saveIndex", 1).Prop("parent", "object", 20);
            Gate = Field.Objects("JieSuoMenFuJi").Add(30, "ZuDangMen", 280, 100, 32, 64);
            // Names the gate by its object id 30. A case points it at 999 to get a dangling
            // reference.
            Lever = Field.Objects("KaiGuanFuJi").Add(31, "KaiGuan", 280, 200, 16, 16).Int("saveIndex", 0).Prop("ZuoYongGO", "object", 30);
            FieldObjects = Field.Objects("Objects");
            // "YingDi" stands for the camp rather than naming a map file, and the checker resolves
            // it to Map8. No arrival number is given here, yet the camp must have arrival point 0.
            FieldObjects.Add(40, "ChuanSongDian", 10, 220, 32, 32).Int("myID", 1).Prop("jinRuMapName", "string", "YingDi");
            Obstacles = Field.Objects("Obstacles");
            // Equal sides make this ellipse a circle, which is allowed. The oval case uses 20 by
            // 30 and is refused.
            Obstacles.Add(50, "", 250, 0, 40, 40, "rock").Ellipse();
        }

        /// <summary>
        /// The maps, layers and objects exposed from here on are live: a change to one shows up in
        /// the files that the next Run writes.
        /// </summary>
        public TestMap Camp { get; }

        public TestMap Field { get; }

        public TestMap.TestObject CampArrival { get; }

        public TestMap.TestObject Tower { get; }

        public TestMap.TestObject CampPortal { get; }

        public TestMap.ObjectLayer CampObjects { get; }

        public TestMap.TestObject Cover { get; }

        public TestMap.TestObject HiddenArea { get; }

        public TestMap.TestObject FieldArrival { get; }

        public TestMap.TestObject MonsterPoint { get; }

        public TestMap.TestObject OrePoint { get; }

        public TestMap.ObjectLayer Chests { get; }

        public TestMap.TestObject Chest0 { get; }

        public TestMap.TestObject Chest1 { get; }

        public TestMap.ObjectLayer FieldTriggers { get; }

        public TestMap.TestObject Point0 { get; }

        public TestMap.TestObject Point1 { get; }

        public TestMap.TestObject Gate { get; }

        public TestMap.TestObject Lever { get; }

        public TestMap.ObjectLayer FieldObjects { get; }

        public TestMap.ObjectLayer Obstacles { get; }

        /// <summary>
        /// Tab-separated cells in the column order given in Run. The field's row asks for monsters,
        /// ore and a lord, which is why the field needs the matching points, and its TongGuanMax of
        /// 0 asks for no clear objects. Cases add rows or replace the one at index 1, so the order
        /// of the two matters.
        /// </summary>
        public List<string> MapRows { get; } =
        [
            "Map8\t0\t\t0\t\t\t",
            "Map9\t1\t101,1\t0\t1,1\t3,1\t5,1\t104,10",
        ];

        /// <summary>
        /// One destination: ID 1 leads to arrival point 0 of Map9. Cases replace it to name a
        /// missing point or a missing map.
        /// </summary>
        public List<string> Teleports { get; } = ["1\tMap9\t0"];

        /// <summary>
        /// Maps that get a file but no row, unless a case adds one to MapRows.
        /// </summary>
        public List<TestMap> Extra { get; } = [];

        /// <summary>
        /// Builds the files, tables and report afresh on each call, so a second run reflects the
        /// edits made since the first.
        /// </summary>
        public MapLintReport Run()
        {
            // The camp creates the file set, and the field and extra maps are added to the same
            // one, so that portals can be checked across maps.
            var files = Camp.Files();
            Field.Files(files);
            Extra.ForEach(m => m.Files(files));
            var tables = new TableRuntime();
            var report = new TableReport();
            var source = new InlineSheetSource()
                .AddRows<MapData_Map_Sheet>("ID LeiXing Guais TongGuanMax Kuang Cao Yu LingZhu", [.. MapRows.Select(PadRow)])
                .AddRows<NPCData_ChuanSongData_Sheet>("ID MapName JinRuID", [.. Teleports])
                .AddRows<Cindervale2Date_MonstersDate_Sheet>("ID", "101", "104", "501");
            tables.Load(source, report);
            // Bad rows stop the test here, which keeps a table mistake in a fixture from passing
            // for a finding of the checker.
            Assert.Equal(0, report.ErrorCount);
            return MapLint.Run(files, tables);
        }

        /// <summary>
        /// Eight columns need seven tabs. "Map7\t1" has one and gets six more, and the camp's row
        /// has six and gets one. The lower bound of 0 keeps a row with too many tabs from asking
        /// for a string of negative length.
        /// </summary>
        private static string PadRow(string row) => row + new string('\t', Math.Max(0, 7 - row.Count(c => c == '\t')));
    }

    /// <summary>
    /// The baseline for the other tests: an error in a broken fixture can be put down to the break
    /// only while the unbroken one reports nothing.
    /// </summary>
    [Fact]
    public void The_fixture_passes_every_rule()
    {
        var report = new Fixture().Run();

        Assert.Empty(report.Errors);
        Assert.Empty(report.Warnings);
        Assert.Equal(["Map8", "Map9"], report.Maps);
    }

    /// <summary>
    /// Each case holds a name for the failure text, the edit that breaks a fresh fixture, and a
    /// fragment of the expected error. The edits are delegates, so no fixture is shared between
    /// cases. Some change a property by its position, others add an object whose id is not yet used
    /// in that map. A new case should break a single rule and quote enough of the message, such as
    /// the object id, to tell its error from others.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string> Errors => new()
    {
        { "row without file", f => f.MapRows.Add("Map7\t1"), "Map row \"Map7\" has no map file maps/Map7.tmj" },
        { "file without row", f => f.Extra.Add(new TestMap("Map6")), "maps/Map6.tmj: no Map row has the ID \"Map6\"" },
        { "map id", f => ((JsonArray)f.Field.Root["properties"]!)[0]!["value"] = "Map90", "maps/Map9.tmj: the map property changJingID is \"Map90\"; it must be the file's name \"Map9\"" },
        { "unknown map property", f => f.Field.With("Music", "string", "x"), "maps/Map9.tmj: map property \"Music\" is not one the game reads" },
        { "subset", f => f.Field.Layers.Add(new JsonObject { ["name"] = "Sky", ["type"] = "imagelayer" }), "maps/Map9.tmj: layer \"Sky\": image layers are not supported" },
        { "unknown kind", f => f.FieldObjects.Add(60, "Dragon", 0, 0).Point(), "object 60 in layer \"Objects\": the kind \"Dragon\" is unknown" },
        { "unknown field", f => f.Chest0.Int("needYaoShiCount", 1), "object 10 (BaoXiang): BaoXiang has no field \"needYaoShiCount\"" },
        { "wrong type", f => f.Chest1.Prop("needYaoShiCounst", "float", 1.5), "object 11 (BaoXiang): property \"needYaoShiCounst\" is a float, but the field BaoXiang.needYaoShiCounst is an int" },
        { "type and class", f => f.Chest1.Set("class", "KaiGuan"), "object 11: its type \"BaoXiang\" and its class \"KaiGuan\" differ" },
        { "wrong layer", f => f.FieldObjects.Add(61, "BaoXiang", 0, 0, 32, 32).Int("saveIndex", 2), "object 61 (BaoXiang) is in layer \"Objects\"; it belongs in the layer BaoXiangFuJi" },
        { "not a family", f => f.Field.Objects("Props").Add(62, "NPC", 0, 0).Point(), "layer \"Props\": object layers must be named (or grouped) after a family" },
        { "shared save index", f => f.Chest1.Node["properties"]![0]!["value"] = 0, "object 11: BaoXiang saveIndex 0 is also used by object 10" },
        { "save index gap", f => f.Chest1.Node["properties"]![0]!["value"] = 2, "object 11: BaoXiang saveIndex 2 leaves a gap; the indices must run 0..1" },
        { "spawn point gap", f => f.Point1.Node["properties"]![0]!["value"] = 5, "object 22: Dian_ShuaGuai of trigger 20 saveIndex 5 leaves a gap" },
        { "no save index", f => f.Chests.Add(63, "BaoXiang", 0, 0, 32, 32), "object 63 (BaoXiang) has no saveIndex" },
        { "save index elsewhere", f => f.Gate.Int("saveIndex", 0), "object 30 (ZuDangMen): saveIndex is only for BaoXiang, MapTrigger_ShuaGuai, Dian_ShuaGuai, KaiGuan" },
        { "dangling reference", f => f.Lever.Node["properties"]![1]!["value"] = 999, "object 31 (KaiGuan): ZuoYongGO names object 999, which the map does not have" },
        { "parent", f => f.Point1.Node["properties"]![1]!["value"] = 10, "object 22 (Dian_ShuaGuai): its parent 10 is not a MapTrigger_ShuaGuai" },
        { "nested group", f => f.FieldTriggers.Add(69, "MapTrigger_ShuaGuai", 0, 0, 32, 32).Int("saveIndex", 1).Prop("parent", "object", 20), "object 69 (MapTrigger_ShuaGuai): a map trigger belongs to no other trigger's group" },
        { "no parent", f => f.FieldTriggers.Add(65, "Dian_ShuaGuai", 0, 0).Point().Int("saveIndex", 0), "object 65 (Dian_ShuaGuai) has no parent" },
        { "no arrival 0", f => f.FieldArrival.Node["properties"]![1]!["value"] = 2, "maps/Map9.tmj: the map has no arrival point 0" },
        { "portal map", f => f.CampPortal.Node["properties"]![1]!["value"] = "Map5", "object 5 (ChuanSongDian): the target map \"Map5\" has no map that loads" },
        { "portal point", f => f.CampPortal.Node["properties"]![2]!["value"] = 7, "object 5 (ChuanSongDian): maps/Map9.tmj has no arrival point 7" },
        { "camp arrival", f => f.CampArrival.Node["properties"]![1]!["value"] = 1, "object 40 (ChuanSongDian) goes to the camp, but the camp Map8 has no arrival point 0" },
        { "teleport", f => f.Teleports[0] = "1\tMap9\t4", "ChuanSongData 1: maps/Map9.tmj has no arrival point 4" },
        { "teleport map", f => f.Teleports[0] = "1\tMap4\t0", "ChuanSongData 1: the destination map \"Map4\" has no map that loads" },
        { "monster points", f => f.MonsterPoint.Node["properties"]![0]!["value"] = 1, "maps/Map9.tmj: the Map row has monsters (Guais) or a lord, but the map has no monster point" },
        { "ore points", f => f.OrePoint.Node["properties"]![0]!["value"] = 0, "maps/Map9.tmj: the Map row has ore (Kuang), but the map has no ore point" },
        { "clear objects", f => f.MapRows[1] = "Map9\t2\t101,1\t3\t1,1\t3,1\t5,1\t104,10", "the dungeon's row has TongGuanMax 3, but the map has no objects in the TongGuan layer" },
        { "tower boss", f => f.Tower.Node["properties"]![0]!["value"] = 777, "object 4 (ZhaoHuanTa): bossID 777 is not a MonstersDate row" },
        { "tower event", f => f.Tower.Node["properties"]![1]!["value"] = 0, "object 4 (ZhaoHuanTa) has no event object (shiJianGO)" },
        { "cover index", f => f.Cover.Node["properties"]![0]!["value"] = 1, "object 7: YinCangCover index 1 leaves a gap" },
        { "hidden area", f => f.HiddenArea.Node["properties"]![0]!["value"] = 2, "object 8 (YinCangTrigger): yinCangID 2 names no YinCangCover (the map has 1)" },
        { "arrival in obstacle", f => f.Obstacles.Add(66, "", 140, 110, 40, 40, "crate"), "arrival point 0 (object 1) lies inside the obstacle object 66 \"crate\"" },
        { "arrival in wall tiles", f => f.FieldArrival.Set("x", 10).Set("y", 10), "arrival point 0 (object 1) lies inside the obstacle tile (0, 0) of layer \"Walls\"" },
        { "turned obstacle", f => f.Obstacles.Add(67, "", 0, 100, 20, 20).Set("rotation", 30), "object 67 in layer \"Obstacles\": obstacles must be unturned rectangles or circles" },
        { "oval obstacle", f => f.Obstacles.Add(68, "", 0, 100, 20, 30).Ellipse(), "object 68 in layer \"Obstacles\": obstacles must be unturned rectangles or circles" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Each_rule_reports_its_broken_fixture(string rule, Action<Fixture> breakIt, string message)
    {
        var fixture = new Fixture();
        breakIt(fixture);

        var report = fixture.Run();

        // One matching error is enough, because a single break can upset several rules. Giving the
        // field's arrival point the ID 2, for instance, also leaves the camp portal and the
        // teleport row naming a point 0 that is gone. The full list is printed on failure.
        Assert.True(report.Errors.Any(e => e.Contains(message)), $"{rule}: no error contains \"{message}\":\n{string.Join("\n", report.Errors)}");
    }

    [Fact]
    public void A_marker_kind_written_as_its_member_name_counts_like_its_number()
    {
        var fixture = new Fixture();
        // Position 0 is leiXing. Both its type and its value change, so the text "Player" has to
        // count the same as the number 2.
        fixture.FieldArrival.Node["properties"]![0]!["type"] = "string";
        fixture.FieldArrival.Node["properties"]![0]!["value"] = "Player";
        Assert.Empty(fixture.Run().Errors);

        // Member names are case-sensitive. The same mistake yields two errors, since a marker of
        // unreadable kind no longer counts as the field's arrival point.
        fixture.FieldArrival.Node["properties"]![0]!["value"] = "player";
        var report = fixture.Run();
        Assert.Contains(report.Errors, e => e.Contains("property \"leiXing\" (string) = \"player\" is not a member of ShuaXinDianLeiXing"));
        Assert.Contains(report.Errors, e => e.Contains("maps/Map9.tmj: the map has no arrival point 0"));
    }

    [Fact]
    public void A_reference_must_name_a_kind_the_field_allows()
    {
        var fixture = new Fixture();
        fixture.Lever.Node["properties"]![1]!["value"] = 40;   // a portal can be activated: fine
        // Ids are looked up in the object's own map: object 2 here is the field's monster marker,
        // although the camp's object 2 is a trigger.
        fixture.Chest1.Prop("chuFaShiJian", "object", 2);      // a marker cannot
        fixture.CampObjects.Add(9, "HuoDongChuanSongDian", 0, 0).Point().Prop("GO", "object", 6);   // an NPC is no portal

        var report = fixture.Run();

        // Exactly two errors also proves that the lever's reference to the portal was accepted.
        // The camp's finding comes first and the field's second, although the edits were made the
        // other way round.
        Assert.Equal(2, report.Errors.Count);
        Assert.Contains("object 11 (BaoXiang): chuFaShiJian names object 2 (ChuaXinDian); it must name an object that can be activated", report.Errors[1]);
        Assert.Contains("object 9 (HuoDongChuanSongDian): GO names object 6 (NPC); it must name ChuanSongDian", report.Errors[0]);
    }

    [Fact]
    public void Kindless_objects_outside_the_obstacles_and_tinted_gameplay_layers_are_warnings()
    {
        var fixture = new Fixture();
        // The rock has no kind either but brings no warning, because it lies in the Obstacles
        // layer.
        fixture.FieldObjects.Add(70, "", 0, 0, 10, 10, "note");
        fixture.FieldObjects.Layer["tintcolor"] = "#ff0000";
        // Parallax on a plain tile layer is allowed, so this edit must not add a third warning.
        fixture.Field.Tiles("Ground")["parallaxx"] = 0.5;

        var report = fixture.Run();

        Assert.Empty(report.Errors);
        Assert.Equal(2, report.Warnings.Count);
        Assert.Contains(report.Warnings, w => w.EndsWith("maps/Map9.tmj: object 70 \"note\" in layer \"Objects\" has no kind and is ignored"));
        Assert.Contains(report.Warnings, w => w.EndsWith("maps/Map9.tmj: layer \"Objects\": parallax and tint are ignored on gameplay layers"));
    }
}
