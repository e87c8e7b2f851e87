using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The monster's buffs: every buff it receives is kept (a copy, into which later buffs of its kind merge) for
// its numbers, beside the base's reactions and icons.
public partial class GuaiWu
{
    /// <summary>The tint of a chilled monster.</summary>
    public static readonly Color ChilledTint = new(0f, 1f, 1f, 1f);

    /// <summary>The tint of a poisoned monster.</summary>
    public static readonly Color PoisonedTint = new(0f, 1f, 0f, 1f);

    public override BuffClass? GetBuff(BuffEnum kind) => guaiWuBuffsDic.TryGetValue(kind, out BuffClass? buff) ? buff : null;

    /// <summary>
    /// Unless returning home, the buff is merged into the stored one of its kind (or a copy of it is stored) and
    /// the numbers are recomputed; then the base's reactions and icon. An armour is stored after the base has
    /// ended the three armours, so the new one stays stored beside its icon.
    /// </summary>
    public override void AddBuff(BuffClass? buff, ShengWuClass? source)
    {
        if (buff is null || isFanHui)
        {
            base.AddBuff(buff, source);
            return;
        }

        bool armour = buff.LeiXing is BuffEnum.AddBingFengJia or BuffEnum.AddSuiBingJia or BuffEnum.AddFanSheJia;
        if (armour)
        {
            base.AddBuff(buff, source);
        }

        if (guaiWuBuffsDic.TryGetValue(buff.LeiXing, out BuffClass? held))
        {
            held.AddBuff(buff);
        }
        else
        {
            guaiWuBuffsDic[buff.LeiXing] = new BuffClass(buff);
        }

        JiSuanShuXing();
        if (!armour)
        {
            base.AddBuff(buff, source);
        }
    }

    /// <summary>A buff ran out: it is dropped, the base reacts, and the numbers are recomputed.</summary>
    public override void BuffOver(BuffClass buff)
    {
        guaiWuBuffsDic.Remove(buff.LeiXing);
        base.BuffOver(buff);
        JiSuanShuXing();
    }

    /// <summary>The buff of the kind is ended: dropped, the base reacts, and the numbers are recomputed.</summary>
    public override void RemoveBuff(BuffEnum kind)
    {
        guaiWuBuffsDic.Remove(kind);
        base.RemoveBuff(kind);
        JiSuanShuXing();
    }

    /// <summary>Forgets every stored buff and recomputes the numbers (nothing when none is stored).</summary>
    public void ClearBuff()
    {
        if (guaiWuBuffsDic.Count == 0)
        {
            return;
        }

        guaiWuBuffsDic.Clear();
        JiSuanShuXing();
    }

    /// <summary>Returning home ends every buff, the stored ones too, so no slowed step or lowered defence outlives its icon.</summary>
    public override void FanHui()
    {
        base.FanHui();
        ClearBuff();
        GengXinBuffYanSe();
    }

    /// <summary>Cyan while chilled, green while poisoned, else white.</summary>
    public override void GengXinBuffYanSe()
    {
        if (GuaiWuSprite is null)
        {
            return;
        }

        GuaiWuSprite.Color = guaiWuBuffsDic.ContainsKey(BuffEnum.BingDong) ? ChilledTint
            : guaiWuBuffsDic.ContainsKey(BuffEnum.ZhongDu) ? PoisonedTint
            : Color.white;
    }

    /// <summary>Under super armour only the white "BaTi" floats; otherwise the hit recovery.</summary>
    public override void JinRuJiangChi_Hit(ShengWuClass? source)
    {
        if (guaiWuBuffsDic.ContainsKey(BuffEnum.BaTi))
        {
            FloatText(Color.white, Transform.Position, LanguageText("BaTi"));
            return;
        }

        ChangeState(PlayerState.jiangChi_Hit);
    }
}
