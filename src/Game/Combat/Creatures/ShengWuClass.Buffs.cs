using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The base reactions when a buff arrives, runs out or is removed, the freeze shell and the static field.
public partial class ShengWuClass
{
    /// <summary>The freeze shells by body size.</summary>
    public const string DongJieSmall = "TX_DongJie_S";
    public const string DongJieMedium = "TX_DongJie_M";
    public const string DongJieLarge = "TX_DongJie_B";

    /// <summary>The creature's running buff of the kind (the kinds keep them), or none.</summary>
    public virtual BuffClass? GetBuff(BuffEnum kind) => null;

    /// <summary>
    /// A buff arrives from a source (nothing for none, or while returning home). Flee: only a normal
    /// creature flees, any other only refreshes its tint. Taunt: the taunter is followed. Stun: an elite or a
    /// boss only refreshes its tint, others are stunned. Knock-back: pushed away from the source (from the
    /// world origin without one). Freeze: the shell shows and the creature cannot move. An armour first ends
    /// all three armours. Static field: life is cut by a share depending on the rarity, with no icon. Every
    /// buff not turned away gets its icon (stacking or replacing by the icon row's rule) and the tint is refreshed.
    /// </summary>
    public virtual void AddBuff(BuffClass? buff, ShengWuClass? source)
    {
        if (buff is null || isFanHui)
        {
            return;
        }

        switch (buff.LeiXing)
        {
            case BuffEnum.TaoPao:
                if (xiYouDu != ShengWuXiYouDu.Noraml)
                {
                    GengXinBuffYanSe();
                    return;
                }

                ChangeState(PlayerState.taoPao);
                break;
            case BuffEnum.ChaoFeng:
                SetChaoFeng(source);
                break;
            case BuffEnum.JiYun:
                if (xiYouDu is ShengWuXiYouDu.JingYing or ShengWuXiYouDu.Boss)
                {
                    GengXinBuffYanSe();
                    return;
                }

                ChangeState(PlayerState.jiYun);
                break;
            case BuffEnum.JiTui:
                Vector2 from = source is null ? Vector2.zero : (Vector2)source.Transform.Position;
                JiTuiFangXiang = ((Vector2)Transform.Position - from).Normalized;
                ChangeState(PlayerState.jiTui);
                break;
            case BuffEnum.DongJie:
                SetTX(BuffEnum.DongJie, 360f, buff.ChiXuTimeMax);
                ChangeState(PlayerState.noMove);
                break;
            case BuffEnum.AddBingFengJia:
            case BuffEnum.AddSuiBingJia:
            case BuffEnum.AddFanSheJia:
                RemoveBuff(BuffEnum.AddBingFengJia);
                RemoveBuff(BuffEnum.AddSuiBingJia);
                RemoveBuff(BuffEnum.AddFanSheJia);
                break;
            case BuffEnum.JingDianLiChang:
                XueRuoHP(source, xiYouDu switch
                {
                    ShengWuXiYouDu.XiYou => 20,
                    ShengWuXiYouDu.JingYing => 15,
                    ShengWuXiYouDu.Boss => 10,
                    _ => 25,
                });
                GengXinBuffYanSe();
                return;
        }

        buffController?.AddBuffIcon(this, buff);
        GengXinBuffYanSe();
    }

    /// <summary>A buff ran out: the icon row forgets its kind and the tint is refreshed.</summary>
    public virtual void BuffOver(BuffClass buff)
    {
        buffController?.BuffOver(buff.LeiXing);
        GengXinBuffYanSe();
    }

    /// <summary>Ends the buff of the kind at once (without the reactions of a buff running out); the tint is refreshed, and for a freeze the shell is let go.</summary>
    public virtual void RemoveBuff(BuffEnum kind)
    {
        buffController?.RemoveBuff(kind);
        GengXinBuffYanSe();
        if (kind == BuffEnum.DongJie)
        {
            dongJieTXGO = null;
        }
    }

    /// <summary>The creature's tint for its buffs (the kinds colour chills and poisons).</summary>
    public virtual void GengXinBuffYanSe()
    {
    }

    /// <summary>Whether the icon row shows a buff of the kind.</summary>
    public bool IsBuff(BuffEnum kind) => buffController is not null && buffController.IsBuff(kind);

    /// <summary>Whether the creature is frozen.</summary>
    public bool IsNoMove() => IsBuff(BuffEnum.DongJie);

    /// <summary>A taunt: unless the taunter already is the attack target, the creature turns on it and is in combat.</summary>
    public void SetChaoFeng(ShengWuClass? source)
    {
        if (source == GongJiObject)
        {
            return;
        }

        ChaoFengDuiXiang = source;
        isZhanDou = true;
        ChangeState(PlayerState.beiChaoFeng);
    }

    /// <summary>The creature cannot move.</summary>
    public void SetNoMove() => ChangeState(PlayerState.noMove);

    /// <summary>
    /// The freeze shell for the seconds: the live shell is restarted while it is still showing on this
    /// creature's effect anchor; otherwise a new one of the creature's size is placed there.
    /// </summary>
    public void SetTX(BuffEnum kind, float angle, float duration)
    {
        if (kind != BuffEnum.DongJie || TeXiaoFuJi is null)
        {
            return;
        }

        if (dongJieTXGO is { IsAlive: true, ActiveSelf: true } shell && shell.Transform.Parent == TeXiaoFuJi
            && shell.GetComponent<TeXiao>() is { } live)
        {
            live.SetTX(angle, duration);
            return;
        }

        string name = shengWuTiXing switch
        {
            2 => DongJieMedium,
            3 => DongJieLarge,
            _ => DongJieSmall,
        };
        dongJieTXGO = Effects?.SetTeXiao(TeXiaoFuJi.Position, TeXiaoFuJi, name, angle, duration);
    }

    /// <summary>
    /// The static field takes <paramref name="percent"/> of the creature's life (at least 1) as lightning
    /// damage from the source, then the creature recovers from the hit. Nothing for the creatures of ids 30000
    /// and 30001, while returning home, or at 1 life or less.
    /// </summary>
    public void XueRuoHP(ShengWuClass? source, int percent)
    {
        if (shengWuID is 30000 or 30001 || isFanHui || hp <= 1)
        {
            return;
        }

        long amount = Math.Max(1L, (long)(hp * (double)percent / 100.0));
        RemoveHP(source, DamageEnum.Lighting, amount, 1);
        JinRuJiangChi_Hit(source);
    }
}
