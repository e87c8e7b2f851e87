namespace Cindervale.Game.Combat;

/// <summary>The dodge recovery (<c>jiangChi_DuoBi</c>): the flee buff ends and the sprite shakes for the dodge recovery; no sound.</summary>
public sealed class JiangChiDuoBi_Guai(GuaiWu guai) : JiangChiState(PlayerState.jiangChi_DuoBi, guai)
{
    public override void OnEnter()
    {
        StopFleeing();
        Begin(Creature.JiangChiTimeMax_DuoBi);
        Creature.SpriteShanBai(duration);
    }
}
