using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using static Cindervale.Game.Tests.Rules.Companion.Fixtures.CompanionSheets;

namespace Cindervale.Game.Tests.Rules.Companion.Fixtures;

/// <summary>
/// A companion model over the tavern sheets with a test hero, recording creature and HUD, and recorded
/// logs. <see cref="Hire"/> binds a record shaped by the test, as the hero does when it loads or hires one.
/// </summary>
internal sealed class CompanionFixture
{
    private CompanionFixture()
    {
        var tables = CompanionSheets.Build();
        Items = new ItemRules(tables, new SeededRandom(7)) { Texts = new KeyTexts(), Log = DataLog };
        Items.AffixesManager.Init();
        Skills = new JiNengRules(tables) { Log = new RuleLog(DataLog) };
        TongBan = new TongBanManager(new TongBanWorld(() => Items, () => Skills, Hero)
        {
            Creature = Sides,
            Screens = Sides,
            Log = new SinkLog(Log),
        });
    }

    public ItemRules Items { get; }

    public JiNengRules Skills { get; }

    public TestCompanionHero Hero { get; } = new();

    public RecordingCompanionSides Sides { get; } = new();

    /// <summary>Where the item and skill rules write their data faults.</summary>
    public LogRecorder DataLog { get; } = new();

    /// <summary>Where the companion model writes its lines.</summary>
    public LogRecorder Log { get; } = new();

    public TongBanManager TongBan { get; }

    public TongBanDate Record => TongBan.TongBanDate!;

    /// <summary>
    /// Binds a companion of the recruit kind at the level with the skills at those indices of its row,
    /// the record shaped by <paramref name="shape"/> first.
    /// </summary>
    public static CompanionFixture Hire(int level = 1, int[]? skills = null, int kind = Knight, int profession = 1,
        Action<TongBanDate>? shape = null, int heroLevel = 30, bool fuHuo = false)
    {
        var f = new CompanionFixture();
        f.Hero.Level = heroLevel;
        var record = new TongBanDate
        {
            ID = kind,
            ZYID = profession,
            Nam = "阿安",
            LV = level,
            HP = 1,
            JNID = skills ?? [0, 1, 2, 3],
            XX = new XingXiangClass(),
        };
        shape?.Invoke(record);
        f.TongBan.SetTongBan(record, TongBanAIEnum.JinGong, true, fuHuo);
        f.Sides.Calls.Clear();
        return f;
    }

    /// <summary>A saved item of the player: one of it, with the given affixes at their lowest rolls.</summary>
    public static ItemsData Saved(int id, int count = 1, ItemGuiShu owner = ItemGuiShu.Player, params int[] affixes)
    {
        var record = HeroFixture.Saved(id, 0, affixes);
        record.SL = count;
        record.GSID = (int)owner;
        return record;
    }

    /// <summary>Puts a new item of that id on the companion (rebuilding and writing back) and answers it.</summary>
    public ItemClass Wear(ZhuangBeiBuWei slot, int id, params int[] affixes)
    {
        var item = new ItemClass(Items, Saved(id, 1, ItemGuiShu.Player, affixes));
        TongBan.SetZhuangBei(slot, item);
        return item;
    }

    /// <summary>The level of a learned skill, or -1 when it is not learned.</summary>
    public int SkillLevel(int id) => TongBan.AllJiNengDic.TryGetValue(id, out var skill) ? skill.JiNengLevel : -1;

    /// <summary>The carried skills of the one page, with the strategy beside each.</summary>
    public (int Id, int Strategy)[] Carried() =>
        (TongBan.GetXieDaiJiNengs(0) ?? []).Zip(TongBan.GetXieDaiCeLues(0) ?? [], (s, c) => (s.JiNeng.JiNengID, c)).ToArray();
}
