namespace Cindervale.Game.Foundation;

/// <summary>One saved item: the only part of an item that is stored and sent.</summary>
/// <remarks>A new record has every number 0, every flag false and every list and text absent.</remarks>
public class ItemsData
{
    /// <summary>Item id (row of the item sheet).</summary>
    public int ID;
    /// <summary>Custom name.</summary>
    public string? ZDNam;
    public bool Suo;
    /// <summary>Owner (<c>ItemGuiShu</c>).</summary>
    public int GSID;
    /// <summary>Quality (<c>ItemQuality</c>).</summary>
    public int XYD;
    public int SL;
    public int R_DmgMN;
    public int R_DmgMX;
    public int R_Def;
    /// <summary>Current durability; for a pet its satiety.</summary>
    public int NJ;
    /// <summary>Socket roll 1..100, 0 none.</summary>
    public int R_K;
    public List<ItemsData>? XQ_Itms;
    public List<AffixeData>? Aff_JB;
    public List<AffixeData>? Aff_ZS;
    public List<AffixeData>? Aff_Q;
    public List<AffixeData>? Aff_H;
    public List<AffixeData>? Aff_GJ;
    /// <summary>Rune-word affix; none, or <c>ID</c> 0, means no rune word.</summary>
    public AffixeData? Aff_MY;
    public List<JieSuoAffixeData>? Aff_JS;
    /// <summary>Hatching time reached, seconds.</summary>
    public float FH_Tim;
    public int QH;
    public int LV;
    public int XBID;
    public int EXP;
    public List<ChengZhang>? CZR;
    public int R_FZ;
}
