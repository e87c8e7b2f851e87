/*
 * Each test builds its own FighterScene from the small item, affix and skill sheets below, wears
 * items on the hero, calls one fighter method and reads the result. Wearing an item also refreshes
 * the values the fighter copies from its model, so tests that set a fighter's field by hand do it
 * after the wearing. Effects that leave the fighter are read from recorders: figure calls, tips
 * and the map's launched missiles. Where a roll decides, a scripted random supplies the numbers in
 * the order the code draws them.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fighters.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Fighters;

/// <summary>The fighter's attribute copy, buffs and tints, skill gating and blows on a level-1 warrior.</summary>
public class FighterCombatTests
{
    /// <summary>
    /// Item IDs of the sheets below. They start at 1 because the skill cases use 0 for an empty
    /// hand.
    /// </summary>
    private const int Sword = 1, Bow = 2, Staff = 3, FireWand = 4, BoltWand = 5, IceWand = 6, PoisonWand = 7, Blunt = 8;
    private const int NoStrike = 9, Heavy = 10, Ring = 201, Pet = 700;

    /// <summary>
    /// Every call gives new sheets, so a test can add an affix of its own without changing another
    /// test. Affixes do nothing until a worn item, here the ring, carries them. Skills that are
    /// only looked up by ID in the rule test need no row here.
    /// </summary>
    private static HeroSheets Sheets() => new HeroSheets()
        .Affix(501, AffixesLeiXing.AddNoBingDong, 1)
        .Affix(502, AffixesLeiXing.TakeYuanSuDamage, 30)
        .Affix(503, AffixesLeiXing.TakeYuanSuDamage, 20)
        .Affix(504, AffixesLeiXing.TakeMagicDamage, 20)
        .Affix(505, AffixesLeiXing.TakeZaiCiHit, 30)
        .Item($"ID={Sword} LeiXing=9 GongJiLeiXing=1 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1 NaiJiu=30")
        .Item($"ID={Bow} LeiXing=1 GongJiLeiXing=2 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1 NaiJiu=30")
        .Item($"ID={Staff} LeiXing=8 GongJiLeiXing=3 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1")
        .Item($"ID={FireWand} LeiXing=10 GongJiLeiXing=4 Speed=1")
        .Item($"ID={BoltWand} LeiXing=10 GongJiLeiXing=5 Speed=1")
        .Item($"ID={IceWand} LeiXing=10 GongJiLeiXing=6 Speed=1")
        .Item($"ID={PoisonWand} LeiXing=10 GongJiLeiXing=7 Speed=1")
        .Item($"ID={Blunt} LeiXing=4 GongJiLeiXing=1 Speed=1 NStr=999")
        .Item($"ID={NoStrike} LeiXing=9 GongJiLeiXing=1 Speed=-100")
        .Item($"ID={Heavy} LeiXing=9 GongJiLeiXing=1 Speed=1 IsShuang=1")
        .Item($"ID={Ring} LeiXing=201")
        .Item($"ID={Pet} LeiXing=111 NaiJiu=50")
        .Skill("ID=203 LeiXing=1").Skill("ID=205 LeiXing=1").Skill("ID=301 LeiXing=1").Skill("ID=601 LeiXing=1")
        .Skill("ID=608 LeiXing=1").Skill("ID=999 LeiXing=1");

    // --- the copy ------------------------------------------------------------------------------------

    [Fact]
    public void An_empty_striking_hand_copies_a_ranged_attack_and_an_empty_or_broken_left_hand_no_element_damage()
    {
        using var s = FighterScene.Create(Sheets());
        // A leftover element damage is planted first; the copy has to clear it, so the null below
        // cannot come from a field that was never set.
        s.Hero.yuanSuDamages = [new DamageClass(DamageEnum.Fire, 1, 2, 0f, null)];
        s.Hero.GetPlayerDate();
        Assert.Equal(AttackRangeEnum.Ranged, s.Hero.attackRangeEnum);
        Assert.Null(s.Hero.yuanSuDamages);

        // The worn-out sword still decides the kind of attack, which turns from ranged to melee,
        // but gives no element damage.
        s.Wear(ZhuangBeiBuWei.Shou_L, Sword, durability: 0); // worn out: NaiJiu 30, durability 0
        s.Hero.yuanSuDamages = [new DamageClass(DamageEnum.Fire, 1, 2, 0f, null)];
        s.Hero.GetPlayerDate();
        Assert.Equal(AttackRangeEnum.Melee, s.Hero.attackRangeEnum);
        Assert.Null(s.Hero.yuanSuDamages);
    }

    [Fact]
    public void The_pet_shows_only_while_a_pet_item_with_durability_is_worn()
    {
        using var s = FighterScene.Create(Sheets());
        var pet = s.World.CreateGameObject("pet").AddComponent<ChongWu>();
        s.Hero.chongWuDuiXiang = pet;
        // The pet item with no durability hides the figure, and the same item with 50 shows it
        // again; wearing alone triggers the change.
        s.Wear(ZhuangBeiBuWei.ChongWu, Pet, durability: 0);
        Assert.False(pet.GameObject.ActiveSelf);
        s.Wear(ZhuangBeiBuWei.ChongWu, Pet, durability: 50);
        Assert.True(pet.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_recovery_times_are_the_models_shortened_once()
    {
        // The fighter copies times that the model has already shortened by the affix's 50. If the
        // copy applied the affix again, the fighter's hit recovery would be 0.1 instead of the
        // model's 0.2.
        var sheets = Sheets().Affix(506, AffixesLeiXing.TakeJiangZhiTime, 50);
        using var s = FighterScene.Create(sheets);
        s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, 506);
        Assert.Equal(0.2f, s.Model.JiangChiTimeMax_Hit, 5);
        Assert.Equal(0.2f, s.Hero.JiangChiTimeMax_Hit, 5);
        Assert.Equal(0.4f, s.Hero.JiangChiTimeMax_Block, 5);
    }

    // --- buffs ---------------------------------------------------------------------------------------

    [Fact]
    public void A_chill_is_refused_with_its_immunity_and_no_buff_does_nothing()
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, 501);
        s.Hero.AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(1, 1), 3f), null);
        // A missing buff must be ignored without an exception.
        s.Hero.AddBuff(null, null);
        // Model and fighter are both asked, since a buff is kept in the model and also shown on
        // the fighter.
        Assert.Null(s.Model.GetBuff(BuffEnum.BingDong));
        Assert.False(s.Hero.IsBuff(BuffEnum.BingDong));
    }

    [Fact]
    public void Chill_and_poison_tint_the_figure_slow_the_animator_and_the_mount()
    {
        using var s = FighterScene.Create(Sheets());
        s.Hero.DongHua = s.Hero.GameObject.AddComponent<Animator>();
        // Poison comes first, so that the chill arrives on a figure that is already tinted and its
        // removal has a tint to return to.
        s.Hero.AddBuff(new BuffClass(BuffEnum.ZhongDu, DamageEnum.Poison, new MinMaxClass(5, 5), 3f), null);
        Assert.Equal("colour 0 1 0 1", s.Figure.Calls[^1]);
        s.Hero.AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(1, 1), 3f), null);
        // Contains is used because the chill makes several figure calls, and the tint need not be
        // the last of them.
        Assert.Contains("colour 0 1 1 1", s.Figure.Calls);
        Assert.Contains("mount 2", s.Figure.Calls);
        Assert.Equal(0.5f, s.Hero.DongHua.Speed);

        s.Hero.RemoveBuff(BuffEnum.BingDong);
        Assert.Equal(1f, s.Hero.DongHua.Speed);
        // The poison is still active, so the figure goes back to the poison's green and not to its
        // plain colour.
        Assert.Equal("colour 0 1 0 1", s.Figure.Calls[^1]);
    }

    [Fact]
    public void Poison_stacks_into_the_models_and_the_icons_own_copies_and_leaves_the_callers_buff_alone()
    {
        using var s = FighterScene.Create(Sheets());
        var first = new BuffClass(BuffEnum.ZhongDu, DamageEnum.Poison, new MinMaxClass(10, 10), 3f);
        s.Hero.AddBuff(first, null);
        s.Hero.AddBuff(new BuffClass(BuffEnum.ZhongDu, DamageEnum.Poison, new MinMaxClass(6, 6), 3f), null);
        // The second dose adds to the first, 10 + 6 = 16, in the model and in the icon alike.
        Assert.Equal(16, s.Model.GetBuff(BuffEnum.ZhongDu)!.Damage.min);
        Assert.Equal(16, s.Hero.buffController!.GetBuff(BuffEnum.ZhongDu)!.buffClass!.Damage.min);
        // If the model had kept the caller's object, the sum would have been written into it and
        // this would read 16 instead of 10.
        Assert.Equal(10, first.Damage.min);
        Assert.NotSame(first, s.Model.GetBuff(BuffEnum.ZhongDu));
    }

    [Fact]
    public void BaTi_keeps_the_state_on_a_hit_and_shows_its_word()
    {
        using var s = FighterScene.Create(Sheets());
        var foe = s.Foe(new Vector2(120f, 100f));
        // Without the buff the same hit does enter the recovery state. This shows that the idle
        // state at the end is the buff's doing and not a hit without effect.
        s.Hero.JinRuJiangChi_Hit(foe);
        Assert.Equal(PlayerState.jiangChi_Hit, s.Hero.fsmManager.DangQianState!.StateID);
        s.Hero.fsmManager.ChangeState(PlayerState.idle);

        s.Hero.AddBuff(new BuffClass(BuffEnum.BaTi, DamageEnum.Wu, new MinMaxClass(1, 1), 3f), null);
        s.Hero.JinRuJiangChi_Hit(foe);
        Assert.Equal(PlayerState.idle, s.Hero.fsmManager.DangQianState!.StateID);
    }

    // --- skill gating --------------------------------------------------------------------------------

    [Theory]
    [InlineData(301, Bow, 0, true, false, "tip")]
    [InlineData(301, Bow, 0, true, true, "quiet")]
    [InlineData(301, Staff, 0, true, true, "cast")]
    [InlineData(608, Bow, 0, false, false, "cast")]
    [InlineData(601, Bow, 0, false, false, "tip")]
    [InlineData(601, Bow, 0, true, false, "cast")]
    [InlineData(203, Sword, 0, true, false, "tip")]
    [InlineData(203, Sword, Sword, true, false, "cast")]
    [InlineData(205, Bow, Bow, true, false, "cast")]
    [InlineData(205, Bow, Sword, true, false, "tip")]
    [InlineData(999, 0, 0, false, false, "cast")]
    public void Skills_need_their_weapons_and_targets(int skill, int left, int right, bool target, bool quiet, string expected)
    {
        // A case reads as skill, left weapon, right weapon, target, quiet, result. Skill 301 with
        // a bow is refused with a tip, or silently when quiet, and is cast with the staff. Skill
        // 601 needs a target where 608 does not, though both take the bow. Skill 203 wants two
        // melee weapons and 205 two ranged ones, so a bow beside a sword fails 205.
        using var s = FighterScene.Create(Sheets());
        if (left != 0)
        {
            s.Wear(ZhuangBeiBuWei.Shou_L, left);
        }

        if (right != 0)
        {
            s.Wear(ZhuangBeiBuWei.Shou_R, right);
        }

        // False makes the left hand the striking one, so the single-weapon cases are judged by the
        // weapon they put there.
        s.Hero.hitShou = false;
        s.Hero.GongJiObject = target ? s.Foe(new Vector2(120f, 100f)) : null;
        var jiNeng = new JiNengClass(s.Game.Skills, skill, 1, 0f);

        // The second argument asks for a tip on refusal, hence the negated quiet flag.
        bool cast = s.Hero.IsKeShiFang(jiNeng, !quiet);

        Assert.Equal(expected == "cast", cast);
        if (cast)
        {
            Assert.Same(jiNeng, s.Hero.dangQianShiFangJiNeng);

            // The cast state entered: a skill without cast time is released on entry and the hero is idle again.
            Assert.Equal(jiNeng.YinChangTime == 0f ? PlayerState.idle : PlayerState.yinChang, s.Hero.fsmManager.DangQianState!.StateID);
        }
        else
        {
            // A refusal gives exactly one error tip when tips are wanted and none when they are
            // not; more than one would fail as well.
            Assert.Equal(expected == "tip" ? 1 : 0, s.Tips.Calls.Count(c => c.StartsWith("error", StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// The rule is a static look-up by skill ID, so no scene is built. Weapon and target are
    /// independent: 807 needs a target but no weapon, 707 a weapon but no target, and an ID without
    /// a rule, such as 999, needs neither.
    /// </summary>
    [Theory]
    [InlineData(301, PlayerTongYong.CastNeed.Magic, "TS_NeedMagicWuQi", true)]
    [InlineData(608, PlayerTongYong.CastNeed.Bow, "TS_NeedGongNu", false)]
    [InlineData(601, PlayerTongYong.CastNeed.Bow, "TS_NeedGongNu", true)]
    [InlineData(203, PlayerTongYong.CastNeed.TwoMelee, "TS_NeedShuangChiMelee", true)]
    [InlineData(205, PlayerTongYong.CastNeed.TwoRanged, "TS_NeedShuangChiRanged", true)]
    [InlineData(206, PlayerTongYong.CastNeed.Melee, "TS_NeedJinShenWuQi", true)]
    [InlineData(707, PlayerTongYong.CastNeed.Javelin, "TS_NeedBiaoQiang", false)]
    [InlineData(704, PlayerTongYong.CastNeed.Spear, "TS_NeedChangMao", false)]
    [InlineData(709, PlayerTongYong.CastNeed.SpearOrJavelin, "TS_NeedMaoHuoBiao", false)]
    [InlineData(807, PlayerTongYong.CastNeed.None, null, true)]
    [InlineData(999, PlayerTongYong.CastNeed.None, null, false)]
    public void Each_skill_id_has_its_weapon_tip_and_target_rule(int skill, PlayerTongYong.CastNeed need, string? tip, bool target) =>
        Assert.Equal((need, tip, target), PlayerTongYong.CastRule(skill));

    [Fact]
    public void Nothing_is_cast_without_a_skill_or_while_casting()
    {
        using var s = FighterScene.Create(Sheets());
        Assert.False(s.Hero.IsKeShiFang(null, true));
        // Skill 999 is cast with empty hands and no target in the cases above, so only the casting
        // flag can be the reason for this refusal.
        s.Hero.isZhengZaiShiFa = true;
        Assert.False(s.Hero.IsKeShiFang(new JiNengClass(s.Game.Skills, 999, 1, 0f), true));
        // Tips were asked for both times, yet these two refusals stay silent.
        Assert.Empty(s.Tips.Calls);
    }

    // --- blows ---------------------------------------------------------------------------------------

    [Theory]
    [InlineData(FireWand, DamageEnum.Fire, 150, 150, 0f, "JN_HuoQiuShu")]
    [InlineData(BoltWand, DamageEnum.Lighting, 1, 150, 0f, "JN_ShanDianQiu")]
    [InlineData(IceWand, DamageEnum.Cold, 150, 150, 1f, "JN_BingQiuShu")]
    [InlineData(PoisonWand, DamageEnum.Poison, 150, 150, 1f, "JN_ShanDianQiu")]
    public void Element_weapons_launch_their_missile_with_the_element_bonus(int wand, DamageEnum kind, long min, long max, float time, string orb)
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.Shou_L, wand);
        // The affixes of the two rings add up before they are applied: 30 + 20 = 50 per cent, so a
        // base of 100 becomes 150. Lightning keeps a minimum of 1 and takes the bonus on its
        // maximum only.
        s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, 502);
        s.Wear(ZhuangBeiBuWei.JieZhi_R, Ring, 0, 503);
        // Set after the wearing, which would otherwise overwrite it with the value copied from the
        // wand.
        s.Hero.damageMin = 100;
        s.Hero.GongJiObject = s.Foe(new Vector2(200f, 100f));

        s.Hero.Hit_YuanSuDan();

        // One blow launches one missile; Single fails on none and on two.
        var launch = Assert.Single(s.Map.Of(nameof(ChangJingManager.JN_YuanSuDan)));
        var damage = launch.Arg<DamageClass>(1);
        Assert.Equal((orb, kind, min, max, time), (launch.Arg<string>(0), damage.LeiXing, damage.Damage_Min, damage.Damage_Max, damage.Time));
        // The foe stands level with the hero and to its right, so the direction is the unit vector
        // along x.
        Assert.Equal(new Vector3(1f, 0f, 0f), launch.Arg<Vector3>(4));
    }

    [Fact]
    public void A_magic_weapon_launches_its_magic_missile_raised_by_the_magic_affix()
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.Shou_L, Staff);
        s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, 504);
        (s.Hero.damageMin, s.Hero.damageMax) = (10, 21);
        s.Hero.GongJiObject = s.Foe(new Vector2(200f, 100f));

        s.Hero.Hit_MagicDan();

        var damage = Assert.Single(s.Map.Of(nameof(ChangJingManager.JN_YuanSuDan))).Arg<DamageClass>(1);
        // The affix adds 20 per cent: 10 becomes 12, and 21 becomes 25.2, which loses its fraction
        // and gives 25.
        Assert.Equal((DamageEnum.Magic, 12L, 25L), (damage.LeiXing, damage.Damage_Min, damage.Damage_Max));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_blow_wears_the_weapon_on_rolls_up_to_its_chance(int roll, bool wears)
    {
        using var s = FighterScene.Create(Sheets());
        var sword = s.Wear(ZhuangBeiBuWei.Shou_L, Sword, durability: 20);
        // The chance is 3 and the comparison includes it: rolls 0 and 3 take one point of
        // durability, 20 to 19, and a roll of 4 takes none.
        s.Rolls(new ScriptedRandom().Ints(roll));
        s.Hero.XiaoHaoWuQiNaiJiu(sword, 3, 0);
        Assert.Equal(wears ? 19 : 20, sword.NaiJiu);
    }

    [Fact]
    public void Two_weapons_strike_in_turn_and_a_hand_without_an_interval_never_takes_its_turn()
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.Shou_L, Sword);
        s.Wear(ZhuangBeiBuWei.Shou_R, Sword);
        var turns = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            // The hand is noted before each change, so the list shows who strikes: left, right,
            // left.
            turns.Add(s.Hero.hitShou);
            s.Hero.HuanShouHit();
        }

        Assert.Equal([false, true, false], turns);

        // The speed of -100 leaves this weapon without a strike interval, so the turn stays with
        // the left hand.
        s.Wear(ZhuangBeiBuWei.Shou_R, NoStrike);
        s.Hero.hitShou = false;
        s.Hero.HuanShouHit();
        Assert.False(s.Hero.hitShou);

        s.Wear(ZhuangBeiBuWei.Shou_L, NoStrike);
        // The striking hand is chosen before the copy, because the copied strike interval belongs
        // to that hand.
        s.Hero.hitShou = false;
        s.Hero.GetPlayerDate();
        Assert.True(s.Hero.hitSpeed <= 0f);
        s.Hero.GongJiObject = s.Foe(new Vector2(110f, 100f));
        // With no interval the blow is dropped although a foe stands within reach, so its life
        // stays at 1000.
        s.Hero.Hit_LeiXing();
        Assert.Equal(1000, s.Hero.GongJiObject.hp);
    }

    [Fact]
    public void A_disabled_weapons_shot_answers_false_and_still_passes_the_turn()
    {
        using var s = FighterScene.Create(Sheets());
        s.Wear(ZhuangBeiBuWei.Shou_L, Blunt);
        s.Wear(ZhuangBeiBuWei.Shou_R, Sword);
        // The weapon demands a strength of 999, far above a level-1 warrior's, which makes it
        // unusable. This is checked first, since the refusal below rests on it.
        Assert.True(s.Model.GetZhuangBei(ZhuangBeiBuWei.Shou_L)!.IsNoUse);
        s.Hero.hitShou = false;
        Assert.False(s.Hero.FaSheJian(null, 1, Vector3.right, 0, 0f, 0, 0f, 0f, 0f));
        // The turn passes even though nothing was shot; otherwise an unusable weapon in one hand
        // would keep the other from ever striking.
        Assert.True(s.Hero.hitShou);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void A_second_swing_comes_when_the_affix_beats_the_roll(int roll, bool again)
    {
        using var s = FighterScene.Create(Sheets());
        // The affix gives 30, and a roll equal to it still counts: 30 brings the second swing, 31
        // does not.
        s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, 505);
        s.Hero.GongJiObject = null;   // the blows themselves hit nothing
        s.Rolls(new ScriptedRandom().Ints(1, roll)); // the swing sound, then the second swing's roll
        s.Hero.Hit();
        // The second swing is scheduled for later and not struck at once, so the test looks for
        // the pending calls without running the world. Blow and animation are scheduled together
        // or not at all.
        Assert.Equal(again, s.Hero.IsInvoking(nameof(PlayerTongYong.Hit_LeiXing)));
        Assert.Equal(again, s.Hero.IsInvoking(nameof(PlayerTongYong.AttackAnimation)));
    }
}
