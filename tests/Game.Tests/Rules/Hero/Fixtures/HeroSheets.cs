using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Rules.Hero.Fixtures;

/// <summary>
/// Tiny inline sheets for the hero's rules. Rows are "Column=value" pairs separated by spaces; columns a
/// row does not name read as their defaults. Four professions and an experience row for every level up to
/// the last are there unless a test replaces them. A fixture that does not load is a test bug.
/// </summary>
internal sealed class HeroSheets
{
    /// <summary>The warrior's row: every test number below is worked from it.</summary>
    public const string WarriorRow = "ID=1 AR_YinZi=5 SY_YinZi=100 Strength=30 Dexterity=20 Vitality=25 Energy=10 Defense=6 HP=55 MP=10 LevelUpAddHP=2 LevelUpAddMP=1 VitalityUpAddHP=3 EnergyUpAddMP=1.5";

    private readonly InlineSheetSource _source = new();
    private readonly List<string> _classes = [WarriorRow,
        "ID=2 AR_YinZi=1 SY_YinZi=120 Strength=10 Dexterity=25 Vitality=10 Energy=35 Defense=2 HP=40 MP=35 LevelUpAddHP=1 LevelUpAddMP=2 VitalityUpAddHP=2 EnergyUpAddMP=2",
        "ID=3 AR_YinZi=4 SY_YinZi=190 Strength=20 Dexterity=30 Vitality=20 Energy=15 Defense=4 HP=50 MP=15 LevelUpAddHP=2 LevelUpAddMP=1.5 VitalityUpAddHP=3 EnergyUpAddMP=1.5",
        "ID=4 AR_YinZi=3 SY_YinZi=10 Strength=15 Dexterity=20 Vitality=25 Energy=20 Defense=4 HP=55 MP=20 LevelUpAddHP=1.5 LevelUpAddMP=1.5 VitalityUpAddHP=2 EnergyUpAddMP=2"];
    private readonly List<string> _items = [];
    private readonly List<string> _affixes = [];
    private readonly List<string> _skills = [];
    private int _levelRows = 24;

    public HeroSheets Item(string cells)
    {
        _items.Add(cells);
        return this;
    }

    public HeroSheets Affix(string cells)
    {
        _affixes.Add(cells);
        return this;
    }

    /// <summary>An affix of one effect whose value is exactly <paramref name="value"/>.</summary>
    public HeroSheets Affix(int id, AffixesLeiXing kind, int value) =>
        Affix($"ID={id} ZhuiID=9 AddConust={kind},Add,AB,{value},{value},0");

    public HeroSheets Skill(string cells)
    {
        _skills.Add(cells);
        return this;
    }

    /// <summary>Rows of another sheet, by the columns a test names (see <see cref="InlineSheetSource.AddRows{TSheet}"/>).</summary>
    public HeroSheets Rows<TSheet>(string columns, params string[] rows) where TSheet : ISheetName
    {
        _source.AddRows<TSheet>(columns, rows);
        return this;
    }

    /// <summary>A set row: its pieces and its bonuses as "pieces,affix" pairs in order.</summary>
    public HeroSheets Set(int id, string pieces, string bonuses)
    {
        _source.AddRows<Affixes_TaoZhuangAffixes_Sheet>("ID AllTaoZhuangItemIds AllTaoZhuangCaiTiaos", $"{id}\t{pieces}\t{bonuses}");
        return this;
    }

    /// <summary>Experience rows for levels 1 to <paramref name="last"/> only: level n needs 100 n.</summary>
    public HeroSheets LevelRows(int last)
    {
        _levelRows = last;
        return this;
    }

    /// <summary>Adds sheets of other areas (texts, request addresses, maps) to the same tables.</summary>
    public HeroSheets With(Func<InlineSheetSource, InlineSheetSource> more)
    {
        more(_source);
        return this;
    }

    public TableRuntime Build() => _source
        .AddPairs<Cindervale2Date_PlayerData_Sheet>(_classes)
        .AddPairs<Cindervale2Date_LevelUpNeedEXP_Sheet>(Enumerable.Range(1, _levelRows)
            .Select(level => "ID=" + level.ToString(CultureInfo.InvariantCulture) + " NeedEXP=" + (100 * level).ToString(CultureInfo.InvariantCulture)).ToList())
        .AddPairs<ItemsData_Items_Sheet>(_items)
        .AddPairs<Affixes_AllAffixes_Sheet>(_affixes)
        .AddPairs<JiNengData_JiNeng_Sheet>(_skills)
        .LoadOrThrow();
}
