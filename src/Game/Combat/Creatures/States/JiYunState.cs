namespace Cindervale.Game.Combat;

/// <summary>
/// Stunned (<c>jiYun</c>), for every creature: the dizzy emote; back to <c>idle</c> when the stun's icon is
/// gone; leaving for any reason ends the stun (through the creature's own buff removal).
/// </summary>
public abstract class JiYunState(ShengWuClass creature) : ShengWuState(PlayerState.jiYun, creature)
{
    public override void OnEnter() => Creature.DuiBaiUI?.SetBiaoQing(BiaoQiangEnum.YunXuan);

    public override void OnUpdate()
    {
        if (!Creature.IsBuff(BuffEnum.JiYun))
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit() => Creature.RemoveBuff(BuffEnum.JiYun);
}
