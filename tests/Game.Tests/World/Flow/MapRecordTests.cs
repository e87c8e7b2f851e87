/*
 * Checks a map manager's entry, counters and stored record by comparing an ordered log of calls
 * with an expected list. The constructor logs a character in and installs a recording HUD, and
 * Manager builds a map whose chest, trigger, switch and activator write to the same _calls list,
 * so the order between objects can be asserted too. A typical test puts a record in the store with
 * Stored, calls InitMap, clears the log, acts, and then reads the log, the live mapDate and the
 * stored copy through Record. The live and stored records are separate things here: some actions
 * change only the first. The recording classes at the end override the game's own without calling
 * the base, so the log text they format is what the expectations depend on.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.World.Flow;

/// <summary>
/// The map manager's entry and records on a manager built by hand: rotations, resets, the lord counter,
/// dungeon clears, keys, the arrival point and its jitter. Chests, triggers and switches record the
/// restore calls they get.
/// </summary>
public sealed class MapRecordTests : IDisposable
{
    /// <summary>
    /// Tab-separated rows, built once on first use and shared by the tests, so no test may change
    /// them. In F1 the first number, 3, is the level the manager reports, the second, 1, makes it a
    /// field map, and 104,10 means lord 104 after 10 kills. In D1 the 3 in the fourth field is the
    /// number of clears needed. R1 to R3 differ in the rotation field, where 5,2;6,0 reads as id 5
    /// with weight 2, then id 6 with weight 0.
    /// </summary>
    private static readonly Lazy<TableRuntime> s_tables = new(() => FlowGame.Tables(
        "F1\t3\t1\t0\tnull,\t101,5\t104,10",
        "D1\t5\t2\t3\tnull,\t\t104,10",
        "T1\t1\t3\t0\tnull,\t\t",
        "C1\t1\t0\t0\tnull,\t\t",
        "R1\t1\t1\t0\tnull,\t5,0;6,3\t",
        "R2\t1\t1\t0\tnull,\t5,2;6,0\t",
        "R3\t1\t1\t0\tnull,\t\t"));

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the game, store and call
    /// log start fresh and one case cannot see another's records.
    /// </summary>
    private readonly TestGame _game = TestGame.Create(s_tables.Value);
    private readonly List<string> _calls = [];
    private readonly RecordingHud _hud;

    /// <summary>
    /// The order matters: the login comes before the character, the character before its data is
    /// loaded as number 0, and Hero.Init has to succeed on that data before a test can enter a map.
    /// </summary>
    public MapRecordTests()
    {
        _game.LogIn();
        _game.AddCharacter("甲");
        _game.Data.LoadPlayerDate(0);
        Assert.True(_game.Hero.Init());
        var ui = _game.World.CreateGameObject("UI").AddComponent<GameUIManager>();
        _hud = _game.World.CreateGameObject("HUD").AddComponent<RecordingHud>();
        // The HUD gets the shared list in place of its own, otherwise its calls would be missing
        // from the sequences the tests compare.
        _hud.Calls = _calls;
        ui.playerUI = _hud;
        // The tips go to the fake screens, as the map manager sends them through the screens port.
        _game.Context.Neighbours.Screens.Bind(_game.Fakes.Screens);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A map manager for the map id with a chest (save index 4), a trigger (1) and a switch (2) that record their restores.</summary>
    private RecordingMapManager Manager(string id)
    {
        // Created inactive so that the id, parents and object arrays are in place before the
        // manager wakes; SetActive(true) at the end starts it fully wired.
        var go = _game.World.CreateGameObject("ChangJingManager", active: false);
        var map = go.AddComponent<RecordingMapManager>();
        map.Calls = _calls;
        map.changJingID = id;
        Transform Parent(string name) => _game.World.CreateGameObject(name, go.Transform).Transform;
        map.BaoXiangFuJi = Parent(MapFamilies.BaoXiangFuJi);
        map.TriggersFuJi = Parent(MapFamilies.TriggersFuJi);
        map.KaiGuanFuJi = Parent(MapFamilies.KaiGuanFuJi);
        map.JiHuoFuJi = Parent(MapFamilies.JiHuoFuJi);
        // The chest sits on the parent object itself, as do the trigger, switch and activator. The
        // arrays filled below name them directly.
        var chest = map.BaoXiangFuJi.GameObject.AddComponent<RecordingChest>();
        // The save indexes 4, 1 and 2 differ on purpose of checking: a restore that passed the
        // wrong object's index would show up in the logged text.
        chest.baoXiangID = 4;
        chest.Calls = _calls;
        var trigger = map.TriggersFuJi.GameObject.AddComponent<RecordingTrigger>();
        trigger.triggerID = 1;
        trigger.Calls = _calls;
        var lever = map.KaiGuanFuJi.GameObject.AddComponent<RecordingSwitch>();
        lever.kaiGuanID = 2;
        lever.Calls = _calls;
        map.allBaoXiangs = [chest];
        map.allTriggers = [trigger];
        map.allKaiGuans = [lever];
        var activator = map.JiHuoFuJi.GameObject.AddComponent<RecordingActivator>();
        activator.Calls = _calls;
        map.allJiHuoOBs = [activator];
        go.SetActive(true);
        return map;
    }

    /// <summary>
    /// Puts a record in the store as an earlier visit would have left it. Call it before InitMap,
    /// which is where the manager picks the record up.
    /// </summary>
    private void Stored(string id, MapDate record) => Assert.True(_game.Store.Save(id + ChangJingManager.MapDataKeySuffix, record));

    /// <summary>
    /// Reads the stored copy, not the manager's live mapDate, so comparing the two shows whether a
    /// change has been saved. Null means nothing is stored for the map.
    /// </summary>
    private MapDate? Record(string id) => _game.Store.Load<MapDate>(id + ChangJingManager.MapDataKeySuffix);

    private string T(string key) => _game.Context.Language.GetLanguageText(key);

    [Theory]
    [InlineData("R1", new int[0])]          // a first weight of 0 gives no rotation, whatever follows
    [InlineData("R2", new[] { 5, 2, 6, 0 })] // a first weight of 1 or more takes every entry in row order
    [InlineData("R3", new int[0])]          // no entries
    public void The_monster_rotation_is_rebuilt_from_the_row_on_every_entry(string id, int[] idsAndWeights)
    {
        var map = Manager(id);
        // A leftover entry that no row contains. If the entry only appended to the list, 99 and 9
        // would lead the result and the comparison would fail.
        map.ShuaGuaiList.Add(new ShuaXinClass { ID = 99, QuanZhong = 9 });

        map.InitMap();

        // Flattens the rotation into id, weight, id, weight, so one comparison covers the values,
        // their order and the number of entries. R2 gives 5, 2, 6, 0.
        Assert.Equal(idsAndWeights, map.ShuaGuaiList.SelectMany(e => new[] { e.ID, e.QuanZhong }));
        Assert.All(map.ShuaGuaiList, e => Assert.Equal(0, e.DangQian));
    }

    /// <summary>
    /// Seeds kills and both key counts with different non-zero values, so it is visible which
    /// survive: the 2 kills stay and show as 2/10, while the 3 silver and 4 gold keys drop to 0.
    /// </summary>
    [Fact]
    public void A_field_map_restores_everything_fresh_and_forgets_its_keys_but_keeps_its_lord_count()
    {
        Stored("F1", new MapDate { JiShaCounst = 2, YaoShi_Y = 3, YaoShi_J = 4, TongGuanCounst = 1 });
        var map = Manager("F1");

        map.InitMap();

        // A map not cleared marks its boss alive, which closes the fight timer, before the key counts show.
        Assert.Equal(["kill counter True", "damage meter False", "kills 2/10", "chest 4 reset True", "trigger F1 1 reset True", "switch 2 F1 reset True", "fight timer closed", "keys 0 0"],
            _calls.Where(c => !c.StartsWith("store", StringComparison.Ordinal)));
        Assert.Equal((2, 0, 0), (map.mapDate!.JiShaCounst, map.mapDate.YaoShi_Y, map.mapDate.YaoShi_J));
        Assert.Equal((MapLeiXing.YeWai, 3, 10), (map.LeiXing, map.ChangJingLevel, map.jiShaMax));
    }

    [Theory]
    [InlineData(1000, 1000, false)]  // the daily reset has not passed the record's: everything kept
    [InlineData(999, 1000, false)]
    [InlineData(2000, 1000, true)]   // it has: clears, keys and kills start again, and the objects are rolled fresh
    public void A_dungeon_resets_only_once_the_accounts_daily_reset_has_passed_its_record(long rst, long chongZhiTime, bool reset)
    {
        // Sets the account's reset time, which is compared with the record's ChongZhiTime. Only a
        // strictly later time resets: 2000 against 1000 does, while 1000 against 1000 and 999
        // against 1000 keep the record.
        _game.Data.GameDate!.RST = rst;
        Stored("D1", new MapDate { JiShaCounst = 5, YaoShi_Y = 3, YaoShi_J = 4, ChongZhiTime = chongZhiTime, TongGuanCounst = 2 });
        var map = Manager("D1");

        map.InitMap();

        var record = map.mapDate!;
        // After a reset the record takes over the account's reset time, here 2000. Entering again
        // with the same time would then compare equal and keep the new progress. Without a reset
        // its own 1000 stays.
        Assert.Equal(reset ? (0, 0, 0, 0, rst) : (5, 3, 4, 2, chongZhiTime),
            (record.JiShaCounst, record.YaoShi_Y, record.YaoShi_J, record.TongGuanCounst, record.ChongZhiTime));
        Assert.Contains($"chest 4 reset {reset}", _calls);
        Assert.Contains($"trigger D1 1 reset {reset}", _calls);
        Assert.Contains($"switch 2 D1 reset {reset}", _calls);
        Assert.Contains(reset ? "keys 0 0" : "keys 3 4", _calls);
    }

    [Fact]
    public void A_full_lord_counter_summons_the_lord_on_entry()
    {
        // 10 kills is exactly the maximum in F1's row, so the counter is already full when the
        // record is loaded.
        Stored("F1", new MapDate { JiShaCounst = 10 });
        var map = Manager("F1");

        map.InitMap();

        Assert.Contains("lord 104", _calls);
        // With the lord summoned, no kill text is sent at all, not even 10/10.
        Assert.DoesNotContain(_calls, c => c.StartsWith("kills", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts at 8 so that three kills cover the step below the limit, the limit itself and one
    /// beyond it. Kill 9 updates the text, kill 10 summons the lord in place of the text, and the
    /// third refreshes only the monster icons, leaving the count at 10.
    /// </summary>
    [Fact]
    public void The_lord_comes_at_the_tenth_kill_once_and_an_elites_death_starts_the_count_again()
    {
        Stored("F1", new MapDate { JiShaCounst = 8 });
        var map = Manager("F1");
        map.InitMap();
        // Drops what the entry logged, so the exact list below holds only what the three kills
        // caused.
        _calls.Clear();

        map.JiShaGuaiWu();   // 9
        map.JiShaGuaiWu();   // 10: the lord
        map.JiShaGuaiWu();   // counts no more

        Assert.Equal(["kills 9/10", "monster icons", "lord 104", "monster icons", "monster icons"], _calls);
        Assert.Equal(10, map.mapDate!.JiShaCounst);
        Assert.Equal(8, Record("F1")!.JiShaCounst);   // kills are stored at saves and unloads only
        _calls.Clear();

        // Unlike a kill, the restart is written to the store at once: the stored count goes from 8
        // to 0 without a separate save. The activator is switched on as part of the same call.
        map.ChongZhiJiShaShu();

        Assert.Equal(["kills 0/10", "store F1 record kills 0, map alive", "activator True"], _calls);
        Assert.Equal(0, Record("F1")!.JiShaCounst);
        Assert.Contains(_game.Log.Entries, e => e.Message == ChangJingManager.ChongZhiJiShaLog);
    }

    /// <summary>
    /// D1 needs 3 clears. The first two give the key-monster tip and leave the exit hidden; the
    /// third gives the floor-cleared tip, reveals the exit and leaves a stored count of 3.
    /// </summary>
    [Fact]
    public void A_dungeon_is_cleared_at_its_third_clear_and_shows_its_clear_objects()
    {
        var map = Manager("D1");
        // Two kinds of clear object: a plain one, shown through its active state, and one with an
        // activator, which is told through JiHuo instead.
        var portal = _game.World.CreateGameObject("Exit", map.Transform);
        var activator = _game.World.CreateGameObject("ExitSwitch", map.Transform).AddComponent<RecordingActivator>();
        activator.Calls = _calls;
        // Assigned before InitMap, because the entry is what hides the portal and sends False to
        // the activator while the dungeon is not cleared.
        map.tongGuanChuanSongGOs = [portal, activator.GameObject];
        map.InitMap();
        Assert.False(portal.ActiveSelf);          // not cleared on entry
        Assert.Contains("activator False", _calls);
        _calls.Clear();

        map.SeTongGuan();
        map.SeTongGuan();
        Assert.False(portal.ActiveSelf);
        map.SeTongGuan();

        Assert.Equal([T("TS_JiBaiGuanJianGuai"), T("TS_JiBaiGuanJianGuai"), T("TS_TongGuanBenCeng")], _game.Fakes.Screens.Tips);
        Assert.True(portal.ActiveSelf);
        Assert.Contains("activator True", _calls);
        Assert.Equal(3, Record("D1")!.TongGuanCounst);
        Assert.True(map.IsTongGuan);
    }

    /// <summary>
    /// On a field map SeTongGuan spends a daily summon instead of adding a clear: CS_BS goes from 0
    /// to 1, the remaining summons from 12 to 11, and TongGuanCounst stays 0 with no tip shown.
    /// </summary>
    [Fact]
    public void A_clear_outside_a_dungeon_counts_one_of_todays_boss_summons()
    {
        var map = Manager("F1");
        map.InitMap();
        Assert.Equal(12, map.ZhaoHuanShengYu);

        map.SeTongGuan();

        Assert.Equal(1, _game.Data.GameDate!.CS_BS);
        Assert.Equal(11, map.ZhaoHuanShengYu);
        Assert.Equal(0, map.mapDate!.TongGuanCounst);
        Assert.Empty(_game.Fakes.Screens.Tips);
    }

    [Theory]
    [InlineData(-20, 19)]
    [InlineData(0, -20)]
    [InlineData(19, 0)]
    public void The_hero_arrives_at_the_point_plus_whole_offsets_from_minus_20_to_19(int dx, int dy)
    {
        var map = Manager("F1");
        var point = _game.World.CreateGameObject("P").Transform;
        point.Position = new Vector3(300f, 400f, 0f);
        map.AddPlayerTF(0, point);
        // Scripted draws replace the world's random source. The first is used for x and the second
        // for y, so swapping the draws in GetPlayerV3 would fail on the unequal pairs.
        _game.World.GameplayRandom = new ScriptedRandom().Ints(dx, dy);

        Assert.Equal(new Vector3(300 + dx, 400 + dy, 0f), map.GetPlayerV3(0));
    }

    /// <summary>
    /// The marker is left at the origin, so a returned position is the offset itself. 4000 arrivals
    /// give 8000 values over 40 possible offsets, about 200 for each if they fall evenly, so
    /// missing either end by chance is practically impossible.
    /// </summary>
    [Fact]
    public void Seeded_jitter_reaches_both_ends_and_nothing_beyond()
    {
        var map = Manager("F1");
        map.AddPlayerTF(0, _game.World.CreateGameObject("P").Transform);
        var offsets = Enumerable.Range(0, 4000).Select(_ => map.GetPlayerV3(0)).SelectMany(p => new[] { p.x, p.y }).ToList();

        Assert.Equal(-20f, offsets.Min());
        Assert.Equal(19f, offsets.Max());
        // Rounding must leave a value unchanged, which proves the offsets are whole.
        Assert.All(offsets, o => Assert.Equal(MathF.Round(o), o));
    }

    [Theory]
    [InlineData(new[] { 0, 2 }, 2, 2, false)]      // the point asked for
    [InlineData(new[] { 2, 0 }, 7, 0, true)]       // an unknown id: point 0
    [InlineData(new[] { 4, 1 }, 7, 4, true)]       // no point 0: the first registered
    [InlineData(new int[0], 7, -1, true)]          // none at all: the map's origin
    public void An_arrival_id_no_marker_registered_falls_back_to_point_0_then_the_first_point_then_the_origin(int[] registered, int asked, int expected, bool logged)
    {
        var map = Manager("F1");
        foreach (int id in registered)
        {
            var point = _game.World.CreateGameObject("P" + id).Transform;
            // Spreads the points out by id, for example id 4 at x 1400 and id 0 at x 1000, so the
            // position alone tells which one was chosen, and none coincides with the origin.
            point.Position = new Vector3(1000 + id * 100, 500, 0f);
            map.AddPlayerTF(id, point);
        }

        // Zero offsets take the jitter out, so the arrival can be compared exactly with the
        // marker.
        _game.World.GameplayRandom = new ScriptedRandom().Ints(0, 0);

        var at = map.JinRuMap(asked);

        Assert.Equal(expected < 0 ? Vector3.zero : new Vector3(1000 + expected * 100, 500, 0f), at);
        // The hero remembers the point actually used, not the one asked for: asking for 7 with
        // points 4 and 1 stores 4. With no points, the expected -1 becomes 0, the id stored for an
        // arrival at the origin.
        Assert.Equal(("F1", Math.Max(expected, 0)), (_game.Hero.PlayerMapZuoBiao, _game.Hero.PlayerMapZuoBiaoID));
        Assert.Equal(logged, _game.Log.Warnings.Any(w => w.Message.Contains("arrival point", StringComparison.Ordinal) || w.Message.Contains("the hero arrives", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_record_is_stored_under_the_map_id_and_MapDataKey_and_not_before_the_map_is_entered()
    {
        // Map3 has no row in the tables above; the test never calls InitMap, so only the id
        // matters for the key.
        var map = Manager("Map3");
        map.SaveMapDate();
        // The key is spelled out here instead of using the suffix constant, so a changed constant,
        // which would orphan existing records, fails the test.
        Assert.False(_game.Store.IsCunZai("Map3_MapDataKey"));

        // Setting the record by hand stands for the entry: while mapDate is null a save writes
        // nothing, and from here on it writes.
        map.mapDate = new MapDate { JiShaCounst = 7 };
        map.SaveMapDate();

        Assert.Equal(7, _game.Store.Load<MapDate>("Map3_MapDataKey")!.JiShaCounst);
    }

    [Fact]
    public void Keys_of_silver_and_gold_chests_are_counted_shown_and_stored()
    {
        var map = Manager("D1");
        Assert.False(map.AddYaoShi(BaoXiangLeiXing.YinXiang, 1));   // no record before the entry
        map.InitMap();
        _calls.Clear();

        Assert.True(map.AddYaoShi(BaoXiangLeiXing.YinXiang, 2));
        // Goes through the interface, as callers on the map port do, and must reach the same
        // record as the direct call before it.
        Assert.True(((IGameMap)map).AddYaoShi(BaoXiangLeiXing.JinXiang, 1));
        // A chest type without a key count is refused with false. The list below shows it neither
        // updates the HUD nor saves, as only the two accepted calls appear, each as a display
        // followed by a store.
        Assert.False(map.AddYaoShi(BaoXiangLeiXing.MuXiang, 5));

        Assert.Equal(["keys 2 0", "store D1 record kills 0, map alive", "keys 2 1", "store D1 record kills 0, map alive"], _calls);
        Assert.Equal((2, 1), (Record("D1")!.YaoShi_Y, Record("D1")!.YaoShi_J));
    }

    [Theory]
    [InlineData("T1", true)]
    [InlineData("F1", false)]
    public void Damage_reaches_the_meter_on_a_training_ground_only(string id, bool counted)
    {
        var map = Manager(id);
        map.InitMap();
        _calls.Clear();

        // On the field map the call must be silent, not merely show zero, so the expected log is
        // empty.
        map.AddDamage(250);

        Assert.Equal(counted ? ["damage 250"] : [], _calls);
    }

    [Fact]
    public void While_it_lives_the_manager_is_the_map_port_and_lets_go_when_destroyed()
    {
        var map = Manager("F1");
        map.InitMap();
        var port = _game.Context.Neighbours.Map;

        Assert.Same(map, port.Current);
        Assert.Same(map, ChangJingManager.Instance);
        Assert.Equal(3, port.Current.ChangJingLevel);
        Assert.Equal("F1", port.Current.MapEData?.ID);

        _game.World.Destroy(map.GameObject);
        // The destroyed manager is checked after a world step, by which time it has released both
        // the port and the static Instance.
        _game.World.Step();

        Assert.False(port.IsBound);
        Assert.Null(ChangJingManager.Instance);
    }
}

/// <summary>
/// Logs HUD calls as text in the shared list. The wording and argument order are compared literally
/// by tests, so changing a format string means changing their expectations.
/// </summary>
internal sealed class RecordingHud : PlayerUIXinXi, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void TongBuYaoShi(int silver, int gold) => Calls.Add($"keys {silver} {gold}");

    public override void OpenCloseJiShaQi(bool show) => Calls.Add($"kill counter {show}");

    public override void SetJiShaShu(string text) => Calls.Add("kills " + text);

    public override void OpenCloseShuChuTongJi(bool show) => Calls.Add($"damage meter {show}");

    public override void TongJiShuChu(long damage) => Calls.Add($"damage {damage}");

    public override void TongBuMiNiMap(string name) => Calls.Add("minimap " + name);

    /// <summary>What the open, enter, summon and leaderboard buttons would act on now.</summary>
    public new JiHuoObject? JiHuoQi { get; private set; }

    /// <summary>
    /// Declared with new, so it hides the base member of that name: a test must hold the HUD as
    /// RecordingHud to read what was recorded here.
    /// </summary>
    public new ChuanSongDian? ChuanSongMen { get; private set; }

    public new ZhaoHuanTa? ZhaoHuanBossTa { get; private set; }

    public BanJiangTai? PaiMingTa { get; private set; }

    /// <summary>The seconds the fight timer answers when it stops.</summary>
    public float FightSeconds { get; set; }

    public override void SetJiHuoQi(bool inReach, JiHuoObject? target)
    {
        // The target is an interface type, so the cast to Component is needed to get a name; a
        // null target is logged as none. The target is kept only while in reach, so a call with
        // false clears it even if it passes an object.
        Calls.Add($"open button {inReach} {(target as Component)?.Name ?? "none"}");
        JiHuoQi = inReach ? target : null;
    }

    public override void SetChuanSongMen(bool inReach, ChuanSongDian? portal)
    {
        Calls.Add($"enter button {inReach} {portal?.Name ?? "none"}");
        ChuanSongMen = inReach ? portal : null;
    }

    public override void SetZhaoHuanBossTa(bool inReach, ZhaoHuanTa? tower)
    {
        Calls.Add($"summon button {inReach} {tower?.Name ?? "none"}");
        ZhaoHuanBossTa = inReach ? tower : null;
    }

    public override void SetPaiMingTa(bool inReach, BanJiangTai? podium)
    {
        Calls.Add($"leaderboard button {inReach} {podium?.Name ?? "none"}");
        PaiMingTa = inReach ? podium : null;
    }

    public override void JiShiStart() => Calls.Add("fight timer start");

    /// <summary>
    /// Answers the time a test has set in FightSeconds, 0 unless set, so a fight's length does not
    /// depend on running the world.
    /// </summary>
    public override float JiShiOver()
    {
        Calls.Add("fight timer over");
        return FightSeconds;
    }

    public override void JiShiClose() => Calls.Add("fight timer closed");

    /// <summary>The open button, as the HUD's: the object in reach is activated and the button hidden.</summary>
    public void PressOpen()
    {
        // Fails the test if no object is in reach. The local keeps the object, since hiding the
        // button afterwards clears JiHuoQi; the log therefore shows the activation before the
        // button's False none.
        var target = Assert.IsAssignableFrom<JiHuoObject>(JiHuoQi);
        target.JiHuo(true);
        SetJiHuoQi(false, null);
    }
}

/// <summary>
/// Replaces the restore without calling the base, so a test sees which index and reset flag were
/// passed and no chest state is loaded.
/// </summary>
internal sealed class RecordingChest : BaoXiang, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void LoadBaoXiang(int index, bool reset) => Calls.Add($"chest {index} reset {reset}");
}

internal sealed class RecordingTrigger : MapTrigger_ShuaGuai, IRecording
{
    public List<string> Calls { get; set; } = [];

    /// <summary>
    /// Logs the map id before the index, while the switch below takes and logs them the other way
    /// round: trigger F1 1 against switch 2 F1.
    /// </summary>
    public override void SetTrigger(string mapId, int index, bool reset) => Calls.Add($"trigger {mapId} {index} reset {reset}");
}

internal sealed class RecordingSwitch : KaiGuan, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void SetKaiGuan(int index, string mapId, bool reset) => Calls.Add($"switch {index} {mapId} reset {reset}");
}

/// <summary>
/// Implements the activation interface on a bare component, so the log shows just the on or off
/// value it was sent.
/// </summary>
internal sealed class RecordingActivator : Behaviour, JiHuoObject, IRecording
{
    public List<string> Calls { get; set; } = [];

    public void JiHuo(bool on) => Calls.Add($"activator {on}");
}
