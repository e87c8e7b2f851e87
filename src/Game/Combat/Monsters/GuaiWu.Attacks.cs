using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The monster's shots, orbs and casts, and what its intakes add: the camera's shake for the hero's blows and
// the health bar shown only while hurt.
public partial class GuaiWu
{
    /// <summary>The arrow sprite of a monster's shot.</summary>
    public const string ArrowSprite = "Ci_00";

    /// <summary>The magic orb a monster launches, and its sound.</summary>
    public const string MagicOrbKey = "JN_MagicQiu";

    public const string MagicOrbSound = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 14";

    /// <summary>
    /// A shot at the target: nothing without one; the on-hit procs; then an arrow from the map manager along the
    /// unit vector towards the current attack target (none without one) with the bonuses, the damage range, the
    /// critical and pierce chances, the element damages, the range bonus of the passive <c>TakeSheCheng</c> and
    /// the fly-speed debuff's minimum taken off the speed.
    /// </summary>
    public override void Hit_YuanCheng(long add, float take, int addAR, float takeAR, ShengWuClass? target)
    {
        if (target is null)
        {
            return;
        }

        Hit_JiNeng(target);
        if (GongJiObject is not { } aim)
        {
            return;
        }

        Vector2 towards = GetMuBiaoFangXiang(aim);
        Map?.SheJian(ArrowSprite, this, new Vector3(towards.x, towards.y, 0f), ZhenYing_You, add, take, addAR, takeAR, damageMin, damageMax,
            baoJiLv, guanChuanLv, yuanSuDamages, false, GetJiNengMagic(JiNengXiaoGuo.TakeSheCheng)?.Conust_BD ?? 0f, -B(BuffEnum.FlySpeedDown));
    }

    /// <summary>The magic orb carries the monster's own damage range at the attack target.</summary>
    public override void Hit_MagicDan() => Hit_MagicDan(new DamageClass(DamageEnum.Magic, damageMin, damageMax, 0f, null), GongJiObject);

    /// <summary>A magic orb from the monster towards the target with the damage and the element damages; nothing without a target.</summary>
    public override void Hit_MagicDan(DamageClass damage, ShengWuClass? target)
    {
        if (target is null)
        {
            return;
        }

        Vector2 towards = GetMuBiaoFangXiang(target);
        Map?.JN_YuanSuDan(MagicOrbKey, damage, this, Transform.Position, new Vector3(towards.x, towards.y, 0f), ZhenYing_You, 0f,
            MagicOrbSound, null, yuanSuDamages, false, 0f);
    }

    /// <summary>The cast is released: the current skill is cast at the attack target when there are both.</summary>
    public override void Hit_JiNeng()
    {
        if (GongJiObject is not null && dangQianShiFangJiNeng is { } skill)
        {
            ShiFangJiNeng(skill);
        }
    }

    /// <summary>The carried-skill choice: the next ready skill is asked to be cast.</summary>
    public void PanDuanJiNengShiFang() => xieDaiJiNengManager?.PanDuanShiFangJiNeng();

    /// <summary>The base's intake; a blow of the hero's that landed shakes the camera a little.</summary>
    public override bool ShouShang(ShengWuClass? attacker, long damage, float baoJi, AttackRangeEnum range, DamageClass[]? yuanSu, BuffClass[]? buffs)
    {
        bool took = base.ShouShang(attacker, damage, baoJi, range, yuanSu, buffs);
        ShakeFor(took, attacker);
        return took;
    }

    /// <summary>The base's intake; damage from the hero shakes the camera a little.</summary>
    public override bool ShouShang_MagicAndYuanSu(ShengWuClass? attacker, DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        bool took = base.ShouShang_MagicAndYuanSu(attacker, damage, buffs, yuanSu);
        ShakeFor(took, attacker);
        return took;
    }

    /// <summary>The base's loss of life; the health bar then shows only while alive and below full life.</summary>
    public override void RemoveHP(ShengWuClass? attacker, DamageEnum kind, long amount, int baoJi)
    {
        base.RemoveHP(attacker, kind, amount, baoJi);
        XueTiaoUI?.GameObject.SetActive(!isDead && hp < hpMax);
    }

    private ChangJingManager? Map => Game?.Registered<ChangJingManager>();

    private void ShakeFor(bool took, ShengWuClass? attacker)
    {
        if (took && attacker is not null && attacker.Tag == PlayerTag)
        {
            Game?.Registered<CameraFollw>()?.Shake_Guai();
        }
    }
}
