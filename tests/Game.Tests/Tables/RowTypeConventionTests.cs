/*
 * Holds the sheet catalog and its row and container types to one set of conventions, mostly by
 * reflection. One test fixes the size of the catalog, a theory takes each sheet through the rules
 * on names, namespaces, columns and records, and the last test fixes the member order of some
 * record and text columns. The theory receives only the text of a sheet and looks the entry up
 * again in SheetCatalog.All.
 */
using System.Reflection;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Tables;

public class RowTypeConventionTests
{
    [Fact]
    public void TheCatalogHoldsTheTwentyThreeSheetsOfNineWorkbooks()
    {
        Assert.Equal(23, SheetCatalog.All.Count);
        Assert.Equal(9, SheetCatalog.All.Select(s => s.Workbook).Distinct().Count());
        // As many distinct row types as sheets means that no two sheets share one, so adding a
        // sheet changes this number as well as the count above.
        Assert.Equal(23, SheetCatalog.All.Select(s => s.RowType).Distinct().Count());
        Assert.Equal("Cindervale.Game.Tables.NPCData.NPC", SheetCatalog.Find("NPCData", "NPC")!.RowType.FullName);
    }

    /// <summary>
    /// Passes text instead of the catalog entry, since xUnit can list cases separately when their
    /// data is serializable. The text must be unique per sheet, or Single in the theory throws.
    /// </summary>
    public static TheoryData<string> Sheets()
    {
        var data = new TheoryData<string>();
        foreach (var s in SheetCatalog.All)
        {
            data.Add(s.ToString());
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void EveryRowTypeFollowsTheSheetConventions(string name)
    {
        var info = SheetCatalog.All.Single(s => s.ToString() == name);
        // The container is named from workbook and sheet and names its file itself.
        Assert.Equal($"{info.Workbook}_{info.Sheet}_Sheet", info.ContainerType.Name);
        // Static properties have no instance, hence GetValue(null).
        Assert.Equal(info.Workbook, info.ContainerType.GetProperty("Workbook", BindingFlags.Static | BindingFlags.Public)!.GetValue(null));
        Assert.Equal(info.Sheet, info.ContainerType.GetProperty("Sheet", BindingFlags.Static | BindingFlags.Public)!.GetValue(null));
        Assert.Equal(info.Sheet, info.RowType.Name);
        // One namespace per workbook, never the names of the saved records.
        Assert.StartsWith("Cindervale.Game.Tables.", info.RowType.Namespace);
        // [^1] takes the last part of the namespace, so "Cindervale.Game.Tables.NPCData" is judged
        // as "NPCData".
        Assert.DoesNotContain(info.RowType.Namespace!.Split('.')[^1], new[] { "ItemsData", "QuestData" });
        Assert.Equal(info.RowType.Namespace, info.ContainerType.Namespace);

        var schema = info.Schema;
        Assert.Equal("ID", schema.Columns[0].Name);
        Assert.NotNull(schema.KeyType);
        var props = info.RowType.GetProperties(BindingFlags.Instance | BindingFlags.Public);
        // Both sides are sorted because reflection promises no order. The comparison fails for a
        // column without a public property and also for a public property without a column.
        Assert.Equal(schema.Columns.Select(c => c.Name).OrderBy(n => n), props.Select(p => p.Name).OrderBy(n => n));
        foreach (var column in schema.Columns)
        {
            var prop = info.RowType.GetProperty(column.Name)!;
            // CanWrite is true even for a private or init setter, so the property must have no
            // setter at all.
            Assert.False(prop.CanWrite, $"{name}.{column.Name} must be read-only");
            var record = column.Record?.RecordType;
            if (record != null)
            {
                // For example, the records of MonstersDate.DiaoLuoItems must be a class
                // DiaoLuoItemsClass nested in MonstersDate.
                Assert.Equal(column.Name + "Class", record.Name);
                Assert.Equal(info.RowType, record.DeclaringType);
            }
        }
        // GetMethod with only a name finds public methods, so a private OnAfterLoad would fail
        // here.
        Assert.NotNull(info.RowType.GetMethod("OnAfterLoad"));
    }

    [Fact]
    public void SharedShapesKeepTheirMemberOrderInDerivedRecords()
    {
        // Order is checked because min and max are both long: swapped members would still parse,
        // with the two values exchanged and no error.
        var hp = SheetCatalog.Find("Cindervale2Date", "MonstersDate")!.Schema.Column("HPMax")!;
        Assert.Equal("{min:long,max:long}", hp.TypeWord);
        var buffs = SheetCatalog.Find("JiNengData", "JiNeng")!.Schema.Column("AddBuffs_You")!;
        Assert.Equal("[{Lei:string,damageLei:string,damage_min:long,damage_max:long,damageUp_min:float,damageUp_max:float,time:float,timeUp:float}]", buffs.TypeWord);
        var text = SheetCatalog.Find("LanguageData", "NPCTextData")!.Schema;
        Assert.Equal(["ID", "Chinese", "ChineseTraditional", "English", "Japanese", "Korean"], text.Columns.Select(c => c.Name));
    }
}
