namespace Cindervale.Game.Combat;

/// <summary>
/// Gathering (<c>caiJi</c>): the hero faces the node and drops its lock. Each step: without a node back to
/// <c>idle</c>; with a lock to <c>zhuiJi</c>; otherwise one step of work on the node. Then an attack target to
/// <c>attack</c>, then move input to <c>run</c>.
/// </summary>
public partial class CaiJi_Player(Player player) : HeroState(PlayerState.caiJi, player)
{
    public override void OnEnter()
    {
        if (Hero.caiJiDuiXiang is { } node)
        {
            Face(node.Transform.Position);
        }

        Hero.SetSuoDingDuiXiang(null);
    }

    public override void OnUpdate()
    {
        if (Hero.caiJiDuiXiang is not { } node)
        {
            Switch(PlayerState.idle);
        }
        else if (Hero.SuoDingObject is not null)
        {
            Switch(PlayerState.zhuiJi);
        }
        else
        {
            node.CaiJi();
        }

        if (Hero.GongJiObject is not null)
        {
            Switch(PlayerState.attack);
        }

        RunOnInput();
    }
}
