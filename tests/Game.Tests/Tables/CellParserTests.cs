/*
 * Feeds cell texts to CellParser.TryParse with the schemas of catalog columns and checks the typed
 * value or the error. Cases name a column as "Sheet.Column", which Resolve looks up in
 * SheetCatalog, while Column finds one by row type. Show renders a value of any shape as one text,
 * so a single theory covers scalars, lists and records. TryParse returns the error itself, so null
 * means that the cell was accepted.
 */
using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.JiNengData;

namespace Cindervale.Game.Tests.Tables;

public class CellParserTests
{
    /// <summary>
    /// The null-forgiving marks check nothing at run time, so a wrong column name shows up as a
    /// NullReferenceException in the caller.
    /// </summary>
    private static ColumnSchema Column<TRow>(string name) =>
        SheetCatalog.ForRow(typeof(TRow))!.Schema.Column(name)!;

    /// <summary>
    /// Lists become [a;b] and records {a,b}, each element rendered by the same method, so "10,20"
    /// in ZaiZhong shows as {10,20}. Strings are quoted to tell "" from a number or nothing. The
    /// invariant culture keeps 0.5 from turning into 0,5 on some machines. A type without its own
    /// arm is taken as a record, and its public fields are sorted by MetadataToken because
    /// GetFields promises no order.
    /// </summary>
    private static string Show(object value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        string s => "\"" + s + "\"",
        Array a => "[" + string.Join(";", a.Cast<object>().Select(Show)) + "]",
        bool b => b ? "true" : "false",
        int or long => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => "{" + string.Join(",", value.GetType().GetFields().OrderBy(f => f.MetadataToken).Select(f => Show(f.GetValue(value)!))) + "}",
    };

    /// <summary>
    /// Each row gives the column, the cell text and the expected output of Show. 4000000000 lies
    /// above int.MaxValue, 2147483647, so GuoQiTime has to be wider than ID. Spaces around numbers
    /// are dropped, also inside records, where " 1 " gives 1.
    /// </summary>
    public static TheoryData<string, string, string> Typed => new()
    {
        // scalars
        { "Items.ID", "-12", "-12" },
        { "Items.ID", " 7 ", "7" },
        { "Items.ID", "+5", "5" },
        { "Items.GuoQiTime", "4000000000", "4000000000" },
        { "Items.FanWei", "0.5", "0.5" },
        { "Items.FanWei", "1e-3", "0.001" },
        { "Items.FanWei", "-2", "-2" },
        { "Items.FanWei", "", "0" },
        { "Items.ID", "", "0" },
        { "MonstersDate.ID", "0", "0" },
        // bools
        { "JiaGongData.IsCiTiao", "TRUE", "true" },
        { "JiaGongData.IsCiTiao", "0", "false" },
        { "JiaGongData.IsCiTiao", "", "false" },
        // strings keep spaces and resolve escapes
        { "UWR.uwr", "  a b ", "\"  a b \"" },
        { "UWR.uwr", @"line\nnext\ttab\\", "\"line\nnext\ttab\\\"" },
        // lists: an empty cell is exactly one default element
        { "Items.XiangQianIDs", "100;101; 102", "[100;101;102]" },
        { "Items.XiangQianIDs", "", "[0]" },
        { "Items.BangDingIDs", "", "[\"\"]" },
        { "Items.BangDingIDs", @"a\;b;c", "[\"a;b\";\"c\"]" },
        // records: an empty cell is a record of defaults, an empty member its default
        { "Items.ZaiZhong", "10,20", "{10,20}" },
        { "Items.ZaiZhong", ",20", "{0,20}" },
        { "Items.ZaiZhong", "", "{0,0}" },
        { "MonstersDate.DiaoLuoItems", "101,1,3,0.5;102,1,1,0.1", "[{101,1,3,0.5};{102,1,1,0.1}]" },
        { "MonstersDate.DiaoLuoItems", "", "[{0,0,0,0}]" },
        { "AllAffixes.AddConust", @"AddDamage,Add,AB,1,2,0", "[{\"AddDamage\",\"Add\",\"AB\",1,2,0}]" },
        { "AllAffixes.AddConust", @"a\,b,Add,AB, 1 ,2,0", "[{\"a,b\",\"Add\",\"AB\",1,2,0}]" },
        // the prerequisite list: empty means "no prerequisite" (x -1), never an unmeetable {0, 0}
        { "JiNeng.NeedJiNengIDs", "", "[{-1,0}]" },
        { "JiNeng.NeedJiNengIDs", "1,2", "[{1,2}]" },
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public void CellsAreTypedByTheirColumn(string column, string cell, string expected)
    {
        var error = CellParser.TryParse(Resolve(column), cell, out var value);
        // Checked before the value, so a refused cell shows its error instead of a puzzling
        // mismatch.
        Assert.Null(error);
        Assert.Equal(expected, Show(value));
    }

    /// <summary>
    /// 2147483648 is one above int.MaxValue, and 1e40 is beyond the float range of about 3.4e38. A
    /// record needs its exact number of members: "1" and "1,2,3" fail for ZaiZhong, which has two,
    /// although ",20" passes because its comma marks the empty member. An escape must be known and
    /// complete, and "\," is refused in a plain string column, where a comma separates nothing.
    /// </summary>
    [Theory]
    [InlineData("Items.ID", "1.5")]
    [InlineData("Items.ID", "2147483648")]
    [InlineData("Items.ID", "0x10")]
    [InlineData("Items.ID", "1 2")]
    [InlineData("Items.FanWei", "NaN")]
    [InlineData("Items.FanWei", "Infinity")]
    [InlineData("Items.FanWei", "1e40")]
    [InlineData("Items.FanWei", "0,5")]
    [InlineData("JiaGongData.IsCiTiao", "yes")]
    [InlineData("Items.ZaiZhong", "1,2,3")]
    [InlineData("Items.ZaiZhong", "1")]
    [InlineData("MonstersDate.DiaoLuoItems", "101,1,3")]
    [InlineData("AllAffixes.AddConust", "a,b,Add,AB,1,2,0")]
    [InlineData("UWR.uwr", @"C:\path")]
    [InlineData("UWR.uwr", @"trailing\")]
    [InlineData("UWR.uwr", @"a\,b")]
    public void UntypeableCellsAreErrors(string column, string cell)
    {
        Assert.NotNull(CellParser.TryParse(Resolve(column), cell, out _));
    }

    /// <summary>
    /// Sheets are found without their workbook, so Single throws if two workbooks ever share a
    /// sheet name used here.
    /// </summary>
    private static ColumnSchema Resolve(string column)
    {
        var parts = column.Split('.');
        var info = SheetCatalog.All.Single(s => s.Sheet == parts[0]);
        return info.Schema.Column(parts[1])!;
    }

    [Fact]
    public void TypeWordsFollowTheColumnForms()
    {
        // Member names and their order are part of the word, because cells match members by
        // position: in "10,20" min is 10 and max is 20.
        Assert.Equal("int", Column<Items>("ID").TypeWord);
        Assert.Equal("string[]", Column<Items>("BangDingIDs").TypeWord);
        Assert.Equal("{min:int,max:int}", Column<Items>("ZaiZhong").TypeWord);
        Assert.Equal("[{id:int,c_min:int,c_max:int,g:float}]", Column<MonstersDate>("DiaoLuoItems").TypeWord);
        Assert.Equal("[{LeiXing:string,L01:string,L02:string,min:float,max:float,time:float}]", Column<AllAffixes>("AddConust").TypeWord);
    }
}
