namespace Cindervale.Game.Rules;

/// <summary>
/// What an item's rebuild saw of its wearer: level, profession, the four attributes, the worn pieces of
/// the item's own set and whether the item is bound to another account. The no-use flag is decided from
/// it, and the description lines, composed when first read, are composed from it too, so a line never
/// shows a requirement in red while the flag still counts the item usable (or the other way round).
/// One per item, refilled at each rebuild.
/// </summary>
internal sealed class WearerSnapshot : IItemWearer
{
    private readonly List<int> _setPieces = [];
    private int _setID;

    public int Level { get; private set; }

    public int ZhiYe { get; private set; }

    public int Str { get; private set; }

    public int Dex { get; private set; }

    public int Vit { get; private set; }

    public int Ene { get; private set; }

    /// <summary>The item is bound to accounts and the one logged in is none of them.</summary>
    public bool BoundElsewhere { get; private set; }

    /// <summary>Reads the wearer as it is now, with the pieces of <paramref name="setID"/> (0: no set).</summary>
    public void Take(IItemWearer wearer, int setID, bool boundElsewhere)
    {
        Level = wearer.Level;
        ZhiYe = wearer.ZhiYe;
        Str = wearer.Str;
        Dex = wearer.Dex;
        Vit = wearer.Vit;
        Ene = wearer.Ene;
        BoundElsewhere = boundElsewhere;
        _setID = setID;
        _setPieces.Clear();
        if (setID != 0)
        {
            wearer.AddTaoZhuangShu(setID, _setPieces);
        }
    }

    public List<int>? GetTaoZhuangShu(int taoZhuangID) =>
        taoZhuangID == _setID && _setPieces.Count > 0 ? [.. _setPieces] : null;

    public bool TaoZhuangIsCunZai(int taoZhuangID, int itemID) => taoZhuangID == _setID && _setPieces.Contains(itemID);
}
