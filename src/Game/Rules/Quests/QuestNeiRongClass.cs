namespace Cindervale.Game.Rules;

/// <summary>One target of a quest: the monster, gathering node or NPC id and the count it needs.</summary>
public sealed class QuestNeiRongClass
{
    public int ID;
    public int MuBiaoMax;

    public QuestNeiRongClass(int id, int muBiaoMax)
    {
        ID = id;
        MuBiaoMax = muBiaoMax;
    }
}
