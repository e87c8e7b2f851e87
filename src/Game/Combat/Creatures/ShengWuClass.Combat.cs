namespace Cindervale.Game.Combat;

// The slots of combat resolution: what one blow does, on the attacker's side and on the victim's. Until the
// combat rules fill them they do nothing: no blow lands, nothing is reflected, dodged or absorbed.
public partial class ShengWuClass
{
    /// <summary>The damage and attack rating the creature brings against the target.</summary>
    public virtual void GetDamageAndAR(ShengWuClass? target)
    {
    }

    /// <summary>The normal attack, started by the attack states (with its chance of a second blow).</summary>
    public virtual void Hit()
    {
    }

    /// <summary>The attack by the creature's attack kind: a magic orb, a ranged shot or a melee hit on the attack target.</summary>
    public virtual void Hit_LeiXing()
    {
    }

    /// <summary>The swing animation of the weapon in hand.</summary>
    public virtual void AttackAnimation()
    {
    }

    /// <summary>The swing sound.</summary>
    public virtual void GongJiYinXiao()
    {
    }

    /// <summary>A melee hit on the attack target with no bonuses.</summary>
    public virtual void Hit_Melee_MuBiao()
    {
    }

    /// <summary>
    /// The full melee hit on the target with the bonuses (added damage, damage percent, added attack rating,
    /// attack-rating percent), an extra damage entry, a count that is not read and a chain damage: dodge, on-hit
    /// procs, hit chance, damage, the extra entry, the chain, on-hit effects. The victim, or none when the blow
    /// was dodged or missed.
    /// </summary>
    public virtual ShengWuClass? Hit_Melee(long add, float take, int addAR, float takeAR, ShengWuClass? target, DamageClass? extra, int count, ChuFaJiNeng? chain) => null;

    /// <summary>A ranged shot at the attack target with no bonuses.</summary>
    public virtual void Hit_YuanCheng_MuBiao()
    {
    }

    /// <summary>A ranged shot at the target with the bonuses.</summary>
    public virtual void Hit_YuanCheng(long add, float take, int addAR, float takeAR, ShengWuClass? target)
    {
    }

    /// <summary>The elemental orb at the attack target.</summary>
    public virtual void Hit_YuanSuDan()
    {
    }

    /// <summary>Launches an elemental orb with the damage at the target.</summary>
    public virtual void Hit_YuanSuDan(DamageClass damage, ShengWuClass? target)
    {
    }

    /// <summary>The magic orb at the attack target.</summary>
    public virtual void Hit_MagicDan()
    {
    }

    /// <summary>Launches a magic orb with the damage at the target.</summary>
    public virtual void Hit_MagicDan(DamageClass damage, ShengWuClass? target)
    {
    }

    /// <summary>
    /// The physical damage intake from the attacker: hit display, block, critical, resistances, life loss and
    /// procs; a damage of −1 is a miss. True when damage was taken.
    /// </summary>
    public virtual bool ShouShang(ShengWuClass? attacker, long damage, float baoJi, AttackRangeEnum range, DamageClass[]? yuanSu, BuffClass[]? buffs) => false;

    /// <summary>The block chance in percent.</summary>
    public virtual int JiSuanGeDangLv() => 0;

    /// <summary>The magic and element intake from the attacker with its buffs and added damages. True when damage was taken.</summary>
    public virtual bool ShouShang_MagicAndYuanSu(ShengWuClass? attacker, DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSu) => false;

    /// <summary>After physical damage was taken (the hero and the companion turn it into mana).</summary>
    public virtual void OnShouShang(long damage)
    {
    }

    /// <summary>After this creature dealt damage to the victim: life leech and bleeding.</summary>
    public virtual void OnZaoChengShangHai(DamageEnum kind, ShengWuClass? victim, long damage)
    {
    }

    /// <summary>The one-second regeneration, called by the physics step's tick.</summary>
    public virtual void MeiMiaoHuiFu()
    {
    }

    /// <summary>After this creature killed the victim: life per kill, and the lock on it is dropped.</summary>
    public virtual void OnJiSha(DamageEnum kind, ShengWuClass? victim)
    {
    }

    /// <summary>The victim's reflection: one entry per damage kind 0 to 5, none where it reflects nothing.</summary>
    public DamageClass?[] GetFanShang() => new DamageClass?[6];

    /// <summary>The victim's dodge against melee or ranged blows; true when it dodged.</summary>
    public bool IsDuoBi(AttackRangeEnum range) => false;

    /// <summary>The attacker's hit chance against the target with the rating bonuses; true when the blow hits.</summary>
    public bool IsMingZhong(ShengWuClass? target, int addAR, float takeAR, AttackRangeEnum range) => false;

    /// <summary>The attacker's on-hit procs against the target.</summary>
    public void Hit_JiNeng(ShengWuClass? target)
    {
    }

    /// <summary>The attacker's on-hit effects after the damage (spell procs, knock-back, blinding).</summary>
    public void MZ_JiNeng(ShengWuClass? target)
    {
    }

    /// <summary>Applies one damage entry by its kind with the victim's resistances; true when it dealt damage.</summary>
    public bool FuJiaDamage(ShengWuClass? attacker, DamageClass? damage) => false;

    /// <summary>The victim's added defence against the range kind.</summary>
    public int Defense_MagicUp(AttackRangeEnum range) => 0;

    /// <summary>The energy shield: the part of the damage left after the shield took its share of mana (all of it while nothing absorbs).</summary>
    public long PanDuanNengLiangHuDun(ShengWuClass? attacker, DamageEnum kind, long damage) => damage;

    /// <summary>The victim's when-hit procs.</summary>
    public void ShouJiChuFa()
    {
    }

    /// <summary>The on-death procs.</summary>
    public void SiWangChuFa()
    {
    }

    /// <summary>Recomputes the element damages every hit adds (<see cref="yuanSuDamages"/>) from the affixes.</summary>
    public void GetYuanSuDamage()
    {
    }
}
