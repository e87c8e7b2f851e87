/*
 * Builds the filled save records that the golden tests serialize, from small leaf records up to a
 * whole save. The larger builders call the smaller ones: WholeSave takes Account, which takes
 * Slot, which takes XingXiang, and Item gathers affixes, set affixes and growth. Every call makes
 * new objects, so a test can change its copy without touching another. The values are part of the
 * pinned text, so a change to one here has to be matched in the golden file of each record that
 * contains it.
 */
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Records;

/// <summary>
/// Records with every field set to a value of its own, so a renamed, reordered or dropped field
/// shows in the stored JSON. Nested records are filled once and left empty elsewhere.
/// </summary>
public static class RecordSamples
{
    public static XingXiangClass XingXiang() => new()
    {
        STID = 1, YJID = 2, TFID = 3, TKID = 100104, YFID = 101104, SBID = 103104, ZUID = 104104,
        ZSID = 9104, YSID = 102104, ZQID = 112001, CWID = 111001,
    };

    /// <summary>
    /// The id parameter lets Item give its affix fields the ids 1 to 6, so two fields swapping
    /// their contents shows in the text.
    /// </summary>
    public static AffixeData Affix(int id = 2001) => new() { ID = id, LV = 3, R_Add = [10, 20], R_Up = [30] };

    public static JieSuoAffixeData SetAffix() => new() { TJ = 2, Aff = Affix(3001) };

    public static ChengZhang Growth() => new() { ID = 2, R = 77 };

    public static ItemsData Item() => new()
    {
        ID = 9104,
        ZDNam = "霜刃",
        Suo = true,
        GSID = 1,
        XYD = 5,
        SL = 1,
        R_DmgMN = 11,
        R_DmgMX = 12,
        R_Def = 13,
        NJ = 27,
        R_K = 64,
        XQ_Itms = [SmallItem(600001)],
        Aff_JB = [Affix(1)],
        Aff_ZS = [Affix(2)],
        Aff_Q = [Affix(3)],
        Aff_H = [Affix(4)],
        Aff_GJ = [Affix(5)],
        Aff_MY = Affix(6),
        Aff_JS = [SetAffix()],
        FH_Tim = 12.5f,
        QH = 2,
        LV = 4,
        XBID = 1,
        EXP = 350,
        CZR = [Growth()],
        R_FZ = 88,
    };

    /// <summary>An item with only its id, count and owner set, where a nested item is not what is being pinned.</summary>
    public static ItemsData SmallItem(int id) => new() { ID = id, SL = 1, GSID = 1 };

    /// <summary>
    /// 1L &lt;&lt; 40 is 1,099,511,627,776, above the 32-bit limit of 2,147,483,647, so the value
    /// needs a 64-bit field.
    /// </summary>
    public static TongJiDate Counter() => new() { ID = 100, C = 1L << 40 };

    public static GuaiWuCard Card() => new() { ID = 10023, C = 7 };

    /// <summary>
    /// The 5 goes in through the constructor and the flag through the initializer, so reading this
    /// type back depends on the serializer being able to construct it.
    /// </summary>
    public static ChengJiuDate Achievement() => new(5) { IsLQ = true };

    public static QuestData Quest() => new() { ID = 1203, JD = [3, 0, 1], JLItems = [SmallItem(999)] };

    /// <summary>
    /// ChongZhiTime, like RST in Account, holds a value too large for 32 bits.
    /// </summary>
    public static MapDate Map() => new() { JiShaCounst = 17, YaoShi_Y = 2, YaoShi_J = 1, ChongZhiTime = 1_767_196_859_000, TongGuanCounst = 3 };

    public static DataXinXi Slot() => new() { DID = 3, PName = "勇者", PZYID = 2, PLV = 37, PXX = XingXiang(), CJTime = 1_767_000_000 };

    /// <summary>
    /// The null in the middle holds a position: dropping it on writing would move 1002 from index 2
    /// to index 1.
    /// </summary>
    public static CangKu Chest() => new() { ID = 2, Itms = [SmallItem(1001), null!, SmallItem(1002)] };

    public static TongBanDate Companion() => new()
    {
        ID = 4,
        ZYID = 3,
        XX = XingXiang(),
        Nam = "YBName_12",
        SNam = "阿福",
        LV = 21,
        EXP = 123_456,
        HP = 880,
        JNID = [401, 402],
        JNLV = [3, 1],
        ZB_TK = SmallItem(100101),
        ZB_YF = null,
        ZB_SP = null,
        ZB_ST = null,
        ZB_XZ = null,
        ZB_YD = null,
        ZB_S_L = null,
        ZB_S_R = null,
        ZB_JZ_L = null,
        ZB_JZ_R = null,
        ZB_ZQ = null,
        ZB_HZ = SmallItem(303001),
        YD_Items = [SmallItem(1001)],
    };

    /// <summary>
    /// The JND arrays have ten entries with nonzero ones at varied indexes (0, 2 and 9 in JND01),
    /// so a shifted or shortened array shows. Empty and null stand side by side, as in Quest_DQ_01
    /// and Quest_DQ_02, because JSON tells [] from null. PEXP is 2 to the power 62, close to the
    /// top of the 64-bit range.
    /// </summary>
    public static PlayerDate Player() => new()
    {
        JB = 4_200,
        Nam = "勇者",
        ZBiao = 2,
        ZBiaoStr = "Map3",
        YDMap = "Map0",
        ZYID = 2,
        ZM = 1,
        PLV = 37,
        PHP = 1_500,
        PMP = 320,
        PEXP = 1L << 62,
        EWDS = 4,
        STR = 50,
        DEX = 40,
        VIT = 30,
        ENE = 20,
        JNFA = 1,
        JND01 = [1, 0, 2, 0, 0, 0, 0, 0, 0, 3],
        JND02 = [0, 1, 0, 0, 0, 0, 0, 0, 0, 0],
        JND03 = [0, 0, 0, 0, 0, 0, 0, 0, 4, 0],
        EWDS_JN = 1,
        XDJN01 = [301, 305],
        XDJN02 = [302],
        XDJN03 = [],
        XDCL01 = [0, 2],
        XDCL02 = [1],
        XDCL03 = [],
        XDJNID = 1,
        ZB_TK = SmallItem(100102),
        ZB_SP = null,
        ZB_YF = SmallItem(101001),
        ZB_ST = null,
        ZB_JZ_L = null,
        ZB_JZ_R = null,
        ZB_XZ = null,
        ZB_YD = SmallItem(105001),
        ZB_S_L = null,
        ZB_S_R = null,
        ZB_CW = null,
        ZB_ZQ = null,
        ZQ_Items = [SmallItem(301001)],
        YD_Items = [SmallItem(1001), null!],
        BB_Items = [SmallItem(2001)],
        CK_Items = [],
        TB = new TongBanDate { ID = 4, LV = 21, Nam = "YBName_12" },
        Quest_DQ_00 = [Quest()],
        Quest_DQ_01 = [],
        Quest_DQ_02 = null,
        Quest_WC_00 = [1001, 1002],
        Quest_WC_01 = [],
        Quest_WC_02 = null,
        PTJs = [Counter()],
    };

    public static GameDate Account() => new()
    {
        ZHStr = "",
        MMStr = "",
        DIDs = [Slot()],
        PDID = 3,
        GongGaoIds = ["GG20260101"],
        LiBaoKeys = ["XINNIAN2026"],
        GTJs = [new TongJiDate { ID = 3, C = 12 }],
        CS_BS = 4,
        CS_FB = 1,
        RST = 1_767_196_859_000,
        Card_GW = [Card()],
    };

    /// <summary>
    /// The chest fields cover different states: no Itms set, an array holding one null, no chest at
    /// all, and an empty array. The player is a small one, since Player has its own golden case.
    /// </summary>
    public static GameManagerDate WholeSave() => new()
    {
        Game = Account(),
        CangKu01 = new CangKu { ID = 1 },
        CangKu02 = new CangKu { ID = 2, Itms = [null!] },
        CangKu03 = null,
        CangKu04 = new CangKu { ID = 4, Itms = [] },
        CangKu05 = new CangKu { ID = 5 },
        Players = [new PlayerDate { Nam = "勇者", PLV = 37 }],
    };

    /// <summary>
    /// The dictionary initializers have no new, so they write into dictionaries the object has
    /// already created; a null one would throw. JSON property names are strings, so the integer
    /// keys 0 to 2 have to become text and come back as integers.
    /// </summary>
    public static JiNengDianFangAnClass SkillPlan() => new()
    {
        ID = 2,
        Name = "火系",
        playerJiNengJiaDianDic = { [0] = [1, 0, 0, 0, 0, 0, 0, 0, 0, 2], [1] = new int[10], [2] = new int[10] },
        xieDaiJiNengDic = { [0] = [301], [1] = [], [2] = [] },
        xieDaiCeLueDic = { [0] = [2], [1] = [], [2] = [] },
    };
}
