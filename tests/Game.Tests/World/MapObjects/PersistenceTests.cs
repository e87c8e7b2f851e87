/*
 * Plays a map, leaves it and enters it again to check which object states survive in the save
 * store. The outcome depends on the kind of map and on the account's reset time: a dungeon
 * restores its state until a reset is due, a field map starts over. Tests therefore set the server
 * clock or the reset time RST before the entry they examine. The remaining tests pin the key
 * strings and count store writes, which matter to existing saves and to the cost of an entry.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>What a map keeps between entries (chests, spawn points, switches, keys), the storage keys it uses, and the one write of its restore.</summary>
public sealed class PersistenceTests : IDisposable
{
    private readonly MapObjectsScene _scene = new(MapObjectMaps.Files(MapObjectMaps.Camp(), MapObjectMaps.Rooms("Map1"), MapObjectMaps.Rooms("Map2")));

    public void Dispose() => _scene.Dispose();

    [Theory]
    // map, entered again after the daily reset, then what the second entry finds: chest open, spawn points done, switch on, silver keys
    [InlineData("Map2", false, true, true, true, 2)]
    [InlineData("Map2", true, false, false, false, 0)]
    [InlineData("Map1", false, false, false, false, 0)]
    [InlineData("Map1", true, false, false, false, 0)]
    public void A_dungeon_keeps_its_objects_until_the_daily_reset_and_a_field_map_starts_fresh(string map, bool afterReset, bool open, bool done, bool on, int keys)
    {
        // The clock must be known before the reset check, which derives the next reset time from
        // it.
        _scene.SetClock(MapObjectsScene.Now);
        _scene.Enter();
        _scene.Data.PanDuanChongZhiTime();
        Assert.Equal(MapObjectsScene.NextReset, _scene.Data.GameDate!.RST);
        _scene.Load(map);
        _scene.Find<BaoXiang>("chest 0").JiHuo(true);
        var hall = _scene.Find<MapTrigger_ShuaGuai>("hall");
        hall.JiHuo(true);
        // Just past the 0.5 s delay of "hall", so both its monsters are out.
        _scene.Run(0.6f);
        Assert.Equal(2, _scene.Map.Spawned.Count);
        // The deaths are what mark the spawn points done; spawning alone is not what the second
        // entry is tested for.
        _scene.Map.Spawned.ForEach(s => s.Die());
        _scene.Find<KaiGuan>("switch 0").JiHuo(true);
        Assert.True(_scene.Map.AddYaoShi(BaoXiangLeiXing.YinXiang, 2));
        _scene.Load("Map0");
        if (afterReset)
        {
            // Moves the clock on by 14 hours and 59 seconds, to exactly the reset time, which
            // already counts as reached.
            _scene.SetClock(MapObjectsScene.NextReset);
            _scene.Data.PanDuanChongZhiTime();
        }

        _scene.Load(map);
        var manager = _scene.Map;
        var lever = _scene.Find<KaiGuan>("switch 0");

        Assert.Equal(open, _scene.Find<BaoXiang>("chest 0").isOpen);
        Assert.All(_scene.Find<MapTrigger_ShuaGuai>("hall").shuGuaiDians, p => Assert.Equal(done, p.isOver));
        Assert.Equal(on, lever.isQiDong);
        // A switch that is on has its collider off and its gate open, so all three states must be
        // restored together.
        Assert.Equal(!on, lever.coll2D!.Enabled);
        Assert.Equal(!on, _scene.Find<ZuDangMen>("lever gate").menGO!.ActiveSelf);
        Assert.Equal(keys, manager.mapDate!.YaoShi_Y);
        Assert.Contains($"keys {keys} 0", _scene.Calls);

        // Firing the trigger again spawns again only where its points are not done.
        _scene.Find<MapTrigger_ShuaGuai>("hall").JiHuo(true);
        _scene.Run(0.6f);
        // The first entry spawned two monsters, so expecting 0 also relies on the list starting
        // empty on each entry.
        Assert.Equal(done ? 0 : 2, manager.Spawned.Count);
    }

    [Fact]
    public void A_fired_trigger_walked_into_again_in_a_dungeon_the_same_day_spawns_nothing()
    {
        _scene.SetClock(MapObjectsScene.Now);
        _scene.Enter();
        _scene.Load("Map2");
        // Walks in instead of calling JiHuo, so the contact itself has to fire the trigger.
        _scene.WalkTo(_scene.Find<MapTrigger_ShuaGuai>("hall"));
        _scene.Run(0.6f);
        Assert.Equal([101, 102], _scene.Map.Spawned.Select(s => s.MonsterId));
        // Rarity and extra drop come from the properties of point "hall 1", xiYouDu 2 and
        // diaoLuoItemID 200300.
        Assert.Equal(ShengWuXiYouDu.JingYing, _scene.Map.Spawned[1].Rarity);
        Assert.All(_scene.Map.Spawned, s => Assert.Equal(ShengWuZhenYing.An, s.Faction));
        Assert.Equal(200300, _scene.Map.Spawned[1].ExtraDropId);
        _scene.Map.Spawned.ForEach(s => s.Die());
        _scene.WalkAway();
        _scene.Load("Map0");
        _scene.Load("Map2");

        _scene.WalkTo(_scene.Find<MapTrigger_ShuaGuai>("hall"));
        _scene.Run(0.6f);

        Assert.Empty(_scene.Map.Spawned);
        // With both points done the trigger object itself is inactive after the second visit.
        Assert.False(_scene.Find<MapTrigger_ShuaGuai>("hall").GameObject.ActiveSelf);
    }

    [Fact]
    public void The_storage_keys_are_the_map_id_and_the_save_indices()
    {
        // Uses the shipped maps, because the keys are built from the save indices set in that
        // content.
        using var shipped = new MapObjectsScene(MapObjectMaps.Shipped("Map0", "Map2"));
        shipped.Enter();
        // A reset is due, so the dungeon's restore writes every state fresh.
        shipped.Data.GameDate!.RST = 1;
        shipped.Load("Map2");

        // The keys are spelled out on purpose: a changed format would no longer find the states in
        // existing saves.
        foreach (string key in new[] { "Map2BX_ItemKey_0", "Map2BX_OpenKey_0", "Map2_TG_1_D_2_TriggerKey", "Map2_KG_0_Key" })
        {
            Assert.True(shipped.Store.IsCunZai(key), key);
        }

        Assert.Equal("Map2BX_ItemKey_0", BaoXiang.ItemKey("Map2", 0));
        Assert.Equal("Map2BX_OpenKey_0", BaoXiang.OpenKey("Map2", 0));
        Assert.Equal("Map2_TG_1_D_2_TriggerKey", Dian_ShuaGuai.Key(MapTrigger_ShuaGuai.PointPrefix("Map2", 1), 2));
        Assert.Equal("Map2_KG_0_Key", KaiGuan.Key("Map2", 0));
    }

    [Fact]
    public void No_open_key_is_written_off_a_dungeon()
    {
        _scene.Enter();
        _scene.Load("Map1");
        _scene.Find<BaoXiang>("chest 0").JiHuo(true);
        _scene.Load("Map0");
        _scene.Load("Map1");

        // Contents are stored on a field map as well; only the open flag is left out.
        Assert.True(_scene.Store.IsCunZai(BaoXiang.ItemKey("Map1", 0)));
        // Indices 0 to 3 cover the four chests of the fixture room.
        Assert.Equal(0, Enumerable.Range(0, 4).Count(i => _scene.Store.IsCunZai(BaoXiang.OpenKey("Map1", i))));
    }

    [Fact]
    public void The_restore_of_one_entry_is_one_write_of_the_store()
    {
        _scene.Enter();
        _scene.Load("Map2");
        // One past the reset time held in the map's record makes a reset due, so the restore has
        // states to rewrite.
        _scene.Data.GameDate!.RST = _scene.Map.mapDate!.ChongZhiTime + 1;
        int writes = _scene.StoreWrites;

        // Called directly on the loaded map, which keeps the other writes of a map change out of
        // the count.
        _scene.Map.LoadMapDate();

        // Chests, points and switches are all reset, yet the file is written once, so the restore
        // has to group its saves.
        Assert.Equal(writes + 1, _scene.StoreWrites);
        Assert.False(_scene.Store.Load<bool>(Dian_ShuaGuai.Key(MapTrigger_ShuaGuai.PointPrefix("Map2", 1), 2)));
    }
}
