/*
 * Builds every value from the integers passed in, with no clock, random source or shared state, so
 * the same arguments give equal data on each call and the methods can be called in any order.
 * Account, Character and Chest produce the objects that get saved, while Item and Affix fill in
 * the nested data below them. The crash child writes all of them with one k, followed by k itself,
 * in a single group, so values that differ between saves can be traced back to the k they came
 * from.
 */
using Cindervale.Game.Foundation;

namespace Cindervale.SaveFixtures;

/// <summary>
/// A realistic whole save of one account: a character with a full bag, a full storage page, every
/// equipment slot, skills, quests and a companion, and five chests. Shared by the crash test and the
/// store benchmark.
/// </summary>
public static class FullSave
{
    public const int BagSize = 80;
    public const int StorageSize = 100;

    /// <summary>
    /// The seed decides which optional parts exist. Seed 12 divides by 3, 4 and 6, so Suo is true
    /// and XQ_Itms and Aff_JS are filled, while ZDNam and Aff_GJ stay null; seed 0 turns all of
    /// them on. Seeds must not be negative, because % would then give negative amounts.
    /// </summary>
    public static ItemsData Item(int id, int seed) => new()
    {
        ID = id,
        ZDNam = seed % 7 == 0 ? "自定义名字" : null,
        Suo = seed % 3 == 0,
        GSID = 1,
        XYD = seed % 9,
        SL = 1 + seed % 20,
        R_DmgMN = seed % 101,
        R_DmgMX = (seed * 7) % 101,
        R_Def = (seed * 13) % 101,
        NJ = 10 + seed % 40,
        R_K = seed % 101,
        XQ_Itms = seed % 4 == 0 ? [new ItemsData { ID = 600001 + seed % 10, SL = 1, XYD = 1 }] : null,
        Aff_JB = [Affix(100 + seed % 5, seed)],
        Aff_Q = [Affix(2000 + seed % 50, seed + 1), Affix(2100 + seed % 50, seed + 2)],
        Aff_H = [Affix(3000 + seed % 50, seed + 3)],
        Aff_GJ = seed % 5 == 0 ? [Affix(4000 + seed % 30, seed + 4)] : null,
        Aff_JS = seed % 6 == 0 ? [new JieSuoAffixeData { TJ = 2, Aff = Affix(5000 + seed % 10, seed + 5) }] : null,
        LV = seed % 10,
    };

    public static PlayerDate Character(int k)
    {
        var bag = new ItemsData[BagSize];
        for (int i = 0; i < bag.Length; i++)
        {
            // Evaluates as (i * 17) % 900, so slot 53 gives 901 % 900 = 1 and ID 100001. As 17 and
            // 900 share no factor, the 80 IDs are all different.
            bag[i] = Item(100000 + i * 17 % 900, i + k);
        }

        var storage = new ItemsData[StorageSize];
        for (int i = 0; i < storage.Length; i++)
        {
            // With a seed of i * 3 + k, the remainder by 3 is that of k in every slot, so Suo is
            // true for the whole page when k divides by 3 and false for all of it otherwise.
            storage[i] = Item(200000 + i * 31 % 900, i * 3 + k);
        }

        var quests = new QuestData[8];
        for (int i = 0; i < quests.Length; i++)
        {
            // Seeds come from i alone, so the quests are equal in every save whatever k is.
            quests[i] = new QuestData { ID = 1000 + i, JD = [i, 0, 1], JLItems = [Item(999, i), Item(300000 + i, i)] };
        }

        return new PlayerDate
        {
            JB = k,
            Nam = "勇者",
            ZBiao = 1,
            ZBiaoStr = "Map3",
            YDMap = "Map0",
            ZYID = 2,
            PLV = 60,
            PHP = 4_000,
            PMP = 900,
            PEXP = 9_876_543_210L + k,
            STR = 120, DEX = 80, VIT = 90, ENE = 40,
            JND01 = [20, 20, 15, 10, 1, 0, 0, 5, 5, 1],
            JND02 = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1],
            JND03 = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            XDJN01 = [301, 302, 303, 304, 305, 306, 307],
            XDJN02 = [311, 312],
            XDJN03 = [],
            XDCL01 = [0, 1, 2, 0, 1, 2, 0],
            XDCL02 = [1, 1],
            XDCL03 = [],
            ZB_TK = Item(100101, k + 1), ZB_SP = Item(200101, k + 2), ZB_YF = Item(101101, k + 3),
            ZB_ST = Item(103101, k + 4), ZB_JZ_L = Item(201101, k + 5), ZB_JZ_R = Item(201102, k + 6),
            ZB_XZ = Item(104101, k + 7), ZB_YD = Item(105101, k + 8), ZB_S_L = Item(9101, k + 9),
            ZB_S_R = Item(102101, k + 10), ZB_CW = Item(111001, k + 11), ZB_ZQ = Item(112001, k + 12),
            ZQ_Items = [Item(301001, k), Item(302001, k), Item(303001, k)],
            YD_Items = [Item(1001, k), Item(1002, k), Item(1003, k), Item(1004, k)],
            BB_Items = bag,
            CK_Items = storage,
            TB = new TongBanDate
            {
                ID = 4, ZYID = 1, LV = 55, EXP = 123_456, HP = 3_000, Nam = "YBName_3",
                XX = new XingXiangClass { STID = 1, YJID = 2, TFID = 3 },
                JNID = [401, 402, 403], JNLV = [10, 5, 1],
                ZB_TK = Item(100102, k), ZB_YF = Item(101102, k), ZB_S_R = Item(9102, k),
                YD_Items = [Item(1001, k), Item(1002, k)],
            },
            Quest_DQ_00 = quests,
            Quest_WC_00 = Enumerable.Range(1, 60).ToArray(),
            PTJs = Enumerable.Range(0, 30).Select(i => new TongJiDate { ID = i, C = i * 1000L + k }).ToArray(),
        };
    }

    /// <summary>
    /// Only PDID changes with k; the rest is the same in each save.
    /// </summary>
    public static GameDate Account(int k) => new()
    {
        DIDs = [new DataXinXi { DID = 1, PName = "勇者", PZYID = 2, PLV = 60, PXX = new XingXiangClass { STID = 1 }, CJTime = 1_767_000_000 }],
        PDID = k,
        Card_GW = Enumerable.Range(0, 40).Select(i => new GuaiWuCard { ID = 10000 + i, C = 1 + i % 5 }).ToArray(),
        RST = 1_767_196_859_000,
    };

    /// <summary>
    /// The seeds of neighbouring chests follow on without overlap: with k = 5, chest 1 uses 105 to
    /// 204 and chest 2 starts at 205. The item IDs, 400000 to 400099, are the same in every chest.
    /// </summary>
    public static CangKu Chest(int n, int k)
    {
        var items = new ItemsData[StorageSize];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = Item(400000 + i, i + n * 100 + k);
        }

        return new CangKu { ID = n, Itms = items };
    }

    /// <summary>
    /// The remainders keep each value between 0 and 100: seed 50 gives R_Add 50 and 49 (150 % 101)
    /// and R_Up 48 (250 % 101).
    /// </summary>
    private static AffixeData Affix(int id, int seed) => new() { ID = id, LV = 1, R_Add = [seed % 101, (seed * 3) % 101], R_Up = [(seed * 5) % 101] };
}
