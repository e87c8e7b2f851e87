using System.Globalization;

namespace Cindervale.Game.Combat;

/// <summary>
/// The block recovery (<c>jiangChi_Block</c>) of every creature: a shield sound for the creature's block
/// recovery; no flee end, no shake. The hero plays it without position and shows its block (<see cref="PlaySound"/>).
/// </summary>
public abstract class JiangChiBlockState(ShengWuClass creature) : JiangChiState(PlayerState.jiangChi_Block, creature)
{
    public override void OnEnter()
    {
        Begin(Creature.JiangChiTimeMax_Block);
        PlaySound();
    }

    /// <summary>The shield's sound ("Shield Metal 1_" and 1 to 5).</summary>
    protected virtual void PlaySound() => Sound(ShieldSound());

    protected string ShieldSound() => s_shield[Creature.VisualRandom.Range(1, 6) - 1];

    // "Shield Metal 1_" 1 to 5, made once.
    private static readonly string[] s_shield =
        [.. Enumerable.Range(1, 5).Select(i => "Music/Medieval Combat Sounds/Shields/Shield Metal 1_" + i.ToString(CultureInfo.InvariantCulture))];
}
