/*
 * Opens chests in a scripted scene and checks what they drop, which keys they take and what
 * reaches the store. A test seeds stored contents first, enters through the camp, loads a room
 * map, then activates a chest with JiHuo. Activation only starts a drop: items come out while Run
 * steps the world, so drop times are in fixed steps. Results are read back from the map manager,
 * the HUD and tip lines in Calls, and the save store.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>Chests on the fixture rooms: keys, the event chance, dropping one item every 0.5 s, and what stays stored.</summary>
public sealed class ChestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the store, call log and hero are not
    /// shared between cases. The camp is needed although no chest stands there: a new character
    /// enters the game at "Map0".
    /// </summary>
    private readonly MapObjectsScene _scene = new(MapObjectMaps.Files(MapObjectMaps.Camp(), MapObjectMaps.Rooms("Map1"), MapObjectMaps.Rooms("Map2")));

    public void Dispose() => _scene.Dispose();

    [Theory]
    // kind of chest (by its index), keys held, then: the error tip's key (none: it opens), keys left, the counter counted
    [InlineData(1, 1, "TS_YinYaoShiBuZu", 1, null)]
    [InlineData(1, 2, null, 0, PlayerTongJiLeiXing.OpBX_Y)]
    [InlineData(2, 0, "TS_JinYaoShiBuZu", 0, null)]
    [InlineData(2, 1, null, 0, PlayerTongJiLeiXing.OpBX_J)]
    [InlineData(0, 0, null, 0, PlayerTongJiLeiXing.OpBX_M)]
    public void A_chest_takes_the_keys_of_its_kind_or_refuses_and_keeps_them(int index, int keys, string? refusal, int keysLeft, PlayerTongJiLeiXing? counter)
    {
        // The dungeon is used because the open flag checked below is not stored for a field map.
        EnterDungeon();
        var chest = _scene.Find<BaoXiang>("chest " + index);
        var kind = chest.leiXing;
        if (keys > 0)
        {
            Assert.True(_scene.Map.AddYaoShi(kind, keys));
        }

        // Counted after the keys are handed out, so a write made by AddYaoShi cannot pass for one
        // made by the chest.
        int writes = _scene.StoreWrites;
        long opened = counter is { } c ? _scene.Hero.GetTongJi_P(c) : 0;

        chest.JiHuo(true);

        Assert.Equal(refusal is null, chest.isOpen);
        // A wooden chest falls to the silver count too; its row holds no keys and expects 0, so
        // the comparison still works.
        int held = kind == BaoXiangLeiXing.JinXiang ? _scene.Map.mapDate!.YaoShi_J : _scene.Map.mapDate!.YaoShi_Y;
        Assert.Equal(keysLeft, held);
        // The record is stored whether the keys sufficed or not, and the HUD shows what is left.
        var stored = _scene.Store.Load<MapDate>("Map2" + ChangJingManager.MapDataKeySuffix)!;
        Assert.Equal(keysLeft, kind == BaoXiangLeiXing.JinXiang ? stored.YaoShi_J : stored.YaoShi_Y);
        Assert.True(_scene.StoreWrites > writes);
        if (kind != BaoXiangLeiXing.MuXiang)
        {
            // Silver comes first, then gold: chest 1 refused with one key gives "keys 1 0".
            Assert.Contains($"keys {_scene.Map.mapDate.YaoShi_Y} {_scene.Map.mapDate.YaoShi_J}", _scene.Calls);
        }

        if (refusal is not null)
        {
            // The tip has to be the last call, so the key count reaches the HUD before the refusal
            // does.
            Assert.Equal("error " + _scene.Context.Language.GetLanguageText(refusal), _scene.Calls[^1]);
            Assert.False(_scene.Store.Load<bool>(BaoXiang.OpenKey("Map2", index)));
        }
        else
        {
            Assert.Equal(opened + 1, _scene.Hero.GetTongJi_P(counter!.Value));
            Assert.True(_scene.Store.Load<bool>(BaoXiang.OpenKey("Map2", index)));
        }
    }

    /// <summary>
    /// Chest 3 is wired to the gate with chance 1, so the event is certain and no random roll can
    /// change the result.
    /// </summary>
    [Fact]
    public void A_chest_whose_event_fires_drops_nothing_and_keeps_its_contents_stored()
    {
        StoreContents("Map2", 3, 1, 2, 999);
        EnterDungeon();
        var chest = _scene.Find<BaoXiang>("chest 3");
        var gate = _scene.Find<ZuDangMen>("event gate");
        Assert.True(gate.menGO!.ActiveSelf);

        chest.JiHuo(true);
        // A full drop of three items ends about 1 s after opening, so after 2 s an empty list
        // means none will come.
        _scene.Run(2f);

        Assert.True(chest.isOpen);
        Assert.False(gate.menGO.ActiveSelf);
        Assert.Empty(_scene.Map.Dropped);
        Assert.Equal([1, 2, 999], _scene.StoredItems(BaoXiang.ItemKey("Map2", 3)));
    }

    [Fact]
    public void Three_items_drop_on_the_first_step_then_every_half_second_and_fresh_contents_are_stored_after_the_last()
    {
        StoreContents("Map1", 0, 1, 2, 999);
        EnterField();
        var chest = _scene.Find<BaoXiang>("chest 0");
        // Read before activation, as the expected drop times count from the moment of opening.
        double opened = _scene.World.Time.FixedTimeAsDouble;
        double step = _scene.World.Time.FixedDeltaTime;

        chest.JiHuo(true);
        _scene.Run(1.5f);

        Assert.Equal([1, 2, 999], _scene.Map.Dropped.Select(d => d.Item.ItemID));
        // With a step of 0.02 s, for example, the items fall 0.02, 0.52 and 1.02 s after opening.
        Assert.Equal([opened + step, opened + step + 0.5, opened + step + 1.0], _scene.Map.Dropped.Select(d => d.Time));
        Assert.All(_scene.Map.Dropped, d => Assert.False(d.ByPlayer));
        Assert.All(_scene.Map.Dropped, d => Assert.Equal(chest.Transform.Position, d.Position));
        Assert.False(chest.isStart);
        // After the last item the chest holds fresh contents, and they are what is stored.
        Assert.NotEmpty(chest.baoXiangItems);
        Assert.Equal(chest.baoXiangItems.Select(i => i.ItemID), _scene.StoredItems(BaoXiang.ItemKey("Map1", 0)));
        // The refill must be a new item object, not the dropped one put back.
        Assert.NotSame(_scene.Map.Dropped[0].Item, chest.baoXiangItems[0]);
    }

    [Fact]
    public void Leaving_mid_drop_keeps_exactly_the_items_not_yet_dropped_and_the_next_entry_offers_them()
    {
        StoreContents("Map1", 0, 1, 2, 999);
        EnterField();
        var chest = _scene.Find<BaoXiang>("chest 0");

        chest.JiHuo(true);
        // A quarter second lies between the first drop, one step in, and the second, half a second
        // later.
        _scene.Run(0.25f);
        Assert.Single(_scene.Map.Dropped);
        Assert.Equal([2, 999], _scene.StoredItems(BaoXiang.ItemKey("Map1", 0)));

        _scene.Load("Map0");
        Assert.Equal([2, 999], _scene.StoredItems(BaoXiang.ItemKey("Map1", 0)));
        _scene.Load("Map1");
        var again = _scene.Find<BaoXiang>("chest 0");
        // The field map does not keep the open state, so the chest can be opened again for the
        // remaining items.
        Assert.False(again.isOpen);
        Assert.Equal([2, 999], again.baoXiangItems.Select(i => i.ItemID));
    }

    [Fact]
    public void An_open_chest_and_an_empty_chest_only_say_so_and_mention_a_living_boss()
    {
        StoreContents("Map2", 0, 999);
        // No ids stores an empty array, which the chest has to take as empty instead of filling
        // itself.
        StoreContents("Map2", 3);
        EnterDungeon();
        var chest = _scene.Find<BaoXiang>("chest 0");
        chest.JiHuo(true);
        // Drops the lines of the first opening, leaving only the tips of the two activations
        // below.
        _scene.Calls.Clear();

        chest.JiHuo(true);
        _scene.Find<BaoXiang>("chest 3").JiHuo(true);

        // Each activation gives its own tip and then the boss tip, since nothing here has killed
        // the boss.
        Assert.Equal(["tip " + BaoXiang.YiDaKaiTip, "tip " + BaoXiang.BossWeiSiWangTip, "tip " + BaoXiang.KongTip, "tip " + BaoXiang.BossWeiSiWangTip],
            _scene.Calls.Where(c => c.StartsWith("tip ", StringComparison.Ordinal)));
        Assert.False(_scene.Find<BaoXiang>("chest 3").isOpen);
    }

    [Fact]
    public void The_hero_in_reach_of_a_closed_chest_gets_the_open_button_which_opens_it()
    {
        StoreContents("Map2", 0, 999);
        EnterDungeon();
        var chest = _scene.Find<BaoXiang>("chest 0");

        _scene.WalkTo(chest);
        Assert.Same(chest, _scene.Hud.JiHuoQi);
        _scene.Hud.PressOpen();
        Assert.True(chest.isOpen);
        // The hero has to leave first, so that the second walk makes a new contact.
        _scene.WalkAway();
        _scene.WalkTo(chest);

        Assert.Null(_scene.Hud.JiHuoQi);
        // The single line comes from the first visit; the open chest adds none.
        Assert.Equal(1, _scene.Count("open button True chest 0"));
    }

    /// <summary>
    /// The game must be entered before a map can be loaded, so both helpers pass through the camp.
    /// </summary>
    private void EnterDungeon()
    {
        _scene.Enter();
        _scene.Load("Map2");
    }

    private void EnterField()
    {
        _scene.Enter();
        _scene.Load("Map1");
    }

    /// <summary>Stores a chest's contents (item ids, one each) before its map is entered.</summary>
    private void StoreContents(string map, int index, params int[] ids) =>
        Assert.True(_scene.Store.Save(BaoXiang.ItemKey(map, index), ids.Select(id => new ItemsData { ID = id, SL = 1 }).ToArray()));
}
