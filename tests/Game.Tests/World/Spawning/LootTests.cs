/*
 * Checks ground loot by dropping items through a real map manager in a headless world and reading
 * what then lies under its loot parent. The constructor builds and enters a scene for each test,
 * so the player's filter, counters and bag start fresh. Tests that need a known jump or chance
 * install their random stream before the drop, because the draws are taken during the drop call
 * itself. Stepping the world afterwards carries an item through flight, landing, pick-up or
 * expiry.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.World.Spawning;

/// <summary>
/// Ground loot: the loot filter and the drop statistics, the free directions of the jump against walls, the
/// landing and expiry, the pick-up by the hero and the pet, a dying monster's extra drops, fishing loot and
/// corpses. The hero stands far from where things fall unless a test brings it.
/// </summary>
public sealed class LootTests : WorldLogTest
{
    private static readonly Vector2 Far = new(5000f, 5000f);
    private readonly SpawnScene _scene;

    public LootTests()
    {
        // The scene has to be entered before a test runs: the filter, the counters and the bag all
        // belong to the character logged in there.
        _scene = new SpawnScene(World, SpawnScene.Sheets().Build()).Enter();
        _scene.HeroAt(Far);
    }

    /// <summary>
    /// R_K is worked out in whole numbers against the sword row's KongMax of 3: 3 sockets give 100
    /// * 3 / 3 = 100, and 0 leaves it at 0.
    /// </summary>
    private ItemClass Item(int id, ItemQuality quality, int count = 1, int sockets = 0) => new(_scene.Context.ItemRules, new ItemsData
    {
        ID = id, ZDNam = "", GSID = (int)ItemGuiShu.World, XYD = (int)quality, SL = count, R_K = sockets > 0 ? 100 * sockets / 3 : 0,
    });

    private PlayerSheZhi Filter => _scene.Context.Player.SheZhi;

    private long Count(PlayerTongJiLeiXing kind) => _scene.Context.Player.GetTongJi_P(kind);

    /// <summary>
    /// Stacks raise their counter by the item count, so 3 gems expect 3, not 1. A filtered item is
    /// still counted: the first row expects a rise of 1 with nothing on the ground. The same sword
    /// dropped by the player is neither filtered nor counted.
    /// </summary>
    public static TheoryData<string, int, ItemQuality, int, bool, string, bool> Filters => new()
    {
        // filtered categories, item, quality, count, by the player, (a counter and its rise), lies on the ground
        { "3", SpawnScene.Sword, ItemQuality.Magic, 1, false, "DiaoLuo_Lan 1", false },
        { "3", SpawnScene.Sword, ItemQuality.Magic, 1, true, "DiaoLuo_Lan 0", true },
        { "", SpawnScene.Gem, ItemQuality.Noraml, 3, false, "DiaoLuo_BaoShi 3", true },
        { "0 1 2 3 4 5 6", SpawnScene.Gem, ItemQuality.Noraml, 2, false, "DiaoLuo_BaoShi 2", true }, // kinds above 112 always pass
        { "", SpawnScene.Rune, ItemQuality.Noraml, 4, false, "DiaoLuo_FuWen 4", true },
        { "0 1 2 3 4 5 6", SpawnScene.Sword, ItemQuality.Crafted, 1, false, "DiaoLuo_Lan 0", true },
        { "4", SpawnScene.Sword, ItemQuality.Rare, 1, false, "DiaoLuo_Huang 1", false },
        { "", SpawnScene.Sword, ItemQuality.Unique, 1, false, "DiaoLuo_AnJin 1", true },
        { "", SpawnScene.Sword, ItemQuality.Kong, 1, false, "DiaoLuo_Kong 1", true },
        { "2", SpawnScene.Sword, ItemQuality.Kong, 1, false, "DiaoLuo_Kong 1", false },
        { "k3", SpawnScene.Sword, ItemQuality.Kong, 1, false, "DiaoLuo_Kong 1", false }, // three sockets filtered by count
        { "k2", SpawnScene.Sword, ItemQuality.Kong, 1, false, "DiaoLuo_Kong 1", true },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_loot_filter_decides_what_lies_down_and_every_drop_not_the_players_counts(string filtered, int id, ItemQuality quality,
        int count, bool byPlayer, string counter, bool lies)
    {
        // An empty filter text must yield no entries at all; without RemoveEmptyEntries it would
        // yield one empty entry, and int.Parse would throw on it.
        foreach (string entry in filtered.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A "k" entry filters by socket count, so "k3" puts 3 into kongGuoLvList, while a bare
            // number goes into diaoLuoGuoLvList.
            if (entry.StartsWith('k'))
            {
                Filter.kongGuoLvList.Add(int.Parse(entry[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                Filter.diaoLuoGuoLvList.Add(int.Parse(entry, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        var item = Item(id, quality, count, sockets: quality == ItemQuality.Kong ? 3 : 0);
        // Guards the "k3" and "k2" rows: they tell something about the filter only if the item
        // really came out with three sockets.
        Assert.Equal(quality == ItemQuality.Kong ? 3 : 0, item.KongConst);
        string[] expected = counter.Split(' ');

        _scene.Map.DiuQiItem(item, Vector3.zero, byPlayer);

        // No step is run first, since a drop that passes the filter is under the loot parent as
        // soon as the call returns.
        Assert.Equal(lies ? 1 : 0, _scene.Loot().Count);
        Assert.Equal(long.Parse(expected[1], System.Globalization.CultureInfo.InvariantCulture), Count(Enum.Parse<PlayerTongJiLeiXing>(expected[0])));
        if (lies)
        {
            Assert.Same(item, _scene.Loot()[0].item);
            Assert.Equal((ItemGuiShu.World, byPlayer), (item.GuiShu, _scene.Loot()[0].IsDiuDiao));
        }
    }

    /// <summary>
    /// With every way blocked, the two draws choose the signs of x and y, 0 for minus and 1 for
    /// plus: [0, 1] lands at (-30, 30). With a way open, one draw indexes the free directions
    /// alone. To the right is index 0 when it is the sole free one, but index 3 on the open ground
    /// of the pet test.
    /// </summary>
    public static TheoryData<string, bool, int[], Vector2> Jumps => new()
    {
        // the free directions of the cell 'o', by the player, the direction index drawn (and the signs), the landing offset
        { "all blocked", true, [0, 1], new Vector2(-30f, 30f) },
        { "all blocked", true, [1, 0], new Vector2(30f, -30f) },
        { "all blocked", true, [1, 1], new Vector2(30f, 30f) },
        { "right only", true, [0], new Vector2(30f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void Loot_jumps_into_a_free_direction_or_a_fixed_corner_when_walls_block_every_way(string walls, bool byPlayer, int[] draws, Vector2 offset)
    {
        // Cells are 10 wide. The second map leaves four open cells to the right of 'o', 40 in all,
        // which is room for the jump of 30, while the rows above and below close the other
        // directions.
        var map = walls == "all blocked"
            ? _scene.Walls("#####", "#####", "##o##", "#####", "#####")
            : _scene.Walls("#######", "#######", "##o....", "#######", "#######");
        Vector2 at = map.Marker('o');
        World.GameplayRandom = new ScriptedRandom().Ints(draws);

        _scene.Map.DiuQiItem(Item(SpawnScene.Gem, ItemQuality.Noraml), at, byPlayer);
        // 40 steps at 1/64 s are 0.625 s, enough for the flight to end; the isLuoDi check below
        // confirms the landing before the position is compared.
        _scene.Steps(40);

        var loot = Assert.Single(_scene.Loot());
        Assert.True(loot.isLuoDi);
        Assert.Equal(at + offset, (Vector2)loot.Transform.Position);
    }

    /// <summary>
    /// Drops that are not the player's don't use the fixed corners of 30 when walled in; they
    /// scatter inside a square of 20 to each side. The seed keeps the 40 drops the same on each
    /// run.
    /// </summary>
    [Fact]
    public void Loot_not_the_players_against_walls_everywhere_lands_within_20_on_each_axis()
    {
        var map = _scene.Walls("#####", "#####", "##o##", "#####", "#####");
        Vector2 at = map.Marker('o');
        World.GameplayRandom = new SeededRandom(9);
        for (int i = 0; i < 40; i++)
        {
            _scene.Map.DiuQiItem(Item(SpawnScene.Gem, ItemQuality.Noraml), at, false);
        }

        _scene.Steps(40);

        var offsets = _scene.Loot().Select(l => (Vector2)l.Transform.Position - at).ToList();
        Assert.Equal(40, offsets.Count);
        Assert.All(offsets, o => Assert.True(Math.Abs(o.x) <= 20f && Math.Abs(o.y) <= 20f, $"{o}"));
        // A choice among fixed corners would give just two different x values, so more than 30
        // among 40 drops shows a continuous spread.
        Assert.True(offsets.Select(o => o.x).Distinct().Count() > 30, "the offsets are random");
    }

    [Fact]
    public void Loot_expires_sixty_seconds_after_landing_not_after_the_drop()
    {
        _scene.Map.DiuQiItem(Item(SpawnScene.Gem, ItemQuality.Noraml), Vector3.zero, false);
        var loot = Assert.Single(_scene.Loot());
        Assert.False(loot.isLuoDi);

        // A timer started at the drop would have run out at 60 s. The loot is still there at 60.5
        // s and gone at 60.7 s, because the time of the flight comes on top.
        World.RunFor(60.5f);
        Assert.True(loot.GameObject.ActiveSelf);
        World.RunFor(0.2f);

        Assert.False(loot.GameObject.ActiveSelf);
        // Expired loot goes back to the pool for reuse, so its landed flag and timer must be
        // cleared, or the next drop would start out as already landed.
        Assert.True(_scene.Context.Pool.poolDic[DiaoLuoItem.PoolKey].Contains(loot.GameObject));
        Assert.Equal((false, 0f), (loot.isLuoDi, loot.xiaoShiTime));
    }

    // The pet template's body is a trigger (the pet walks through what it passes); a solid one picks up alike.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pet_leaves_what_the_player_dropped_the_hero_picks_it_up_once(bool triggerBody)
    {
        var pet = World.CreateGameObject("Pet");
        pet.Tag = DiaoLuoItem.ChongWuTag;
        pet.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var body = pet.AddComponent<CircleCollider2D>();
        body.Radius = 10f;
        body.IsTrigger = triggerBody;
        // The player's drop takes one draw, the direction. The other drop takes a direction and
        // then a float that scales the distance, where 1 keeps the full 30.
        World.GameplayRandom = new ScriptedRandom().Ints(3).Ints(3).Floats(1f); // both jump to (30, 0)
        var mine = Item(SpawnScene.Gem, ItemQuality.Noraml);
        var dropped = Item(SpawnScene.Rune, ItemQuality.Noraml);
        _scene.Map.DiuQiItem(mine, Vector3.zero, true);
        _scene.Map.DiuQiItem(dropped, Vector3.zero, false);
        pet.Transform.Position = new Vector3(30f, 0f, 0f);
        // The script is used up by the two drops, so a seeded stream takes over for draws made
        // while the world steps.
        World.GameplayRandom = new SeededRandom(4);

        _scene.Steps(45);

        Assert.Equal([mine], _scene.Loot().Select(l => l.item));
        Assert.Equal([dropped], _scene.Hero.PickedUp); // the pet's pick-up hands the item to the hero
        pet.Transform.Position = new Vector3(Far.x, Far.y, 0f);

        // The hero comes, leaves and comes back to the same spot. A second pick-up of the same
        // loot would add another entry to PickedUp, which the exact list below would show.
        _scene.HeroAt(new Vector2(30f, 0f));
        _scene.Steps(10);
        _scene.HeroAt(Far);
        _scene.Steps(2);
        _scene.HeroAt(new Vector2(30f, 0f));
        _scene.Steps(2);

        Assert.Equal([dropped, mine], _scene.Hero.PickedUp);
        Assert.Empty(_scene.Loot());
        Assert.Contains(_scene.Context.Player.BeiBaoItems!, i => i.ItemID == SpawnScene.Gem);
    }

    [Fact]
    public void A_bag_full_pick_up_keeps_the_count_and_the_rest_lies_at_the_heros_feet_unfiltered()
    {
        var player = _scene.Context.Player;
        using (player.BeginOperation())
        {
            // Swords stack to 1, so each one takes a slot of its own, and the loop ends with a
            // single slot free for the gems.
            while (player.GetBeiBaoShengYuGe() > 1)
            {
                player.AddBeiBaoItem(Item(SpawnScene.Sword, ItemQuality.Noraml), false);
            }
        }

        Filter.diaoLuoGuoLvList.Add(1);
        _scene.HeroAt(new Vector2(200f, 100f));
        World.GameplayRandom = new SeededRandom(4);
        _scene.Map.DiuQiItem(Item(SpawnScene.Gem, ItemQuality.Noraml, count: 150), new Vector3(200f, 100f, 0f), false);

        _scene.Steps(40);

        int inBag = player.BeiBaoItems!.Where(i => i.ItemID == SpawnScene.Gem).Sum(i => i.ItemConut);
        var rest = Assert.Single(_scene.Loot());
        // Nothing may be lost in the split: gems stack to 99, so of 150 the last slot takes 99 and
        // 51 stay on the ground.
        Assert.Equal(150, inBag + rest.item!.ItemConut);
        Assert.Equal(99, inBag);
        // The rest lies there as a player's drop, the kind that the filter lets through.
        Assert.True(rest.IsDiuDiao);
        Assert.True(Vector2.Distance(rest.Transform.Position, new Vector2(200f, 100f)) <= 30.01f);
    }

    /// <summary>
    /// Both ends belong to the window: the second and third rows are its first and last moments,
    /// and the values one below and one above them drop nothing.
    /// </summary>
    public static TheoryData<long, bool> Clocks => new()
    {
        { 1707407999999, false },
        { 1707408000000, true },
        { 1708876800000, true },
        { 1708876800001, false },
        { -1, false },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void The_timed_drop_falls_only_inside_its_window(long now, bool drops)
    {
        _scene.Game.Clock.Time = now;
        var rolls = new ScriptedRandom();
        if (drops)
        {
            rolls.Floats(0.005f); // the forced roll; outside the window nothing is rolled at all
        }

        // The scripted 0.005 has to be the first draw of the call. Later ones, such as the jump of
        // the item just won, come from the seeded tail, as this test doesn't look at positions.
        World.GameplayRandom = new ScriptedThenSeeded(rolls);

        _scene.Map.DiaoLuoWuPin(3, Vector3.zero, ShengWuXiYouDu.Noraml);

        Assert.Equal(0, rolls.Remaining);
        Assert.Equal(drops ? 1 : 0, _scene.Loot().Count(l => l.item!.ItemID == SpawnScene.TimedDrop));
    }

    /// <summary>
    /// A roll equal to the chance succeeds: 0.5 against 50 gives a potion, 0.51 doesn't. A kind of
    /// -1 stands for no kind roll, since a missed potion goes straight on to the equipment roll.
    /// </summary>
    [Theory]
    // the potion-drop roll, the potion's kind roll, the equipment-drop roll (both skills at 50), the potion dropped
    [InlineData(0.5f, 0.2f, 0.6f, 2)]
    [InlineData(0.5f, 0.34f, 0.5f, 1)]
    [InlineData(0.51f, -1f, 0.6f, 0)]
    public void The_heros_drop_skills_add_a_potion_and_a_second_loot_roll_by_their_chances(float potion, float kind, float equipment, int dropped)
    {
        // The first point in the passive turns its sheet values of 45 and 5 into the 50 checked on
        // the next line.
        _scene.Context.Player.AddJiNengDian(0, 0);
        Assert.Equal(50f, _scene.Context.Player.GetJiNengMagic(JiNengXiaoGuo.TakeDiaoLuoYaoShui)!.Conust_BD);
        var rolls = new ScriptedRandom().Floats(potion);
        if (kind >= 0f)
        {
            rolls.Floats(kind).Ints(0).Floats(1f); // the kind, then the potion's jump
        }

        World.GameplayRandom = rolls.Floats(equipment);

        _scene.Map.DiaoLuoWuPin(3, Vector3.zero, ShengWuXiYouDu.Noraml);

        // Nothing left over proves that the potion roll, its kind, its jump and the equipment roll
        // were all asked for, in that order.
        Assert.Equal(0, rolls.Remaining);
        Assert.Equal(dropped == 0 ? [] : [dropped], _scene.Loot().Select(l => l.item!.ItemID));
    }

    [Fact]
    public void An_elite_drops_the_lords_items_by_their_chances()
    {
        var scene = new SpawnScene(CreateWorld(), SpawnScene.Sheets($"LingZhuItems={SpawnScene.Gem},0.5;{SpawnScene.Rune},0.2").Build()).Enter();
        // The gem is rolled and dropped before the rune is rolled, so the gem's jump (0 and 1)
        // sits between the two chances. 0.5 meets the gem's 0.5, and 0.21 misses the rune's 0.2.
        scene.World.GameplayRandom = new ScriptedThenSeeded(new ScriptedRandom().Floats(0.5f).Ints(0).Floats(1f).Floats(0.21f));

        scene.Map.DiaoLuoWuPin(3, Vector3.zero, ShengWuXiYouDu.JingYing);

        Assert.Equal([SpawnScene.Gem], scene.Loot().Select(l => l.item!.ItemID));
        scene.World.Dispose();
    }

    [Fact]
    public void Fishing_loot_lies_under_the_hero()
    {
        _scene.HeroAt(new Vector2(300f, -200f));
        World.GameplayRandom = new SeededRandom(2);

        // The position handed in is the origin while the hero stands at (300, -200), so loot found
        // near the hero shows that his place is the one used.
        _scene.Map.DiaoLuoCaiJiItem(CaiJiLeiXing.DiaoYu, 1, new Vector3(0f, 0f, 0f));
        _scene.Steps(40);

        // The hero may already have picked the fish up within the 40 steps, so both his pick-ups
        // and the ground are searched. The distance check below holds trivially if nothing is left
        // lying.
        Assert.Contains(_scene.Hero.PickedUp.Concat(_scene.Loot().Select(l => l.item!)), i => i.ItemID == SpawnScene.Fish);
        Assert.All(_scene.Loot(), l => Assert.True(Vector2.Distance(l.Transform.Position, new Vector2(300f, -200f)) <= 30.01f));
    }

    [Fact]
    public void A_corpse_lies_ten_seconds_and_goes_back_once()
    {
        _scene.Map.GetShiTi(new Vector3(40f, 60f, 0f));
        var corpse = Assert.Single(_scene.Map.GuaiFuJi!.GetComponentsInChildren<ShiTi>());
        Assert.Equal(new Vector3(40f, 60f, 0f), corpse.Transform.Position);

        World.RunFor(9.95f);
        Assert.True(corpse.GameObject.ActiveSelf);
        World.RunFor(0.1f);

        Assert.False(corpse.GameObject.ActiveSelf);
        // Hiding a corpse that is already back must not pool it again; two entries for one object
        // would let two later corpses share it.
        corpse.YinCang();
        var pool = _scene.Context.Pool.poolDic[ShiTi.PoolKey];
        Assert.Equal(1, pool.Count);
        Assert.True(pool.Contains(corpse.GameObject));
    }

    [Fact]
    public void Keys_drop_by_chest_kind()
    {
        _scene.Map.DiaoLuoYaoShi(BaoXiangLeiXing.JinXiang, 2, Vector3.zero);
        _scene.Map.DiaoLuoYaoShi(BaoXiangLeiXing.YinXiang, 1, Vector3.zero);
        _scene.Map.DiaoLuoYaoShi(BaoXiangLeiXing.MuXiang, 1, Vector3.zero);

        // Three calls leave two stacks: JinXiang gives 200301 with the count of 2, YinXiang gives
        // 200300, and MuXiang drops nothing.
        Assert.Equal([(200301, 2), (200300, 1)], _scene.Loot().Select(l => (l.item!.ItemID, l.item.ItemConut)));
    }

    /// <summary>
    /// The type is written as Engine.World because plain World would be taken here for the
    /// namespace these tests live in.
    /// </summary>
    private static Engine.World CreateWorld() => new(WorldOptions.ForTests());
}
