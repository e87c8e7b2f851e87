namespace Cindervale.Game.Combat;

// What ground loot and gathering nodes reach on the hero. The hero's fighter owns both: it fills the
// pick-up and its gather state works the node held here.
public partial class Player
{
    /// <summary>The gathering node the hero is working, or none (a node sets and clears it as the hero reaches and leaves it).</summary>
    public CaiJiWuClass? caiJiDuiXiang;

    /// <summary>An item picked up from the ground goes into the bag (the hero's fighter fills this).</summary>
    public virtual void ShiQuItem(ItemClass item)
    {
    }
}
