/*
 * Checks the shipped data tables against the skill code in two ways. One test has the base class's
 * caster fire each skill row at its target and compares the answer with whether JiNengBiao lists
 * that row. The other builds its own scene with a walled map, steps a fight between a monster and
 * a hero, and follows skill 301 from the monster's queue to the spawned bolt and on through the
 * cool-down. Both work on the same loaded tables, and the second relies on the running total of
 * its step counts.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Creatures.Skills.Fixtures;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Creatures.Skills;

/// <summary>The shipped skill rows against the skill table, and a monster casting its carried skill in a fight.</summary>
public class ShippedSkillTests : SkillTest
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test; this way the tables
    /// are loaded once and shared.
    /// </summary>
    private static readonly TableRuntime s_tables = ShippedTables.Load();

    public ShippedSkillTests()
        : base(s_tables)
    {
    }

    [Fact]
    public void EveryShippedSkillCastsThroughTheFrameWithEveryValueItsCaseReads()
    {
        var rows = s_tables.GetRows<JiNeng>().ToList();
        var carried = s_tables.GetRows<MonstersDate>().SelectMany(m => m.ZhuangBeiJiNengs).Where(s => s.id != 0).Select(s => s.id);
        var procs = s_tables.GetRows<AllAffixes>().Where(a => a.Skill != 0).Select(a => a.Skill);
        var used = carried.Concat(procs).Distinct().ToList();
        // Assert.All passes on an empty list, so this keeps the lookup below from succeeding
        // without checking a single id.
        Assert.NotEmpty(used);
        Assert.All(used, id => Assert.Contains(rows, r => r.ID == id));

        // The teleport skill answers false on a map without a teleport point, so one is set before
        // the rows are cast.
        MapManager.ChuanSongV3 = new Vector3(300f, 40f, 0f);
        foreach (JiNeng row in rows)
        {
            // Both places are set again for each row, so a skill that moves a creature cannot
            // change the range or direction of the next cast.
            Caster.Transform.Position = new Vector3(100f, 100f, 0f);
            Target.Transform.Position = new Vector3(50f, 100f, 0f);
            Aim();
            bool listed = JiNengBiao.Find(row.ID) is not null;
            bool answer = Caster.ShiFangJiNeng(Skill(row.ID));
            // A passive is no case of the table; every active one takes effect (310 is listed and does nothing).
            // Rows 0, 100 and 200 are the trees the professions without skills read; they cast nothing.
            Assert.True(answer == (listed && row.ID != 310), $"skill {row.ID} answered {answer}");
            Assert.True(listed || row.LeiXing == 0 || row.ID is 0 or 100 or 200, $"skill {row.ID} is active but the skill table does not list it");
        }

        Assert.Empty(LogRecorder.UnexpectedErrors);
    }

    [Fact]
    public void AMonsterCastsItsCarriedSkillThroughItsCastStateAndGetsItBackAfterTheCoolDown()
    {
        using var scene = CreatureScene.Create(WorldOptions.ForTests(5), s_tables);
        var map = scene.Map(
            "##########",
            "#........#",
            "#........#",
            "#........#",
            "##########");
        var hero = scene.Spawn("Hero", map.CellCenter(6, 2), ShengWuZhenYing.Guang, hp: 1_000_000, tag: "Player");
        RecordingGuaiWu monster = scene.SpawnMonster(103, map.CellCenter(3, 2)); // carries the fire bolt 301 with a 4 s cool-down
        monster.AcceptsCasts = true;
        monster.RealCasts = true;
        GuaiWuXieDaiJiNengManager skills = monster.xieDaiJiNengManager!;
        Assert.Equal([301], skills.jiuXuQueue);

        // Gathered with |= after each step, because the cast state may already be over when the
        // bolt appears and the loop ends.
        bool casting = false;
        // Stops at the first fire bolt. The cap of 384 steps turns a monster that does not cast
        // into a failed assert instead of an endless loop.
        for (int step = 0; step < 64 * 6 && !scene.MapManager.Calls.Any(c => c.Name == "JN_YuanSuDan" && (string)c.Args[0]! == "JN_HuoQiuShu"); step++)
        {
            scene.World.Step();
            casting |= monster.State == PlayerState.yinChang;
        }

        Assert.True(casting, "the monster went through its cast state");
        MapCall bolt = scene.MapManager.Calls.Single(c => c.Name == "JN_YuanSuDan" && (string)c.Args[0]! == "JN_HuoQiuShu");
        Assert.Contains("ask 301", monster.Calls);
        Assert.Contains("cast 301", monster.Calls);
        Assert.Same(monster, bolt.Args[2]);
        Assert.Equal(ShengWuZhenYing.Guang, bolt.Args[5]);
        Assert.Same(hero, monster.GongJiObject);
        Assert.DoesNotContain(301, skills.jiuXuQueue);

        // The cool-down started when the skill was asked for; it comes back ready once, and is asked for again.
        int Asks() => monster.Calls.Count(c => c == "ask 301");
        // At 64 steps a second this is 3 s after the bolt, still inside the 4 s cool-down; the
        // next 2 s bring the total to at least 5 s.
        scene.Steps(64 * 3);
        Assert.Equal(1, Asks());
        Assert.DoesNotContain(301, skills.jiuXuQueue);
        scene.Steps(64 * 2);
        // Either outcome proves the return: the skill waits in the queue, or the monster has
        // already taken it out and asked a second time.
        Assert.True(Asks() == 2 || skills.jiuXuQueue.Contains(301), string.Join(", ", monster.Calls));
    }
}
