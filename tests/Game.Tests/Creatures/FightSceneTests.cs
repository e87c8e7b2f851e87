/*
 * Runs a whole fight between two scripted creatures on a small map and judges it by what was
 * recorded on the way. Fight builds the scene from a seed, gives both creatures the same state
 * script with different blows, and steps the world until the monster dies or 30 seconds pass. It
 * returns a plain record, so the tests can compare runs after their scenes are disposed. The first
 * test checks the events of one fight, the second that the trace depends on the seed alone.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>
/// A scripted fight on an ASCII map: two foes see each other through a gap in a wall, the hero chases the
/// monster through it, freezes and poisons it and beats it to death while it strikes back; the dead one
/// leaves every list. The same seed gives the same trace twice.
/// </summary>
public sealed class FightSceneTests
{
    /// <summary>
    /// The wall in column 11 is open in rows 3 to 5. The straight line from A (column 4, row 2) to
    /// B (column 17, row 6) crosses that column at about row 4, so the two can see each other from
    /// where they start.
    /// </summary>
    private static readonly string[] Rows =
    [
        "######################",
        "#..........#.........#",
        "#...A......#.........#",
        "#....................#",
        "#....................#",
        "#....................#",
        "#..........#.....B...#",
        "#..........#.........#",
        "######################",
    ];

    [Fact]
    public void Foes_meet_through_the_gap_one_is_frozen_poisoned_and_killed_and_leaves_every_list()
    {
        var run = Fight(5);

        Assert.True(run.SawEachOther, "both detected the other across the wall's gap");
        Assert.True(run.HeroPassedTheWall, "the hero chased the monster through the gap");
        Assert.Contains(PlayerState.noMove, run.MonsterStates);
        Assert.True(run.PoisonPoints > 0, "the poison dealt points over time");
        Assert.True(run.DiedAtStep > 0, "the monster died");
        Assert.True(run.ListsEmptyAtDeath, "the dead monster left every list of the hero within its death");
        Assert.Equal(0L, run.MonsterHp);
    }

    [Fact]
    public void One_seed_gives_one_trace_over_two_runs()
    {
        var first = Fight(11);
        var second = Fight(11);

        Assert.Equal(first.DiedAtStep, second.DiedAtStep);
        Assert.Equal(first.TraceHash, second.TraceHash);
        // A different seed must change the hash; otherwise a trace that recorded nothing would
        // pass the equality above.
        Assert.NotEqual(first.TraceHash, Fight(12).TraceHash);
    }

    /// <summary>
    /// DiedAtStep stays -1 when the monster outlives the time limit, and ListsEmptyAtDeath is then
    /// false because it is only worked out on the step of death.
    /// </summary>
    private sealed record Outcome(bool SawEachOther, bool HeroPassedTheWall, List<PlayerState> MonsterStates, int PoisonPoints,
        int DiedAtStep, bool ListsEmptyAtDeath, long MonsterHp, ulong TraceHash);

    private static Outcome Fight(int seed)
    {
        using var scene = CreatureScene.Create(WorldOptions.ForTests(seed));
        var map = scene.Map(Rows);
        // The hero has life to spare: 30 s of blows at 0.6 s intervals is 50 blows, and at 4
        // points each they would take 200 of his 400.
        var hero = scene.Spawn("Hero", map.Marker('A'), ShengWuZhenYing.Guang, hp: 400, tag: "Player");
        var monster = scene.Spawn("Monster", map.Marker('B'), ShengWuZhenYing.An, hp: 120);
        // Counts the hero's blows across the whole fight: the first only freezes, for 1 s and no
        // damage, the second poisons for 4 s, and later ones deal the damage.
        int blows = 0;
        Fighter(hero, chases: true, target =>
        {
            blows++;
            if (blows == 1)
            {
                target.AddBuff(new BuffClass(BuffEnum.DongJie, DamageEnum.Damage, new MinMaxClass(0, 0), 1f), hero);
            }
            else if (blows == 2)
            {
                target.AddBuff(new BuffClass(BuffEnum.ZhongDu, DamageEnum.Poison, new MinMaxClass(4, 4), 4f), hero);
            }
            else
            {
                target.RemoveHP(hero, DamageEnum.Damage, hero.Random.Range(8, 16), 1);
            }
        });
        Fighter(monster, chases: false, target => target.RemoveHP(monster, DamageEnum.Damage, monster.Random.Range(1, 4), 1));

        bool saw = false, passed = false, emptyAtDeath = false;
        int poison = 0, diedAt = -1;
        for (int step = 1; step <= 64 * 30 && diedAt < 0; step++)
        {
            // Life and poison are sampled before the step, so that the loss can be attributed to
            // this step even if the poison ends during it.
            long before = monster.hp;
            bool poisoned = monster.IsBuff(BuffEnum.ZhongDu);
            scene.World.Step();
            // Both must hold the other in the same step, within the first nine, before the chase
            // could have brought them together.
            saw |= hero.JianCeList.Contains(monster) && monster.JianCeList.Contains(hero) && step < 10;
            // With cells of 10, the wall column ends at x = 120.
            passed |= hero.Transform.Position.x > 120f;
            // A loss of exactly 1 is taken as a poison point, since the hero's own blows draw 8 or
            // more. A point that falls on the same step as a blow is not counted.
            if (poisoned && before - monster.hp == 1)
            {
                poison++;
            }

            if (monster.isDead)
            {
                diedAt = step;
                // Checked on the very step of death, with no further step to tidy up. The hero's
                // current targets must be null as well, as the monster was his only foe.
                emptyAtDeath = !hero.JianCeList.Contains(monster) && !hero.GongJiList.Contains(monster)
                    && !hero.YuanChengList.Contains(monster) && hero.GongJiObject is null && hero.JianCeObject is null
                    && monster.JianCeList.Count == 0 && monster.GongJiList.Count == 0;
            }
        }

        return new Outcome(saw, passed, [.. monster.Entered], poison, diedAt, emptyAtDeath, monster.hp, scene.World.Trace.Hash);
    }

    /// <summary>
    /// The states of a simple fighter: idle looks for a target (a chaser follows the detected one), the attack
    /// strikes every 0.6 s, a frozen fighter waits for the thaw.
    /// </summary>
    private static void Fighter(TestCreature creature, bool chases, Action<ShengWuClass> blow)
    {
        // Each fighter has its own timer, which advances only in the attack state. It keeps its
        // value when the target is lost or the fighter is frozen, so the wait for the next blow
        // resumes where it stopped.
        float timer = 0f;
        creature.Script(PlayerState.idle, update: c =>
        {
            // The order decides the priority: death comes before a target still in reach, and
            // striking before chasing.
            if (c.isDead)
            {
                c.fsmManager.ChangeState(PlayerState.death);
            }
            else if (c.GongJiObject is not null)
            {
                c.fsmManager.ChangeState(PlayerState.attack);
            }
            else if (chases && c.JianCeObject is not null)
            {
                c.fsmManager.ChangeState(PlayerState.zhuiJi);
            }
        });
        creature.Script(PlayerState.zhuiJi,
            enter: c => c.AIXunLuStart(c.JianCeObject!.Transform),
            update: c =>
            {
                c.UpdatePathMove();
                // Reaching the target and losing it both lead back to idle, which then chooses
                // between attacking, chasing and waiting.
                if (c.GongJiObject is not null || c.JianCeObject is null)
                {
                    c.fsmManager.ChangeState(PlayerState.idle);
                }
            },
            exit: c => c.AIXunLuOver());
        creature.Script(PlayerState.attack, update: c =>
        {
            if (c.GongJiObject is not { } target)
            {
                c.fsmManager.ChangeState(PlayerState.idle);
                return;
            }

            timer += c.Time.DeltaTime;
            if (timer >= c.hitSpeed)
            {
                timer = 0f;
                blow(target);
            }
        });
        creature.Script(PlayerState.noMove, update: c =>
        {
            if (!c.IsNoMove())
            {
                c.fsmManager.ChangeState(PlayerState.idle);
            }
        });
    }
}
