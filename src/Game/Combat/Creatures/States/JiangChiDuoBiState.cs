namespace Cindervale.Game.Combat;

/// <summary>The dodge recovery (<c>jiangChi_DuoBi</c>) of every creature: the flee buff ends and the sprite shakes for the dodge recovery; no sound.</summary>
public abstract class JiangChiDuoBiState(ShengWuClass creature) : JiangChiState(PlayerState.jiangChi_DuoBi, creature)
{
    public override void OnEnter()
    {
        StopFleeing();
        Begin(Creature.JiangChiTimeMax_DuoBi);
        Creature.SpriteShanBai(duration);
    }
}
