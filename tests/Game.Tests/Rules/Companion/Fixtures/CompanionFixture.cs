using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using static Cindervale.Game.Tests.Rules.Companion.Fixtures.CompanionSheets;

namespace Cindervale.Game.Tests.Rules.Companion.Fixtures;

/// <summary>
/// The game's companion model over the tavern sheets, in the one test game, following a test hero. The
/// fake neighbourhood records what the model pushed to the companion's body and the screens.
/// <see cref="Hire"/> binds a record shaped by the test, as the hero does when it loads or hires one.
/// </summary>
internal sealed class CompanionFixture : IDisposable
{
    private CompanionFixture()
    {
        Game = TestGame.Create(CompanionSheets.Build());
        TongBan.Hero = Hero;
    }

    public TestGame Game { get; }

    public ItemRules Items => Game.Items;

    public JiNengRules Skills => Game.Skills;

    public TestCompanionHero Hero { get; } = new();

    /// <summary>Every push to the fake neighbourhood: the companion's body and the screens.</summary>
    public FakeNeighbourhood Sides => Game.Fakes;

    /// <summary>The game's log: the companion model and the rules write here.</summary>
    public LogRecorder Log => Game.Log;

    public TongBanManager TongBan => Game.TongBan;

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
        f.Sides.Clear();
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

    public void Dispose() => Game.Dispose();
}
