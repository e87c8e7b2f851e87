using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tables.QOX;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>
/// Tiny inline sheets for rule tests: only the columns a test names get cells, the rest read as their
/// defaults. A fixture that does not load is a test bug, so <see cref="Build"/> throws on any error.
/// </summary>
internal sealed class RuleTables
{
    private readonly InlineSheetSource _source = new();
    private readonly List<string> _itemRows = [];
    private readonly List<string> _affixRows = [];

    /// <summary>One item row written as "Column=value" pairs separated by spaces, e.g. "ID=1 LeiXing=9 NaiJiu=30".</summary>
    public RuleTables Item(string cells)
    {
        _itemRows.Add(cells);
        return this;
    }

    /// <summary>One affix row written as "Column=value" pairs separated by spaces.</summary>
    public RuleTables Affix(string cells)
    {
        _affixRows.Add(cells);
        return this;
    }

    public RuleTables Affixes(string columns, params string[] rows)
    {
        _source.AddRows<Affixes_AllAffixes_Sheet>(columns, rows);
        return this;
    }

    public RuleTables Items(string columns, params string[] rows)
    {
        _source.AddRows<ItemsData_Items_Sheet>(columns, rows);
        return this;
    }

    public RuleTables RuneWords(string columns, params string[] rows)
    {
        _source.AddRows<Affixes_MiYuData_Sheet>(columns, rows);
        return this;
    }

    public RuleTables Sets(string columns, params string[] rows)
    {
        _source.AddRows<Affixes_TaoZhuangAffixes_Sheet>(columns, rows);
        return this;
    }

    public RuleTables Maps(string columns, params string[] rows)
    {
        _source.AddRows<MapData_Map_Sheet>(columns, rows);
        return this;
    }

    /// <summary>The nine drop chances, each given or 0.</summary>
    public RuleTables Chances(float jinBi = 0, float zhuangBei = 0, float magic = 0, float xiYou = 0,
        float taoZhuang = 0, float anJin = 0, float baoShi = 0)
    {
        string Row(string key, float value) => key + "\t" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _source.AddRows<QOX_GL_Sheet>("ID C",
            Row("GL_YaoShui", 0), Row("GL_JinBi", jinBi), Row("GL_BaoShi", baoShi), Row("GL_FuWen", 0),
            Row("GL_ZhuangBei", zhuangBei), Row("GL_Magic", magic), Row("GL_XiYou", xiYou),
            Row("GL_TaoZhuang", taoZhuang), Row("GL_AnJin", anJin));
        return this;
    }

    public TableRuntime Build() => _source
        .AddPairs<ItemsData_Items_Sheet>(_itemRows)
        .AddPairs<Affixes_AllAffixes_Sheet>(_affixRows)
        .LoadOrThrow();
}
