namespace Cindervale.Game.Combat;

/// <summary>
/// Standing (<c>idle</c>): a frozen hero goes to <c>noMove</c> on entry, otherwise the targets are chosen again.
/// Each step move input ends the step in <c>run</c>; otherwise the first of: dead to <c>death</c>, an attack
/// target to <c>attack</c>, a locked target to <c>zhuiJi</c>, a gathering node to <c>caiJi</c>, a detected target
/// to <c>zhuiJi</c>, auto-battle to <c>zhaoGuai</c>. The hero never wanders.
/// </summary>
public partial class Idle_Player(Player player) : HeroState(PlayerState.idle, player)
{
    public override void OnEnter()
    {
        if (Hero.IsNoMove())
        {
            Switch(PlayerState.noMove);
            return;
        }

        Hero.PanDuanJianCe();
    }

    public override void OnUpdate()
    {
        if (RunOnInput())
        {
            return;
        }

        if (Hero.isDead)
        {
            Switch(PlayerState.death);
        }
        else if (Hero.GongJiObject is not null)
        {
            Switch(PlayerState.attack);
        }
        else if (Hero.SuoDingObject is not null)
        {
            Switch(PlayerState.zhuiJi);
        }
        else if (Hero.caiJiDuiXiang is not null)
        {
            Switch(PlayerState.caiJi);
        }
        else if (Hero.JianCeObject is not null)
        {
            Switch(PlayerState.zhuiJi);
        }
        else if (Hero.isZiDongDaGuai)
        {
            Switch(PlayerState.zhaoGuai);
        }
    }
}
