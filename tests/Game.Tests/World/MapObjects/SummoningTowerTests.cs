using System.Text.Json;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.World.Flow;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>The summoning tower of the fixture camp and dungeon: the daily count, the cooldown and its advert, the dungeon's clear, the fight, and the boss's death with its board value.</summary>
public sealed class SummoningTowerTests : IDisposable
{
    private static readonly Lazy<TableRuntime> s_tables = new(() => FlowGame.Tables([.. FlowGame.MapRows, "Map7\t20\t1\t0\tnull,\t\t"]));

    private readonly MapObjectsScene _scene = new(MapObjectMaps.Files(MapObjectMaps.Camp(), MapObjectMaps.Rooms("Map2"), MapObjectMaps.Rooms("Map7")), s_tables.Value);

    public void Dispose() => _scene.Dispose();

    private string T(string key) => _scene.Context.Language.GetLanguageText(key);

    [Fact]
    public void With_no_server_time_the_tower_offers_the_advert_whose_success_stores_minus_one_and_starts_the_fight()
    {
        var tower = AtCampTower();

        tower.ZhaoHuan();

        string body = T("TS_ADSZHBoss") + "\n" + T("Text_ADShengYu") + " :120\n" + T("Text_ZHShengYu") + " :12";
        Assert.Equal($"dialog {T("Text_TiShi")} {body} [{T("Text_BuKan")}] [{T("Text_Kan")}]", _scene.Calls[^1]);
        Assert.True(tower.guangGaoOpen);
        _scene.Tips.Buttons!.Value.Right();
        _scene.World.Step();

        Assert.Equal(-1L, _scene.Store.Load<long>(ChangJingManager.ZhaoHuanTimeKey(501)));
        Assert.False(tower.guangGaoOpen);
        Assert.Contains("dialog closed", _scene.Calls);
        AssertFightStarted(tower);
    }

    [Fact]
    public void The_offers_other_button_and_a_failed_advert_close_it_without_a_fight()
    {
        var tower = AtCampTower();
        tower.ZhaoHuan();
        _scene.Tips.Buttons!.Value.Left();
        Assert.False(tower.guangGaoOpen);

        // No advert network takes part, so an advert never fails by itself; the offer's failure action is run as one would.
        tower.ZhaoHuan();
        _scene.Tips.Buttons!.Value.Right();
        _scene.Context.Registered<ADSManager>()!.FailureAction!();

        Assert.Equal("error " + T("Text_ADShiBai"), _scene.Calls[^1]);
        Assert.False(tower.guangGaoOpen);
    }

    [Fact]
    public void Walking_away_closes_the_advert_offer()
    {
        var tower = AtCampTower();
        tower.ZhaoHuan();

        _scene.WalkAway();

        Assert.False(tower.guangGaoOpen);
        Assert.Null(_scene.Hud.ZhaoHuanBossTa);
        Assert.Equal("dialog closed", _scene.Calls.Last(c => c.StartsWith("dialog", StringComparison.Ordinal)));
    }

    [Theory]
    // summons used today, then whether the tower summons (else it says "TS_ZHMax" on reach and on press)
    [InlineData(12, false)]
    [InlineData(13, false)]
    [InlineData(11, true)]
    public void The_daily_count_allows_twelve_summons(int used, bool summons)
    {
        _scene.SetClock(MapObjectsScene.Now);
        var tower = AtCampTower(used);

        Assert.Equal(summons ? T("Text_ZhaoHuan") + " " + T("GName_501") : T("TS_ZHMax"), tower.neiRong);
        tower.ZhaoHuan();
        _scene.World.Step();

        if (summons)
        {
            AssertFightStarted(tower);
        }
        else
        {
            Assert.Equal("error " + T("TS_ZHMax"), _scene.Calls[^1]);
            Assert.Empty(_scene.Map.Spawned);
            Assert.True(tower.GameObject.ActiveSelf);
        }
    }

    [Theory]
    // milliseconds since the boss's last summon, then whether it fights (else the advert is offered)
    [InlineData(599_999, false)]
    [InlineData(600_000, true)]
    [InlineData(900_000, true)]
    public void The_cooldown_of_a_boss_is_ten_minutes(long since, bool fights)
    {
        _scene.SetClock(MapObjectsScene.Now);
        var tower = AtCampTower();
        long now = _scene.Clock.Time;
        Assert.True(_scene.Store.Save(ChangJingManager.ZhaoHuanTimeKey(501), now - since));

        tower.ZhaoHuan();
        _scene.World.Step();

        if (fights)
        {
            AssertFightStarted(tower);
        }
        else
        {
            Assert.StartsWith("dialog ", _scene.Calls.Last(c => c.StartsWith("dialog", StringComparison.Ordinal)));
            Assert.Empty(_scene.Map.Spawned);
        }
    }

    [Fact]
    public void On_reach_a_boss_in_its_cooldown_shows_the_time_left()
    {
        _scene.SetClock(MapObjectsScene.Now);
        var tower = AtCampTower(walk: false);
        // A minute left (and half a second, for the step the hero takes).
        Assert.True(_scene.Store.Save(ChangJingManager.ZhaoHuanTimeKey(501), _scene.Clock.Time - 539_500));

        _scene.WalkTo(tower);

        Assert.Equal(T("Text_DengDaiTime") + " : " + _scene.Clock.JiSuanTime(60), tower.neiRong);
        Assert.Same(tower, _scene.Hud.ZhaoHuanBossTa);
    }

    [Fact]
    public void The_advert_offer_stays_open_when_no_advert_is_left_today()
    {
        _scene.SetClock(MapObjectsScene.Now);
        Assert.True(_scene.Store.Save(ADSManager.CountKey, 120));
        Assert.True(_scene.Store.Save(ADSManager.ResetKey, MapObjectsScene.Now + 86_400_000));
        var tower = AtCampTower();
        Assert.True(_scene.Store.Save(ChangJingManager.ZhaoHuanTimeKey(501), _scene.Clock.Time));

        tower.ZhaoHuan();
        _scene.Tips.Buttons!.Value.Right();

        Assert.Equal("error " + T("TS_ADMax"), _scene.Calls[^1]);
        Assert.True(tower.guangGaoOpen);
        Assert.True(tower.GameObject.ActiveSelf);
    }

    [Theory]
    // summons used today, clears of the dungeon (3 clear it), then whether the tower fights
    [InlineData(12, 2, true)]
    [InlineData(0, 3, false)]
    public void A_dungeon_tower_fights_until_the_dungeon_is_cleared_whatever_the_daily_count(int used, int clears, bool fights)
    {
        Assert.True(_scene.Store.Save("Map2" + ChangJingManager.MapDataKeySuffix, new MapDate { TongGuanCounst = clears }));
        _scene.Enter();
        _scene.Data.GameDate!.CS_BS = used;
        _scene.Load("Map2");
        var tower = _scene.Find<ZhaoHuanTa>("crypt tower");
        var door = _scene.Find<ZuDangMen>("fight door").menGO!;
        Assert.False(door.ActiveSelf);

        _scene.WalkTo(tower);
        tower.ZhaoHuan();
        _scene.World.Step();

        if (fights)
        {
            AssertFightStarted(tower);
            Assert.True(door.ActiveSelf);
        }
        else
        {
            Assert.Equal(T("TS_YiTongGuan"), tower.neiRong);
            Assert.Equal("error " + T("TS_YiTongGuan"), _scene.Calls[^1]);
            Assert.Empty(_scene.Map.Spawned);
        }
    }

    [Theory]
    // the hero's level on a map of level 20, then whether the fight's seconds go to the boss board
    [InlineData(32, true)]
    [InlineData(33, false)]
    public void A_boss_killed_within_twelve_levels_of_its_map_sends_its_fight_time(int level, bool sent)
    {
        _scene.Enter(level);
        _scene.Data.GetPlayerData()!.PXX = new XingXiangClass { STID = 2, TFID = 7 };
        _scene.Load("Map7");
        _scene.Hud.FightSeconds = 83.9f;
        var map = _scene.Map;
        _scene.Find<ZhaoHuanTa>("crypt tower").KaiShiZhaoHuan();
        Assert.True(_scene.Find<ZuDangMen>("fight door").menGO!.ActiveSelf);
        map.zhaoHuanTime = 123_456;

        map.SetBossDead(true, 501);

        Assert.True(map.BossIsDead);
        Assert.Equal(0.5f, map.ChangJingLight!.Intensity);
        Assert.Equal(123_456L, _scene.Store.Load<long>(ChangJingManager.ZhaoHuanTimeKey(501)));
        Assert.False(_scene.Find<ZuDangMen>("fight door").menGO!.ActiveSelf);
        Assert.Contains("tip " + T("TS_BossJiShaChengGong"), _scene.Calls);
        var boards = _scene.Calls.Where(c => c.StartsWith("board value", StringComparison.Ordinal)).ToList();
        if (!sent)
        {
            Assert.Empty(boards);
            return;
        }

        Assert.Equal(["board value JiShaBoss 0501 -1 83"], boards);
        string record = Assert.Single(_scene.Boards.Records);
        // The entry record's keys in their order, with the character's nickname, profession and level.
        using var json = JsonDocument.Parse(record);
        Assert.Equal(["XingXiang", "NiCheng", "ZhiYeID", "Level"], json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(_scene.Hero.Name, json.RootElement.GetProperty("NiCheng").GetString());
        Assert.Equal((int)_scene.Hero.ZhiYe, json.RootElement.GetProperty("ZhiYeID").GetInt32());
        Assert.Equal(level, json.RootElement.GetProperty("Level").GetInt32());
        Assert.Equal(7, json.RootElement.GetProperty("XingXiang").GetProperty("TFID").GetInt32());
    }

    [Fact]
    public void Every_map_entry_marks_the_boss_alive_and_closes_the_fight_timer()
    {
        _scene.Enter();
        _scene.Map.SetBossDead(true, 501);
        _scene.Load("Map2");

        Assert.False(_scene.Map.BossIsDead);
        Assert.Equal("fight timer closed", _scene.Calls.Last(c => c.StartsWith("fight timer", StringComparison.Ordinal)));
    }

    /// <summary>Enters the camp with this many of the day's summons used (the next reset a day away) and walks to its tower.</summary>
    private ZhaoHuanTa AtCampTower(int used = 0, bool walk = true)
    {
        _scene.Enter();
        var account = _scene.Data.GameDate!;
        account.CS_BS = used;
        account.RST = MapObjectsScene.Now + 86_400_000;
        var tower = _scene.Find<ZhaoHuanTa>("tower");
        if (walk)
        {
            _scene.WalkTo(tower);
            Assert.Same(tower, _scene.Hud.ZhaoHuanBossTa);
        }

        return tower;
    }

    /// <summary>The fight began: the tower hid and left the HUD, the boss tip and the timer came, and the tower's trigger spawned boss 501.</summary>
    private void AssertFightStarted(ZhaoHuanTa tower)
    {
        Assert.False(tower.GameObject.ActiveSelf);
        Assert.Null(_scene.Hud.ZhaoHuanBossTa);
        Assert.Contains("tip " + T("TS_BossChuXian"), _scene.Calls);
        Assert.Contains("fight timer start", _scene.Calls);
        var boss = Assert.Single(_scene.Map.Spawned);
        Assert.Equal((501, ShengWuXiYouDu.Boss, ShengWuZhenYing.An), (boss.MonsterId, boss.Rarity, boss.Faction));
    }
}
