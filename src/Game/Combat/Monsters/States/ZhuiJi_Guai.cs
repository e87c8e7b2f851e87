using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// Chasing (<c>zhuiJi</c>) the locked target, else the detected one (with neither, back to <c>idle</c>). Each
/// step: follow the path; the charge check; an attack target in sight to <c>attack</c>; farther from a set home
/// than the chase limit (3D) to <c>fanHui</c>. A home at the origin means none: such a monster never returns.
/// </summary>
public sealed class ZhuiJi_Guai(GuaiWu guai) : GuaiWuState(PlayerState.zhuiJi, guai)
{
    public override void OnEnter()
    {
        if ((Guai.SuoDingObject ?? Guai.JianCeObject) is { } target)
        {
            Guai.AIXunLuStart(target.Transform);
        }
        else
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnUpdate()
    {
        Guai.UpdatePathMove();
        Guai.PanDuanChongFeng();
        if (Guai.GongJiObject is { } target && Sees(target))
        {
            Switch(PlayerState.attack);
        }

        Vector3 home = Guai.chuShiZuoBiao;
        if (home != Vector3.zero && Vector3.Distance(Guai.Transform.Position, home) > Guai.zuiJiJuLiMax)
        {
            Switch(PlayerState.fanHui);
        }
    }

    public override void OnExit() => Guai.AIXunLuOver();
}
