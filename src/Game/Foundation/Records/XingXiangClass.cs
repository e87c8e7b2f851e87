namespace Cindervale.Game.Foundation;

/// <summary>A character's appearance ids; 0 means none or hidden.</summary>
public class XingXiangClass
{
    public int STID;
    public int YJID;
    public int TFID;
    public int TKID;
    public int YFID;
    public int SBID;
    public int ZUID;
    public int ZSID;
    public int YSID;
    public int ZQID;
    public int CWID;
}
