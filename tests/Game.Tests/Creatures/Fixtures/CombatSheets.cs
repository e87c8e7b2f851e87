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

    /// <summary>
    /// The sheets of the monster tests: the rarity affixes (no life effects: each adds to one number a test can
    /// see), the monster card and a drop item, the names' texts, and monster 1: level 10, life 100, 50
    /// experience, a small aggressive beast that does not move on its own (speed 60, attack interval 1 s).
    /// </summary>
    public static CombatSheets ForMonsters()
    {
        var sheets = new CombatSheets()
            .Affix("ID=30101 ZhuiID=9 AddConust=AddAttackRating,Add,AB,11,11,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=30102 ZhuiID=9 AddConust=AddAttackRating,Add,AB,12,12,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=30103 ZhuiID=9 AddConust=AddAttackRating,Add,AB,13,13,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=30104 ZhuiID=9 AddConust=AddAttackRating,Add,AB,14,14,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=31000 ZhuiID=9 AddConust=AddDefense,Add,AB,100,100,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=32000 ZhuiID=9 AddConust=AddBlock,Add,AB,1,1,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=32001 ZhuiID=9 AddConust=AddBlock,Add,AB,2,2,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=32002 ZhuiID=9 AddConust=AddBlock,Add,AB,3,3,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=32003 ZhuiID=9 AddConust=AddBlock,Add,AB,4,4,0 UpConust=0,0 LevelUp=0,0,0")
            .Affix("ID=32004 ZhuiID=9 AddConust=AddBlock,Add,AB,5,5,0 UpConust=0,0 LevelUp=0,0,0")
            .Item("ID=997 LeiXing=1998 CounstMax=99")
            .Item("ID=3 LeiXing=2001 CounstMax=99")
            .Monster(Row(1, ""))
            .Texts("SW_LeiXing_0", "SW_LeiXing_2", "SW_LeiXing_3", "GName_1");
        foreach (int id in new[] { 30101, 30102, 30103, 30104 })
        {
            sheets.Texts("PrefixesName_" + id);
        }

        foreach (int id in new[] { 31000, 32000, 32001, 32002, 32003, 32004 })
        {
            sheets.Texts("SuffixesName_" + id);
        }

        return sheets;
    }

    /// <summary>A monster row of the tests' standard numbers, with any cells changed or added ("TiXing=3 DiaoLuoCard=0.2").</summary>
    public static string Row(int id, string cells)
    {
        var standard = new Dictionary<string, string>
        {
            ["ID"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture), ["LeiXing"] = "2", ["IsZhuDong"] = "1", ["TiXing"] = "1",
            ["XuanZeKuang"] = "40,30", ["Level"] = "10", ["EXP"] = "50", ["HPMax"] = "100,100", ["XinXiHight"] = "40",
            ["MoveSpeed"] = "60", ["HitSpeed"] = "1", ["GongJiLeiXing"] = "0", ["Attack"] = "10,20", ["AttackRating"] = "100",
            ["JianCe"] = "15", ["FanWei"] = "3", ["Defense"] = "10",
        };
        foreach (string cell in cells.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = cell.Split('=', 2);
            standard[pair[0]] = pair[1];
        }

        return string.Join(" ", standard.Select(p => p.Key + "=" + p.Value));
    }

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
