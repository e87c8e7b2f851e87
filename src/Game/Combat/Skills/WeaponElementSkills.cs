using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>
/// The weapon element skills: lightning and poison carried by javelins, arrows or the blow itself. Those that
/// follow the weapon answer false for a caster that attacks neither in melee nor at range.
/// </summary>
public static class WeaponElementSkills
{
    public static void Register(JiNengBiao.Builder table)
    {
        table.Add(702, ChargedWeapon, AddLightingDamage, TakeAttackRating);
        table.Add(705, c => BowSkills.ElementArrow(c, "BiaoQiang_ShanDianQiang_00", DamageEnum.Lighting, c.Min(TakeWuLiZhuanHuan_L),
            c.YuanSu(DamageEnum.Lighting, AddLightingDamage), 0, c.Caster.yuanSuDamages, null, 0f), TakeWuLiZhuanHuan_L, AddLightingDamage);
        table.Add(703, c =>
        {
            ShengWuClass s = c.Caster;
            return s.TouZhiDuBiaoQiang(c.YuanSu(DamageEnum.Poison, AddPoisonDamage, c.Min(AddTime)), s, c.D3, c.Enemy, 0, 0f, 0, 0f, s.damageMin, s.damageMax,
                s.baoJiLv, s.guanChuanLv, s.yuanSuDamages, c.EnemyBuffs(), false, c.SheCheng);
        }, AddPoisonDamage, AddTime);
        table.Add(707, c => BowSkills.Exploding(c, c.YuanSu(DamageEnum.Poison, AddPoisonDamage, c.Min(AddTime)), 0f, c.EnemyBuffs()), AddPoisonDamage, AddTime);
        table.Add(706, c => ProcWeapon(c, new ChuFaJiNeng(ChuFaJiNengLeiXing.ShanDianQiu, c.YuanSu(DamageEnum.Lighting, AddLightingDamage), (int)c.Min(AddShuLiang))),
            AddLightingDamage, AddShuLiang);
        table.Add(709, c => ProcWeapon(c, new ChuFaJiNeng(ChuFaJiNengLeiXing.LianSuoShanDian, c.YuanSu(DamageEnum.Lighting, AddLightingDamage), (int)c.Min(AddMuBiaoShu))),
            AddLightingDamage, AddMuBiaoShu);
    }

    /// <summary>702: a lightning javelin at range, a charged blow in melee.</summary>
    private static bool ChargedWeapon(JiNengShiFang c)
    {
        switch (c.Caster.attackRangeEnum)
        {
            case AttackRangeEnum.Ranged:
                return BowSkills.ElementArrow(c, "BiaoQiang_Lighting_00", DamageEnum.Lighting, 0f, c.YuanSu(DamageEnum.Lighting, AddLightingDamage), 0,
                    c.Caster.yuanSuDamages, null);
            case AttackRangeEnum.Melee:
                c.Caster.Hit_Melee(0, 0f, 0, c.Min(TakeAttackRating), c.AttackTarget, c.YuanSu(DamageEnum.Lighting, AddLightingDamage), 0, null);
                return true;
            default:
                return false;
        }
    }

    /// <summary>706 and 709: a lightning javelin carrying the proc at range, a blow carrying it in melee.</summary>
    private static bool ProcWeapon(JiNengShiFang c, ChuFaJiNeng proc)
    {
        ShengWuClass s = c.Caster;
        switch (s.attackRangeEnum)
        {
            case AttackRangeEnum.Ranged:
                return s.TouZhiShanDianQiu(proc, s, c.D3, c.Enemy, 0, 0f, 0, 0f, s.damageMin, s.damageMax, s.baoJiLv, s.guanChuanLv, s.yuanSuDamages, null,
                    false, c.SheCheng);
            case AttackRangeEnum.Melee:
                s.Hit_Melee(0, 0f, 0, 0f, c.AttackTarget, null, 0, proc);
                return true;
            default:
                return false;
        }
    }
}
