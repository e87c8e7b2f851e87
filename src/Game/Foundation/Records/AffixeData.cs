namespace Cindervale.Game.Foundation;

/// <summary>One rolled affix as it is saved inside an item: its id, level and the rolls of its values.</summary>
public class AffixeData
{
    /// <summary>Affix id (row of the affix sheet).</summary>
    public int ID;
    public int LV;
    /// <summary>One roll 0..100 per effect: where the first value falls inside its range.</summary>
    public List<int>? R_Add;
    /// <summary>One roll 0..100 per effect: where the second value falls inside its range.</summary>
    public List<int>? R_Up;
}
