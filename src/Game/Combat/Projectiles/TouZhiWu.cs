using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// An arrow or a thrown weapon, and the base of the other arrows and javelins: it strikes the first creature of
/// its faction it touches with a ranged hit of its owner (dodge, race bonuses, hit chance, damage with an
/// optional conversion into an element), runs its impact hook after a hit, a miss or a dodge alike, and flies on
/// only on a successful pierce roll. A wall runs the impact hook and retires it.
/// </summary>
public class TouZhiWu : FeiXingWu
{
    /// <summary>The picture of a shot without a weapon, and of a bow's arrow.</summary>
    public const string NoWeaponSprite = "Ci_00", ArrowSprite = "JianShi_00";

    /// <summary>The picture of a thrown weapon is this followed by its item id.</summary>
    public const string ThrownPrefix = "TouZhi_";

    public long addDamage_S;
    public float takeDamage_S;
    public int addAttackRating_S;
    public float takeAttackRating_S;

    /// <summary>Extra converted damage; none by default.</summary>
    public DamageClass? fuJiaDamage;

    public DamageEnum zhuanHuanLeiXing = DamageEnum.Wu;

    /// <summary>Percent of the damage converted; 0 for none.</summary>
    public float zhuanHuanLv;

    /// <summary>The picture of the weapon: none "Ci_00", a bow "JianShi_00", any other "TouZhi_" + its item id.</summary>
    public static string WeaponSprite(ItemClass? weapon) => weapon is null
        ? NoWeaponSprite
        : weapon.ItemLeiXing is ItemLeiXing.Gong or ItemLeiXing.ShiZiGong or ItemLeiXing.YouXiaGong
            ? ArrowSprite
            : ThrownPrefix + weapon.ItemID.ToString(CultureInfo.InvariantCulture);

    /// <summary>The item form: the picture chosen by the weapon, then the full set-up.</summary>
    public void SetTouZhiWu(string key, ItemClass? weapon, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take,
        int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, bool stable, BuffClass[]? buffs,
        bool homing, float sheCheng, float speedUpPercent)
    {
        spriteName = WeaponSprite(weapon);
        SetTouZhiWu(key, spriteName, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, stable,
            buffs, homing, sheCheng, speedUpPercent);
    }

    /// <summary>
    /// The full set-up: the picture of the name (an empty name keeps the current one), the fade-in, the turn
    /// to the direction, the owner, homing, speed-up, range bonus and wobble, then the faction, bonuses, damage,
    /// chances, element damages and buffs. Everything a reused shot could carry over is reset.
    /// </summary>
    public void SetTouZhiWu(string key, string sprite, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take,
        int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, bool stable, BuffClass[]? buffs,
        bool homing, float sheCheng, float speedUpPercent)
    {
        PoolKey = key;
        fuJiaDamage = null;
        zhuanHuanLv = 0f;
        gongJiDuiXiang = null;
        t_D = 0f;
        if (!string.IsNullOrEmpty(sprite))
        {
            ShowSprite(sprite);
        }

        FadeInPicture();
        FaceTo(direction);
        shengWu = owner;
        fangXiang = direction;
        isWenDingFeiXing = stable;
        isChaoXiang = true;
        SetHoming(homing);
        speedUp = speedUpPercent;
        takeSheCheng = sheCheng;
        SetWobble();
        JianCeStr = faction;
        addDamage_S = add;
        takeDamage_S = take;
        addAttackRating_S = addAR;
        takeAttackRating_S = takeAR;
        damage_Min = damageMin;
        damage_Max = damageMax;
        baoJiLv = baoJi;
        guanChuanLv = guanChuan;
        yuanSuDamages = yuanSu;
        xieDaiBuffs = buffs;
        time = 0f;
        isFly = true;
    }

    /// <summary>
    /// The ranged hit on the creature in contact: its dodge; the race bonuses; the hit chance (a miss floats
    /// through the physical intake); the damage, converted in part or whole when asked; the owner's on-hit
    /// effects. Then the impact hook, and the pierce roll.
    /// </summary>
    public override void ShangHai()
    {
        ShengWuClass? target = gongJiDuiXiang;
        if (!EffectRules.Exists(shengWu))
        {
            YinCang();
            return;
        }

        if (target is null)
        {
            return;
        }

        ShengWuClass owner = shengWu!;
        if (!target.IsDuoBi(AttackRangeEnum.Ranged))
        {
            Strike(owner, target);
        }

        JiZhong();
        if (!isFly)
        {
            return;
        }

        if (!RollPierce(guanChuanLv))
        {
            YinCang();
        }
    }

    /// <summary>The hit chance in percent of the owner against the target with the attack-rating bonus: 5 to 95.</summary>
    public int HitChance(ShengWuClass owner, ShengWuClass target, int ratingBonus)
    {
        float ar = (1f + takeAttackRating_S / 100f) * (ratingBonus + owner.attackRating);
        int p = (int)(2f * owner.level / (target.level + owner.level) * ar / (ar + target.defense) * 100f);
        return Math.Clamp(p, 5, 95);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFly)
        {
            return;
        }

        if (other.CompareTag(EffectRules.ZuDang))
        {
            JiZhong();
            YinCang();
            return;
        }

        if (EffectRules.CreatureOf(other) is { } creature && creature.zhenYing == JianCeStr)
        {
            gongJiDuiXiang = creature;
            ShangHai();
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (EffectRules.CreatureOf(other) is { } creature && creature.zhenYing == JianCeStr && creature == gongJiDuiXiang)
        {
            gongJiDuiXiang = null;
        }
    }

    private void Strike(ShengWuClass owner, ShengWuClass target)
    {
        (AffixesLeiXing Rating, AffixesLeiXing Damage)? race = target.shengWuLeiXing switch
        {
            ShengWuLei.Demon => (AffixesLeiXing.AddAttackRating_Demons, AffixesLeiXing.TakeDamage_Demons),
            ShengWuLei.Animal => (AffixesLeiXing.AddAttackRating_Animal, AffixesLeiXing.TakeDamage_Animal),
            ShengWuLei.Undead => (AffixesLeiXing.AddAttackRating_Undead, AffixesLeiXing.TakeDamage_Undead),
            ShengWuLei.Human => (AffixesLeiXing.AddAttackRating_Human, AffixesLeiXing.TakeDamage_Human),
            _ => null,
        };
        int ratingBonus = addAttackRating_S + (race is { } r1 ? Both(owner, r1.Rating) : 0);
        float damageBonus = takeDamage_S + (race is { } r2 ? Both(owner, r2.Damage) : 0);

        int chance = HitChance(owner, target, ratingBonus);
        if (chance < Random.Range(0, 101))
        {
            target.ShouShang(owner, -1, 0f, AttackRangeEnum.Melee, null, null);
            return;
        }

        float f = 1f + damageBonus / 100f;
        long lo = (long)(f * (addDamage_S + damage_Min));
        long hi = (long)(f * (addDamage_S + damage_Max));
        long m = RandomLong(lo, hi);
        if (zhuanHuanLv == 0f)
        {
            target.ShouShang(owner, m, baoJiLv, AttackRangeEnum.Ranged, yuanSuDamages, xieDaiBuffs);
            if (fuJiaDamage is not null && target.IsAlive)
            {
                target.FuJiaDamage(owner, fuJiaDamage);
            }
        }
        else
        {
            long rest = (long)((1f - zhuanHuanLv / 100f) * m);
            long converted = m - rest;
            DamageClass entry = zhuanHuanLeiXing == DamageEnum.Lighting
                ? new DamageClass(zhuanHuanLeiXing, 1, converted + (fuJiaDamage?.Damage_Max ?? 0), 0f, null)
                : new DamageClass(zhuanHuanLeiXing, converted + (fuJiaDamage?.Damage_Min ?? 0), converted + (fuJiaDamage?.Damage_Max ?? 0), 0f, null);
            if (zhuanHuanLv >= 100f)
            {
                target.ShouShang_MagicAndYuanSu(owner, entry, xieDaiBuffs, yuanSuDamages);
            }
            else
            {
                target.ShouShang(owner, rest, baoJiLv, AttackRangeEnum.Ranged, yuanSuDamages, xieDaiBuffs);
                if (target.IsAlive)
                {
                    target.FuJiaDamage(owner, entry);
                }
            }
        }

        owner.MZ_JiNeng(target);
    }

    private static int Both(ShengWuClass owner, AffixesLeiXing kind) =>
        owner.GetMagic(kind) is { } magic ? magic.AddConust + magic.UpConust : 0;
}
