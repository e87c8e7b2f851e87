using System.Globalization;

namespace Cindervale.Game.Combat;

/// <summary>The block recovery (<c>jiangChi_Block</c>): a shield sound for the monster's block recovery; no flee end, no shake.</summary>
public sealed class JiangChiBlock_Guai(GuaiWu guai) : JiangChiState(PlayerState.jiangChi_Block, guai)
{
    public override void OnEnter()
    {
        Begin(Creature.JiangChiTimeMax_Block);
        Sound("Music/Medieval Combat Sounds/Shields/Shield Metal 1_" + Creature.VisualRandom.Range(1, 6).ToString(CultureInfo.InvariantCulture));
    }
}
