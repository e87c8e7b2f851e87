/*
 * Drives the game controller and scene loader from character select through map entry, map change,
 * saving and quitting, over map files held in memory. A test usually builds a FlowGame from Files,
 * writes slot 0's position with Saved, then calls Enter, which asks for the map and runs frames
 * until the loader is idle. Results are read from the store, the hero and the game's shared Calls
 * list, whose order shows the sequence of a load. Saved has to come before Enter, because entry
 * reads the slot's save, and expected log errors have to be announced before they occur.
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
/// The game controller and the scene loader over fixture maps: where a character enters, the fallbacks of a
/// bad map, when the game saves, and the order of a map load.
/// </summary>
public sealed class GameFlowTests
{
    /// <summary>
    /// The hero may land up to this far from an arrival point. Points lie 40 apart in x, so the
    /// accepted ranges do not overlap: point 0 takes 80 to 119 and point 1 takes 120 to 159.
    /// </summary>
    private const float Jitter = 20f;

    /// <summary>Map0 and Map5 are camps, Map1 a field, Map2 a dungeon, Map4 an event map; Map3's file is broken.</summary>
    private static MemoryMapFileSource Files(bool brokenMap0 = false)
    {
        var files = new MemoryMapFileSource();
        FlowGame.MapFile("Map0", 0, 1).Files(files);
        FlowGame.MapFile("Map1", 0, 3).Files(files);
        FlowGame.MapFile("Map2", 0).Files(files);
        FlowGame.MapFile("Map4", 0, 2).Files(files);
        FlowGame.MapFile("Map5", 0).Files(files);
        // Cut off in the middle of the JSON. Map3 does have a table row, so its load gets past the
        // row lookup and fails on the file, unlike "Nowhere", which has no row.
        files.With("maps/Map3.tmj", "{ \"orientation\": ");
        if (brokenMap0)
        {
            files.With("maps/Map0.tmj", "not a map");
        }

        return files;
    }

    /// <summary>Stores where slot 0's character was and its camp, as an earlier game left them.</summary>
    private static void Saved(FlowGame game, string? map, int point, string? camp)
    {
        // Changes the loaded slot and writes it back, since entering reads the save. A null map or
        // camp stands for a character that has none recorded yet.
        var data = game.Game.Data;
        data.LoadPlayerDate(0);
        data.PlayerDate!.ZBiaoStr = map!;
        data.PlayerDate.ZBiao = point;
        data.PlayerDate.YDMap = camp!;
        Assert.True(data.SavePlayerDate());
    }

    /// <summary>
    /// The upper bound is one less than the lower one is deep, which keeps neighbouring arrival
    /// points apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.InRange(actual.x - expected.x, -Jitter, Jitter - 1);
        Assert.InRange(actual.y - expected.y, -Jitter, Jitter - 1);
    }

    [Theory]
    [InlineData(null, 0, null, "Map0", 0)]            // a new character
    [InlineData("Map1", 3, null, "Map1", 3)]          // a field map keeps its point
    [InlineData("Map4", 2, "Map5", "Map5", 0)]        // an event map sends the character to its camp
    [InlineData("Map4", 2, null, "Map0", 0)]          // ... which is "Map0" when none is recorded
    [InlineData("", 5, "Map5", "Map0", 0)]            // an empty name
    [InlineData("Nowhere", 1, "Map5", "Map5", 0)]     // a map without a row: the camp
    [InlineData("Map3", 1, "Map5", "Map5", 0)]        // a broken file: the camp
    [InlineData("Nowhere", 1, "Map3", "Map0", 0)]     // ... then "Map0" when the camp is broken too
    public void A_character_enters_where_it_was_saved_or_where_the_fallbacks_lead(string? map, int point, string? camp, string expectedMap, int expectedPoint)
    {
        using var game = new FlowGame(Files());
        Saved(game, map, point, camp);
        // Map3 is tried when it is the saved map or the fallback camp. Each failed try logs two
        // errors, one for the scene load and one for the map, and without these expectations
        // disposing the game would fail the test.
        if (map == "Map3" || camp == "Map3")
        {
            game.Log.Expect(LogLevel.Error, "Scene load \"Map3\" failed");
            game.Log.Expect(LogLevel.Error, "The map \"Map3\" could not be loaded");
        }

        game.Enter(0);

        // Comparing the whole list also shows that a failed attempt left no scene loaded.
        Assert.Equal([expectedMap], game.LoadedMaps);
        AssertNear(FlowGame.ArrivalOf(expectedPoint), game.Hero.Transform.Position);
        Assert.True(game.Hero.GameObject.ActiveSelf);
        // The hero's record must hold the place actually entered, not the one saved. In the last
        // row point 1 was saved and Map0 has a point 1, yet the fallback enters at point 0.
        Assert.Equal((expectedMap, expectedPoint), (game.Game.Hero.PlayerMapZuoBiao, game.Game.Hero.PlayerMapZuoBiaoID));
        Assert.True(game.Controller.gameIsStart);
    }

    [Fact]
    public void When_the_camp_and_Map0_fail_too_the_player_goes_back_to_character_select()
    {
        using var game = new FlowGame(Files(brokenMap0: true));
        Saved(game, "Nowhere", 1, "Map3");
        // The errors follow the chain of attempts: "Nowhere" has no row and logs no load error of
        // its own, then the camp Map3 and Map0 log two each, and the last one names all three.
        game.Log.Expect(LogLevel.Error, "Scene load \"Map3\" failed");
        game.Log.Expect(LogLevel.Error, "The map \"Map3\" could not be loaded");
        game.Log.Expect(LogLevel.Error, "Scene load \"Map0\" failed");
        game.Log.Expect(LogLevel.Error, "The map \"Map0\" could not be loaded");
        game.Log.Expect(LogLevel.Error, "No map could be loaded (tried \"Nowhere\", \"Map3\", \"Map0\")");

        // Enter waits for the loader to become idle, not for a map, so it also returns when all
        // attempts fail.
        game.Enter(0);
        // Leaves time for calls made after the loader has stopped, so that a late save or screen
        // change would be recorded.
        game.World.RunFor(0.5f);

        Assert.Empty(game.LoadedMaps);
        Assert.False(game.Controller.gameIsStart);
        Assert.False(game.Hero.GameObject.ActiveSelf);
        // "Nowhere" has no row, so only the camp and "Map0" show the loading screen.
        Assert.Equal(["loading True", "loading True", "loading False", "back to select"],
            game.Calls.Where(c => c.StartsWith("loading", StringComparison.Ordinal) || c == "back to select"));
        Assert.Equal(0, game.Count("save indicator True"));
    }

    [Fact]
    public void Before_the_first_map_entry_an_hour_a_pause_and_a_quit_write_nothing()
    {
        using var game = new FlowGame(Files(), fixedStep: 0.25f);
        // The key of the whole save is the slot's key with its last character replaced by "New".
        // Its absence from the store proves that nothing was written under it.
        string wholeSave = game.Game.Data.PlayerKey(0)[..^1] + "New";

        // 14,404 frames of 0.25 s make 3601 s, just past the hour. The fixed step is also 0.25 s,
        // which keeps the number of steps small.
        for (int i = 0; i < 14_404; i++)
        {
            game.World.Tick(0.25f);
        }

        // Losing focus is how the world reports a pause. The step after it gives the game a frame
        // to react before the quit.
        game.World.SetApplicationFocus(false);
        game.World.Step();
        game.World.Quit();

        // The counter ran past the hour without a reset, so the autosave was held back and not
        // merely late.
        Assert.True(game.Controller.saveTime > 3600f);
        Assert.Equal(0, game.Count("save indicator True"));
        Assert.False(game.Game.Store.IsCunZai(wholeSave));
    }

    [Fact]
    public void After_the_first_entry_the_autosave_runs_once_an_hour_and_its_indicator_goes_three_seconds_later()
    {
        using var game = new FlowGame(Files(), fixedStep: 0.25f);
        game.Enter(0);
        Assert.Equal(1, game.Count("save indicator True"));   // the entry saves

        // Stops short of the hour: counting in quarters the loop ends at 3599.75, because one more
        // would reach 3600. The 0.15 s tick then gives 3599.9, still without a save, and the 0.125
        // s tick gives 3600.025, which triggers it.
        while (game.Controller.saveTime + 0.25f < 3599.9f)
        {
            game.World.Tick(0.25f);
        }

        game.World.Tick(0.15f);
        Assert.InRange(game.Controller.saveTime, 3599.8f, 3599.95f);
        Assert.Equal(1, game.Count("save indicator True"));

        game.World.Tick(0.125f);
        Assert.Equal(2, game.Count("save indicator True"));
        // The counter restarts at zero; the 0.025 s beyond the hour is not carried over.
        Assert.Equal(0f, game.Controller.saveTime);
        // The entry's save has already switched its own indicator on and off, so the search for
        // "False" has to begin at this later "True".
        int shown = game.Calls.LastIndexOf("save indicator True");

        for (int i = 0; i < 11; i++)
        {
            game.World.Tick(0.25f);   // to 2.75 s
        }

        Assert.DoesNotContain("save indicator False", game.Calls.Skip(shown));
        game.World.Tick(0.25f);       // 3 s
        Assert.Contains("save indicator False", game.Calls.Skip(shown));
    }

    [Fact]
    public void The_quit_save_is_in_the_store_when_the_world_stops()
    {
        using var game = new FlowGame(Files());
        game.Enter(0);
        game.Game.Hero.AddJinBi(123);
        // In the camp Map0 this kill is not counted, so the record below still says 0. On the
        // field Map1 the same call does count, as the pause test shows.
        game.Map.JiShaGuaiWu();

        game.World.Quit();

        // Read straight after Quit with no further frame, so the write has to be finished by the
        // time Quit returns.
        var stored = game.Game.Store.Load<PlayerDate>(game.Game.Data.PlayerKey(game.Game.Data.GetPlayerData()!.DID))!;
        Assert.Equal(123, stored.JB);
        // "map alive" shows that the record was stored before the map's objects were destroyed;
        // later there would be no living map to read it from.
        Assert.Equal("store Map0 record kills 0, map alive", game.Calls.Last(c => c.StartsWith("store", StringComparison.Ordinal)));
        Assert.True(game.Game.Store.IsCunZai("Map0_MapDataKey"));
    }

    [Fact]
    public void A_save_writes_the_map_record_and_the_whole_save_in_one_write_and_a_failed_write_is_told()
    {
        using var game = new FlowGame(Files());
        game.Enter(0);
        var files = (MemorySaveFiles)game.Game.Files;
        game.Map.mapDate!.JiShaCounst = 4;
        // Entering has already written, so writes are counted from here. The first save may add
        // one, though it stores both the map record and the character.
        int writes = files.Writes;

        game.Controller.SaveGame();

        Assert.Equal(writes + 1, files.Writes);
        Assert.Equal(4, game.Game.Store.Load<MapDate>("Map0_MapDataKey")!.JiShaCounst);

        files.FailWrite = true;
        game.Controller.SaveGame();
        game.Controller.SaveGame();   // a failed write never blocks the next save

        // Failed writes are counted as well: one success and two failures make three. The third
        // attempt shows that a failure does not leave the game stuck in a saving state.
        Assert.Equal(writes + 3, files.Writes);
        string tip = game.Game.Context.Language.GetLanguageText("TS_CunDangShiBai");
        Assert.Equal(2, game.Calls.Count(c => c == "error " + tip));
    }

    [Fact]
    public void A_pause_during_a_load_saves_the_game_without_a_map_record()
    {
        using var game = new FlowGame(Files());
        Saved(game, "Map1", 0, null);
        game.Enter(0);
        game.Map.JiShaGuaiWu();
        game.Map.JiShaGuaiWu();
        // Drops the calls of the first entry, so the list below holds just the map change and the
        // pause.
        game.Calls.Clear();

        game.Controller.LoadMap("Map0", 1);
        game.World.SetApplicationFocus(false);
        game.World.Step();

        Assert.True(game.Loader.IsLoading);
        // The order matters: the old map's record is stored while its objects live, then the map
        // is unloaded, and the pause saves afterwards. No second "store" line appears, because at
        // that moment no map is there to give a record.
        Assert.Equal(["loading True", "store Map1 record kills 2, map alive", "unload Map1", "save indicator True"],
            game.Calls.Where(c => !c.StartsWith("bar", StringComparison.Ordinal)));
        Assert.Equal(2, game.Game.Store.Load<MapDate>("Map1_MapDataKey")!.JiShaCounst);
        // Map0 is still loading, so a record under its key would have been written for a map that
        // was never entered.
        Assert.False(game.Game.Store.IsCunZai("Map0_MapDataKey"));

        game.RunUntilLoaded();
        Assert.True(game.Game.Store.IsCunZai("Map0_MapDataKey"));   // the entry's save stores the new map's record
    }

    [Fact]
    public void The_loading_bar_sees_values_below_one_and_the_hero_is_placed_once_every_marker_has_registered()
    {
        var files = Files();
        var big = FlowGame.MapFile("Map1", 0, 3);
        var more = big.Objects("Markers");
        for (int i = 0; i < 120; i++)
        {
            // The ids start at 100 to stay clear of the few low ones MapFile has given out. The
            // many markers stretch the load over several frames, so the bar has something to
            // report.
            more.Add(100 + i, "ChuaXinDian", 20 + i, 40).Point().Int("leiXing", 0);
        }

        big.Files(files);
        using var game = new FlowGame(files);
        // Replaces the loading screen before Enter, so the first value is caught. It is not
        // created through FlowGame's factories, so it has to be handed the shared Calls list by
        // hand for its lines to fall in order with the others.
        game.Parts.Screens.loadingUI = game.World.CreateGameObject("Loading").AddComponent<RecordingLoading>();
        ((RecordingLoading)game.Parts.Screens.loadingUI).Calls = game.Calls;
        Saved(game, "Map1", 3, null);

        game.Enter(0);

        var bars = game.Calls.Where(c => c.StartsWith("bar ", StringComparison.Ordinal)).Select(c => float.Parse(c[4..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(bars.Count >= 3, string.Join(", ", bars));
        Assert.Equal(0f, bars[0]);
        Assert.All(bars, b => Assert.True(b < 1f));
        // Equal to its own sorted copy, so the bar never moves backwards; repeated values are
        // allowed.
        Assert.Equal(bars.OrderBy(b => b), bars);
        Assert.Equal(1, game.Count("hud True"));
        // 125 is the 120 added markers of kind 0 plus one each of kinds 0, 1, 3, 4 and 5 from
        // MapFile. The arrival points are kind 2 and are not in these lists.
        Assert.Equal(125, game.Map.ShuaGuaiDianList.Count + game.Map.ShuaBossDianList.Count + game.Map.ShuaKuangDianList.Count + game.Map.ShuaCaoDianList.Count + game.Map.ShuaYuDianList.Count);
        AssertNear(FlowGame.ArrivalOf(3), game.Hero.Transform.Position);
        // The loading screen closes, then the map is entered, the hero shown, the HUD opened, the hero set up and the game saved.
        int loadingOff = game.Calls.IndexOf("loading False");
        Assert.True(loadingOff > game.Calls.FindLastIndex(c => c.StartsWith("bar", StringComparison.Ordinal)));
        Assert.True(game.Calls.IndexOf("hud True") > loadingOff);
        Assert.True(game.Calls.FindIndex(c => c.StartsWith("hero init", StringComparison.Ordinal)) > game.Calls.IndexOf("hud True"));
        Assert.True(game.Calls.IndexOf("save indicator True") > game.Calls.FindIndex(c => c.StartsWith("hero init", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_map_load_while_one_runs_is_ignored_and_unloads_nothing()
    {
        using var game = new FlowGame(Files());
        Saved(game, "Map1", 0, null);
        game.Enter(0);
        game.Calls.Clear();

        game.Controller.LoadMap("Map0", 1);
        // One frame puts the first load under way. The log is cleared after it so that the warning
        // counted below can come only from the second request.
        game.World.Step();
        game.Log.Clear();
        game.Controller.LoadMap("Map5", 0);

        Assert.Equal(1, game.Log.Warnings.Count(w => w.Message.Contains("is ignored: \"Map0\" is still loading", StringComparison.Ordinal)));
        game.RunUntilLoaded();
        // Extra time in which a request for Map5 that had been queued instead of dropped would
        // show itself.
        game.World.RunFor(0.5f);
        Assert.Equal(["Map0"], game.LoadedMaps);
        // Together the two counts say that Map1 was unloaded once and that nothing else was, so
        // the ignored request had no side effect on the running load.
        Assert.Equal(1, game.Count("unload Map1"));
        Assert.Equal(1, game.Calls.Count(c => c.StartsWith("unload", StringComparison.Ordinal)));
        AssertNear(FlowGame.ArrivalOf(1), game.Hero.Transform.Position);
    }

    [Fact]
    public void Back_at_character_select_another_character_enters_without_an_unload_and_is_initialised_again()
    {
        using var game = new FlowGame(Files());
        game.Enter(0);
        Assert.Equal(1, game.Calls.Count(c => c.StartsWith("hero init", StringComparison.Ordinal)));

        // What the settings screen does to return to character select.
        game.Game.Data.ZhiJieSaveGame();
        // The steps go from save to flag to hero to scene: the character is written while its map
        // still exists. The step after XiaoHuiScene lets the unload finish before the state is
        // checked.
        game.Controller.gameIsStart = false;
        game.Hero.GameObject.SetActive(false);
        game.Loader.XiaoHuiScene();
        game.World.Step();
        Assert.Empty(game.LoadedMaps);
        Assert.Equal("", game.Loader.dangQianSceneName);
        // Cleared so that the unload just done and the first hero init do not count for the second
        // entry.
        game.Calls.Clear();

        game.Enter(1);

        Assert.Equal(["Map0"], game.LoadedMaps);
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("unload", StringComparison.Ordinal));
        // The hero object is reused between characters, so its Init has to run again to take on
        // the values of slot 1.
        Assert.Single(game.Calls, c => c.StartsWith("hero init", StringComparison.Ordinal));
        Assert.Equal("乙", game.Game.Hero.Name);
    }

    [Fact]
    public void A_maps_follow_factor_and_autosave_period_hold_while_it_is_loaded()
    {
        var files = Files();
        // Replaces the Map1 file with one that sets both properties: a follow factor of 0.25 and a
        // save period of 600 s, where the defaults are 0.1 and 3600.
        FlowGame.MapFile("Map1", 0).With(MapSettings.SmoothingProperty, "float", 0.25).With(MapSettings.SaveTimaMaxProperty, "float", 600).Files(files);
        using var game = new FlowGame(files);
        Saved(game, "Map1", 0, null);

        game.Enter(0);
        Assert.Equal((0.25f, 600f), (game.Parts.Camera.Smoothing, game.Controller.saveTimaMax));

        game.Controller.LoadMap("Map0", 0);
        game.RunUntilLoaded();
        // A map that sets neither gives back the rig's own factor (its scene's 0.1) and the hour.
        Assert.Equal((0.1f, 3600f), (game.Parts.Camera.Smoothing, game.Controller.saveTimaMax));
    }

    [Theory]
    [InlineData(DengLuLeiXing.TapTap, true)]
    [InlineData(DengLuLeiXing.ZhangHao, false)]   // the language screen runs the check in this mode
    public void The_first_frame_keeps_the_screen_awake_and_runs_the_version_check_for_external_accounts(DengLuLeiXing mode, bool checks)
    {
        // The login mode is passed to the constructor because the controller reads it in its first
        // frame; setting it after the step would be too late.
        using var game = new FlowGame(Files(), loginMode: mode);

        game.World.Step();

        Assert.True(game.World.App.KeepScreenAwake);
        Assert.Equal(checks ? 1 : 0, game.Count("version check"));
    }

    [Fact]
    public void After_the_story_a_device_without_the_accounts_record_is_offered_the_cloud_save()
    {
        using var game = new FlowGame(Files());
        var tips = (RecordingTips)game.Parts.Tips;
        // Looks texts up by key, so the expected dialog follows the language tables instead of
        // repeating their wording.
        string T(string key) => game.Game.Context.Language.GetLanguageText(key);

        game.Controller.DengLuChengGong("abc", "pw", "{\"PDID\":3}");   // abc has a record here
        game.Controller.JinRuJiaoSeUI();
        Assert.False(game.Controller.IsTiShiFuGai());
        Assert.Null(tips.Buttons);

        // The offer needs two things at once: no record of the account on this device and a cloud
        // save in the login answer. The first login lacks the former and this one the latter; the
        // third has both.
        game.Controller.DengLuChengGong("newcomer", "pw", "");            // no record here, no cloud save
        game.Controller.JinRuJiaoSeUI();
        Assert.Null(tips.Buttons);

        game.Controller.DengLuChengGong("newcomer", "pw", "{\"PDID\":3}");
        game.Controller.JinRuJiaoSeUI();
        Assert.True(game.Controller.IsTiShiFuGai());
        Assert.Contains($"dialog {T("Text_TiShi")} {T("TS_YouYunDate")} [{T("Text_BuXuYao")}] [{T("Text_XuYao")}]", game.Calls);

        game.Calls.Clear();
        // The recorded callbacks stay usable after the dialog is closed, so both choices can be
        // tried on one offer. The left one just closes it; the right one closes it and then starts
        // the download, which is why "dialog closed" is there twice.
        tips.Buttons!.Value.Left();
        Assert.Equal(["dialog closed"], game.Calls);
        tips.Buttons!.Value.Right();
        Assert.Equal(["dialog closed", "dialog closed", "cloud download"], game.Calls);
        Assert.Equal("newcomer", game.Game.Data.GetZhangHao());
    }

    [Fact]
    public void Every_camp_entry_sends_the_rotations_board_value_advances_it_and_uploads_quietly()
    {
        using var game = new FlowGame(Files());
        game.Enter(0);   // the camp Map0
        // With the entry above this makes ten camp entries: Map0, then Map5 and eight times Map0.
        // Going from Map0 to Map0 counts as a new entry; Map1 is a field and does not.
        foreach (string map in new[] { "Map1", "Map5", "Map0", "Map0", "Map0", "Map0", "Map0", "Map0", "Map0", "Map0" })
        {
            game.Controller.LoadMap(map, 0);
            game.RunUntilLoaded();
        }

        // Ten camp entries: steps 0 to 8, then 0 again; the field entry sends and uploads nothing.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 0], game.Calls.Where(c => c.StartsWith("board step", StringComparison.Ordinal)).Select(c => int.Parse(c[11..], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(10, game.Count("cloud upload False"));
        // The value points to the next step: the nine steps 0 to 8 have gone round, the tenth
        // entry sent 0 again, and 1 is due.
        Assert.Equal(1, game.Controller.ShangChuanID);
        // The recorded camp follows the last camp entered, so Map5 has been replaced.
        Assert.Equal("Map0", game.Game.Hero.GetYingDi());
    }

    [Fact]
    public void The_teleport_sound_plays_in_the_frame_the_map_is_asked_for()
    {
        using var game = new FlowGame(Files());

        game.Controller.LoadPlayerData(0);

        Assert.True(game.Loader.IsLoading);
        // No frame has run since the request, so these three calls were made inside LoadPlayerData
        // itself. The sound therefore does not wait for the load.
        Assert.Equal(["start screen False", "loading True", "sound ChuanSong"], game.Calls);
    }

    [Fact]
    public void After_a_map_change_no_pool_hands_out_an_object_of_the_old_map()
    {
        using var game = new FlowGame(Files());
        game.Enter(0);
        var pool = game.Game.Context.Pool;
        var template = game.World.Resources.RegisterTemplate("Test/Monster", _ => { });
        var monster = pool.Spawn("Monster", template);
        // Under the map's own parent the monster is destroyed along with the map, although the
        // pool still holds a reference to it.
        monster.Transform.SetParent(game.Map.GuaiFuJi);
        monster.SetActive(false);
        pool.AddPool("Monster", monster);

        game.Controller.LoadMap("Map5", 0);
        game.RunUntilLoaded();

        Assert.False(monster.IsAlive);
        // The pool has an entry for "Monster" whose object is dead; Spawn must pass over it and
        // make a new one from the template.
        var next = pool.Spawn("Monster", template);
        Assert.True(next.IsAlive);
        Assert.NotSame(monster, next);
    }

    [Fact]
    public void Entering_binds_the_quest_rules_and_the_companion_and_a_new_character_arrives_with_full_life()
    {
        using var game = new FlowGame(Files());
        var data = game.Game.Data;
        data.LoadPlayerDate(0);
        data.PlayerDate!.TB = new TongBanDate { ID = 1, ZYID = 1, LV = 3, Nam = "伙伴" };
        data.SavePlayerDate();
        // A placeholder that entering has to replace. Without it, the check below could not tell a
        // fresh binding from one made earlier.
        game.Game.Context.QuestRules.Hero = new NoQuestHero();

        game.Enter(0);

        var hero = game.Game.Hero;
        Assert.Same(hero, game.Game.Context.QuestRules.Hero);
        Assert.Equal(3, game.Game.TongBan.TongBanDate?.LV);
        // The companion model works on the save's own object, so changes to it reach the next save
        // without being copied back.
        Assert.Same(data.PlayerDate!.TB, game.Game.TongBan.TongBanDate);
        Assert.True(hero.HPMax > 0);
        // The recorder notes life at the moment Init runs, so equal numbers show that life was
        // filled before the hero was set up, not after.
        Assert.Equal($"hero init {hero.HPMax}/{hero.HPMax}", game.Calls.Single(c => c.StartsWith("hero init", StringComparison.Ordinal)));
        Assert.Equal(hero.HPMax, data.PlayerDate.PHP);

        // The other character has no companion: entering with it leaves the companion model unbound.
        game.Game.Data.ZhiJieSaveGame();
        game.Controller.gameIsStart = false;
        game.Loader.XiaoHuiScene();
        game.Enter(1);
        // The first character's level 3 companion was bound until now, so null shows that entry
        // clears the binding when the new save has none.
        Assert.Null(game.Game.TongBan.TongBanDate);
    }
}

/// <summary>
/// Takes the place of the loading screen and notes the progress values instead of drawing them, so
/// a test can see them in line with the other calls.
/// </summary>
internal sealed class RecordingLoading : LoadingUI, IRecording
{
    public List<string> Calls { get; set; } = [];

    /// <summary>
    /// The "R" format and the invariant culture let the text be parsed back to the same float
    /// whatever the machine's language; a rounded value could turn 0.9999 into 1 and break the
    /// check for values below one.
    /// </summary>
    public override void SetLoadingTiao(float progress) =>
        Calls.Add("bar " + progress.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
}
