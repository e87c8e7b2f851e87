namespace Cindervale.Game.Foundation;

/// <summary>A hired companion, or an NPC's recruit offer.</summary>
public class TongBanDate
{
    public int ID;
    public int ZYID;
    public XingXiangClass? XX;
    public string Nam = "";
    /// <summary>The name the player gave; shown instead of <c>Nam</c> when not empty.</summary>
    public string SNam = "";
    public int LV;
    public long EXP;
    public long HP;
    public int[]? JNID;
    public int[]? JNLV;
    public ItemsData? ZB_TK;
    public ItemsData? ZB_YF;
    public ItemsData? ZB_SP;
    public ItemsData? ZB_ST;
    public ItemsData? ZB_XZ;
    public ItemsData? ZB_YD;
    public ItemsData? ZB_S_L;
    public ItemsData? ZB_S_R;
    public ItemsData? ZB_JZ_L;
    public ItemsData? ZB_JZ_R;
    public ItemsData? ZB_ZQ;
    public ItemsData? ZB_HZ;
    public ItemsData[]? YD_Items;
}
