namespace Cindervale.Game.Combat;

/// <summary>Frozen (<c>noMove</c>): back to <c>idle</c> in the first step after the freeze is gone.</summary>
public sealed class NoMove_Guai(GuaiWu guai) : GuaiWuState(PlayerState.noMove, guai)
{
    public override void OnUpdate()
    {
        if (!Guai.IsNoMove())
        {
            Switch(PlayerState.idle);
        }
    }
}
