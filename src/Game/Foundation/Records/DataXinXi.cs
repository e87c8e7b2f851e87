namespace Cindervale.Game.Foundation;

/// <summary>One character slot of the account record.</summary>
public class DataXinXi
{
    /// <summary>The character id; the character record's key ends with it.</summary>
    public int DID;
    public string PName = "";
    public int PZYID;
    public int PLV;
    public XingXiangClass? PXX;
    /// <summary>Creation time answered by the game server, seconds since 1970-01-01 UTC.</summary>
    public long CJTime;
}
