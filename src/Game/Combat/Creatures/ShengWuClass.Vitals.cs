using System.Globalization;

namespace Cindervale.Game.Combat;

// Life and mana: healing, the loss of life that ends in death, paying mana, and the hit recovery.
public partial class ShengWuClass
{
    /// <summary>Heals up to the maximum and shows it on the health bar; nothing while dead.</summary>
    public virtual void AddHP(long amount)
    {
        if (isDead)
        {
            return;
        }

        hp = Math.Min(hpMax, hp + amount);
        XueTiaoUI?.SetXieTiao(hp, hpMax);
    }

    /// <summary>
    /// Loses life to an attacker: the health bar shows while life is below its maximum, the number floats
    /// from the attacker to this creature in the kind's colour with the critical style, and the map counts the
    /// damage. Below 1 life the affix <c>NoDead</c> refills life; otherwise the creature dies and the attacker
    /// is told of the kill. Nothing while dead or without an attacker, and poison never takes the last point.
    /// </summary>
    public virtual void RemoveHP(ShengWuClass? attacker, DamageEnum kind, long amount, int baoJi)
    {
        if (isDead || attacker is null || (kind == DamageEnum.Poison && hp == 1))
        {
            return;
        }

        hp -= amount;
        if (XueTiaoUI is not null)
        {
            if (hp < hpMax)
            {
                XueTiaoUI.GameObject.SetActive(true);
            }

            XueTiaoUI.SetXieTiao(hp, hpMax);
        }

        Effects?.PlayDamageTextTX(kind, attacker.Transform.Position, Transform.Position, amount.ToString(CultureInfo.InvariantCulture), baoJi);
        Game?.Registered<ChangJingManager>()?.AddDamage(amount);
        if (hp >= 1)
        {
            return;
        }

        if (GetMagic(AffixesLeiXing.NoDead) is not null)
        {
            hp = hpMax;
            XueTiaoUI?.SetXieTiao(hp, hpMax);
            return;
        }

        hp = 0;
        SiWangChuLi();
        attacker.OnJiSha(kind, this);
    }

    /// <summary>Pays mana: false while dead or short of it; otherwise the mana falls (never below 0) and true.</summary>
    public virtual bool RemoveMP(long amount)
    {
        if (isDead || mp < amount)
        {
            return false;
        }

        mp = Math.Max(0L, mp - amount);
        return true;
    }

    /// <summary>The creature recovers from a hit (the kinds let super armour turn it away).</summary>
    public virtual void JinRuJiangChi_Hit(ShengWuClass? source) => ChangeState(PlayerState.jiangChi_Hit);
}
