/*
 * Feeds short code samples to the source scanner and checks which text keys TextKeyCheck takes
 * from them. Scan returns each key with its sheet in front, as in TextData:Text_QueDing, together
 * with the errors reported. A key written out whole must be found under the right sheet. A key
 * composed at run time cannot be looked up, so its fixed prefix must belong to a declared family
 * or it counts as an error.
 */
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Language;

public class TextKeyScanTests
{
    private static (List<string> Keys, List<string> Errors) Scan(string code)
    {
        var scanner = new SourceScanner();
        scanner.Scan(code, "Sample.cs");
        var report = new TableReport();
        var keys = TextKeyCheck.SourceKeys(scanner, report).Select(k => $"{k.Sheet}:{k.Key}").ToList();
        return (keys, report.Errors.Select(e => e.Text).ToList());
    }

    /// <summary>
    /// Each row is a sample and the keys expected from it, in order. An empty list means that the
    /// sample yields no key and no error either, such as a declared prefix, a comment or a bare
    /// prefix in a constant. The row with a quote as a char literal checks that this quote does not
    /// hide the TS_After behind it.
    /// </summary>
    public static TheoryData<string, string[]> Uses => new()
    {
        { """m.GetLanguageText("Text_QueDing");""", ["TextData:Text_QueDing"] },
        { """x.GetNPCLanguageText("NPCName_" + id);""", [] },
        { """GetJiNengLanguageText("JNShu_" + p + "_0");""", [] },
        { """GetLanguageText($"ItemName_{id}");""", [] },
        { """GetLanguageText(on ? "Item_SX_ShuangShou" : "Item_SX_DanShou");""", ["TextData:Item_SX_ShuangShou", "TextData:Item_SX_DanShou"] },
        { """Tip(GetQuestLanguageText("RenWuLeiXing_2"));""", ["QuestTextData:RenWuLeiXing_2"] },
        { """var t = "TS_BeiBaoMax"; var v = @"Text_Verbatim";""", ["TextData:TS_BeiBaoMax", "TextData:Text_Verbatim"] },
        { "// GetLanguageText(\"TS_InComment\")\n/* \"Text_Block\" */ var url = \"http://x\";", [] },
        { """var icon = "ItemIcons/ItemIcon_" + id; var save = "NPCItems_" + id; var c = '"'; var k = "TS_After";""", ["TextData:TS_After"] },
        { """string T([TextKey] string key) => key; var a = T("EXP") + T("HP");""", ["TextData:EXP", "TextData:HP"] },
        { """string Q([TextKey(TextSheet.QuestTextData)] string k) => k; Q("Quest_Name_1");""", ["QuestTextData:Quest_Name_1"] },
        { """[TextKey] public string languageTextName = "Chinese_Toggle";""", ["TextData:Chinese_Toggle"] },
        { """[TextKey] static readonly string[] Names = ["Strength", "Dexterity"]; var other = ["Vitality"];""", ["TextData:Strength", "TextData:Dexterity"] },
        { """GetLanguageText("Text_PM_" + kind + "_" + n); const string P = "Text_PM_";""", [] },
        { """Log.Info($"table {name} TS_ loaded"); var k = "TS_";""", [] },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void TheScanFindsTheKeysTheCodeShows(string code, string[] expected)
    {
        var (keys, errors) = Scan(code);
        Assert.Empty(errors);
        Assert.Equal(expected, keys);
    }

    [Theory]
    [InlineData("""GetQuestLanguageText("Foo_" + id);""", "Foo_")]
    [InlineData("""GetLanguageText($"Bar_{id}");""", "Bar_")]
    [InlineData("""GetLanguageText("JNName_" + id);""", "JNName_")] // a skill family looked up in the general sheet
    [InlineData("""var key = "TS_New_" + id;""", "TS_New_")]
    [InlineData("""Tip(GetLanguageText("TS_" + code));""", "TS_")]
    public void AComposedPrefixNoFamilyDeclaresFailsTheCheck(string code, string prefix)
    {
        var (_, errors) = Scan(code);
        // The prefix is searched for with its quotes, so an error about "TS_New_" would not pass
        // for one about "TS_".
        Assert.Contains(errors, e => e.Contains($"\"{prefix}\""));
    }

    [Fact]
    public void EveryFamilyPrefixIsUniqueWithinItsSheet()
    {
        // Grouping by prefix and sheet together lets one prefix stand in two sheets, but not twice
        // in the same one.
        var duplicates = TextKeyFamilies.All.GroupBy(f => (f.Prefix, f.Sheet)).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }
}
