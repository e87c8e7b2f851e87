using System.Globalization;

namespace Cindervale.Game.Combat;

// Life and mana through the model, regeneration, leech, mana from damage and kills, and the block chance.
public abstract partial class PlayerTongYong
{
    /// <summary>The effect played when mana is leeched or gained from a kill.</summary>
    public const string XiLanEffect = "TX_XiLan";

    /// <summary>Heals through the model (capped at its maximum); nothing while dead or at full life.</summary>
    public override void AddHP(long amount)
    {
        if (isDead || playerManager is not { } model || model.HP >= model.HPMax)
        {
            return;
        }

        model.AddHPData(amount);
        TongBuHP();
    }

    /// <summary>Restores mana through the model (capped at its maximum); nothing while dead or at full mana.</summary>
    public void AddMP(long amount)
    {
        if (isDead || playerManager is not { } model || model.MP >= model.MPMax)
        {
            return;
        }

        model.AddMPData(amount);
        TongBuMP();
    }

    /// <summary>
    /// Loses life through the model: the bar synced, the number floating from the attacker, then death at life 0
    /// or below, else the automatic healing potion. Nothing while dead. (The fighter keeps none of the base's
    /// poison, last-chance, damage-meter and kill rules.)
    /// </summary>
    public override void RemoveHP(ShengWuClass? attacker, DamageEnum kind, long amount, int baoJi)
    {
        if (isDead || playerManager is not { } model)
        {
            return;
        }

        model.RemoveHPData(amount);
        TongBuHP();
        var from = attacker is null ? Transform.Position : attacker.Transform.Position;
        Effects?.PlayDamageTextTX(kind, from, Transform.Position, amount.ToString(CultureInfo.InvariantCulture), baoJi);
        if (model.HP <= 0)
        {
            SiWangChuLi();
        }
        else
        {
            ZiDongHeHong();
        }
    }

    /// <summary>Spends mana through the model (only when enough is there); false while dead, true when it was spent.</summary>
    public override bool RemoveMP(long amount)
    {
        if (isDead || playerManager is not { } model)
        {
            return false;
        }

        long before = model.MP;
        model.RemoveMPData(amount);
        TongBuMP();
        ZiDongHeLan();
        return model.MP < before || amount <= 0;
    }

    /// <summary>
    /// The one-second regeneration: the base life regeneration, then mana: with bonus b = the first number of
    /// <c>TakeRegenerateMP</c> + the passive <c>TakeMoFaHuiFu</c> (nothing while b is 0), the remainder grows by
    /// (b + 100) × q / 100 × 25 / 256 with q = (mpMax × 256) / 3000 in whole numbers, and its whole part above 1
    /// is restored. A dead fighter forgets its remainder.
    /// </summary>
    public override void MeiMiaoHuiFu()
    {
        base.MeiMiaoHuiFu();
        if (isDead)
        {
            mpChongShengFloat = 0f;
            return;
        }

        float bonus = (GetMagic(AffixesLeiXing.TakeRegenerateMP)?.AddConust ?? 0)
            + (GetJiNengMagic(JiNengXiaoGuo.TakeMoFaHuiFu)?.Conust_BD ?? 0f);
        if (bonus == 0f)
        {
            return;
        }

        long q = mpMax * 256 / 3000;
        mpChongShengFloat += (bonus + 100f) * q / 100f * 25f * 0.00390625f;
        if (mpChongShengFloat > 1f)
        {
            long whole = (long)mpChongShengFloat;
            AddMP(whole);
            mpChongShengFloat -= whole;
        }
    }

    /// <summary>After dealing damage: the base leech and bleed, then mana leech (not from the undead) into a remainder whose whole part above 1 is restored.</summary>
    public override void OnZaoChengShangHai(DamageEnum kind, ShengWuClass? victim, long damage)
    {
        base.OnZaoChengShangHai(kind, victim, damage);
        if (victim is null || victim.shengWuLeiXing == ShengWuLei.Undead || GetMagic(AffixesLeiXing.TakeManaLeech) is not { } leech)
        {
            return;
        }

        touMP += damage * (leech.AddConust + leech.UpConust) * 0.01f;
        if (touMP > 1f)
        {
            long whole = (long)touMP;
            AddMP(whole);
            touMP -= whole;
            PlayOnAnchor(XiLanEffect, 360f);
        }
    }

    /// <summary>After physical damage taken: <c>TakeDamageGoToMana</c> turns that share of it into mana.</summary>
    public override void OnShouShang(long damage)
    {
        base.OnShouShang(damage);
        if (GetMagic(AffixesLeiXing.TakeDamageGoToMana) is { } toMana)
        {
            AddMP((long)(damage * toMana.AddConust * 0.01f));
        }
    }

    /// <summary>After a kill: the base (life per kill, the lock released), then <c>AddManaAfterEachKill</c>.</summary>
    public override void OnJiSha(DamageEnum kind, ShengWuClass? victim)
    {
        base.OnJiSha(kind, victim);
        if (GetMagic(AffixesLeiXing.AddManaAfterEachKill) is { } perKill)
        {
            AddMP(perKill.AddConust);
            PlayOnAnchor(XiLanEffect, 360f);
        }
    }

    /// <summary>
    /// The block chance: x = block × (dex − 15) / (2 × level) in whole numbers (0 at level 0); moving, x / 3 up
    /// to x = 77 and 25 above; standing, x up to 75.
    /// </summary>
    public override int JiSuanGeDangLv()
    {
        int x = level == 0 ? 0 : block * (dex - 15) / (2 * level);
        if (isMove)
        {
            return x <= 77 ? x / 3 : 25;
        }

        return Math.Min(x, 75);
    }
}
