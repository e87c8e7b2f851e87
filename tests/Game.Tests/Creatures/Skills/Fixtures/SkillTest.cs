using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills.Fixtures;

/// <summary>
/// The base of the casting tests, at 1/64 s over <see cref="SkillSheets.Table"/> (or the given sheets): a
/// light caster "C" at (100, 100) facing down with damage 10..20, critical 5, pierce 7, level 12, life 1000
/// and an attack radius of 100; a dark target "T" straight to its left at (50, 100), so D is (−1, 0) and A is
/// 90 once the target is the caster's attack target. The first frame has run when a test begins.
/// </summary>
public abstract class SkillTest : CreatureTest
{
    public const string CasterPath = "Test/Caster";

    protected SkillTest()
        : this(SkillSheets.Table().Build())
    {
    }

    protected SkillTest(TableRuntime tables)
        : base(tables)
    {
        World.Resources.RegisterTemplate(CasterPath, root => CreatureTemplate.Build<CastingCreature>(root, "GuaiWuSprites/Guai_1"), active: false);
        Caster = Creature("C", new Vector2(100f, 100f), ShengWuZhenYing.Guang);
        Caster.ShengWuFangXiang = new Vector2(0f, -1f);
        Caster.damageMin = 10;
        Caster.damageMax = 20;
        Caster.baoJiLv = 5f;
        Caster.guanChuanLv = 7f;
        Caster.level = 12;
        Caster.hpMax = 1000;
        Caster.GongJiFanWei!.Radius = 100f;
        Target = Creature("T", new Vector2(50f, 100f), ShengWuZhenYing.An);
        // Past the first frame (the creatures' start empties their target lists), with nothing recorded.
        Steps(1);
        Caster.Calls.Clear();
        Target.Calls.Clear();
        Camera.Shakes.Clear();
        MapManager.Calls.Clear();
    }

    protected CastingCreature Caster { get; }

    protected CastingCreature Target { get; }

    /// <summary>A casting creature of the faction at the point, set up and idle, nothing recorded yet.</summary>
    protected CastingCreature Creature(string name, Vector2 at, ShengWuZhenYing faction) => Scene.Spawn<CastingCreature>(CasterPath, name, at, faction);

    /// <summary>The skill of the row at level 1, built with the game's skill rules.</summary>
    protected JiNengClass Skill(int id, int level = 1) => new(Context.SkillRules, id, level, 0f);

    /// <summary>The target becomes the caster's attack target.</summary>
    protected void Aim() => Caster.GongJiObject = Target;

    /// <summary>Casts the skill of the id through the frame.</summary>
    protected bool Cast(int id) => Caster.ShiFangJiNeng(Skill(id));

    /// <summary>The map calls, each as one line (see <see cref="CallText"/>).</summary>
    protected List<string> MapCalls() => [.. MapManager.Calls.Select(CallText.Of)];

    /// <summary>
    /// Casts the skill at the attack target and tells what happened: "answer | map calls | the caster's calls |
    /// the target's calls | shakes", each list joined by " ; ".
    /// </summary>
    protected string Outcome(int id)
    {
        Aim();
        bool answer = Cast(id);
        return $"{answer} | {string.Join(" ; ", MapCalls())} | {string.Join(" ; ", Caster.Calls)} | {string.Join(" ; ", Target.Calls)} | {string.Join(",", Camera.Shakes)}";
    }
}
