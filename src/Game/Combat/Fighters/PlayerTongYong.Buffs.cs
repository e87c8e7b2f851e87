using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// Buffs mirrored into the model, the tint, and the hit recovery.
public abstract partial class PlayerTongYong
{
    /// <summary>The figure's tint while chilled, while poisoned, and otherwise.</summary>
    public static readonly Color BingDongColor = new(0f, 1f, 1f, 1f);
    public static readonly Color ZhongDuColor = new(0f, 1f, 0f, 1f);
    public static readonly Color NormalColor = new(1f, 1f, 1f, 1f);

    /// <summary>The model's active buff of a kind.</summary>
    public override BuffClass? GetBuff(BuffEnum kind) => playerManager?.GetBuff(kind);

    /// <summary>The model's summed passive skill effect of a kind.</summary>
    public override JiNengMagicClass? GetJiNengMagic(JiNengXiaoGuo kind) => playerManager?.GetJiNengMagic(kind);

    /// <summary>
    /// A buff arrives: nothing for none; a chill is turned away by <c>AddNoBingDong</c>, a freeze by
    /// <c>AddNoDongJie</c>. Otherwise the model files its own copy, the numbers are re-read, the creature base
    /// reacts (states, icon, tint) and life and mana are synced.
    /// </summary>
    public override void AddBuff(BuffClass? buff, ShengWuClass? source)
    {
        if (buff is null)
        {
            return;
        }

        if ((buff.LeiXing == BuffEnum.BingDong && GetMagic(AffixesLeiXing.AddNoBingDong) is not null)
            || (buff.LeiXing == BuffEnum.DongJie && GetMagic(AffixesLeiXing.AddNoDongJie) is not null))
        {
            return;
        }

        playerManager?.AddBuff(buff);
        GetPlayerDate();
        base.AddBuff(buff, source);
        TongBuHP();
        TongBuMP();
    }

    /// <summary>A buff ran out: it leaves the model, the numbers are re-read, the base reacts, life and mana are synced.</summary>
    public override void BuffOver(BuffClass buff)
    {
        playerManager?.RemoveBuff(buff.LeiXing);
        GetPlayerDate();
        base.BuffOver(buff);
        TongBuHP();
        TongBuMP();
    }

    /// <summary>Ends a buff at once: it leaves the model, the numbers are re-read, the base reacts, life and mana are synced.</summary>
    public override void RemoveBuff(BuffEnum kind)
    {
        playerManager?.RemoveBuff(kind);
        GetPlayerDate();
        base.RemoveBuff(kind);
        TongBuHP();
        TongBuMP();
    }

    /// <summary>Every buff ends: the icon row empties, the model forgets them, the tint is refreshed.</summary>
    public void RemoveAllBuff()
    {
        buffController?.RemoveAllBuff();
        playerManager?.ClearBuff();
        GengXinBuffYanSe();
    }

    /// <summary>
    /// The tint: chilled, the chill colour, animator at half speed and the mount factor 2; otherwise animator at
    /// full speed, mount factor 1, and the poison colour while poisoned, else the plain colour.
    /// </summary>
    public override void GengXinBuffYanSe()
    {
        if (IsBuff(BuffEnum.BingDong))
        {
            Figure?.SetColor(BingDongColor);
            SetAnimatorSpeed(0.5f);
            Figure?.SetZuoQiSpeed(2f);
            return;
        }

        SetAnimatorSpeed(1f);
        Figure?.SetZuoQiSpeed(1f);
        Figure?.SetColor(IsBuff(BuffEnum.ZhongDu) ? ZhongDuColor : NormalColor);
    }

    /// <summary>The hit recovery, unless the buff <c>BaTi</c> holds: then the floating word "BaTi" and no change.</summary>
    public override void JinRuJiangChi_Hit(ShengWuClass? source)
    {
        if (!IsBuff(BuffEnum.BaTi))
        {
            ChangeState(PlayerState.jiangChi_Hit);
            return;
        }

        Vector2 from = source is null ? (Vector2)Transform.Position : (Vector2)source.Transform.Position;
        Effects?.PlayDamageTextTX(DamageEnum.Damage, from, Transform.Position, LanguageText("BaTi"), 0);
    }

    private void SetAnimatorSpeed(float value)
    {
        if (DongHua is not null)
        {
            DongHua.Speed = value;
        }
    }
}
