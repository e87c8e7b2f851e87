namespace Cindervale.Game.Foundation;

/// <summary>One accepted quest with the progress of each goal and its rolled reward items.</summary>
public class QuestData
{
    public int ID;
    public int[]? JD;
    public ItemsData[]? JLItems;
}
