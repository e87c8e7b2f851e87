/*
 * Checks damage range, critical chance, attack rating and attack interval, asked for one hand at a
 * time through a flag that is true for the second hand. Sheets() supplies weapons, passive skills
 * and affixes with round numbers, and a test wears a weapon, adds affixes through the amulet and
 * reads the result. Points and skill ranks are set in the load callback, before the hero is first
 * read; buffs are added afterwards and show in the next read. GetPlayDamage is therefore called
 * again after a buff instead of reusing the earlier result.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Attributes;

/// <summary>
/// The combat values of each hand. The warrior has strength 30, dexterity 20 and a class factor of 5, so a
/// bare attack rating of 20 x 5 - 35 + 5 = 70.
/// </summary>
public class HandValueTests
{
    /// <summary>
    /// NoAttack carries the speed of -100 that marks a weapon unable to strike, and Heavy has a
    /// range close to the 32-bit limit, so that scaling it must overflow an int.
    /// </summary>
    private const int Amulet = 900, Shield = 901, NoAttack = 902, Heavy = 903;

    /// <summary>One weapon of each kind, physical, 100 to 100, one second between blows.</summary>
    private static HeroSheets Sheets()
    {
        var sheets = new HeroSheets()
            .Item($"ID={Amulet} LeiXing=200")
            .Item($"ID={Shield} LeiXing=102 Speed=1")
            .Item($"ID={NoAttack} LeiXing=9 GongJiLeiXing=1 Speed=-100")
            .Item($"ID={Heavy} LeiXing=9 GongJiLeiXing=1 Damage_Min=2000000000 Damage_Min_1=2000000000 Damage_Max=2000000000 Damage_Max_1=2000000000 Speed=1")
            .Item("ID=950 LeiXing=8 GongJiLeiXing=3 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1")
            .Item("ID=951 LeiXing=9 GongJiLeiXing=1 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1")
            .Item("ID=952 LeiXing=9 GongJiLeiXing=4 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1")
            .Item("ID=953 LeiXing=9 GongJiLeiXing=0 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1")
            .Item("ID=954 LeiXing=1 GongJiLeiXing=2 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1");
        // The weapons share identical numbers and differ only in kind, so differing results in the
        // per-kind test come from the passives alone. The id is the kind plus 1000, which that
        // test relies on.
        for (int kind = 0; kind <= 17; kind++)
        {
            sheets.Item($"ID={kind + 1000} LeiXing={kind} GongJiLeiXing=1 Damage_Min=100 Damage_Min_1=100 Damage_Max=100 Damage_Max_1=100 Speed=1");
        }
        // Tree 0: damage passives; tree 1: critical passives; tree 2: attack-rating passives (warrior rows t x 100 + 1 + i).
        string[][] trees =
        [
            ["TakeDamage_F,10", "TakeDamage_J,20", "TakeDamage_C,30", "TakeDamage_CB,40", "TakeDamage_CM,50", "TakeDamage_TZ,60", "TakeDamage_FZ,70", "TakeDamage_YuanCheng,100"],
            ["TakeBaoJi,1", "TakeBaoJi_J,10", "TakeBaoJi_F,20", "TakeBaoJi_C,30", "TakeBaoJi_CB,40", "TakeBaoJi_CM,50", "TakeBaoJi_TZ,60", "TakeBaoJi_YuanCheng,100"],
            ["TakeAttackRating,10", "TakeAttackRating_F,20", "TakeAttackRating_J,30", "TakeAttackRating_C,40", "TakeAttackRating_CB,50", "TakeAttackRating_CM,60", "TakeAttackRating_TZ,70"],
        ];
        // A passive's place in its list fixes its skill id and the rank slot that switches it on:
        // tree 2, index 3 becomes id 204, read from JND03[3]. Inserting an entry shifts those
        // after it.
        for (int tree = 0; tree < trees.Length; tree++)
        {
            for (int i = 0; i < trees[tree].Length; i++)
            {
                // The number is written twice, as the first two values of the skill's constants,
                // and is the percent gained at rank 1.
                var parts = trees[tree][i].Split(',');
                sheets.Skill($"ID={tree * 100 + 1 + i} LeiXing=0 ZuoBiao={tree},{i} XiaoGuos={parts[0]},Take AddConust={parts[1]},{parts[1]},0,0,0,0");
            }
        }

        // Affix 700 mixes flat points, a per-level minimum and percentages of 20 and -10, so it
        // exercises the physical family in one item.
        return sheets
            .Affix("ID=700 ZhuiID=9 AddConust=AddDamage,Add,AB,3,3,0;AddMinDamage,Add,AB,2,2,0;AddMaxDamage,Add,AB,4,4,0;AddMinDamage_Level,Add,LV,1,1,0;TakeDamage,Take,AB,20,20,0;RtakeDamage,Rtake,AB,10,10,0")
            .Affix(701, AffixesLeiXing.TakeBaoJi, 2)
            .Affix(702, AffixesLeiXing.AddMagicDamage, 50)
            .Affix(703, AffixesLeiXing.TakeAttackSpeed, 50)
            .Affix(704, AffixesLeiXing.TakeAttackSpeed, 95);
    }

    /// <summary>
    /// Puts rank 1 in the slots that have a skill row: eight in the first two trees, seven in the
    /// third. The other slots stay 0.
    /// </summary>
    private static void AllPassives(PlayerDate record)
    {
        record.JND01 = [1, 1, 1, 1, 1, 1, 1, 1, 0, 0];
        record.JND02 = [1, 1, 1, 1, 1, 1, 1, 1, 0, 0];
        record.JND03 = [1, 1, 1, 1, 1, 1, 1, 0, 0, 0];
    }

    [Fact]
    public void Energy_100_on_a_magic_weapon_of_10_to_20_gives_40_to_80()
    {
        // A mage's energy 35 with 65 points spent.
        using var f = HeroFixture.Load(Sheets(), r => r.ENE = 65, profession: 2);
        // Energy plays the part strength has for physical weapons: E = 1 + 100 / 100 = 2, and 2 x
        // (100 + 100) x 10 / 100 = 40.
        f.Wear(ZhuangBeiBuWei.Shou_L, 950);

        var damage = f.Hero.GetPlayDamage(false)!;

        Assert.Equal(100, f.Hero.Ene);
        Assert.Equal((40L, 80L), (damage.Damage_Min, damage.Damage_Max));
    }

    [Fact]
    public void Physical_damage_adds_its_affix_family_twice_scaled_by_strength_and_its_buffs()
    {
        // Strength is 30 + 20 = 50 and counts twice, once in E and once in the weapon's range,
        // where (100 + 50) x 10 / 100 gives the 15. The products 33.6 and 59.2 are cut, not
        // rounded.
        using var f = HeroFixture.Load(Sheets(), r => r.STR = 20);
        f.Wear(ZhuangBeiBuWei.Shou_L, 951);
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 700);

        // E = 1 + 50 / 100 + (20 - 10) / 100 = 1.6; min 1.6 x (3 + 1 + 2 + 15), max 1.6 x (3 + 4 + 30)
        var damage = f.Hero.GetPlayDamage(false)!;
        Assert.Equal((33L, 59L), (damage.Damage_Min, damage.Damage_Max));

        // The buff multiplies the uncut value, 33.6 x 1.5 = 50.4. It does not join E, where 2.1 x
        // 21 would give 44, nor start from the cut 33, which would give 49.
        f.Hero.AddBuff(new BuffClass(BuffEnum.DamageUp, DamageEnum.Wu, new MinMaxClass(50, 50), 5f));
        damage = f.Hero.GetPlayDamage(false)!;
        Assert.Equal((50L, 88L), (damage.Damage_Min, damage.Damage_Max));
        Assert.Equal(DamageEnum.Damage, damage.LeiXing);
    }

    /// <summary>
    /// The results lose their fractions: 12.1 and 24.2 for fire, 23.4 and 40.3 for ranged. In the
    /// ranged sums, 6 and 7 are the flat affix points for minimum and maximum.
    /// </summary>
    [Theory]
    [InlineData(952, 12L, 24L)] // fire: no affix family, energy 10 scales it: 1.1 x (110 x 10 / 100)
    [InlineData(953, 1L, 1L)] // an attack kind of none stays 1 to 1
    [InlineData(954, 23L, 40L)] // ranged physical: dexterity 20 and the physical family, 1.3 x (6 + 12), 1.3 x (7 + 24)
    public void The_attack_kind_picks_the_scaling_attribute_and_the_family(int weapon, long min, long max)
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.Shou_L, weapon);
        // Both families are worn together so that picking the wrong one changes the result: the
        // magic affix alone would add 50.
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 700); // physical bonuses
        f.Wear(ZhuangBeiBuWei.JieZhi_L, Amulet, 0, 702); // magic bonuses

        var damage = f.Hero.GetPlayDamage(false)!;
        Assert.Equal((min, max), (damage.Damage_Min, damage.Damage_Max));
    }

    [Fact]
    public void A_weapon_range_times_its_scaling_is_worked_in_64_bits()
    {
        // Strength 30 + 70 = 100 makes the range 200 x 2 000 000 000 / 100 = 4 000 000 000. That
        // quotient is already beyond an int, so the division does not bring the value back into
        // range and the result has to be long as well.
        using var f = HeroFixture.Load(Sheets(), r => r.STR = 70);
        f.Wear(ZhuangBeiBuWei.Shou_L, Heavy);

        var damage = f.Hero.GetPlayDamage(false)!;

        // (100 + 100) x 2 000 000 000 / 100 does not fit 32 bits; E = 2
        Assert.Equal((8_000_000_000L, 8_000_000_000L), (damage.Damage_Min, damage.Damage_Max));
    }

    /// <summary>
    /// The weapon's 100 becomes 130 through strength 30, and E sums strength and passives. Kind 7
    /// takes two damage passives: 130 x (1 + 0.3 + 0.5 + 1) = 364. Its critical chance is 2 + 1 +
    /// 50 + 100 = 153 and its rating 70 x (1 + 0.1 + 0.6) = 119. Kind 14 matches no specific
    /// passive, so it keeps 130 x 1.3 = 169, critical 3 and the general rating bonus, 77.
    /// </summary>
    [Theory]
    [InlineData(0, 182L, 23f, 91)] // damage E 1.3 + 0.1; critical 2 + 1 + 20; rating 70 x 1.3
    [InlineData(1, 299L, 103f, 77)] // bows: the ranged passives
    [InlineData(3, 195L, 13f, 98)]
    [InlineData(4, 208L, 33f, 105)]
    [InlineData(5, 221L, 43f, 112)]
    [InlineData(7, 364L, 153f, 119)]
    [InlineData(8, 260L, 3f, 77)]
    [InlineData(9, 195L, 13f, 98)]
    [InlineData(11, 377L, 163f, 126)]
    [InlineData(14, 169L, 3f, 77)]
    [InlineData(15, 299L, 103f, 77)]
    [InlineData(16, 364L, 153f, 77)] // the ranger's spear has no rating passive
    [InlineData(17, 377L, 163f, 126)]
    public void Each_weapon_kind_takes_its_own_passives(int kind, long damage, float critical, int rating)
    {
        using var f = HeroFixture.Load(Sheets(), AllPassives);
        f.Wear(ZhuangBeiBuWei.Shou_L, 1000 + kind);
        // This affix supplies the flat 2 in the critical column.
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 701);

        Assert.Equal(damage, f.Hero.GetPlayDamage(false)!.Damage_Min);
        Assert.Equal(critical, f.Hero.GetBaoJiLv(false), 3);
        Assert.Equal(rating, f.Hero.GetPlayerAttackRating(false));
    }

    [Fact]
    public void Without_a_weapon_in_the_hand_no_passive_counts()
    {
        using var f = HeroFixture.Load(Sheets(), AllPassives);
        // A shield fills the second hand but is no weapon, so that hand has no damage range.
        f.Wear(ZhuangBeiBuWei.Shou_R, Shield);
        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, 701);

        Assert.Null(f.Hero.GetPlayDamage(true));
        // The worn critical affix of 2 is ignored too: without a weapon the chance is 0, not 2.
        Assert.Equal(0f, f.Hero.GetBaoJiLv(true));
        // Even the general 10 % rating passive is left out, as 70 x 1.1 would give 77.
        Assert.Equal((70, 70), (f.Hero.GetPlayerAttackRating(true), f.Hero.GetPlayerAttackRating(false)));
        // The two rating buffs are netted to +20 % before they apply. Multiplying them in turn
        // would give 70 x 1.3 x 0.9 = 81.
        f.Hero.AddBuff(new BuffClass(BuffEnum.AttackRatingUp, DamageEnum.Wu, new MinMaxClass(30, 30), 5f));
        f.Hero.AddBuff(new BuffClass(BuffEnum.AttackRatingDown, DamageEnum.Wu, new MinMaxClass(10, 10), 5f));
        Assert.Equal(84, f.Hero.GetPlayerAttackRating(true)); // 70 x 1.2
    }

    /// <summary>
    /// The affix and the haste buff multiply: 1 x (1 - 0.5) x (1 - 0.5) = 0.25. Added together they
    /// would reach 100 % and fall to the floor. The marker -100 passes through affix, chill and
    /// haste unchanged.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, false, 0f, 1f)]
    [InlineData(1000, 703, false, 0f, 0.5f)]
    [InlineData(1000, 703, true, 0f, 1f)] // chill doubles
    [InlineData(1000, 703, false, 50f, 0.25f)] // the haste buff shortens
    [InlineData(1000, 704, false, 0f, 0.1f)] // 0.05 is raised to the floor of 0.1
    [InlineData(NoAttack, 703, true, 50f, -100f)] // a weapon that cannot attack
    public void The_attack_interval_follows_speed_affix_buffs_and_chill(int weapon, int affix, bool chilled, float haste, float interval)
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.Shou_L, weapon);
        // An affix or haste of 0 in the data means that step is skipped, so the first row reads
        // the weapon's own interval.
        if (affix != 0)
        {
            f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, affix);
        }

        if (chilled)
        {
            f.Hero.AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(1, 1), 5f));
        }

        if (haste > 0)
        {
            f.Hero.AddBuff(new BuffClass(BuffEnum.HitSpeedUp, DamageEnum.Wu, new MinMaxClass((long)haste, (long)haste), 5f));
        }

        Assert.Equal(interval, f.Hero.GetDamageSpeed(false), 5);
    }
}
