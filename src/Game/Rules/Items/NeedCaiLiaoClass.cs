namespace Cindervale.Game.Rules;

/// <summary>A needed material: an item id and a count.</summary>
public sealed class NeedCaiLiaoClass
{
    public int ID;
    public int SL;
}
