/*
 * Supplies the composed text keys that TextKeyCheck demands from the language sheets. Each entry
 * of All pairs a prefix and sheet with a delegate that reads the loaded tables, or a fixed list,
 * and returns suffixes; TextKeyCheck.Check runs the delegates, drops duplicate suffixes and
 * requires prefix + suffix in that sheet. The tables must therefore be loaded before a delegate is
 * enumerated, while building All itself reads no rows. SourceKeys goes the other way: it passes
 * string literals from the source to Find, to tell a declared prefix from an undeclared one or
 * from a complete key.
 */
using System.Globalization;

namespace Cindervale.Game.Foundation;

/// <summary>
/// Every composed text key of the game. Code that builds a key from one of these prefixes is
/// covered by the family's suffixes; a prefix the code uses that is missing here fails the check,
/// so a new family cannot be forgotten.
/// </summary>
public static class TextKeyFamilies
{
    /// <summary>The board kinds (sent by name), whose titles are "Text_PM_" + kind + "_" + board number.</summary>
    public static readonly string[] BoardKinds =
        ["JiShaBoss", "SaiMa", "DiaoYu", "Level", "JinBi", "Guang", "ZhanLi", "KangXing", "BaoShi", "FuWen", "GuangGao"];

    /// <summary>The board numbers the shipped podiums show.</summary>
    public static readonly int[] BoardNumbers = [0, 1];

    /// <summary>The skill-strategy names offered by the carried-skill settings ("JNAI_" + name).</summary>
    public static readonly string[] SkillStrategies =
        ["Wu", "DiRenShu_1", "DiRenShu_2", "DiRenShu_3", "DiRenShu_4", "FaXianDiRen", "IsXiYou", "IsJingYing", "IsLingZhu"];

    /// <summary>The companion behaviours ("YBAI_" + name).</summary>
    public static readonly string[] CompanionStrategies = ["FangShou", "JinGong"];

    // Affix ids the rare-monster prefixes and suffixes are drawn from, besides the item affix groups.
    private static readonly int[] MonsterPrefixes = [30101, 30102, 30103, 30104];
    /// <summary>
    /// Joined to the ids of the ZhuiID 1 affixes in the SuffixesName_ family, so 31000 makes
    /// "SuffixesName_31000" required even when no affix row has that id. An id that is also in the
    /// affix table comes out twice, which is harmless because TextKeyCheck.Check applies Distinct.
    /// </summary>
    private static readonly int[] MonsterSuffixes = [31000, 32000, 32001, 32002, 32003, 32004];

    /// <summary>
    /// Prefix and sheet together identify an entry, and Find compares both exactly, so a prefix
    /// must be spelled as in the source, trailing underscore included. The third argument goes into
    /// the error text for a missing key, so keep it in step with its delegate. Delegates may repeat
    /// suffixes but must leave out values that need no text, hence filters such as id &gt; 0. For
    /// example, item 5 of kind 111 requires ItemName_5 and ItemName_5_1. ZBText_ reads the first
    /// element of XiangQianIDs, so that array needs at least one; if it is non-zero, a length of 3
    /// gives suffixes 0, 1 and 2.
    /// </summary>
    public static readonly IReadOnlyList<TextKeyFamily> All =
    [
        // items and their description
        new("ItemName_", TextSheet.TextData, "each item id; pets (kind 111) also id + \"_1\" once hatched", t =>
            t.GetRows<Items>().SelectMany(i => i.LeiXing == 111 ? [N(i.ID), N(i.ID) + "_1"] : new[] { N(i.ID) })),
        new("ItemLeiXing_", TextSheet.TextData, "each item kind in use", t => t.GetRows<Items>().Select(i => N(i.LeiXing))),
        new("ItemXGName_", TextSheet.TextData, "each use-effect kind (Items.Effect id > 0)", t =>
            t.GetRows<Items>().SelectMany(i => i.Effect).Where(e => e.id > 0).Select(e => N(e.id))),
        new("Item_SX_Damage_", TextSheet.TextData, "each damage kind of an item with damage, and 1 for bare hands", t =>
            t.GetRows<Items>().Where(i => i.Damage_Max > 0 || i.Damage_Max_1 > 0).Select(i => N(i.GongJiLeiXing)).Append("1")),
        new("ZhuanYong_", TextSheet.TextData, "each profession an item is reserved for", t =>
            t.GetRows<Items>().Where(i => i.ZhuanShuID > 0).Select(i => N(i.ZhuanShuID))),
        new("ZBText_", TextSheet.TextData, "each socket kind 0.. of a socketable item", t =>
            t.GetRows<Items>().Where(i => i.XiangQianIDs[0] != 0).SelectMany(i => Enumerable.Range(0, i.XiangQianIDs.Length)).Select(N)),
        new("SW_XingBie_", TextSheet.TextData, "pet genders 1 and 2", _ => ["1", "2"]),
        new("TaoZhuangName_", TextSheet.TextData, "each set id", t => t.GetRows<TaoZhuangAffixes>().Select(s => N(s.ID))),
        // affixes, rune words, rare monsters
        new("AffName_", TextSheet.TextData, "each affix id", t => t.GetRows<AllAffixes>().Select(a => N(a.ID))),
        new("AffLeiXingName_", TextSheet.TextData, "the value of each affix kind the affixes name (AffixesLeiXing)", AffixKindValues),
        new("PrefixesName_", TextSheet.TextData, "each prefix affix (ZhuiID 0) and the rare-monster prefixes", t =>
            t.GetRows<AllAffixes>().Where(a => a.ZhuiID == 0).Select(a => N(a.ID)).Concat(MonsterPrefixes.Select(N))),
        new("SuffixesName_", TextSheet.TextData, "each suffix affix (ZhuiID 1) and the rare-monster suffixes", t =>
            t.GetRows<AllAffixes>().Where(a => a.ZhuiID == 1).Select(a => N(a.ID)).Concat(MonsterSuffixes.Select(N))),
        new("GZMY_", TextSheet.TextData, "each rune word's affix id", t => t.GetRows<MiYuData>().Select(m => N(m.CiTiaoID))),
        // monsters
        new("GName_", TextSheet.TextData, "each monster id", t => t.GetRows<MonstersDate>().Select(m => N(m.ID))),
        new("GDes_", TextSheet.TextData, "each monster id", t => t.GetRows<MonstersDate>().Select(m => N(m.ID))),
        new("SW_LeiXing_", TextSheet.TextData, "each creature kind of a monster", t => t.GetRows<MonstersDate>().Select(m => N(m.LeiXing))),
        // maps, nodes, professions, settings, boards, greetings
        new("MapName_", TextSheet.TextData, "each map id", t => t.GetRows<Map>().Select(m => m.ID)),
        new("CaiJiName_", TextSheet.TextData, "each herb, ore and fishing node of a map", t =>
            t.GetRows<Map>().SelectMany(m => m.Cao.Cast<IdWeight>().Concat(m.Kuang).Concat(m.Yu)).Where(n => n.id > 0).Select(n => N(n.id))),
        new("ZhiYeName_", TextSheet.TextData, "each profession", t => t.GetRows<PlayerData>().Select(p => N(p.ID))),
        new("ZhiYeDes_", TextSheet.TextData, "each profession", t => t.GetRows<PlayerData>().Select(p => N(p.ID))),
        new("JNAI_", TextSheet.TextData, "each skill strategy name", _ => SkillStrategies),
        new("YBAI_", TextSheet.TextData, "each companion behaviour name", _ => CompanionStrategies),
        new("Text_PM_", TextSheet.TextData, "each board kind name + \"_\" + board number", _ =>
            BoardKinds.SelectMany(k => BoardNumbers.Select(n => k + "_" + N(n)))),
        new("Text_FangAn_", TextSheet.TextData, "the default names of skill plans 1 to 3", _ => Range(1, 3)),
        new("JS_", TextSheet.TextData, "the attribute help texts", _ => ["Strength", "Dexterity", "Vitality", "Energy"]),
        new("Text_ChaoFeng_", TextSheet.TextData, "taunt lines 0 to 4", _ => Range(0, 4)),
        new("Text_XinNianZhuFu_", TextSheet.TextData, "red-packet greetings 1 to 24", _ => Range(1, 24)),
        // skills
        new("JNName_", TextSheet.JiNengTextData, "each skill id", t => t.GetRows<JiNeng>().Select(j => N(j.ID))),
        new("JNMiaoShu_", TextSheet.JiNengTextData, "each skill id", t => t.GetRows<JiNeng>().Select(j => N(j.ID))),
        new("JNShu_", TextSheet.JiNengTextData, "each profession + \"_\" + tree 0 to 2", t =>
            t.GetRows<PlayerData>().SelectMany(p => Range(0, 2).Select(tree => N(p.ID) + "_" + tree))),
        new("JN_", TextSheet.JiNengTextData, "each skill effect kind the skills name", t =>
            t.GetRows<JiNeng>().SelectMany(j => j.XiaoGuos.Select(x => x.LeiXing).Concat(j.JiNengUpConust.Select(u => u.LeiXing))).Where(s => s.Length > 0)),
        // quests
        new("Quest_Name_", TextSheet.QuestTextData, "each quest id", t => t.GetRows<Quest>().Select(q => N(q.ID))),
        new("Quest_MiaoShu_", TextSheet.QuestTextData, "each quest id", t => t.GetRows<Quest>().Select(q => N(q.ID))),
        new("Quest_MuBiao_", TextSheet.QuestTextData, "each quest id", t => t.GetRows<Quest>().Select(q => N(q.ID))),
        new("RenWuLeiXing_", TextSheet.QuestTextData, "quest goal kinds 0 to 3", _ => Range(0, 3)),
        // NPCs
        new("NPCName_", TextSheet.NPCTextData, "each NPC id", t => t.GetRows<NPCData.NPC>().Select(n => N(n.ID))),
        new("NPCTalke_", TextSheet.NPCTextData, "each NPC id", t => t.GetRows<NPCData.NPC>().Select(n => N(n.ID))),
        new("LeiXing_", TextSheet.NPCTextData, "each NPC kind other than 0", t =>
            t.GetRows<NPCData.NPC>().Where(n => n.LeiXing != 0).Select(n => N(n.LeiXing))),
        new("YBName_", TextSheet.NPCTextData, "recruit names 1 to 72", _ => Range(1, 72)),
        new("DaZhaoHu_", TextSheet.NPCTextData, "each greeting and farewell number of an NPC", t =>
            t.GetRows<NPCData.NPC>().SelectMany(n => new[] { n.DuiBai.s, n.DuiBai.o }).Where(v => v > 0).Select(N)),
        new("HuaTi_", TextSheet.NPCTextData, "each talk topic of an NPC", Topics),
        new("HuaTiNeiRong_", TextSheet.NPCTextData, "each talk topic of an NPC", Topics),
    ];

    /// <summary>The family of that prefix and sheet, or null.</summary>
    public static TextKeyFamily? Find(string prefix, TextSheet sheet) =>
        All.FirstOrDefault(f => f.Prefix == prefix && f.Sheet == sheet);

    /// <summary>
    /// Shared by HuaTi_ and HuaTiNeiRong_, so a topic number 12 in any NPC's TalkeIDs requires both
    /// HuaTi_12 and HuaTiNeiRong_12. Zero and negative entries ask for no text, and a topic used by
    /// several NPCs is returned once per use.
    /// </summary>
    private static IEnumerable<string> Topics(TableRuntime t) =>
        t.GetRows<NPCData.NPC>().SelectMany(n => n.TalkeIDs).Where(v => v > 0).Select(N);

    // Affix kinds are written by name in the sheet but their display texts are keyed by value.
    private static IEnumerable<string> AffixKindValues(TableRuntime t)
    {
        // The enumeration is found by its name at run time, so renaming the type is not caught by
        // the compiler here; the string has to change with it.
        var kinds = EnumNames.Find("AffixesLeiXing");
        if (kinds == null)
        {
            // Without the type, names cannot be turned into values, so the family asks for no
            // AffLeiXingName_ keys and the rest of the check carries on.
            return [];
        }
        // The filter has to come before Enum.Parse, which throws on an unknown name. GetNames
        // matches whole names with exact case, so it also rejects numeric text that Parse would
        // accept. Converting to a number makes a cell naming a member of value 7 yield "7", hence
        // the key AffLeiXingName_7; two names with the same value yield the same suffix.
        return t.GetRows<AllAffixes>()
            .SelectMany(a => a.AddConust)
            .Where(c => c.LeiXing.Length > 0 && Enum.GetNames(kinds).Contains(c.LeiXing))
            .Select(c => Convert.ToInt64(Enum.Parse(kinds, c.LeiXing), CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Keys are compared ordinally, so the text of an id must not vary with the machine's culture,
    /// whose negative sign may differ. There is no padding: 7 becomes "7", not "07".
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Both ends are included, unlike Enumerable.Range, whose second argument is a count: Range(1,
    /// 3) asks for 3 - 1 + 1 = 3 numbers and gives "1", "2", "3", and Range(0, 4) gives five. A
    /// last one below first gives an empty sequence; anything lower makes the count negative and
    /// throws.
    /// </summary>
    private static IEnumerable<string> Range(int first, int last) => Enumerable.Range(first, last - first + 1).Select(N);
}
