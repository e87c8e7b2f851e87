/*
 * Drives a pet beside a standing hero on an open map and checks what it follows, picks as loot or
 * ignores. The Pet helper places it, gives it an egg or hatched record and runs one step, so the
 * step counts in the tests start after that. Loot is found through trigger colliders when the
 * world steps, enters itemList, and one entry becomes shiQuDuiXiang, the target the state machine
 * acts on. A hatched pet moves at 80, which is 1.25 units a step.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;
using Cindervale.Game.Tests.Rules.Companion.Fixtures;

namespace Cindervale.Game.Tests.Creatures.HeroSide;

/// <summary>The pet at 1/64 s: following the hero, loot in its range, eggs, thrown loot, teleports and re-planning.</summary>
public sealed class PetTests : FighterTest
{
    private const int PetItem = 80;
    private const int SmallBag = 81;
    private const int BagShrink = 960;

    private readonly TestHero _hero;

    /// <summary>
    /// FuHuaTimeMax is 100, the value the Pet helper stores for a hatched pet. The small bag and
    /// its affix let one test fill the bag without putting items in it.
    /// </summary>
    public PetTests()
        : base(new CombatSheets()
            .Item($"ID={PetItem} LeiXing=111 FuHuaTimeMax=100 MoveSpeed=80 CounstMax=1")
            .Item($"ID={SmallBag} LeiXing=105 CounstMax=1")
            .Affix($"ID={BagShrink} ZhuiID=9 AddConust=AddBBG,Add,AB,-80,-80,0 UpConust=0,0 LevelUp=0,0,0")
            .Texts("ItemName_" + PetItem)
            .Build())
    {
        Map(Enumerable.Repeat(new string('.', 60), 60).ToArray());
        _hero = Hero(new Vector2(300f, 300f));
    }

    /// <summary>
    /// GengXinZhuangTai must follow the assignment of the item, since it applies the record to the
    /// pet: hatched state, speed and name.
    /// </summary>
    private ChongWu Pet(bool hatched, Vector2? at = null)
    {
        var pet = Pet(at ?? new Vector2(310f, 300f), _hero.Transform);
        var record = CompanionFixture.Saved(PetItem);
        record.FH_Tim = hatched ? 100f : 0f;
        pet.chongWuItem = new ItemClass(Context.ItemRules, record);
        pet.GengXinZhuangTai();
        Steps(1);
        return pet;
    }

    /// <summary>
    /// The thrown mark is set before any step runs, so the pet's range first meets the loot with
    /// the mark in place.
    /// </summary>
    private DiaoLuoItem Loot(Vector2 at, bool thrown = false)
    {
        var go = World.CreateGameObject("Loot");
        go.Tag = Trigger.ItemTag;
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        var loot = go.AddComponent<DiaoLuoItem>();
        loot.isDiuDiao = thrown;
        return loot;
    }

    private static PlayerState? State(ChongWu pet) => pet.fsmManager.DangQianState?.StateID;

    /// <summary>
    /// From (310, 300) the loot is about 58 units away, or some 47 steps, so 120 leave ample time.
    /// The loot stays active, so ending in idle shows that the pet does not set off again for
    /// something it has reached.
    /// </summary>
    [Fact]
    public void A_hatched_pet_walks_to_loot_in_its_range_and_stops_there()
    {
        var pet = Pet(hatched: true);
        var loot = Loot(new Vector2(360f, 330f));
        Steps(2);
        Assert.Same(loot, pet.shiQuDuiXiang);
        Assert.Equal(PlayerState.shiQu, State(pet));
        Assert.Equal(80f, pet.speed);

        Steps(120);
        Assert.InRange(Vector2.Distance(pet.Transform.Position, loot.Transform.Position), 0f, 8f);
        Assert.Equal(PlayerState.idle, State(pet));
    }

    [Fact]
    public void An_egg_has_its_range_off_and_never_goes_for_loot()
    {
        var pet = Pet(hatched: false);
        Loot(new Vector2(330f, 300f));
        Steps(60);

        Assert.Empty(pet.itemList);
        Assert.False(pet.jianCeFanWei!.GameObject.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.False(pet.jianCe!.Enabled);
        Assert.NotEqual(PlayerState.shiQu, State(pet));

        // Even a target handed to an egg is left alone.
        pet.shiQuDuiXiang = Loot(new Vector2(320f, 300f));
        Steps(5);
        Assert.NotEqual(PlayerState.shiQu, State(pet));
    }

    /// <summary>
    /// The mark is tested at two moments: when loot enters the range, and again when an idle pet
    /// looks at the target it already has. Going back to idle before marking the loot sets up the
    /// second case.
    /// </summary>
    [Fact]
    public void Thrown_loot_is_never_added_and_a_target_found_thrown_is_dropped()
    {
        var pet = Pet(hatched: true);
        Loot(new Vector2(330f, 300f), thrown: true);
        Steps(3);
        Assert.Empty(pet.itemList);

        var loot = Loot(new Vector2(340f, 300f));
        Steps(1);
        Assert.Same(loot, pet.shiQuDuiXiang);
        pet.fsmManager.ChangeState(PlayerState.idle);
        loot.isDiuDiao = true;
        Steps(1);

        Assert.Null(pet.shiQuDuiXiang);
        Assert.Equal(PlayerState.idle, State(pet));
    }

    /// <summary>
    /// The scripted roll draws index 1 from the list that is left after the removal, [second,
    /// third], which gives third. No step follows SetActive, so the replacement is chosen within
    /// that call.
    /// </summary>
    [Fact]
    public void A_vanished_target_is_replaced_by_the_entry_at_the_drawn_index()
    {
        var pet = Pet(hatched: true);
        var first = Loot(new Vector2(330f, 300f));
        var second = Loot(new Vector2(300f, 340f));
        var third = Loot(new Vector2(270f, 300f));
        Steps(1);
        Assert.Same(first, pet.shiQuDuiXiang);

        Rolls(new ScriptedRandom().Ints(1));
        first.GameObject.SetActive(false);
        Assert.Same(third, pet.shiQuDuiXiang);
        Assert.Equal([second, third], pet.itemList);
    }

    /// <summary>
    /// The list is emptied first so that no other entry can take over, leaving only a reference to
    /// a destroyed object for the pet to notice.
    /// </summary>
    [Fact]
    public void A_target_destroyed_with_its_map_is_dropped_and_never_touched()
    {
        var pet = Pet(hatched: true);
        var loot = Loot(new Vector2(330f, 300f));
        Steps(1);
        pet.itemList.Clear();
        World.Destroy(loot.GameObject);
        Steps(2);

        Assert.Null(pet.shiQuDuiXiang);
        Assert.Equal(PlayerState.idle, State(pet));
    }

    /// <summary>
    /// The pet starts 200 from the hero and so follows. The belt's affix shrinks the bag until
    /// IsMan holds. The loot still becomes the target, but only idle acts on it; following does
    /// not.
    /// </summary>
    [Fact]
    public void With_a_full_bag_a_following_pet_keeps_following_but_from_idle_it_still_goes_for_loot()
    {
        var pet = Pet(hatched: true, at: new Vector2(100f, 300f));
        Context.Player.SetZhuangBei(ZhuangBeiBuWei.YaoDai, new ItemClass(Context.ItemRules, CompanionFixture.Saved(SmallBag, 1, ItemGuiShu.Player, BagShrink)));
        Assert.True(Context.Player.IsMan);
        Steps(2);
        Assert.Equal(PlayerState.genSui, State(pet));

        var loot = Loot(new Vector2(pet.Transform.Position.x + 30f, 300f));
        Steps(2);
        Assert.Same(loot, pet.shiQuDuiXiang);
        Assert.Equal(PlayerState.genSui, State(pet));

        pet.fsmManager.ChangeState(PlayerState.idle);
        Steps(1);
        Assert.Equal(PlayerState.shiQu, State(pet));
    }

    /// <summary>
    /// SetWeiZhi reaches the pet through chongWuDuiXiang, so that link must be set first. All the
    /// checks hold without a further step.
    /// </summary>
    [Fact]
    public void A_teleport_of_the_hero_empties_the_list_and_puts_the_pet_within_10_of_the_hero()
    {
        var pet = Pet(hatched: true);
        _hero.chongWuDuiXiang = pet;
        Loot(new Vector2(340f, 300f));
        Steps(1);
        Assert.Single(pet.itemList);

        _hero.SetWeiZhi(new Vector3(100f, 100f, 0f));

        Assert.Empty(pet.itemList);
        Assert.Null(pet.muBiaoTF);
        Assert.InRange(pet.Transform.Position.x, 90f, 110f);
        Assert.InRange(pet.Transform.Position.y, 90f, 110f);
    }

    /// <summary>
    /// The check compares path objects, not their points, so even an equal new path would fail it.
    /// After the first 64 steps the pet has covered about 82 of its 200 units and is still
    /// following, so the unchanged path is not just the result of having stopped.
    /// </summary>
    [Fact]
    public void The_path_is_planned_again_only_after_the_hero_moved()
    {
        var pet = Pet(hatched: true, at: new Vector2(100f, 300f));
        Steps(1);
        Assert.Equal(PlayerState.genSui, State(pet));
        var planned = pet.path;
        Assert.NotNull(planned);

        Steps(64);
        Assert.Same(planned, pet.path);

        _hero.Transform.Position = new Vector3(320f, 340f, 0f);
        Steps(64);
        Assert.NotSame(planned, pet.path);
    }

    /// <summary>
    /// The two limits differ so that the pet does not start and stop at one boundary. At 100 it
    /// waits; at 150 it sets off and needs about 96 steps to come within 30. The lower bound of 25
    /// shows that it halts there instead of walking up to the hero.
    /// </summary>
    [Fact]
    public void The_pet_waits_within_120_of_the_hero_follows_beyond_and_stops_within_30()
    {
        var near = Pet(hatched: true, at: new Vector2(400f, 300f));
        Steps(10);
        Assert.Equal(PlayerState.idle, State(near));

        near.Transform.Position = new Vector3(450f, 300f, 0f);
        Steps(1);
        Assert.Equal(PlayerState.genSui, State(near));
        Steps(200);
        Assert.Equal(PlayerState.idle, State(near));
        Assert.InRange(Vector2.Distance(near.Transform.Position, _hero.Transform.Position), 25f, 30f);
    }

    /// <summary>
    /// Changing the record alone is not enough: the label takes the custom name when
    /// GengXinZhuangTai runs again.
    /// </summary>
    [Fact]
    public void The_hatched_pet_shows_its_custom_name_in_its_quality_colour()
    {
        var pet = Pet(hatched: true);
        Assert.Equal(pet.chongWuItem!.ItemName, pet.nameText!.Content);
        pet.chongWuItem!.ItemsData.ZDNam = "Mochi";
        pet.GengXinZhuangTai();
        Assert.Equal("Mochi", pet.nameText.Content);
        Assert.Equal(GetColor.GetItemQuaColor(pet.chongWuItem.ItemQualityEnum), pet.nameText.Color);
    }
}
