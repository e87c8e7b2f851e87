/*
 * Drives portals in a recorded scene: the hero enters the camp, a test finds a portal by name and
 * calls ChuanSong on it, then reads the recorded calls, the loader and the saved data. A refusal
 * or an empty target leaves the loader idle, while an accepted trip needs RunUntilLoaded before
 * its results can be checked. Tests that depend on stored map data save it before the map loads,
 * because a map restores itself from the store on loading. Two tests build a scene of their own,
 * one for an extra portal and one for the shipped maps.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>Portals of the fixture camp: the refusal tip, a portal without a target, the dungeon portal's daily reset check, the camp target and the enter button.</summary>
public sealed class PortalTests : IDisposable
{
    private readonly MapObjectsScene _scene = new(MapObjectMaps.Files(MapObjectMaps.Camp(), MapObjectMaps.Rooms("Map1"), MapObjectMaps.Rooms("Map2")));

    public void Dispose() => _scene.Dispose();

    [Theory]
    // the portal, whether the level part and the quest part show
    [InlineData("to the dungeon", true, true)]
    [InlineData("level portal", true, false)]
    [InlineData("quest portal", false, true)]
    public void A_portal_refused_names_the_level_then_a_blank_then_the_quest(string name, bool level, bool quest)
    {
        // Level 1 with no quest named as completed fails both kinds of requirement.
        _scene.Enter(level: 1);
        var texts = _scene.Context.Language;
        string levelPart = level ? texts.GetLanguageText("TS_NeedLevel") + ": 5" : "";
        string questPart = quest ? texts.GetLanguageText("TS_NeedRenWu") + ": " + texts.GetQuestLanguageText("Quest_Name_1") : "";
        _scene.Calls.Clear();

        _scene.Find<ChuanSongDian>(name).ChuanSong();

        // The blank is there even when one part is missing: a level-only refusal ends in a blank,
        // and a quest-only one has two blanks after "error". Comparing the whole list also proves
        // that no travel sound was played.
        Assert.Equal(["error " + levelPart + " " + questPart], _scene.Calls);
        Assert.False(_scene.Flow.Loader.IsLoading);
        // Guards the comparison above, which would also pass if both sides were built from empty
        // texts.
        Assert.NotEmpty(texts.GetLanguageText("TS_NeedLevel"));
        Assert.NotEmpty(texts.GetQuestLanguageText("Quest_Name_1"));
    }

    [Fact]
    public void A_portal_without_a_target_does_nothing()
    {
        _scene.Enter();
        _scene.Calls.Clear();

        _scene.Find<ChuanSongDian>("empty portal").ChuanSong();
        // One step gives deferred work a chance to show up before the calls are checked.
        _scene.World.Step();

        Assert.Empty(_scene.Calls);
        Assert.False(_scene.Flow.Loader.IsLoading);
    }

    [Theory]
    [InlineData("to the dungeon", "Map2", true)]
    [InlineData("to the field", "Map1", false)]
    public void A_dungeon_portal_runs_the_daily_reset_before_its_map_loads(string portal, string target, bool dungeon)
    {
        _scene.SetClock(MapObjectsScene.Now);
        // Level 5 and one completed quest meet the dungeon portal's requirements, so the trip is
        // not refused.
        _scene.Enter(level: 5, completedQuests: 1);
        var account = _scene.Data.GameDate!;
        // A reset time one second in the past makes the daily reset due, and the 7 used summons
        // make its effect visible.
        account.RST = MapObjectsScene.Now - 1000;
        account.CS_BS = 7;
        Assert.True(_scene.Store.Save(target + ChangJingManager.MapDataKeySuffix, new MapDate { ChongZhiTime = MapObjectsScene.Now - 1000, TongGuanCounst = 2 }));
        _scene.Calls.Clear();

        _scene.Find<ChuanSongDian>(portal).ChuanSong();
        Assert.Equal("sound ChuanSong", _scene.Calls[0]);
        _scene.Flow.RunUntilLoaded();

        Assert.Equal(target, _scene.Flow.Loader.dangQianSceneName);
        // The field portal leaves the overdue reset time and the count of 7 alone, so it is the
        // dungeon target that triggers the reset, not the passing of time.
        Assert.Equal(dungeon ? MapObjectsScene.NextReset : MapObjectsScene.Now - 1000, account.RST);
        Assert.Equal(dungeon ? 0 : 7, account.CS_BS);
        if (dungeon)
        {
            // The dungeon saw the new reset time when it restored itself: it reset on this entry.
            Assert.Equal(MapObjectsScene.NextReset, _scene.Map.mapDate!.ChongZhiTime);
            Assert.Equal(0, _scene.Map.mapDate.TongGuanCounst);
        }
    }

    [Fact]
    public void A_portal_to_a_missing_map_takes_the_camp_instead()
    {
        var camp = MapObjectMaps.Camp();
        // Has to be added before Files turns the camp into map files. "Map9" is deliberately a map
        // without a row.
        camp.Objects(MapFamilies.Objects).Add(190, nameof(ChuanSongDian), 700, 40, 32, 32, "to nowhere").Int("myID", 19).Prop("jinRuMapName", "string", "Map9");
        using var scene = new MapObjectsScene(MapObjectMaps.Files(camp));
        scene.Enter();
        scene.Load("Map0");

        scene.Find<ChuanSongDian>("to nowhere").ChuanSong();
        scene.Flow.RunUntilLoaded();

        Assert.Equal("Map0", scene.Flow.Loader.dangQianSceneName);
        // The hero already stands on Map0, so the scene name alone would not prove the fallback.
        // The warning does.
        Assert.Contains(scene.Flow.Log.Warnings, w => w.Message.Contains("\"Map9\" has no row", StringComparison.Ordinal));
    }

    [Theory]
    // the dungeon's clears (3 clear it), then whether its exit (a portal placed hidden, without a gate object) shows
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_dungeons_exit_portal_shows_itself_once_the_dungeon_is_cleared(int clears, bool shown)
    {
        using var scene = new MapObjectsScene(MapObjectMaps.Shipped("Map0", "Map2"));
        // Stored before Load, since the dungeon reads its clears while loading and the exit
        // decides from them whether to show.
        Assert.True(scene.Store.Save("Map2" + ChangJingManager.MapDataKeySuffix, new MapDate { TongGuanCounst = clears }));
        scene.Enter();
        scene.Load("Map2");

        var exit = scene.Find<ChuanSongDian>("exit");
        Assert.Equal(shown, exit.GameObject.ActiveSelf);
        Assert.Equal(shown, exit.chuFaQi!.Enabled);
    }

    [Fact]
    public void The_camp_target_becomes_the_heros_camp_and_each_portal_is_an_arrival_point()
    {
        _scene.Enter();
        var portal = _scene.Find<ChuanSongDian>("to the camp");

        Assert.Equal("Map0", portal.jinRuMapName);
        // The dictionary holds the portal's own Transform, not a copy of its position.
        Assert.Same(portal.Transform, _scene.Map.PlayerDianDic[16]);
        Assert.Same(_scene.Find<ChuanSongDian>("to the dungeon").Transform, _scene.Map.PlayerDianDic[11]);
    }

    [Fact]
    public void The_hero_in_reach_gets_the_enter_button_until_it_walks_away()
    {
        _scene.Enter();
        var portal = _scene.Find<ChuanSongDian>("to the field");

        _scene.WalkTo(portal);
        Assert.Same(portal, _scene.Hud.ChuanSongMen);
        _scene.WalkAway();

        Assert.Null(_scene.Hud.ChuanSongMen);
        // Exactly one show and one hide are expected, so the button must not be announced again
        // while the hero stays in reach.
        Assert.Equal(["enter button True to the field", "enter button False to the field"], _scene.Calls.Where(c => c.StartsWith("enter button", StringComparison.Ordinal)));
    }
}
