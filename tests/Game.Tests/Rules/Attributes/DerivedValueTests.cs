/*
 * Checks the values the hero works out from its class row, spent points, worn affixes, passive
 * skills and buffs. A test loads a hero on the rows of Sheets(), changes it step by step with
 * Wear, AddBuff or a skill rank, and reads the value back after the steps. The hero keeps its
 * state within a test, so a later assertion builds on what was worn or cast before it. A rank
 * written to the record after loading is followed by GetAllJiNeng before the values are read; a
 * rank set in the load callback needs no such call.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Attributes;

/// <summary>
/// Attributes, life and mana, defence, block, sight, speeds, resistances and mount capacity. The warrior's
/// row: strength 30, dexterity 20, vitality 25, energy 10, defence 6, life 55 (+2 a level, +3 a vitality
/// point), mana 10 (+1 a level, +1.5 an energy point), sight 100.
/// </summary>
public class DerivedValueTests
{
    /// <summary>
    /// The amulet's row holds only its kind, so what it contributes comes from the affix ids given
    /// to Wear. That is why it can also be worn in the ring slots to bring in further affixes.
    /// </summary>
    private const int Amulet = 1, Helm = 2, Shield = 3, HolyShield = 4, Mount = 5, BrokenHelm = 6;

    /// <summary>
    /// Take entries add percent and Rtake entries subtract it, while Add and Rem do the same with
    /// flat points. LV entries are multiplied by the hero's level, so 2 at level 5 counts as 10.
    /// The skill's AddConust groups pair with XiaoGuos by position: rank 1 gives 3 pierce and 10 %
    /// each of sight, move speed and life, so reordering one list means reordering the other.
    /// </summary>
    private static HeroSheets Sheets() => new HeroSheets()
        .Affix("ID=800 ZhuiID=9 AddConust=AddHP,Add,AB,7,7,0;TakeHP_Level,Take,LV,2,2,0;AddMana,Add,AB,5,5,0;AddMana_Level,Add,LV,1,1,0;TakeMana_Level,Take,LV,2,2,0")
        .Affix("ID=801 ZhuiID=9 AddConust=AddDefense,Add,AB,4,4,0;AddDefense_Level,Add,LV,1,1,0;RemoveDefense,Rem,AB,2,2,0;TakeDefense,Take,AB,20,20,0;TakeDefense_Level,Take,LV,2,2,0;RtakeDefense,Rtake,AB,10,10,0")
        .Affix("ID=802 ZhuiID=9 AddConust=TakeFireResistances_Max,Take,AB,30,30,0;TakeFireResistances,Take,AB,120,120,0;TakeAllResistances,Take,AB,10,10,0;TakeColdResistances,Take,AB,-20,-20,0;TakeLightingResistances,Take,AB,5,5,0")
        .Affix("ID=803 ZhuiID=9 AddConust=TakeDamageResistances,Take,AB,60,60,0;TakeMagicResistances_Max,Take,AB,100,100,0;TakeMagicResistances,Take,AB,120,120,0")
        .Affix(804, AffixesLeiXing.TakeDamageResistances_Max, 100)
        .Affix("ID=805 ZhuiID=9 AddConust=TakeFastBlock,Take,AB,50,50,0;TakeJiangZhiTime,Take,AB,25,25,0;TakeFasterRun,Take,AB,20,20,0;TakeFasterUseItem,Take,AB,30,30,0;AddBlock,Add,AB,5,5,0")
        .Affix(806, AffixesLeiXing.AddLightRadius, 8)
        .Affix("ID=807 ZhuiID=9 AddConust=TakeFuZhong,Take,AB,50,50,0;AddFuZhong,Add,AB,10,10,0")
        .Affix(808, AffixesLeiXing.TakeGuanChuan, 7)
        .Item($"ID={Amulet} LeiXing=200")
        .Item($"ID={Helm} LeiXing=100 Defense=10,10")
        .Item($"ID={BrokenHelm} LeiXing=100 Defense=10,10 NaiJiu=5")
        .Item($"ID={Shield} LeiXing=102 Block=20")
        .Item($"ID={HolyShield} LeiXing=109 Block=20")
        .Item($"ID={Mount} LeiXing=112 ZaiZhong=10,10")
        .Skill("ID=1 LeiXing=0 ZuoBiao=0,0 XiaoGuos=TakeGuanChuan,Take;TakeShiYe,Take;TakeMoveSpeed,Take;TakeHPMax,Take AddConust=3,3,0,0,0,0;10,10,0,0,0,0;10,10,0,0,0,0;10,10,0,0,0,0");

    /// <summary>
    /// Light radius 8 lifts the warrior's 100 to 180, which is 10 per point on that base, before
    /// the ceiling applies. The ceiling depends on the profession, the floor of 30 is shown by
    /// profession 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100f)]
    [InlineData(4, 0, 30f)] // a sight of 10 is raised to 30
    [InlineData(1, 806, 150f)] // 180 is cut to 150
    [InlineData(3, 0, 190f)] // a ranger sees up to 200
    [InlineData(3, 806, 200f)]
    public void A_fighter_with_nothing_worn_has_its_bases_and_a_clamped_sight(int profession, int lightAffix, float sight)
    {
        using var f = HeroFixture.Load(Sheets(), profession: profession);
        var bases = (f.Hero.Str_JiChu, f.Hero.Dex_JiChu, f.Hero.Vit_JiChu, f.Hero.Ene_JiChu);
        // The expected attributes are read from the hero's own class bases, so one assertion
        // serves the different professions: with no points spent and no attribute affix, total
        // equals base.
        Assert.Equal(bases, (f.Hero.Str, f.Hero.Dex, f.Hero.Vit, f.Hero.Ene));
        if (lightAffix != 0)
        {
            f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, lightAffix);
        }

        Assert.Equal(sight, f.Hero.ShiYeFanWei);
        Assert.Equal(10f, f.Hero.DamageFanWei);
        var main = f.Hero.GetPlayDamage(false)!;
        Assert.Equal((DamageEnum.Damage, 1L, 1L), (main.LeiXing, main.Damage_Min, main.Damage_Max));
        // An empty second hand yields null, while an empty main hand still strikes for 1 to 1, so
        // a caller has to handle null for the second hand.
        Assert.Null(f.Hero.GetPlayDamage(true));
        // The -100 marks a hand that cannot strike. It is not a duration and must not enter a
        // timing calculation.
        Assert.Equal((0.6f, -100f), (f.Hero.GetDamageSpeed(false), f.Hero.GetDamageSpeed(true)));
        Assert.Equal((0.4f, 0.4f), (f.Hero.JiangChiTimeMax_Block, f.Hero.JiangChiTimeMax_Hit));
        Assert.Equal(0f, f.Hero.GetBaoJiLv(false));
    }

    [Fact]
    public void Life_and_mana_grow_with_level_points_affixes_passives_and_buffs()
    {
        // The class row's growth counts the levels above the first, 4 at level 5, whereas the
        // per-level affixes below multiply by the full level 5.
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = 5; r.VIT = 10; r.ENE = 4; });
        // life 55 + 2 x 4 + 3 x 10; mana 10 + 1 x 4 + 1.5 x 4
        Assert.Equal((93L, 20L), (f.Hero.HPMax, f.Hero.MPMax));

        // Flat points go in before the percentage: 93 x 1.1 + 7 would give 109, not 110.
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 800);
        // (93 + 7) x (1 + 2 x 5 / 100); (20 + 5 + 1 x 5) x (1 + 2 x 5 / 100)
        Assert.Equal((110L, 33L), (f.Hero.HPMax, f.Hero.MPMax));

        // A buff multiplies the finished total and the fraction is dropped: 110 x 1.5 = 165 and 33
        // x 1.2 = 39.6, read as 39.
        f.Hero.AddBuff(new BuffClass(BuffEnum.HPMaxUp, DamageEnum.Wu, new MinMaxClass(50, 50), 5f));
        f.Hero.AddBuff(new BuffClass(BuffEnum.MPMaxUp, DamageEnum.Wu, new MinMaxClass(20, 20), 5f));
        Assert.Equal((165L, 39L), (f.Hero.HPMax, f.Hero.MPMax));

        f.Hero.ClearBuff();
        // The passive's percent joins the affix percent in one sum. Multiplying them one after the
        // other would give 100 x 1.1 x 1.1 = 121. The buffs are cleared first so that their 50 %
        // does not hide this.
        f.Record.JND01![0] = 1; // the life passive adds 10 %
        f.Hero.GetAllJiNeng();
        Assert.Equal(120L, f.Hero.HPMax); // 100 x (1 + (2 x 5 + 10) / 100)
    }

    [Fact]
    public void Defence_adds_the_usable_gear_and_flat_bonuses_then_the_percents_and_buffs()
    {
        using var f = HeroFixture.Load(Sheets(), r => r.PLV = 5);
        f.Wear(ZhuangBeiBuWei.Tou, Helm);
        // The last 6 in the flat sum is the class row's own defence, and 23 x 1.2 = 27.6 is cut to
        // 27.
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 801);
        // flat 10 + 4 + 1 x 5 - 2 + 6 = 23; percent 20 + 2 x 5 - 10 = 20
        Assert.Equal(27, f.Hero.Defence);

        // The two buffs are netted to +40 % and applied to the unrounded 27.6, giving 38.64.
        // Starting from the displayed 27 would give 37.
        f.Hero.AddBuff(new BuffClass(BuffEnum.DefenseUp, DamageEnum.Wu, new MinMaxClass(50, 50), 5f));
        f.Hero.AddBuff(new BuffClass(BuffEnum.DefenseDown, DamageEnum.Wu, new MinMaxClass(10, 10), 5f));
        Assert.Equal(38, f.Hero.Defence); // 27.6 x 1.4

        // This buff overrides the sum even though the +50 % and -10 % buffs are still running.
        f.Hero.AddBuff(new BuffClass(BuffEnum.DefenseZero, DamageEnum.Wu, new MinMaxClass(1, 1), 5f));
        Assert.Equal(0, f.Hero.Defence);

        f.Hero.ClearBuff();
        // The new helm takes the slot of the old one, so the flat sum falls to 4 + 5 - 2 + 6 = 13,
        // and 13 x 1.2 = 15.6 is read as 15.
        f.Wear(ZhuangBeiBuWei.Tou, BrokenHelm); // durability 0: no defence of its own
        Assert.Equal((0, 15), (f.Hero.GetZhuangBeiDefense(), f.Hero.Defence));
    }

    [Fact]
    public void Resistances_stop_at_their_maxima_elements_at_95_and_may_go_negative()
    {
        using var f = HeroFixture.Load(Sheets());
        // The all-resistance 10 joins each element, so cold is -20 + 10 = -10 and lightning 5 + 10
        // = 15. It does not reach physical or magic: magic stays at 120.
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 802);
        f.Wear(ZhuangBeiBuWei.JieZhi_L, Amulet, 0, 803);
        var hero = f.Hero;

        Assert.Equal((95, 95), (hero.PlayerRes_FireMax, hero.PlayerRes_Fire)); // 75 + 30 and 120 + 10 both cut to 95
        Assert.Equal((75, -10), (hero.PlayerRes_ColdMax, hero.PlayerRes_Cold));
        Assert.Equal((75, 15), (hero.PlayerRes_LightningMax, hero.PlayerRes_Lighting));
        Assert.Equal((75, 10), (hero.PlayerRes_PoinsonMax, hero.PlayerRes_Poinson));
        // The maximum starts at 50 for physical and for magic, against 75 for the elements, so the
        // worn 60 is cut to 50 here.
        Assert.Equal((50, 50), (hero.PlayerRes_DamageMax, hero.PlayerRes_Damage));
        Assert.Equal((150, 120), (hero.PlayerRes_MagicMax, hero.PlayerRes_Magic)); // magic has no upper cap

        // Raising the maximum by 100 uncovers the full 60, which shows that the cut applies on
        // reading and the surplus is not lost.
        f.Wear(ZhuangBeiBuWei.JieZhi_R, Amulet, 0, 804);
        Assert.Equal((150, 60), (hero.PlayerRes_DamageMax, hero.PlayerRes_Damage));
        // The buff takes 100 points off, 60 - 100 = -40, although its own value is only 1.
        hero.AddBuff(new BuffClass(BuffEnum.ShangHaiJiaShen, DamageEnum.Wu, new MinMaxClass(1, 1), 5f));
        Assert.Equal(-40, hero.PlayerRes_Damage);
    }

    /// <summary>
    /// The affix's 5 flat block is worn in each case but adds to a plain shield's 20 only; without
    /// one the result is 0, not 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(Shield, 25)]
    [InlineData(HolyShield, 0)] // only a plain shield blocks
    public void Block_comes_from_a_plain_shield_in_the_second_hand(int shield, int block)
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 805);
        if (shield != 0)
        {
            f.Wear(ZhuangBeiBuWei.Shou_R, shield);
        }

        Assert.Equal(block, f.Hero.PlayerBlock);
    }

    [Fact]
    public void Recovery_speed_and_use_times_follow_their_affixes_and_chill_halves_the_pace()
    {
        using var f = HeroFixture.Load(Sheets());
        Assert.Equal((60f, 1f), (f.Hero.MoveSpeed, f.Hero.UseItemSpeed));
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 805);
        f.Record.JND01![0] = 1;
        f.Hero.GetAllJiNeng();

        // The affixes shorten the base 0.4: 0.4 x (1 - 50 / 100) = 0.2 after a block and 0.4 x (1
        // - 25 / 100) = 0.3 after a hit.
        Assert.Equal((0.2f, 0.3f), (f.Hero.JiangChiTimeMax_Block, f.Hero.JiangChiTimeMax_Hit));
        Assert.Equal(78f, f.Hero.MoveSpeed, 3); // 60 x (1 + (20 + 10) / 100)
        // This is a duration factor, so 30 % faster use lowers it from 1 to 0.7, while the same
        // kind of bonus raises MoveSpeed.
        Assert.Equal(0.7f, f.Hero.UseItemSpeed, 5);
        // The slowdown applies after the bonuses, 78 / 2 = 39, and does not scale with the buff's
        // value of 1.
        f.Hero.AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(1, 1), 5f));
        Assert.Equal(39f, f.Hero.MoveSpeed, 3);
    }

    [Fact]
    public void Sight_widens_with_its_passive_and_a_blinding_buff_gives_the_bare_row()
    {
        using var f = HeroFixture.Load(Sheets(), r => r.JND01 = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        Assert.Equal(110f, f.Hero.ShiYeFanWei, 3);
        // Blinding drops the passive's 10 % but leaves the class row's 100 untouched.
        f.Hero.AddBuff(new BuffClass(BuffEnum.ZhiMang, DamageEnum.Wu, new MinMaxClass(1, 1), 5f));
        Assert.Equal(100f, f.Hero.ShiYeFanWei);
    }

    [Fact]
    public void Pierce_adds_the_affix_and_the_passive()
    {
        // Pierce is a plain sum, 7 from the affix and 3 from rank 1 of the skill.
        using var f = HeroFixture.Load(Sheets(), r => r.JND01 = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 808);
        Assert.Equal(10f, f.Hero.GetGuanChuanLv());
    }

    [Fact]
    public void The_mount_carries_its_load_raised_by_the_capacity_effects()
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 807);
        // The worn capacity bonuses count for nothing until a mount is there to carry the load.
        Assert.Equal(0, f.Hero.GetZuoQiFuZhong());
        f.Wear(ZhuangBeiBuWei.ZuoQi, Mount);
        Assert.Equal(30, f.Hero.GetZuoQiFuZhong()); // (1 + 50 / 100) x (10 + 10)
    }
}
