/*
 * Kills monsters and checks what their death sets off at once and what follows on their return to
 * the pool. Most tests spawn a monster, clear the calls the spawn left on the recording map
 * manager, and kill it through Kill, which has the hero take all its life. Rewards, drops, the
 * activator and the callback come with the death itself; YinCang, due half a second later or
 * called directly, hides the monster and asks for corpse and replacement. Tests on drop chances
 * script the draws and must keep Kill from replacing them.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>
/// A monster's death: the rewards of a dark monster that follows nobody by its rarity, its drops and card, the
/// activator and the callback; then its one return to the pool with its corpse and its replacement.
/// </summary>
public sealed class MonsterDeathTests : CreatureTest
{
    private readonly TestCreature _hero;

    /// <summary>
    /// Row 5 drops item 3 in a count of 2 to 4 at a chance of 0.5, and its card at 0.2. Row 6 is
    /// the undead kind used by the corpse test.
    /// </summary>
    public MonsterDeathTests()
        : base(CombatSheets.ForMonsters()
            .Monster(CombatSheets.Row(5, "DiaoLuoItems=3,2,4,0.5 DiaoLuoCard=0.2"))
            .Monster(CombatSheets.Row(6, "LeiXing=3"))
            .Texts("GName_5", "GName_6")
            .Build())
    {
        _hero = Spawn("Hero", new Vector2(500f, 500f), ShengWuZhenYing.Guang, hp: 1000, tag: "Player");
    }

    /// <summary>
    /// The extra item falls once, but twice for a boss, which in turn makes no DiaoLuoWuPin call.
    /// Only JingYing adds ChongZhiJiShaShu.
    /// </summary>
    public static TheoryData<ShengWuXiYouDu, string, PlayerTongJiLeiXing, int> Deaths => new()
    {
        // rarity, the map calls after the experience, the statistic, how often the extra item drops
        { ShengWuXiYouDu.Noraml, "JiShaGuaiWu DiaoLuoWuPin DiuQiItem", PlayerTongJiLeiXing.ShaGuai, 1 },
        { ShengWuXiYouDu.XiYou, "JiShaGuaiWu DiaoLuoWuPin DiuQiItem", PlayerTongJiLeiXing.ShaXiYou, 1 },
        { ShengWuXiYouDu.JingYing, "JiShaGuaiWu DiaoLuoWuPin ChongZhiJiShaShu DiuQiItem", PlayerTongJiLeiXing.ShaJingYing, 1 },
        { ShengWuXiYouDu.Boss, "JiShaGuaiWu DiuQiItem DiuQiItem", PlayerTongJiLeiXing.ShaBoss, 2 },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_dark_monster_rewards_the_hero_by_its_rarity(ShengWuXiYouDu rarity, string calls, PlayerTongJiLeiXing statistic, int extra)
    {
        var monster = Scene.SpawnMonster(1, new Vector2(40f, 60f), rarity, extraDrop: 3);
        // Spawning may leave calls of its own; clearing them keeps the exact comparison below to
        // the death alone.
        MapManager.Calls.Clear();

        Kill(monster);

        Assert.Equal([$"exp {monster.level} {monster.EXP}"], Scene.Hero.Calls);
        // The killing blow is itself recorded as AddDamage, so it is filtered out before the order
        // of the reward calls is compared.
        Assert.Equal(calls.Split(' '), MapManager.Names.Where(n => n != "AddDamage"));
        Assert.Equal(1, Context.Player.GetTongJi_P(statistic));
        if (rarity != ShengWuXiYouDu.Boss)
        {
            MapCall loot = Assert.Single(MapManager.Of(nameof(RecordingMapManager.DiaoLuoWuPin)));
            Assert.Equal(new object?[] { monster.level, new Vector3(40f, 60f, 0f), rarity }, loot.Args);
        }

        var dropped = MapManager.Of(nameof(RecordingMapManager.DiuQiItem));
        Assert.Equal(extra, dropped.Count);
        // Each extra drop is a single piece of the item given at the spawn, owned by the world.
        Assert.All(dropped, d => Assert.Equal((3, 1, ItemGuiShu.World, false), (d.Arg<ItemClass>(0).ItemID, d.Arg<ItemClass>(0).ItemConut, d.Arg<ItemClass>(0).GuiShu, d.Arg<bool>(2))));
    }

    /// <summary>
    /// Either condition alone is enough to withhold the rewards: the first row is dark but follows
    /// a leader, the second follows nobody but is light.
    /// </summary>
    [Theory]
    [InlineData(ShengWuZhenYing.An, true)] // a dark follower
    [InlineData(ShengWuZhenYing.Guang, false)] // a light monster
    public void A_follower_or_a_light_monster_grants_nothing_and_asks_for_no_replacement(ShengWuZhenYing faction, bool follows)
    {
        var leader = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        var monster = Scene.SpawnMonster(1, new Vector2(40f, 60f), faction: faction, follow: follows ? leader : null, extraDrop: 3);
        MapManager.Calls.Clear();

        Kill(monster);
        Steps(33); // past the half second

        Assert.Empty(Scene.Hero.Calls);
        // The corpse still appears. What is missing is the reward calls and, after the return to
        // the pool, SuiJiShuaGuai.
        Assert.Equal(["GetShiTi"], MapManager.Names.Where(n => n != "AddDamage"));
        Assert.Equal(0, Context.Player.GetTongJi_P(PlayerTongJiLeiXing.ShaGuai));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void A_row_drop_falls_when_the_roll_is_at_most_its_chance(float roll, bool drops)
    {
        var monster = Scene.SpawnMonster(5, new Vector2(40f, 60f));
        MapManager.Calls.Clear();
        var rolls = new ScriptedRandom().Floats(roll);
        // The count is drawn only after a successful drop roll, so the script has it only then. A
        // surplus number would be left over and fail the check on Remaining.
        if (drops)
        {
            rolls.Ints(3); // the count, 2 to 4
        }

        // The card is rolled last, whether or not the row drop fell; 0.3 is above its chance of
        // 0.2.
        Rolls(rolls.Floats(0.3f)); // the card missed

        // Without this argument Kill would put a seeded source in place of the script.
        Kill(monster, withRolls: false);

        Assert.Equal(0, rolls.Remaining);
        var dropped = MapManager.Of(nameof(RecordingMapManager.DiuQiItem));
        Assert.Equal(drops ? 1 : 0, dropped.Count);
        if (drops)
        {
            Assert.Equal((3, 3), (dropped[0].Arg<ItemClass>(0).ItemID, dropped[0].Arg<ItemClass>(0).ItemConut));
        }
    }

    [Fact]
    public void The_card_carries_the_monsters_id()
    {
        var monster = Scene.SpawnMonster(5, new Vector2(40f, 60f));
        MapManager.Calls.Clear();
        // 0.9 is above the 0.5 of the row drop, so no count is drawn and the next number goes to
        // the card. A roll of exactly 0.2 still wins it.
        Rolls(new ScriptedRandom().Floats(0.9f, 0.2f)); // no row drop; the card on its chance

        Kill(monster, withRolls: false);

        ItemClass card = Assert.Single(MapManager.Of(nameof(RecordingMapManager.DiuQiItem))).Arg<ItemClass>(0);
        Assert.Equal((997, 5), (card.ItemID, card.TeShuID));
    }

    [Fact]
    public void Death_switches_the_activator_on_runs_the_callback_and_hides_the_monster_half_a_second_later_once()
    {
        var switched = World.CreateGameObject("Gate").AddComponent<RecordingActivator>();
        int callbacks = 0;
        var monster = Scene.SpawnMonster(1, new Vector2(40f, 60f), activator: switched.GameObject, callback: () => callbacks++);
        MapManager.Calls.Clear();

        Kill(monster);

        Assert.Equal([true], switched.Calls);
        Assert.Equal(1, callbacks);
        // The two counts enclose the half second: still visible after 31 steps, hidden by step 33.
        Steps(31);
        Assert.True(monster.GameObject.ActiveSelf);
        Steps(2);
        Assert.False(monster.GameObject.ActiveSelf);
        // Hidden also means handed back: the object must be in the pool, ready for the next spawn.
        Assert.True(Pools.poolDic[GuaiWu.PoolKey].Contains(monster.GameObject));
        Assert.Equal(["GetShiTi", "SuiJiShuaGuai"], MapManager.Names.Where(n => n is "GetShiTi" or "SuiJiShuaGuai"));
        Assert.Equal(new Vector3(40f, 60f, 0f), MapManager.Of("GetShiTi")[0].Args[0]);

        // The delayed return has already run, so this call must not hand the monster back twice or
        // leave a second corpse.
        monster.YinCang(); // a second return does nothing
        Assert.Single(MapManager.Of("GetShiTi"));
    }

    [Fact]
    public void Hiding_before_the_half_second_cancels_the_pending_return()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(40f, 60f));
        Kill(monster);

        monster.YinCang();
        // Long enough for the delayed return to have come due. If it were still pending, the
        // counts below could rise to two.
        Steps(40);

        Assert.Single(MapManager.Of("GetShiTi"));
        Assert.Single(MapManager.Of("SuiJiShuaGuai"));
        Assert.False(monster.IsInvoking(nameof(GuaiWu.YinCang)));
    }

    [Fact]
    public void An_undead_monster_leaves_no_corpse_and_a_boss_reports_its_death_instead_of_a_replacement()
    {
        var undead = Scene.SpawnMonster(6, new Vector2(0f, 0f));
        var boss = Scene.SpawnMonster(1, new Vector2(0f, 0f), ShengWuXiYouDu.Boss);
        MapManager.Calls.Clear();

        // Both are hidden without being killed, which shows that corpse, replacement and boss
        // report belong to the return and not to the death. The list below is in call order: the
        // undead gives only its replacement request, the boss its corpse and then its report.
        undead.YinCang();
        boss.YinCang();

        Assert.Equal(["SuiJiShuaGuai", "GetShiTi", "SetBossDead"], MapManager.Names);
        Assert.Equal(new object?[] { true, 1 }, MapManager.Of("SetBossDead")[0].Args);
    }

    [Fact]
    public void A_respawned_monster_is_whole_again()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(40f, 60f));
        monster.AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(0, 0), 9f), _hero);
        Kill(monster);
        // The monster must be back in the pool before the next spawn; otherwise that spawn could
        // not hand out the same object.
        Steps(33);

        var again = Scene.SpawnMonster(1, new Vector2(0f, 0f));

        // This makes the rest meaningful: it is the same instance, so death flag, chill, state and
        // collider must have been reset on reuse.
        Assert.Same(monster, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.False(again.isDead);
        Assert.Equal((100L, 100L, 60f), (again.hp, again.hpMax, again.speed));
        Assert.Empty(again.guaiWuBuffsDic);
        Assert.Equal(PlayerState.idle, again.State);
        Assert.True(again.MyCollider!.Enabled);
    }

    /// <summary>
    /// Kills by taking exactly the life that is left, without a hit roll or resistance in between.
    /// By default it installs a fixed seed, so the drop rolls repeat from run to run; pass false
    /// for withRolls when the test has scripted its own draws.
    /// </summary>
    private void Kill(GuaiWu monster, bool withRolls = true)
    {
        if (withRolls)
        {
            World.GameplayRandom = new SeededRandom(3);
        }

        monster.RemoveHP(_hero, DamageEnum.Damage, monster.hp, 1);
        // Stops a test here if the monster survived, before its reward checks can mislead.
        Assert.True(monster.isDead);
    }

    /// <summary>A map object that records how it is switched.</summary>
    private sealed class RecordingActivator : Behaviour, JiHuoObject
    {
        public List<bool> Calls { get; } = [];

        public void JiHuo(bool on) => Calls.Add(on);
    }
}
