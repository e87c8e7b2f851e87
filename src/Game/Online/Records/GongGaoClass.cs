namespace Cindervale.Game.Online;

/// <summary>One announcement with its optional gift.</summary>
public class GongGaoClass
{
    public long ID;
    /// <summary>The lowest app version that sees it.</summary>
    public string NBB = "";
    /// <summary>The target account; empty for every account.</summary>
    public string NZH = "";
    /// <summary>Titles by language index (Chinese, Traditional Chinese, English, Japanese, Korean).</summary>
    public string[]? BTS;
    /// <summary>Bodies by language index.</summary>
    public string[]? NRS;
    /// <summary>The gift key.</summary>
    public string LBK = "";
    /// <summary>Gift expiry, milliseconds since 1970-01-01 UTC; 0 or less never expires.</summary>
    public long GQTM;
    public List<LiBaoClass>? LBS;
}
