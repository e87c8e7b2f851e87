using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>
/// A play-through over the shipped camp "Map0" and dungeon "Map2", moved only by the hero's steps and the
/// HUD's buttons: the dungeon's chest, trigger and lever keep their states the same day and start fresh
/// after the daily reset, and a boss summoned at the camp's tower counts the day's summon, stores its
/// cooldown and sends its board value when it dies.
/// </summary>
public sealed class TwoMapPlayThroughTests : IDisposable
{
    private readonly MapObjectsScene _scene = new(MapObjectMaps.Shipped("Map0", "Map2"));

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_dungeon_keeps_its_chest_trigger_and_lever_the_same_day_and_starts_fresh_after_the_reset_and_a_camp_boss_counts()
    {
        _scene.SetClock(MapObjectsScene.Now);
        _scene.Enter(level: 5);
        Assert.Equal("Map0", _scene.Flow.Loader.dangQianSceneName);

        // Into the dungeon by its portal: the reset check sets the account's next reset.
        TakePortal("to the crypt", "Map2");
        Assert.Equal(MapObjectsScene.NextReset, _scene.Data.GameDate!.RST);
        var chest = _scene.Find<BaoXiang>("hall chest");
        _scene.WalkTo(chest);
        _scene.Hud.PressOpen();
        Assert.True(chest.isOpen);
        _scene.Run(0.2f);
        Assert.NotEmpty(_scene.Map.Dropped);

        _scene.WalkTo(_scene.Find<MapTrigger_ShuaGuai>("hall"));
        _scene.Run(1f);
        Assert.Equal([101, 102, 103, 104], _scene.Map.Spawned.Select(s => s.MonsterId));
        _scene.Map.Spawned.ForEach(s => s.Die());
        Assert.Equal(1, _scene.Map.mapDate!.TongGuanCounst);

        var lever = _scene.Find<KaiGuan>("crypt lever");
        _scene.WalkTo(lever);
        _scene.Hud.PressOpen();
        Assert.True(lever.isQiDong);
        Assert.False(_scene.Find<ZuDangMen>("throne gate").menGO!.ActiveSelf);
        _scene.Run(1f);

        // Out and in again the same day: everything as it was left.
        TakePortal("back to camp", "Map0");
        TakePortal("to the crypt", "Map2");
        AssertDungeon(open: true, done: true, on: true, clears: 1);
        _scene.WalkTo(_scene.Find<MapTrigger_ShuaGuai>("hall"));
        _scene.Run(1f);
        Assert.Empty(_scene.Map.Spawned);

        // Past the daily reset, entered by its portal: fresh.
        TakePortal("back to camp", "Map0");
        _scene.SetClock(MapObjectsScene.NextReset + 1000);
        TakePortal("to the crypt", "Map2");
        Assert.True(_scene.Data.GameDate.RST > MapObjectsScene.NextReset);
        AssertDungeon(open: false, done: false, on: false, clears: 0);

        // A boss at the camp's tower.
        TakePortal("back to camp", "Map0");
        var tower = _scene.Find<ZhaoHuanTa>("summoning tower");
        _scene.WalkTo(tower);
        Assert.Same(tower, _scene.Hud.ZhaoHuanBossTa);
        long summoned = _scene.Clock.Time;
        _scene.Hud.ZhaoHuanBossTa!.ZhaoHuan();
        _scene.World.Step();
        var boss = Assert.Single(_scene.Map.Spawned);
        Assert.Equal((501, ShengWuXiYouDu.Boss), (boss.MonsterId, boss.Rarity));
        _scene.Hud.FightSeconds = 42.5f;
        boss.Die();
        _scene.Map.SetBossDead(true, boss.MonsterId);

        Assert.Equal(1, _scene.Data.GameDate.CS_BS);
        Assert.Equal(summoned, _scene.Store.Load<long>(ChangJingManager.ZhaoHuanTimeKey(501)));
        Assert.Contains("board value JiShaBoss 0501 -1 42", _scene.Calls);

        // Back at the tower after another entry, it counts down from the summon.
        _scene.Load("Map0");
        _scene.WalkTo(_scene.Find<ZhaoHuanTa>("summoning tower"));
        Assert.StartsWith(_scene.Context.Language.GetLanguageText("Text_DengDaiTime") + " : ", _scene.Find<ZhaoHuanTa>("summoning tower").neiRong);
    }

    /// <summary>The hero walks onto the portal, presses the HUD's enter button and waits for the map.</summary>
    private void TakePortal(string portal, string map)
    {
        _scene.WalkTo(_scene.Find<ChuanSongDian>(portal));
        var inReach = _scene.Hud.ChuanSongMen;
        Assert.NotNull(inReach);
        Assert.Equal(portal, inReach.Name);
        inReach.ChuanSong();
        _scene.Flow.RunUntilLoaded();
        Assert.Equal(map, _scene.Flow.Loader.dangQianSceneName);
        _scene.Map.Spawned.Clear();
        _scene.Map.Dropped.Clear();
    }

    private void AssertDungeon(bool open, bool done, bool on, int clears)
    {
        Assert.Equal(open, _scene.Find<BaoXiang>("hall chest").isOpen);
        Assert.All(_scene.Find<MapTrigger_ShuaGuai>("hall").shuGuaiDians, p => Assert.Equal(done, p.isOver));
        Assert.Equal(on, _scene.Find<KaiGuan>("crypt lever").isQiDong);
        Assert.Equal(!on, _scene.Find<ZuDangMen>("throne gate").menGO!.ActiveSelf);
        Assert.Equal(clears, _scene.Map.mapDate!.TongGuanCounst);
    }
}
