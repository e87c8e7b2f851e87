namespace Cindervale.Game.Foundation;

/// <summary>The account record: character slots, account-wide counters, cards and the daily reset time.</summary>
public class GameDate
{
    public string ZHStr = "";
    public string MMStr = "";
    /// <summary>The character slots, in order of creation.</summary>
    public DataXinXi[]? DIDs;
    /// <summary>The last character id given out; a new character gets <c>PDID</c> + 1.</summary>
    public int PDID;
    public string[]? GongGaoIds;
    public string[]? LiBaoKeys;
    public TongJiDate[]? GTJs;
    /// <summary>Summoned bosses beaten today.</summary>
    public int CS_BS;
    public int CS_FB;
    /// <summary>Time of the next daily reset, milliseconds since 1970-01-01 UTC.</summary>
    public long RST;
    public GuaiWuCard[]? Card_GW;
}
