/*
 * Holds one character's saved state as plain public fields with no behaviour of its own. The field
 * names are themselves the stored format, because SaveJson writes public fields under their exact
 * names in declaration order. Renaming one therefore drops its value from existing saves: the old
 * name is skipped on reading and the new field keeps its initial value.
 */
namespace Cindervale.Game.Foundation;

/// <summary>One character's record: level, points, equipment, containers, skills, quests, place and companion.</summary>
public class PlayerDate
{
    public int JB;
    public string Nam = "";
    public int ZBiao;
    public string ZBiaoStr = "";
    public string YDMap = "";
    public int ZYID;
    public int ZM;
    /// <summary>
    /// Saved text without this field leaves 1 here, not 0, because the initializer runs before the
    /// JSON is applied.
    /// </summary>
    public int PLV = 1;
    public long PHP;
    public long PMP;
    public long PEXP;
    public int EWDS;
    public int STR;
    public int DEX;
    public int VIT;
    public int ENE;
    public int JNFA;
    /// <summary>
    /// Null until assigned, and stored as null, so a reader must handle null as well as an empty
    /// array.
    /// </summary>
    public int[]? JND01;
    public int[]? JND02;
    public int[]? JND03;
    public int EWDS_JN;
    public int[]? XDJN01;
    public int[]? XDJN02;
    public int[]? XDJN03;
    public int[]? XDCL01;
    public int[]? XDCL02;
    public int[]? XDCL03;
    public int XDJNID;
    public ItemsData? ZB_TK;
    public ItemsData? ZB_SP;
    public ItemsData? ZB_YF;
    public ItemsData? ZB_ST;
    public ItemsData? ZB_JZ_L;
    public ItemsData? ZB_JZ_R;
    public ItemsData? ZB_XZ;
    public ItemsData? ZB_YD;
    public ItemsData? ZB_S_L;
    public ItemsData? ZB_S_R;
    public ItemsData? ZB_CW;
    public ItemsData? ZB_ZQ;
    public ItemsData[]? ZQ_Items;
    public ItemsData[]? YD_Items;
    public ItemsData[]? BB_Items;
    public ItemsData[]? CK_Items;
    /// <summary>The hired companion; none, or a record with <c>LV</c> 0, means no companion.</summary>
    public TongBanDate? TB;
    public QuestData[]? Quest_DQ_00;
    public QuestData[]? Quest_DQ_01;
    public QuestData[]? Quest_DQ_02;
    public int[]? Quest_WC_00;
    public int[]? Quest_WC_01;
    public int[]? Quest_WC_02;
    public TongJiDate[]? PTJs;
}
