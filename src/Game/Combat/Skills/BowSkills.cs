using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>
/// The bow skills: each hands its shot to a launcher of the caster and answers what the launcher answers. A
/// shot goes from the caster along D against the enemy with the caster's damage range, critical and pierce
/// chances and element damages, the skill's attack-rating percent, no buffs, not homing, and the range bonus
/// of the caster's passive.
/// </summary>
public static class BowSkills
{
    public const string ElementArrowKey = "JN_YuanSuJian";
    public const string HomingSprite = "JianShi_ZhuiZong_00";

    public static void Register(JiNengBiao.Builder table)
    {
        table.Add(601, c => ElementArrow(c, "JianShi_Magic_00", DamageEnum.Magic, c.Min(TakeWuLiZhuanHuan_M), null, (long)c.Min(AddDamage),
            c.Caster.yuanSuDamages, null), TakeWuLiZhuanHuan_M, AddDamage, TakeAttackRating);
        table.Add(602, c => ElementArrow(c, "JianShi_Fire_00", DamageEnum.Fire, c.Min(TakeWuLiZhuanHuan_F), c.YuanSu(DamageEnum.Fire, AddFireDamage), 0,
            [], null), TakeWuLiZhuanHuan_F, AddFireDamage, TakeAttackRating);
        table.Add(603, c => ElementArrow(c, "JianShi_Cold_00", DamageEnum.Cold, c.Min(TakeWuLiZhuanHuan_C),
            c.YuanSu(DamageEnum.Cold, AddColdDamage, c.Min(AddColdTime)), 0, [], c.EnemyBuffs()), TakeWuLiZhuanHuan_C, AddColdDamage, AddColdTime, TakeAttackRating);
        table.Add(606, c => ElementArrow(c, "JianShi_Cold_00", DamageEnum.Cold, 0f,
            c.YuanSu(DamageEnum.Cold, AddColdDamage, c.Min(AddDongJieTime)), 0, [], c.EnemyBuffs()), AddColdDamage, AddDongJieTime, TakeAttackRating);
        table.Add(604, c => c.Caster.FaSheJian(null, (int)c.Min(AddShuLiang), c.D3, 0, 0f, 0, 0f, c.Caster.guanChuanLv, c.SheCheng), AddShuLiang);
        table.Add(605, c => Exploding(c, c.YuanSu(DamageEnum.Fire, AddFireDamage), c.Min(TakeAttackRating), null), AddFireDamage, TakeAttackRating);
        table.Add(610, c => Exploding(c, c.YuanSu(DamageEnum.Cold, AddColdDamage, c.Min(AddDongJieTime)), c.Min(TakeAttackRating), c.EnemyBuffs()),
            AddColdDamage, AddDongJieTime, TakeAttackRating);
        table.Add(607, c => c.Caster.FaSheJian_JiaTeLin(HomingShot(c)), TakeDamage);
        table.Add(608, Gatling, TakeDamage, AddMuBiaoShu);
        table.Add(609, c =>
        {
            ShengWuClass s = c.Caster;
            return s.FaSheRanShaoJian(c.YuanSu(DamageEnum.Fire, AddFireDamage), c.YuanSu(DamageEnum.Fire, AddFireDamage_M), s, c.D3, c.Enemy, 0, 0f, 0,
                c.Min(TakeAttackRating), s.damageMin, s.damageMax, s.baoJiLv, s.guanChuanLv, s.yuanSuDamages, null, false, c.SheCheng);
        }, AddFireDamage, AddFireDamage_M, TakeAttackRating);
    }

    /// <summary>An element arrow of the sprite and element with the conversion, extra damage, added damage, element damages and buffs.</summary>
    public static bool ElementArrow(JiNengShiFang c, string sprite, DamageEnum element, float conversion, DamageClass? extra, long add,
        DamageClass[]? yuanSu, BuffClass[]? buffs, float? takeAR = null)
    {
        ShengWuClass s = c.Caster;
        return s.FaSheYuanSuJian(ElementArrowKey, sprite, element, conversion, extra, s, c.D3, c.Enemy, add, 0f, 0, takeAR ?? c.Min(TakeAttackRating),
            s.damageMin, s.damageMax, s.baoJiLv, s.guanChuanLv, yuanSu, buffs, c.SheCheng);
    }

    /// <summary>An exploding arrow with the extra damage, the attack-rating percent and the buffs.</summary>
    public static bool Exploding(JiNengShiFang c, DamageClass extra, float takeAR, BuffClass[]? buffs)
    {
        ShengWuClass s = c.Caster;
        return s.FaSheBaoZhaJian(extra, s, c.D3, c.Enemy, 0, 0f, 0, takeAR, s.damageMin, s.damageMax, s.baoJiLv, s.guanChuanLv, s.yuanSuDamages, buffs,
            false, c.SheCheng);
    }

    /// <summary>The shot record of the homing arrow and of the gatling: homing while the caster has an attack target.</summary>
    private static DamageData HomingShot(JiNengShiFang c)
    {
        ShengWuClass s = c.Caster;
        return new DamageData(HomingSprite, s, c.D3, c.Enemy, 0, (int)c.Min(TakeDamage), 0, 0f, new DamageClass(DamageEnum.Damage, s.damageMin, s.damageMax, 0f, null),
            s.baoJiLv, s.guanChuanLv, s.yuanSuDamages, null, s.GongJiObject is not null, true, c.SheCheng);
    }

    /// <summary>608: the gatling buff among the caster's buffs fires the record's shots, one more than the skill's count.</summary>
    private static bool Gatling(JiNengShiFang c)
    {
        c.Shake();
        c.RageFlash();
        ShengWuClass s = c.Caster;
        s.jiaTeLinData = HomingShot(c);
        s.index_JTL = 0;
        s.const_JTLMax = (int)c.Min(AddMuBiaoShu);
        c.BuffCaster();
        return true;
    }
}
