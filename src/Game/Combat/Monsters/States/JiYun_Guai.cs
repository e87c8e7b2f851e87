namespace Cindervale.Game.Combat;

/// <summary>Stunned (<c>jiYun</c>): the dizzy emote; back to <c>idle</c> when the stun's icon is gone; leaving for any reason ends the stun.</summary>
public sealed class JiYun_Guai(GuaiWu guai) : GuaiWuState(PlayerState.jiYun, guai)
{
    public override void OnEnter() => Guai.DuiBaiUI?.SetBiaoQing(BiaoQiangEnum.YunXuan);

    public override void OnUpdate()
    {
        if (!Guai.IsBuff(BuffEnum.JiYun))
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit() => Guai.RemoveBuff(BuffEnum.JiYun);
}
