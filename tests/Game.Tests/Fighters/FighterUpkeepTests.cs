/*
 * Pins the hero's movement input, block chance, mana rules, life loss and timed upkeep to exact
 * numbers. Tests build a FighterScene, set the hero up through its fields, the saved record or
 * worn items, act, then compare the hero's and the model's values. Values written straight into
 * the record reach the hero through a TongBu call, so that call comes before the action. The mana
 * tests wear their gear first, then empty the pool and measure gains from there.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fighters.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Fighters;

/// <summary>The fighter's input, block chance, mana upkeep and one-second tick on a level-1 warrior.</summary>
public class FighterUpkeepTests
{
    private const int Sword = 1, ManaRing = 201, LeechRing = 202, Pet = 700, Amulet = 300;

    /// <summary>
    /// Affixes 503 and 504 bring the warrior's maximum mana to 3000 and 11, so its own maximum is
    /// 10.
    /// </summary>
    private static HeroSheets Sheets() => new HeroSheets()
        .Affix(501, AffixesLeiXing.TakeRegenerateMP, 20)
        .Affix(502, AffixesLeiXing.TakeManaLeech, 10)
        .Affix(503, AffixesLeiXing.AddMana, 2990)
        .Affix(504, AffixesLeiXing.AddMana, 1)
        .Item($"ID={Sword} LeiXing=9 GongJiLeiXing=1 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1")
        .Item($"ID={ManaRing} LeiXing=201")
        .Item($"ID={LeechRing} LeiXing=201")
        .Item($"ID={Pet} LeiXing=111 NaiJiu=50")
        .Item($"ID={Amulet} LeiXing=200");

    /// <summary>
    /// A diagonal is scaled by 1/√2, so (1, 1) becomes (0.707, 0.707) with length 1 and is no
    /// faster than a straight move.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.70710677f, 0.70710677f)]
    [InlineData(-1f, 1f, -0.70710677f, 0.70710677f)]
    [InlineData(1f, -1f, 0.70710677f, -0.70710677f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void Keys_move_along_their_axes_and_diagonals_are_scaled(float h, float v, float x, float y)
    {
        using var s = FighterScene.Create(Sheets());
        s.Hero.ReadMoveInput(h, v, false, Vector2.zero);
        Assert.Equal(new Vector2(x, y), s.Hero.PlayerMovePos);
        Assert.Equal(new Vector2(x, y), s.Hero.ShengWuFangXiang);
    }

    [Fact]
    public void No_keys_keep_the_facing_a_stick_in_use_wins_and_auto_battle_reads_nothing()
    {
        using var s = FighterScene.Create(Sheets());
        s.Hero.ReadMoveInput(1f, 0f, false, Vector2.zero);
        // Released keys stop the movement but leave the facing, which would otherwise collapse to
        // a zero direction.
        s.Hero.ReadMoveInput(0f, 0f, false, Vector2.zero);
        Assert.Equal(Vector2.zero, s.Hero.PlayerMovePos);
        Assert.Equal(new Vector2(1f, 0f), s.Hero.ShengWuFangXiang);

        // With the stick flag set, its vector is taken unscaled and the keys (1, 1) are ignored.
        s.Hero.ReadMoveInput(1f, 1f, true, new Vector2(0.2f, -0.5f));
        Assert.Equal(new Vector2(0.2f, -0.5f), s.Hero.PlayerMovePos);
        Assert.Equal(new Vector2(0.2f, -0.5f), s.Hero.ShengWuFangXiang);

        s.Hero.isZiDongDaGuai = true;
        // The stick's vector is still held here, so it is cleared before checking that stepping
        // adds no movement.
        s.Hero.PlayerMovePos = Vector2.zero;
        s.World.Input.GetAxisRaw("Horizontal"); // the headless input holds nothing; the step must not read it anyway
        s.Steps(3);
        Assert.Equal(Vector2.zero, s.Hero.PlayerMovePos);
        Assert.Equal(new Vector2(0.2f, -0.5f), s.Hero.ShengWuFangXiang);
    }

    /// <summary>
    /// The expected values fit block × (dex − 15) / (2 × level): 30 × 50 / 20 = 75 and 20 × 30 / 10
    /// = 60. The third row would reach 100 and is held at 75. Moving leaves a third, and level 0
    /// gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(30, 65, 10, 75, 25)]
    [InlineData(20, 45, 5, 60, 20)]
    [InlineData(40, 65, 10, 75, 25)]
    [InlineData(10, 10, 5, -1, -1)]
    [InlineData(30, 65, 0, 0, 0)]
    public void Block_chance_standing_and_moving(int block, int dex, int level, int standing, int moving)
    {
        using var s = FighterScene.Create(Sheets());
        (s.Hero.block, s.Hero.dex, s.Hero.level) = (block, dex, level);
        s.Hero.isMove = false;
        int still = s.Hero.JiSuanGeDangLv();
        s.Hero.isMove = true;
        int walking = s.Hero.JiSuanGeDangLv();
        // A negative expectation marks the row with too little dexterity: only the sign is
        // checked, and the moving value may round to 0.
        if (standing < 0)
        {
            Assert.True(still < 0 && walking <= 0, $"{still} {walking}");
            return;
        }

        Assert.Equal((standing, moving), (still, walking));
    }

    [Fact]
    public void Mana_leech_pays_only_above_one_and_never_from_the_undead()
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.JieZhi_L, LeechRing, 0, 502); // 10 % leech
        s.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 503);
        // An empty pool under a raised maximum leaves room, so the cap can't hide a payment.
        EmptyMana(s);
        var foe = s.Foe(new Vector2(120f, 100f));
        long start = s.Model.MP;

        s.Hero.OnZaoChengShangHai(DamageEnum.Damage, foe, 10); // 1.0: waits
        Assert.Equal(start, s.Model.MP);
        s.Hero.OnZaoChengShangHai(DamageEnum.Damage, foe, 10); // 2.0: pays 2
        Assert.Equal(start + 2, s.Model.MP);
        // The full 2.0 was paid out, so no fraction carries over to the next hit.
        Assert.Equal(0f, s.Hero.touMP);

        // At 10 % this hit would be worth 50 mana, so an unchanged balance shows that the undead
        // kind blocks the leech.
        var undead = s.Foe(new Vector2(130f, 100f), kind: ShengWuLei.Undead);
        s.Hero.OnZaoChengShangHai(DamageEnum.Damage, undead, 500);
        Assert.Equal(start + 2, s.Model.MP);
    }

    [Theory]
    [InlineData(503, 3000, 30)] // q = 256: (20 + 100) × 256 / 100 × 25 / 256 = 30 a tick
    [InlineData(504, 11, 0)]    // q = 0: the remainder never grows
    public void Mana_regeneration_follows_the_maximum_in_steps_of_q(int manaAffix, long mpMax, long perTick)
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.JieZhi_L, ManaRing, 0, 501); // TakeRegenerateMP 20
        s.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, manaAffix);
        Assert.Equal(mpMax, s.Hero.mpMax);
        EmptyMana(s);

        // Calling the tick directly keeps the world's timers out of it; the totals must read 30,
        // 60, 90, or stay at 0.
        for (int tick = 1; tick <= 3; tick++)
        {
            s.Hero.MeiMiaoHuiFu();
            Assert.Equal(perTick * tick, s.Model.MP);
        }

        Assert.Equal(0f, s.Hero.mpChongShengFloat, 3);
    }

    /// <summary>
    /// The maximum is 3000 again, which gave 30 a tick with affix 501; without that affix the tick
    /// gives 0.
    /// </summary>
    [Fact]
    public void Without_the_affix_and_the_passive_a_large_mana_pool_regenerates_nothing()
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 503);
        EmptyMana(s);
        s.Hero.MeiMiaoHuiFu();
        Assert.Equal(0, s.Model.MP);
    }

    [Fact]
    public void Spending_mana_answers_whether_it_was_spent()
    {
        using var s = FighterScene.Create(Sheets());
        long mana = s.Model.MP;
        Assert.True(s.Hero.RemoveMP(4));
        Assert.Equal(mana - 4, s.Model.MP);
        // A cost above the balance is refused whole: nothing is deducted, not even the part that
        // could be paid.
        Assert.False(s.Hero.RemoveMP(mana + 100));
        Assert.Equal(mana - 4, s.Model.MP);
        // Death refuses a cost of 1.
        s.Hero.isDead = true;
        Assert.False(s.Hero.RemoveMP(1));
    }

    [Fact]
    public void The_fighters_life_loss_keeps_no_poison_rule_and_dies_at_zero()
    {
        using var s = FighterScene.Create(Sheets());
        s.Game.Data.PlayerDate!.PHP = 1;
        s.Hero.TongBuHP();
        var foe = s.Foe(new Vector2(120f, 100f));
        // Poison takes the last point of life and kills; it does not stop at 1.
        s.Hero.RemoveHP(foe, DamageEnum.Poison, 1, 0);
        Assert.True(s.Hero.isDead);
        Assert.Equal(0, s.Model.HP);
    }

    /// <summary>
    /// A step of 0.25 is exact in binary, so the sums hit 1.0 precisely. Play time counts on
    /// reaching 1.0, at step 4. Regeneration needs more than 1.0, so it fires at 1.25 on step 5 and
    /// restarts from zero, giving 10 next.
    /// </summary>
    [Fact]
    public void The_ticks_at_a_quarter_second_and_none_while_dead()
    {
        using var s = FighterScene.Create(Sheets(), step: 0.25f);
        s.Hero.Calls.Clear();
        // The timers are zeroed so that step 1 starts a full interval.
        s.Hero.updateTime = 0f;
        s.Hero.time = 0f;
        s.Hero.pTime = 0;
        var seconds = new List<int>();
        var regenerations = new List<int>();
        for (int step = 1; step <= 12; step++)
        {
            int before = s.Hero.pTime;
            int regen = s.Hero.Calls.Count(c => c == "regeneration");
            s.Steps(1);
            if (s.Hero.pTime != before)
            {
                seconds.Add(step);
            }

            if (s.Hero.Calls.Count(c => c == "regeneration") != regen)
            {
                regenerations.Add(step);
            }
        }

        Assert.Equal([4, 8, 12], seconds);
        Assert.Equal([5, 10], regenerations);

        // Step 12 ended on a whole second, so four more steps add exactly one: 59 becomes 60, is
        // reported, and wraps to 0.
        s.Hero.pTime = 59;
        s.Steps(4);
        Assert.Contains("play time 60", s.Hero.Calls);
        Assert.Equal(0, s.Hero.pTime);

        s.Hero.isDead = true;
        int ticks = s.Hero.pTime;
        // Eight steps are two seconds, enough for two counts if the hero were alive.
        s.Steps(8);
        Assert.Equal(ticks, s.Hero.pTime);
    }

    /// <summary>
    /// Writes zero into the record, then has the hero synchronise from it; setting the record alone
    /// would skip that second step.
    /// </summary>
    private static void EmptyMana(FighterScene s)
    {
        s.Game.Data.PlayerDate!.PMP = 0;
        s.Hero.TongBuMP();
    }
}
