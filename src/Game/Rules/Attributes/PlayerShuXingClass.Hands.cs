namespace Cindervale.Game.Rules;

// The combat values of each hand: damage range, critical chance, attack interval and attack rating.
// The flag second picks the second hand (slot Shou_R); false the main hand (Shou_L).
public partial class PlayerShuXingClass
{
    /// <summary>The value an item's speed holds when the item cannot attack.</summary>
    public const float NoAttackSpeed = -100f;

    /// <summary>
    /// The physical damage range of a hand: 1 to 1 bare-handed (the second hand cannot attack at all);
    /// otherwise the weapon's range scaled by the attribute of its attack kind, once on the weapon's own
    /// range and once in the percent factor with the weapon passives and the kind's affix family.
    /// </summary>
    public DamageClass? GetPlayDamage(bool second) =>
        GetPlayDamage(second, out long min, out long max) ? new DamageClass(DamageEnum.Damage, min, max, 0f, null) : null;

    /// <summary>
    /// The same damage range without a record (the fighter reads it after every blow): false for a second hand
    /// that cannot attack.
    /// </summary>
    public bool GetPlayDamage(bool second, out long damageMin, out long damageMax)
    {
        (damageMin, damageMax) = (1, 1);
        var item = Hand(second);
        if (item == null || !IsWeapon(item.ItemLeiXing))
        {
            return !second;
        }

        var attack = item.DamageLeiXing;
        if (attack == GongJiLeiXing.Wu)
        {
            return true;
        }

        var (kindPassive, rangedPassive) = DamagePassives(item.ItemLeiXing);
        var family = DamageFamily.Of(attack);
        int a = attack switch
        {
            GongJiLeiXing.JS_WuLi => Str,
            GongJiLeiXing.YC_WuLi => Dex,
            _ => Ene,
        };

        int level = Level;
        float percent = JiNengValue(kindPassive) + JiNengValue(rangedPassive);
        long all = 0, min = 0, max = 0, minPerLevel = 0, maxPerLevel = 0;
        float buffs = 1f;
        if (family != null)
        {
            percent += MagicValue(family.Take) + MagicPerLevel(family.TakeLevel) - MagicValue(family.Rtake);
            all = MagicValue(family.Add);
            min = MagicValue(family.AddMin);
            max = MagicValue(family.AddMax);
            minPerLevel = MagicAddConust(family.AddMinLevel) * (long)level;
            maxPerLevel = MagicAddConust(family.AddMaxLevel) * (long)level;
            buffs = 1f + (BuffQiangDu(family.Up) - BuffQiangDu(family.Down)) / 100f;
        }

        float e = 1f + a / 100f + percent / 100f;
        var w = item.DamageRange;
        damageMin = Percent.Trunc(buffs, e, all + minPerLevel + min + Scaled(a, w.Min));
        damageMax = Percent.Trunc(buffs, e, all + maxPerLevel + max + Scaled(a, w.Max));
        return true;
    }

    /// <summary>Critical chance of a hand in percent; 0 without a weapon.</summary>
    public float GetBaoJiLv(bool second)
    {
        var item = Hand(second);
        if (item == null || !IsWeapon(item.ItemLeiXing))
        {
            return 0f;
        }

        var (kindPassive, rangedPassive) = CriticalPassives(item.ItemLeiXing);
        return MagicValue(AffixesLeiXing.TakeBaoJi) + JiNengValue(JiNengXiaoGuo.TakeBaoJi)
            + JiNengValue(kindPassive) + JiNengValue(rangedPassive);
    }

    /// <summary>
    /// Seconds between two blows of a hand, never below 0.1: the item's speed (0.6 bare-handed in the main
    /// hand) shortened by the attack-speed affix and the haste buff, doubled while chilled. An item that
    /// cannot attack, or an empty second hand, answers -100.
    /// </summary>
    public float GetDamageSpeed(bool second)
    {
        float a = 1f - MagicValue(AffixesLeiXing.TakeAttackSpeed) / 100f;
        float h = 1f - BuffQiangDu(BuffEnum.HitSpeedUp) / 100f;
        var item = Hand(second);
        float speed;
        if (item != null)
        {
            speed = item.Speed;
            if (speed == NoAttackSpeed)
            {
                return NoAttackSpeed;
            }
        }
        else
        {
            if (second)
            {
                return NoAttackSpeed;
            }

            speed = 0.6f;
        }

        float chill = buffDic.ContainsKey(BuffEnum.BingDong) ? 2f : 1f;
        return Math.Max(0.1f, chill * h * a * speed);
    }

    /// <summary>Attack rating of a hand: dexterity and the class factor, raised by the rating affix, the weapon's passives and the rating buffs.</summary>
    public int GetPlayerAttackRating(bool second)
    {
        var item = Hand(second);
        float passives = 0f;
        if (item != null && IsWeapon(item.ItemLeiXing))
        {
            passives = JiNengValue(JiNengXiaoGuo.TakeAttackRating) + JiNengValue(RatingPassive(item.ItemLeiXing));
        }

        int baseRating = MagicValue(AffixesLeiXing.AddAttackRating) - 35 + Dex * 5 + (playerEData?.AR_YinZi ?? 0);
        float buffs = 1f + (BuffQiangDu(BuffEnum.AttackRatingUp) - BuffQiangDu(BuffEnum.AttackRatingDown)) / 100f;
        return (int)Percent.Trunc(buffs, 1f + (passives + MagicValue(AffixesLeiXing.TakeAttackRating)) / 100f, baseRating);
    }

    /// <summary>True when both hands hold a weapon (the creature alternates hands).</summary>
    public bool IsShuangChiWuQi() => IsShuangChi();

    private ItemClass? Hand(bool second) => GetZhuangBei(second ? ZhuangBeiBuWei.Shou_R : ZhuangBeiBuWei.Shou_L);

    /// <summary>(A + 100) × W / 100 in 64-bit integers, so a large weapon never overflows.</summary>
    private static long Scaled(int a, long w) => (a + 100L) * w / 100;

    private static (JiNengXiaoGuo? Kind, JiNengXiaoGuo? Ranged) DamagePassives(ItemLeiXing kind) => kind switch
    {
        ItemLeiXing.Fu => (JiNengXiaoGuo.TakeDamage_F, null),
        ItemLeiXing.Gong or ItemLeiXing.ShiZiGong or ItemLeiXing.YouXiaGong => (null, JiNengXiaoGuo.TakeDamage_YuanCheng),
        ItemLeiXing.BiShou or ItemLeiXing.Jian => (JiNengXiaoGuo.TakeDamage_J, null),
        ItemLeiXing.Chui or ItemLeiXing.QuanZhang => (JiNengXiaoGuo.TakeDamage_C, null),
        ItemLeiXing.ChangBing => (JiNengXiaoGuo.TakeDamage_CB, null),
        ItemLeiXing.ChangMao or ItemLeiXing.YouXiaChangMao => (JiNengXiaoGuo.TakeDamage_CM, JiNengXiaoGuo.TakeDamage_YuanCheng),
        ItemLeiXing.FaZhang or ItemLeiXing.ShouZhang or ItemLeiXing.FaQiu => (JiNengXiaoGuo.TakeDamage_FZ, null),
        ItemLeiXing.TouZhi or ItemLeiXing.BiaoQiang or ItemLeiXing.YouXiaBiaoQiang => (JiNengXiaoGuo.TakeDamage_TZ, JiNengXiaoGuo.TakeDamage_YuanCheng),
        _ => (null, null),
    };

    private static (JiNengXiaoGuo? Kind, JiNengXiaoGuo? Ranged) CriticalPassives(ItemLeiXing kind) => kind switch
    {
        ItemLeiXing.Fu => (JiNengXiaoGuo.TakeBaoJi_F, null),
        ItemLeiXing.Gong or ItemLeiXing.ShiZiGong or ItemLeiXing.YouXiaGong => (null, JiNengXiaoGuo.TakeBaoJi_YuanCheng),
        ItemLeiXing.BiShou or ItemLeiXing.Jian => (JiNengXiaoGuo.TakeBaoJi_J, null),
        ItemLeiXing.Chui or ItemLeiXing.QuanZhang => (JiNengXiaoGuo.TakeBaoJi_C, null),
        ItemLeiXing.ChangBing => (JiNengXiaoGuo.TakeBaoJi_CB, null),
        ItemLeiXing.ChangMao or ItemLeiXing.YouXiaChangMao => (JiNengXiaoGuo.TakeBaoJi_CM, JiNengXiaoGuo.TakeBaoJi_YuanCheng),
        ItemLeiXing.TouZhi or ItemLeiXing.BiaoQiang or ItemLeiXing.YouXiaBiaoQiang => (JiNengXiaoGuo.TakeBaoJi_TZ, JiNengXiaoGuo.TakeBaoJi_YuanCheng),
        _ => (null, null),
    };

    private static JiNengXiaoGuo? RatingPassive(ItemLeiXing kind) => kind switch
    {
        ItemLeiXing.Fu => JiNengXiaoGuo.TakeAttackRating_F,
        ItemLeiXing.BiShou or ItemLeiXing.Jian => JiNengXiaoGuo.TakeAttackRating_J,
        ItemLeiXing.Chui or ItemLeiXing.QuanZhang => JiNengXiaoGuo.TakeAttackRating_C,
        ItemLeiXing.ChangBing => JiNengXiaoGuo.TakeAttackRating_CB,
        ItemLeiXing.ChangMao => JiNengXiaoGuo.TakeAttackRating_CM,
        ItemLeiXing.TouZhi or ItemLeiXing.BiaoQiang or ItemLeiXing.YouXiaBiaoQiang => JiNengXiaoGuo.TakeAttackRating_TZ,
        _ => null,
    };

    private float JiNengValue(JiNengXiaoGuo? kind) => kind is { } k ? JiNengValue(k) : 0f;
}
