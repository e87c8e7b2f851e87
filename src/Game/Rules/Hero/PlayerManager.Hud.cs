namespace Cindervale.Game.Rules;

// What the HUD reads of the hero's cards: whether any card is still unseen (the new-card mark).
public sealed partial class PlayerManager
{
    /// <summary>True while at least one card is marked new.</summary>
    public bool HasNewCardTip => _newCardTipList.Count > 0;
}
