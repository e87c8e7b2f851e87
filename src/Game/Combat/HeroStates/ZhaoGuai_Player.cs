namespace Cindervale.Game.Combat;

/// <summary>
/// The auto-battle search (<c>zhaoGuai</c>). On entry the target is the locked one, else the nearest gathering
/// node in reach, else the nearest auto-battle point met, else the map's nearest living monster; with nothing
/// found the hero is idle again at once (and searches again in the next step while auto-battle is on), with
/// no walking animation. Each step: auto-battle off to <c>idle</c>; follow the path; the first of a gathering
/// node (<c>caiJi</c>), an attack target (<c>attack</c>), a detected target (<c>zhuiJi</c>); at the path's end
/// <c>idle</c>; footsteps. Leaving forgets the target and drops the lock it was.
/// </summary>
public partial class ZhaoGuai_Player(Player player) : HeroState(PlayerState.zhaoGuai, player)
{
    /// <summary>The chosen target, whether it is the locked target, and the footstep timer.</summary>
    public Engine.Transform? target;
    public bool isSuoDing;
    public float footstepTime;

    public override void OnEnter()
    {
        target = null;
        isSuoDing = false;
        if (Hero.SuoDingObject is { } locked)
        {
            target = locked.Transform;
            isSuoDing = true;
        }
        else if (Hero.caiJiList.Count > 0)
        {
            target = Hero.GetCaiJiTrans();
        }
        else if (Hero.GuaJiTFList.Count > 0)
        {
            target = Hero.GetGuaJiTrans();
        }
        else
        {
            target = Game?.Registered<GameWorld.ChangJingManager>()?.GetRandomGuai(Hero.Transform.Position)?.Transform;
        }

        if (target is null)
        {
            Switch(PlayerState.idle);
            return;
        }

        // A new path is not at its end, whatever the last one reached.
        Hero.reachedEndOfPath = false;
        Hero.AIXunLuStart(target);
        Hero.SetMovingAnimation(true);
    }

    public override void OnUpdate()
    {
        if (!Hero.isZiDongDaGuai)
        {
            Switch(PlayerState.idle);
            return;
        }

        Hero.UpdatePathMove();
        if (Hero.caiJiDuiXiang is not null)
        {
            Switch(PlayerState.caiJi);
        }
        else if (Hero.GongJiObject is not null)
        {
            Switch(PlayerState.attack);
        }
        else if (Hero.JianCeObject is not null)
        {
            Switch(PlayerState.zhuiJi);
        }

        if (Hero.reachedEndOfPath)
        {
            Switch(PlayerState.idle);
        }

        Hero.Footsteps(ref footstepTime);
    }

    public override void OnExit()
    {
        target = null;
        Hero.AIXunLuOver();
        Hero.SetMovingAnimation(false);
        if (isSuoDing)
        {
            isSuoDing = false;
            Hero.SetSuoDingDuiXiang(null);
        }
    }
}
