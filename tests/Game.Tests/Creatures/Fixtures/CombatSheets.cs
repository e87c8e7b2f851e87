using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>
/// Small inline sheets for the fights: language texts that read as their keys in every language, monster
/// rows and affix, skill and item rows, each written as "Column=value" pairs (only the columns a row names get
/// cells). A fixture that does not load is a test bug, so <see cref="Build"/> throws.
/// </summary>
internal sealed class CombatSheets
{
    /// <summary>The words and tips a blow can float, read as their keys.</summary>
    public static readonly string[] FightTexts =
    [
        "Miss", "Res", "Block", "BaTi", "DuoBi", "TS_ZaiCiHit", "TS_FanShang", "TS_JiTui", "TS_ZhiMang", "Text_XiShou",
    ];

    private readonly List<string> _texts = [.. FightTexts];
    private readonly List<string> _monsters = [];
    private readonly List<string> _affixes = [];
    private readonly List<string> _skills = [];
    private readonly List<string> _items = [];

    /// <summary>Texts that read as their keys.</summary>
    public CombatSheets Texts(params string[] keys)
    {
        _texts.AddRange(keys);
        return this;
    }

    /// <summary>A monster row, e.g. "ID=1 Level=10 HPMax=100,100 EXP=50".</summary>
    public CombatSheets Monster(string cells)
    {
        _monsters.Add(cells);
        return this;
    }

    /// <summary>An affix row, e.g. "ID=30101 ZhuiID=9 AddConust=TakeDamage,Take,AB,30,30,0 UpConust=0,0 LevelUp=0,0,0".</summary>
    public CombatSheets Affix(string cells)
    {
        _affixes.Add(cells);
        return this;
    }

    /// <summary>A skill row, e.g. "ID=301 LeiXing=1 JiNengCD=2,0".</summary>
    public CombatSheets Skill(string cells)
    {
        _skills.Add(cells);
        return this;
    }

    /// <summary>An item row, e.g. "ID=997 LeiXing=1998 CounstMax=99".</summary>
    public CombatSheets Item(string cells)
    {
        _items.Add(cells);
        return this;
    }

    public TableRuntime Build()
    {
        var source = new InlineSheetSource();
        source.AddRows<LanguageData_TextData_Sheet>("ID Chinese ChineseTraditional English Japanese Korean",
            [.. _texts.Distinct().Select(k => string.Join("\t", Enumerable.Repeat(k, 6)))]);
        source.AddPairs<Cindervale2Date_MonstersDate_Sheet>(_monsters);
        source.AddPairs<Affixes_AllAffixes_Sheet>(_affixes);
        source.AddPairs<JiNengData_JiNeng_Sheet>(_skills);
        source.AddPairs<ItemsData_Items_Sheet>(_items);
        return source.LoadOrThrow();
    }
}
