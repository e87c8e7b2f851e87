/*
 * Exercises the building of a scene from a map, from file to finished MapLayout. Each test
 * describes a map with TestMap, and Load or Fail writes it to an in-memory file source, starts an
 * additive scene load and runs the world until the callbacks report an end. Successful tests then
 * inspect the layout, its components, the navigation grid or the recorded warnings; failing ones
 * inspect the reason. The builder must be installed on World.Scenes before a load starts, which
 * the constructor does. The progress and failure lists are shared by the helpers and tests, and
 * xUnit creates a new instance for each test case, so they start empty.
 */
using System.Text.Json.Nodes;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.World.Maps;

public sealed class MapSceneBuilderTests : WorldLogTest
{
    // The manager object and the sixteen family parents come before any layer or object.
    private const int FixedItems = 1 + 16;

    /// <summary>
    /// The builder holds this same source, so maps added after construction are still found when a
    /// load begins.
    /// </summary>
    private readonly MemoryMapFileSource _files = new();
    /// <summary>
    /// Filled by the load's callback. An entry of exactly 1 is the sign that loading has finished,
    /// so no earlier step may report 1.
    /// </summary>
    private readonly List<float> _progress = [];
    private readonly List<string> _failures = [];
    private readonly MapSceneBuilder _builder;

    public MapSceneBuilderTests()
    {
        _builder = new MapSceneBuilder(World, _files);
        World.Scenes.Builder = _builder;
    }

    /// <summary>
    /// Loads a map that must succeed and returns its layout. The files are written first because
    /// the load looks them up in the source.
    /// </summary>
    private MapLayout Load(TestMap map)
    {
        map.Files(_files);
        Assert.NotNull(World.Scenes.LoadSceneAdditive(map.Id, _progress.Add, _failures.Add));
        // Waiting stops on a failure as well as on completion, so the next assertion shows the
        // failure's text instead of the wait simply running out.
        World.RunUntil(() => _progress.Contains(1f) || _failures.Count > 0, 100);
        Assert.Empty(_failures);
        return MapLayout.Of(World.Scenes.GetScene(map.Id)!)!;
    }

    /// <summary>
    /// Loads a map that must fail and returns its only reason. The error log is announced before
    /// the load starts, and progress must not have reached 1.
    /// </summary>
    private string Fail(TestMap map)
    {
        map.Files(_files);
        ExpectLog(LogLevel.Error, $"Scene load \"{map.Id}\" failed");
        World.Scenes.LoadSceneAdditive(map.Id, _progress.Add, _failures.Add);
        World.RunUntil(() => _failures.Count > 0, 10);
        Assert.DoesNotContain(1f, _progress);
        return Assert.Single(_failures);
    }

    [Fact]
    public void Objects_are_built_fifty_a_frame_with_progress_below_one_until_every_one_has_started()
    {
        var map = new TestMap(width: 20, height: 20);
        // The tile array holds one entry per cell, so a 20 by 20 map needs 400.
        map.Tiles("Ground", Enumerable.Repeat(1u, 400).ToArray());
        var markers = map.Objects("Markers");
        for (int i = 1; i <= 120; i++)
        {
            markers.Add(i, "ChuaXinDian", i * 4, 300).Point().Int("leiXing", 0);
        }

        // The whole tile layer counts as one item, however many cells it has. The total is 17 + 1
        // + 120 = 138.
        int total = FixedItems + 1 + 120;

        var layout = Load(map);

        // With fifty items a frame, 138 items give 0, 50/138 and 100/138. The last 38 are followed
        // directly by 1, with no separate report of 138/138.
        Assert.Equal([0f, 50f / total, 100f / total, 1f], _progress);
        Assert.Equal(120, layout.Markers.Length);
        Assert.All(layout.Markers, m => Assert.True(m.IsActiveAndEnabled));
    }

    [Fact]
    public void Chests_triggers_switches_and_spawn_points_are_listed_by_save_index_and_markers_by_object_id()
    {
        // Objects are added out of order on purpose, so neither file order nor object id could
        // give the expected lists by chance. Chests 20, 21 and 22 carry save indices 2, 0 and 1
        // and must come out as 21, 22, 20.
        var map = new TestMap();
        var chests = map.Objects("BaoXiangFuJi");
        chests.Add(20, "BaoXiang", 0, 0, 32, 32, "gold").Int("saveIndex", 2).Int("leiXing", 2);
        chests.Add(21, "BaoXiang", 40, 0, 32, 32, "wood").Int("saveIndex", 0);
        chests.Add(22, "BaoXiang", 80, 0, 32, 32, "silver").Int("saveIndex", 1).Int("leiXing", 1);
        var triggers = map.Objects("TriggersFuJi");
        triggers.Add(31, "MapTrigger_ShuaGuai", 0, 100, 64, 64, "crypt").Int("saveIndex", 1);
        triggers.Add(30, "MapTrigger_ShuaGuai", 100, 100, 64, 64, "hall").Int("saveIndex", 0);
        triggers.Add(34, "Dian_ShuaGuai", 10, 120, name: "hall b").Point().Int("saveIndex", 1).Prop("parent", "object", 30);
        triggers.Add(33, "Dian_ShuaGuai", 20, 120, name: "hall a").Point().Int("saveIndex", 0).Prop("parent", "object", 30);
        // Save index 0 is already used by a point of trigger 30. That is allowed, since spawn
        // points are numbered within their own trigger.
        triggers.Add(35, "Dian_ShuaGuai", 30, 120, name: "crypt a").Point().Int("saveIndex", 0).Prop("parent", "object", 31);
        map.Objects("KaiGuanFuJi").Add(40, "KaiGuan", 200, 40, 16, 16).Int("saveIndex", 0);
        var marks = map.Objects("Markers");
        marks.Add(7, "ChuaXinDian", 10, 10, name: "seven").Point().Int("leiXing", 2).Int("ID", 1);
        marks.Add(3, "ChuaXinDian", 10, 10, name: "three").Point().Int("leiXing", 2);
        marks.Add(5, "ChuaXinDian", 10, 10, name: "five").Point();

        var layout = Load(map);

        Assert.Equal(["wood", "silver", "gold"], layout.allBaoXiangs.Select(c => c.Name));
        Assert.Equal([0, 1, 2], layout.allBaoXiangs.Select(c => c.baoXiangID));
        Assert.Equal(BaoXiangLeiXing.JinXiang, layout.allBaoXiangs[2].leiXing);
        Assert.Equal(["hall", "crypt"], layout.allTriggers.Select(t => t.Name));
        Assert.Equal([0, 1], layout.allTriggers.Select(t => t.triggerID));
        Assert.Equal(["hall a", "hall b"], layout.allTriggers[0].shuGuaiDians.Select(p => p.Name));
        Assert.Equal([0, 1], layout.allTriggers[0].shuGuaiDians.Select(p => p.dianID));
        Assert.Equal(["crypt a"], layout.allTriggers[1].shuGuaiDians.Select(p => p.Name));
        Assert.Equal(0, Assert.Single(layout.allKaiGuans).kaiGuanID);
        // Markers have no save index and are sorted by object id: added as 7, 3, 5, listed as 3,
        // 5, 7. The ID property of marker 7 does not affect its place.
        Assert.Equal(["three", "five", "seven"], layout.Markers.Select(m => m.Name));
        Assert.Equal((ShuaXinDianLeiXing.Player, 1), (layout.Markers[2].leiXing, layout.Markers[2].ID));
        // The group's children are in save-index order too, for code that walks them.
        var group = layout.allTriggers[0].fuJi!;
        Assert.Equal(["hall a", "hall b"], Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).GameObject.Name));
    }

    [Fact]
    public void A_trigger_group_keeps_its_members_world_positions_under_the_group_beside_the_trigger()
    {
        var map = new TestMap();
        var triggers = map.Objects("TriggersFuJi");
        triggers.Add(1, "MapTrigger_ShuaGuai", 64, 64, 64, 64, "hall").Int("saveIndex", 0).Int("zhiXingLeiXing", 1).Prop("yanChiTime", "int", 2);
        triggers.Add(2, "Dian_ShuaGuai", 100, 50, name: "point").Point().Int("saveIndex", 0).Prop("parent", "object", 1)
            .Int("guaiWuID", 101).Prop("isTongGuan", "bool", true).Prop("jiHuoObjectGO", "object", 3);
        // The spawner sits in a different layer from its trigger, yet its parent property must
        // still move it into the trigger's group. Point 2 also refers to it by id before it
        // appears in the map.
        map.Objects("JiHuoFuJi").Add(3, "ShengChengShu", 10, 10, name: "spawner").Point().Prop("parent", "object", 1).Prop("poolKey", "string", "Bat");
        // A trigger that names another trigger as its parent is still built, but the request is
        // refused with a warning and it stays under the family parent.
        triggers.Add(4, "MapTrigger_ShuaGuai", 0, 0, 32, 32, "inner").Int("saveIndex", 1).Prop("parent", "object", 1);

        var layout = Load(map);

        var trigger = layout.allTriggers[0];
        var point = Assert.Single(trigger.shuGuaiDians);
        Assert.Same(layout.Parent(MapFamilies.TriggersFuJi), layout.allTriggers[1].Transform.Parent);
        Assert.Contains(LogRecorder.Warnings, w => w.Message.Contains("object 4 \"inner\": a map trigger belongs to no other trigger's group"));
        var spawner = layout.FindObject(3)!;
        Assert.Same(trigger.fuJi, point.Transform.Parent);
        Assert.Same(trigger.fuJi, spawner.Transform.Parent);
        Assert.Same(layout.Parent(MapFamilies.TriggersFuJi), trigger.fuJi!.Parent);
        // Map files measure y downwards from the top, the world upwards from the bottom. The map
        // is 8 rows of 32, so 256 high, and y 50 becomes 206. Moving the point into the group must
        // not shift this world position.
        Assert.Equal(new Vector3(100f, 256f - 50f, 0f), point.Transform.Position);
        // The delay was given as an int, 2, and lands in a float field.
        Assert.Equal((ZhiXingLeiXing.Close, 2f), (trigger.zhiXingLeiXing, trigger.yanChiTime));
        Assert.Equal((101, true), (point.guaiWuID, point.isTongGuan));
        Assert.Same(spawner, point.jiHuoObjectGO);
        Assert.Equal("Bat", spawner.GetComponent<ShengChengShu>()!.poolKey);
    }

    [Fact]
    public void References_by_object_id_resolve_to_objects_built_before_or_after_and_inactive_objects_start_inactive()
    {
        var map = new TestMap();
        // Object 9 is defined in a later layer, so this reference can only be resolved once the
        // later objects exist.
        map.Objects("BaoXiangFuJi").Add(1, "BaoXiang", 0, 0, 32, 32).Int("saveIndex", 0).Prop("chuFaShiJian", "object", 9).Prop("chuFaGaiLv", "float", 0.25);
        map.Objects("KaiGuanFuJi").Add(2, "KaiGuan", 0, 0, 16, 16).Int("saveIndex", 0).Prop("ZuoYongGO", "object", 3);
        // The switch above points at this gate, which starts inactive. It must still be found by
        // id and listed among the doors.
        map.Objects("MenFuJi").Add(3, "ZuDangMen", 50, 50, 64, 16, "gate").Prop("active", "bool", false);
        map.Objects("JiHuoFuJi").Add(9, "ShengChengShu", 20, 20).Point();
        map.Objects("Objects").Add(4, "HuoDongChuanSongDian", 0, 0).Point().Prop("GO", "object", 5).Prop("startTime", "string", "1700000000000");
        map.Objects("Objects").Add(5, "ChuanSongDian", 0, 0, 32, 32).Prop("jinRuMapName", "string", "YingDi");

        var layout = Load(map);

        Assert.Same(layout.FindObject(9), layout.allBaoXiangs[0].chuFaShiJian);
        Assert.Equal(0.25f, layout.allBaoXiangs[0].chuFaGaiLv);
        var gate = layout.FindObject(3)!;
        Assert.Same(gate, layout.allKaiGuans[0].ZuoYongGO);
        Assert.False(gate.ActiveSelf);
        Assert.Same(gate.GetComponent<ZuDangMen>(), Assert.Single(layout.allMen));
        // The map gives no needRenWuID for the gate, so this is the field's value when nothing
        // sets it.
        Assert.Equal(-1, layout.allMen[0].needRenWuID);
        Assert.Same(layout.FindObject(5), layout.FindObject(4)!.GetComponent<HuoDongChuanSongDian>()!.GO);
        Assert.Equal("YingDi", Assert.Single(layout.Portals).jinRuMapName);
    }

    [Fact]
    public void Every_family_parent_exists_even_for_an_empty_map_and_the_manager_sees_a_complete_layout_when_it_wakes()
    {
        var map = new TestMap();
        map.Objects("BaoXiangFuJi").Add(1, "BaoXiang", 0, 0, 32, 32).Int("saveIndex", 0);
        // Starting at -1 separates a probe that never ran from one that ran and saw no chests.
        int chestsSeenInAwake = -1;
        // OnAwake is assigned only after AddComponent returns, so the probe records a count only
        // if Awake runs later than that. An earlier Awake would find no action and leave -1.
        _builder.ManagerSetup = manager => manager.AddComponent<AwakeProbe>().OnAwake = () => chestsSeenInAwake = manager.GetComponent<MapLayout>()!.allBaoXiangs.Length;

        var layout = Load(map);

        Assert.Equal(1, chestsSeenInAwake);
        // The filter keeps the families whose parent object bears their name. The result equals
        // the full list only if none is missing or misnamed.
        Assert.Equal(MapFamilies.All, MapFamilies.All.Where(f => layout.Parent(f).GameObject.Name == f));
        Assert.Equal(MapSceneBuilder.ManagerName, layout.GameObject.Name);
        // The default test map is 10 by 8 cells of 32, giving 320 by 256.
        Assert.Equal(new Vector2(320f, 256f), layout.Size);
        Assert.Empty(layout.allTriggers);
    }

    [Fact]
    public void A_hidden_object_layer_still_builds_its_objects_and_only_active_decides_what_starts_inactive()
    {
        var map = new TestMap();
        var layer = map.Objects("Objects");
        // Layer visibility and the "active" property are tested side by side: object 1 must be
        // active despite its hidden layer, and object 2 inactive because of its own property.
        layer.Layer["visible"] = false;
        layer.Add(1, "NPC", 10, 10, name: "seen").Point().Int("id", 4);
        layer.Add(2, "NPC", 10, 10, name: "asleep").Point().Prop("active", "bool", false);

        var layout = Load(map);

        Assert.True(layout.FindObject(1)!.ActiveInHierarchy);
        Assert.False(layout.FindObject(2)!.ActiveSelf);
        // Inactive objects are listed too, so code that walks the NPCs will meet them.
        Assert.Equal(["seen", "asleep"], layout.NPCs.Select(n => n.Name));
        Assert.Equal(4, layout.NPCs[0].id);
    }

    [Fact]
    public void Covers_and_clear_objects_are_listed_by_their_index()
    {
        var map = new TestMap();
        // Both lists are added in reverse, so they come out right only if sorted by the index
        // property.
        var covers = map.Objects("YinCang");
        covers.Add(1, "YinCangCover", 0, 0, 64, 64, "second").Int("index", 1);
        covers.Add(2, "YinCangCover", 0, 0, 64, 64, "first").Int("index", 0);
        var clear = map.Objects("TongGuan");
        clear.Add(3, "ChuanSongDian", 0, 0, 32, 32, "exit b").Int("index", 1).Prop("jinRuMapName", "string", "YingDi");
        clear.Add(4, "ChuanSongDian", 0, 0, 32, 32, "exit a").Int("index", 0);

        var layout = Load(map);

        Assert.Equal(["first", "second"], layout.yinCangGOs.Select(g => g.Name));
        Assert.Equal(["exit a", "exit b"], layout.tongGuanChuanSongGOs.Select(g => g.Name));
        Assert.Same(layout.Parent(MapFamilies.TongGuan), layout.tongGuanChuanSongGOs[0].Transform.Parent);
    }

    [Fact]
    public void Obstacles_become_wall_colliders_and_block_every_path_cell_they_cover_part_of_until_the_map_unloads()
    {
        var map = new TestMap();
        // Solid tiles at the top-left: cell (0, 7) in world terms.
        var solid = new uint[80];
        // Entry 0 of the 10 by 8 layer is the top-left cell. Grid rows count from the bottom, so
        // file row 0 is grid row 7. The layer blocks cells because of its "solid" property, set on
        // the next line.
        solid[0] = 1;
        map.Tiles("Walls", solid).Set("properties", new JsonArray(TestMap.Property("solid", "bool", true)));
        var walls = map.Objects("Obstacles");
        walls.Add(1, "", 40, 192, 32, 32, "crate");   // x 40..72, y 32..64: cells (1, 1) and (2, 1)
        walls.Add(2, "", 160, 96, 40, 40, "well").Ellipse();   // centre (180, 140), radius 20
        // A rotated obstacle is not built at all; the lookup of object 3 further down must return
        // null.
        walls.Add(3, "", 0, 0, 10, 10, "turned").Set("rotation", 45);

        var layout = Load(map);
        var grid = layout.NavGrid;

        Assert.Same(grid, World.Navigation.Grid);
        Assert.Equal((10, 8, 32f), (grid.Width, grid.Height, grid.CellSize));
        Assert.False(grid.IsWalkable(0, 7));
        Assert.True(grid.IsWalkable(1, 7));
        Assert.False(grid.IsWalkable(1, 1));
        // The crate covers only x 64..72 of this cell, 8 of its 32 units, but partial cover is
        // enough to block it.
        Assert.False(grid.IsWalkable(2, 1));
        Assert.True(grid.IsWalkable(3, 1));
        Assert.True(grid.IsWalkable(1, 0));
        // The circle of radius 20 around (180, 140) covers part of cells (5..6, 3..4); it only touches (4, 4) at x 160.
        Assert.False(grid.IsWalkable(5, 4));
        // The nearest corner of cell (6, 3) is (192, 128), 12 away on both axes, so about 17 from
        // the centre and inside the radius of 20. For cell (6, 5) the nearest corner is (192,
        // 160), about 23.3 away, so it stays walkable.
        Assert.False(grid.IsWalkable(6, 3));
        Assert.True(grid.IsWalkable(4, 4));
        Assert.True(grid.IsWalkable(6, 5));
        var crate = layout.FindObject(1)!;
        Assert.Equal(("ZuDang", LayerMask.NameToLayer("ZuDang")), (crate.Tag, crate.Layer));
        Assert.Equal(new Vector2(32f, 32f), crate.GetComponent<BoxCollider2D>()!.Size);
        Assert.Equal(20f, layout.FindObject(2)!.GetComponent<CircleCollider2D>()!.Radius);
        Assert.Null(layout.FindObject(3));
        // The physics queries below are made after a step. The ray at y 48 runs through the middle
        // of the crate, and the point (16, 240) is the centre of the solid tile's cell.
        World.Step();
        Assert.True(World.Physics2D.Raycast(new Vector2(0f, 48f), new Vector2(1f, 0f), 100f, LayerMask.GetMask("ZuDang")));
        Assert.NotNull(World.Physics2D.OverlapPoint(new Vector2(16f, 240f), LayerMask.GetMask("ZuDang")));

        World.Scenes.UnloadScene(map.Id);
        // Unloading the map must also clear the world's grid, or paths would still be sought on a
        // map that is gone.
        Assert.Null(World.Navigation.Grid);
    }

    [Fact]
    public void Tile_layers_draw_their_tiles_flipped_as_stored_and_hidden_ones_do_not_draw()
    {
        var map = new TestMap(width: 2, height: 2);
        // The top bits of a stored tile number are flip flags: 0x80000000 is horizontal and
        // 0x40000000 vertical. The rest is the tile number, and 0 means an empty cell.
        map.Tiles("Ground", [1, 0x80000002, 0x40000003, 0]);
        map.Tiles("Roof", [4, 4, 4, 4])["visible"] = false;
        map.Objects("Objects").Add(1, "NPC", 0, 64, 32, 32).Tile(0x80000005);
        map.Tiles("Canopy", [0, 6, 0, 0]);

        var layout = Load(map);
        var scene = World.Scenes.GetScene(map.Id)!;
        var layers = scene.Root.GetComponentsInChildren<TileLayerRenderer>(includeInactive: true);

        var ground = Assert.Single(layers, l => l.Name == "Ground");
        // Inactive children were included in the search, so the hidden layer has no renderer at
        // all, not merely a disabled one.
        Assert.DoesNotContain(layers, l => l.Name == "Roof");
        // Row 0 of the file is the top row, y = 1 in the grid.
        Assert.Equal((TileFlip.None, TileFlip.Horizontal, TileFlip.Vertical), (ground.GetFlip(0, 1), ground.GetFlip(1, 1), ground.GetFlip(0, 0)));
        // Cell (1, 0) is the last entry of the file's array, the stored 0, which reads back as -1.
        Assert.Equal(-1, ground.GetTile(1, 0));
        Assert.Equal(MapSceneBuilder.GroundOrder, ground.SortingOrder);
        // Canopy is the fourth layer, at position 3. The hidden Roof and the object layer count
        // towards that position although neither draws tiles as a layer.
        Assert.Equal(MapSceneBuilder.OverheadOrder + 3, Assert.Single(layers, l => l.Name == "Canopy").SortingOrder);
        var tile = layout.FindObject(1)!.Transform.Find(MapSceneBuilder.TileChildName)!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(tile.FlipX);
        // Stored number 5, without its flip bit, gives the picture ending in 4, since stored
        // numbers start at 1 and pictures at 0.
        Assert.Equal("maps/tilesets/Ground_4", tile.Sprite!.PlaceholderPath);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), tile.Transform.LocalScale);
    }

    [Fact]
    public void Chest_and_ore_pictures_are_scaled_to_their_art_size()
    {
        var map = new TestMap();
        // The chest has a 32 by 32 rectangle and the ore is a point without a size, yet both
        // sprites must end at half scale.
        map.Objects("BaoXiangFuJi").Add(1, "BaoXiang", 0, 0, 32, 32).Int("saveIndex", 0);
        map.Objects("CaiJiFuJi").Add(2, "KuangShi", 0, 0).Point().Int("CaiJiID", 1);

        var layout = Load(map);

        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), layout.allBaoXiangs[0].BaoXiangSprite!.Transform.LocalScale);
        var ore = layout.FindObject(2)!.GetComponent<KuangShi>()!;
        Assert.Equal((1, new Vector3(0.5f, 0.5f, 1f)), (ore.CaiJiID, ore.kuangShiSR!.Transform.LocalScale));
    }

    [Fact]
    public void Wrong_or_unknown_properties_and_kinds_are_skipped_with_a_warning_at_run_time()
    {
        var map = new TestMap();
        // Both bad properties sit on an otherwise good chest. Load asserts that there were no
        // failures, so these problems must remain warnings and the chest must still be built.
        map.Objects("BaoXiangFuJi").Add(1, "BaoXiang", 0, 0, 32, 32).Int("saveIndex", 0)
            .Prop("needYaoShiCounst", "float", 1.5).Prop("colour", "string", "red");
        map.Objects("Objects").Add(2, "Dragon", 0, 0).Point();
        map.Objects("Objects").Add(3, "", 0, 0).Point();

        var layout = Load(map);

        // The rejected 1.5 is neither rounded nor cut to 1; the field keeps 0.
        Assert.Equal(0, layout.allBaoXiangs[0].needYaoShiCounst);
        Assert.Contains(LogRecorder.Warnings, w => w.Message.Contains("object 1: property \"needYaoShiCounst\" is a float, but the field BaoXiang.needYaoShiCounst is an int"));
        Assert.Contains(LogRecorder.Warnings, w => w.Message.Contains("BaoXiang has no field \"colour\""));
        Assert.Contains(LogRecorder.Warnings, w => w.Message.Contains("the kind \"Dragon\" is unknown"));
        Assert.Contains(LogRecorder.Warnings, w => w.Message.Contains("object 3 in layer \"Objects\" has no kind"));
        Assert.Null(layout.FindObject(2));
    }

    [Theory]
    [InlineData("missing", "maps/Map9.tmj: the map file does not exist")]
    [InlineData("refused", "maps/Map9.tmj: infinite maps are not supported")]
    [InlineData("shared index", "object 2 and object 1 (BaoXiang) share saveIndex 0")]
    [InlineData("no index", "object 1 (KaiGuan) has no saveIndex")]
    [InlineData("shared point index", "object 4 and object 3 (Dian_ShuaGuai) share saveIndex 0")]
    public void A_map_that_cannot_be_built_safely_fails_the_load_with_its_reasons(string problem, string reason)
    {
        var map = new TestMap();
        switch (problem)
        {
            // This case cannot use Fail, which would write the map's files first. Here the error
            // is announced after the load is requested but before the world runs.
            case "missing":
                World.Scenes.LoadSceneAdditive(map.Id, _progress.Add, _failures.Add);
                ExpectLog(LogLevel.Error, "the map file does not exist");
                World.RunUntil(() => _failures.Count > 0, 10);
                Assert.Contains(reason, Assert.Single(_failures));
                return;
            case "refused":
                map.Root["infinite"] = true;
                break;
            case "shared index":
                map.Objects("BaoXiangFuJi").Add(1, "BaoXiang", 0, 0, 32, 32).Int("saveIndex", 0);
                // The clash is reported with the later object first: object 2, then object 1.
                map.Objects("BaoXiangFuJi").Add(2, "BaoXiang", 0, 0, 32, 32).Int("saveIndex", 0);
                break;
            case "no index":
                map.Objects("KaiGuanFuJi").Add(1, "KaiGuan", 0, 0, 32, 32);
                break;
            case "shared point index":
                var t = map.Objects("TriggersFuJi");
                t.Add(1, "MapTrigger_ShuaGuai", 0, 0, 32, 32).Int("saveIndex", 0);
                t.Add(2, "MapTrigger_ShuaGuai", 0, 0, 32, 32).Int("saveIndex", 1);
                t.Add(3, "Dian_ShuaGuai", 0, 0).Point().Int("saveIndex", 0).Prop("parent", "object", 1);
                t.Add(4, "Dian_ShuaGuai", 0, 0).Point().Int("saveIndex", 0).Prop("parent", "object", 1);
                // This point shares index 0 with point 3 but belongs to trigger 2, so it must not
                // be reported. Only point 4, under the same trigger as point 3, clashes.
                t.Add(5, "Dian_ShuaGuai", 0, 0).Point().Int("saveIndex", 0).Prop("parent", "object", 2);
                break;
        }

        Assert.Contains(reason, Fail(map));
        // A failed load must leave no half-built scene registered under the map's id.
        Assert.Null(World.Scenes.GetScene(map.Id));
    }

    /// <summary>
    /// Lets a test run code at the moment the manager's components wake. Without an action it does
    /// nothing.
    /// </summary>
    private sealed class AwakeProbe : Behaviour
    {
        public Action? OnAwake { get; set; }

        protected override void Awake() => OnAwake?.Invoke();
    }
}

internal static class TestMapExtensions
{
    /// <summary>
    /// Adds the key or replaces its value, then returns the same node, so a raw JSON field can be
    /// set at the end of a builder chain.
    /// </summary>
    public static JsonObject Set(this JsonObject node, string key, JsonNode? value)
    {
        node[key] = value;
        return node;
    }
}
