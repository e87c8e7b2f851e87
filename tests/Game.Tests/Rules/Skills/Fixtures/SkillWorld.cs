using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Rules.Skills.Fixtures;

/// <summary>The skill rules of the one test game over fixture sheets, with a test hero, marked key texts and a recorded log.</summary>
internal static class SkillWorld
{
    public const string Columns = "ID LeiXing ZuoBiao NeedLevel NeedJiNengIDs NeedMP YinChangTime JiNengCD GongXiangCD XiaoGuos AddConust JiNengUpConust AddBuffs_My AddBuffs_You";

    public static JiNengRules Make(SheetFixture sheets, TestSkillHero? hero = null)
    {
        var rules = TestGame.Create(sheets.Build()).Skills;
        rules.Hero = hero ?? new TestSkillHero();
        return rules;
    }

    /// <summary>Rules over one skill row given in the order of <see cref="Columns"/>, empty cells where a test does not care.</summary>
    public static JiNengRules One(int id, string leiXing = "1", string zuoBiao = "", string needLevel = "", string needJiNeng = "",
        string needMP = "", string yinChang = "", string cd = "", string gongXiang = "", string xiaoGuos = "", string addConust = "",
        string ups = "", string buffsMy = "", string buffsYou = "", TestSkillHero? hero = null) =>
        Make(new SheetFixture().Skills(Columns, string.Join('\t', id, leiXing, zuoBiao, needLevel, needJiNeng, needMP, yinChang, cd,
            gongXiang, xiaoGuos, addConust, ups, buffsMy, buffsYou)), hero);

    public static LogRecorder Recorder(this JiNengRules rules) => (LogRecorder)rules.Log.Sink!;

    public static TestSkillHero TestHero(this JiNengRules rules) => (TestSkillHero)rules.Hero;
}
