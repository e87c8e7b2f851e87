/*
 * Builds in memory the sheet rows that the loot benchmark rolls and describes, and the texts to go
 * with them. Build joins the rows from ItemRows and AffixRows with a few literal ones and loads
 * them into one TableRuntime; Texts is called separately and fills the dictionary behind the
 * benchmark's text source. The sheets refer to each other by id, so set pieces, set bonuses and
 * gem effects must keep matching ids. Nothing here is random: each build gives the same rows.
 */
using System.Globalization;
using System.Text;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.QOX;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Bench.Loot;

/// <summary>
/// A content set of the size the game ships: equipment of every weapon and armour kind at levels 1 to 30,
/// sets, uniques, gems, gold, and prefix and suffix pools for every equipment kind.
/// </summary>
internal static class LootSheets
{
    /// <summary>
    /// Kinds 0 to 17 are weapons and 100 to 110 armour, 29 in all. Row tests the same bounds, so
    /// the two must change together.
    /// </summary>
    public static readonly int[] EquipmentKinds = [.. Enumerable.Range(0, 18), .. Enumerable.Range(100, 11)];

    /// <summary>
    /// Order matters: AffixRows takes the id, the Add or Take word and the last column from a
    /// name's index, so a name inserted in the middle changes the rows after it.
    /// </summary>
    private static readonly string[] AffixKinds =
    [
        "AddDamage", "TakeDamage", "AddMinDamage", "AddMaxDamage", "AddAttackRating", "TakeAttackRating",
        "AddDefense", "TakeDefense", "AddHP", "AddMana", "AddStr", "AddDex", "AddVit", "AddEne",
        "TakeFireResistances", "TakeColdResistances", "TakeLightingResistances", "TakePoisonResistances",
        "TakeAttackSpeed", "TakeFasterRun", "TakeLifeLeech", "TakeManaLeech", "AddFireDamage", "AddColdDamage",
    ];

    public static TableRuntime Build()
    {
        var source = new InlineSheetSource();
        // Column names are split by spaces and cells by tabs. The 21 names must stay in the order
        // in which Row lists its cells.
        source.AddRows<ItemsData_Items_Sheet>(
            "ID LeiXing XiYouDu Qlevel CounstMax NLevel NStr GongJiLeiXing Damage_Min Damage_Min_1 Damage_Max Damage_Max_1 Defense NaiJiu KongMax Speed FanWei Buy TaoZhuangID XiangQianIDs IsNoDiaoLuo",
            ItemRows().ToArray());
        source.AddRows<Affixes_AllAffixes_Sheet>("ID ZhuiID AddConust UpConust LevelUp ZuoYongLeiXings LevelMin XiYouDuMin", AffixRows().ToArray());
        // Names the three set pieces from ItemRows, and affixes 30001 and 30002, which the last
        // loop of AffixRows defines.
        source.AddRows<Affixes_TaoZhuangAffixes_Sheet>("ID AllTaoZhuangItemIds AllTaoZhuangCaiTiaos", "1\t90001;90002;90003\t2,30001;3,30002");
        source.AddRows<QOX_GL_Sheet>("ID C",
            "GL_YaoShui\t0.2", "GL_JinBi\t0.5", "GL_BaoShi\t0.05", "GL_FuWen\t0.02", "GL_ZhuangBei\t0.3",
            "GL_Magic\t0.3", "GL_XiYou\t0.1", "GL_TaoZhuang\t0.05", "GL_AnJin\t0.3");
        return source.LoadOrThrow();
    }

    private static IEnumerable<string> ItemRows()
    {
        yield return Row(999, 2000, 0, 1, 1000000, noDrop: true);
        yield return Row(200000, 2001, 0, 1, 999, noDrop: true);
        for (int level = 1; level <= 30; level++)
        {
            for (int i = 0; i < 10; i++)
            {
                // The window of ten kinds moves on by seven per level and wraps at 29: level 1
                // takes indexes 7 to 16, level 3 takes 21 to 28 and then 0 and 1, which are kinds
                // 103 to 110, 0 and 1.
                int kind = EquipmentKinds[(level * 7 + i) % EquipmentKinds.Length];
                yield return Row(level * 100 + i, kind, 0, level, 1);
            }

            if (level % 5 == 0)
            {
                yield return Row(80000 + level, 9, 8, level, 1);
                yield return Row(70000 + level, 101, 7, level, 1);
            }

            if (level % 3 == 0)
            {
                // The first of these is 60003, the gem that the benchmark puts into its described
                // weapon; the four listed ids are affix rows.
                yield return Row(60000 + level, 600, 0, level, 20, sockets: "30101;30102;30103;30104");
            }
        }

        for (int piece = 1; piece <= 3; piece++)
        {
            yield return Row(90000 + piece, 101, 7, 12, 1, set: 1);
        }
    }

    /// <summary>
    /// Derives the stats from the level: a level 10 weapon gets damage cells 10, 20, 30 and 40,
    /// strength 30, durability 30 and price 500. Kinds outside both ranges get zeros there, but
    /// still a price. The sockets argument fills XiangQianIDs, not the socket number in KongMax.
    /// </summary>
    private static string Row(int id, int kind, int rarity, int level, int stack, bool noDrop = false, int set = 0, string sockets = "")
    {
        bool weapon = kind <= 17;
        bool armour = kind is >= 100 and <= 110;
        var cells = new[]
        {
            Inv(id), Inv(kind), Inv(rarity), Inv(level), Inv(stack),
            Inv(armour || weapon ? level : 0), Inv(weapon ? level * 3 : 0), weapon ? "1" : "0",
            weapon ? Inv(level) : "0", weapon ? Inv(level * 2) : "0", weapon ? Inv(level * 3) : "0", weapon ? Inv(level * 4) : "0",
            armour ? $"{level},{level * 3}" : "0,0", armour || weapon ? Inv(20 + level) : "0", weapon || kind == 101 ? "3" : "0",
            weapon ? "1.2" : "0", weapon ? "1.5" : "0", Inv(level * 50), Inv(set), sockets, noDrop ? "1" : "0",
        };
        return string.Join('\t', cells);
    }

    private static IEnumerable<string> AffixRows()
    {
        string allKinds = string.Join(';', EquipmentKinds);
        int id = 1000;
        foreach (int group in new[] { 0, 1 })
        {
            for (int i = 0; i < AffixKinds.Length; i++)
            {
                // Two groups of 24 names in three tiers take ids 1000 to 1143. The tiers carry the
                // number pairs 1 and 5, 6 and 15, 11 and 25, from levels 1, 11 and 21.
                for (int tier = 0; tier < 3; tier++)
                {
                    string effect = $"{AffixKinds[i]},{(i % 2 == 0 ? "Add" : "Take")},AB,{1 + tier * 5},{5 + tier * 10},0";
                    yield return $"{id++}\t{group}\t{effect}\t0,2\t1,0,0\t{allKinds}\t{1 + tier * 10}\t{(i % 3 == 0 ? 0 : 5)}";
                }
            }
        }

        // Fixed effects in group 9, apart from the rolled groups 0 and 1, with 0 as their only
        // kind.
        foreach (int baseId in new[] { 20000, 20001, 20002, 20100, 20101, 20102, 20103, 20104, 20105, 20106, 30001, 30002, 30101, 30102, 30103, 30104 })
        {
            yield return $"{baseId}\t9\tAddAttackRating,Add,AB,1,10,0\t0,0\t0,0,0\t0\t0\t0";
        }
    }

    private static string Inv(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every text key the descriptions use for this content, each with a short text.</summary>
    public static Dictionary<string, string> Texts()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var sb = new StringBuilder();
        foreach (var kind in Enum.GetValues<Cindervale.Game.Rules.AffixesLeiXing>())
        {
            texts["AffLeiXingName_" + ((int)kind).ToString(CultureInfo.InvariantCulture)] = "效果" + kind;
        }

        // Steps by one up to 2000, which covers the rolled affix ids, then by 97 (2000, 2097,
        // 2194) to keep the table small.
        for (int id = 0; id < 100000; id += id < 2000 ? 1 : 97)
        {
            string key = id.ToString(CultureInfo.InvariantCulture);
            texts["ItemName_" + key] = "物品" + key;
            texts["PrefixesName_" + key] = "前缀" + key;
            texts["SuffixesName_" + key] = "后缀" + key;
        }

        foreach (string key in new[] { "Item_SX_DanShou", "Item_SX_Damage_1", "Item_SX_NaiJiu", "Item_SX_NeedLevel", "Item_SX_NeedStr", "Item_SX_FanWei", "Item_SX_Speed", "Item_SX_Defence", "Item_SX_Kong", "TX_KeXiangQian", "Text_Jian" })
        {
            texts[key] = sb.Clear().Append("文本").Append(key).ToString();
        }

        return texts;
    }
}
