using System.Text;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>
/// A scripted fight of a monster against the hero on an ASCII map, through every phase of a monster's life:
/// it idles and wanders, detects the hero, chases and attacks it, casts its carried skill, flees, is stunned,
/// knocked back, taunted by a decoy, frozen and charges; chased past its limit it returns home; then it is
/// beaten to death, rewards the hero and drops its loot, leaves one corpse and asks for one replacement. The
/// same seed gives the same trace twice.
/// </summary>
public sealed class MonsterFightTests
{
    private const int MonsterId = 10;

    private static readonly Lazy<TableRuntime> s_tables = new(() => CombatSheets.ForMonsters()
        .Monster(CombatSheets.Row(MonsterId, "HitSpeed=0.6 ZhuangBeiJiNengs=302,1,2 DiaoLuoItems=3,1,1,1"))
        .Skill("ID=302 LeiXing=1 YinChangTime=0.5,0")
        .Texts("GName_10")
        .Build());

    [Fact]
    public void A_monster_lives_every_phase_of_a_fight_and_dies_once_with_its_rewards()
    {
        Outcome run = Fight(21);

        Assert.True(run.Phases.All(p => p.Reached), string.Join("\n", run.Phases.Where(p => !p.Reached).Select(p => p.Name)) + "\n" + run.Log);
        PlayerState[] lived =
        [
            PlayerState.idle, PlayerState.run, PlayerState.zhuiJi, PlayerState.attack, PlayerState.yinChang, PlayerState.taoPao,
            PlayerState.jiYun, PlayerState.jiTui, PlayerState.beiChaoFeng, PlayerState.noMove, PlayerState.chongFeng, PlayerState.fanHui,
            PlayerState.jiangChi_Hit,
        ];
        Assert.All(lived, s => Assert.Contains(s, run.States));
        Assert.Contains("cast 302", run.MonsterCalls);
        Assert.Contains("hit", run.MonsterCalls);
        Assert.Equal(1, run.Corpses);
        Assert.Equal(1, run.Respawns);
        Assert.Equal(1, run.Loot);
        Assert.Equal(1, run.Drops);
        Assert.Equal(["exp 10 50"], run.Experience);
        Assert.Contains("player GuaiWu", run.Shakes); // the charge's impact
        Assert.True(run.ReturnedHome, "the monster was back within reach of its home after the return");
    }

    [Fact]
    public void One_seed_gives_one_trace_over_two_runs()
    {
        Outcome first = Fight(33);
        Outcome second = Fight(33);

        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.TraceHash, second.TraceHash);
        Assert.NotEqual(first.TraceHash, Fight(34).TraceHash);
    }

    private sealed record Phase(string Name, bool Reached);

    private sealed record Outcome(List<Phase> Phases, HashSet<PlayerState> States, List<string> MonsterCalls, int Corpses, int Respawns,
        int Loot, int Drops, List<string> Experience, List<string> Shakes, bool ReturnedHome, string Log, ulong TraceHash);

    private static Outcome Fight(int seed)
    {
        using var scene = CreatureScene.Create(WorldOptions.ForTests(seed), s_tables.Value);
        var map = scene.Map(Rows());
        Vector2 start = map.CellCenter(20, 12);
        var hero = scene.Spawn("Hero", start + new Vector2(400f, 0f), ShengWuZhenYing.Guang, hp: 1_000_000, tag: "Player");
        hero.shengWuID = 1; // its blows make the monster lock onto it
        hero.level = 10;
        hero.attackRating = 1000;
        hero.damageMin = 20;
        hero.damageMax = 30;
        var decoy = scene.Spawn("Decoy", start + new Vector2(0f, 600f), ShengWuZhenYing.Guang, hp: 1_000_000, tag: "TongBan");
        var monster = scene.SpawnMonster(MonsterId, start);
        monster.AcceptsCasts = true;
        var states = new HashSet<PlayerState>();
        var log = new StringBuilder();
        var phases = new List<Phase>();
        int step = 0;

        bool Until(string name, Func<bool> done, int most, Action? eachStep = null)
        {
            for (int i = 0; i < most; i++)
            {
                if (done())
                {
                    phases.Add(new Phase(name, true));
                    log.Append(name).Append(" at ").Append(step).Append('\n');
                    return true;
                }

                eachStep?.Invoke();
                scene.World.Step();
                step++;
                if (monster.State is { } now)
                {
                    states.Add(now);
                }
            }

            phases.Add(new Phase(name, done()));
            log.Append(name).Append(" missed at ").Append(step).Append(' ').Append(monster.State).Append('\n');
            return false;
        }

        void Buff(BuffEnum kind, float seconds, ShengWuClass source) =>
            monster.AddBuff(new BuffClass(kind, DamageEnum.Damage, new MinMaxClass(1, 1), seconds), source);

        void Near(float dx, float dy) => hero.Transform.Position = new Vector3(monster.Transform.Position.x + dx, monster.Transform.Position.y + dy, 0f);

        bool Attacking() => monster.State == PlayerState.attack && monster.GongJiObject == hero;

        // idle and wander with nobody near
        Until("wander", () => states.Contains(PlayerState.run) && monster.State == PlayerState.idle, 64 * 6);

        // the hero comes into sight: detect, chase, attack, and the carried skill
        Near(110f, 0f);
        Until("detect", () => monster.isZhanDou && monster.SuoDingObject == hero, 20);
        Vector3 home = monster.chuShiZuoBiao;
        Until("chase and attack", Attacking, 64 * 4);
        Until("blow and skill", () => monster.Calls.Contains("hit") && monster.Calls.Contains("cast 302"), 64 * 4);

        // flee, stun, knock-back: each ends and the monster is back at the hero
        Buff(BuffEnum.TaoPao, 0.5f, hero);
        Until("flee", () => monster.State == PlayerState.taoPao, 2);
        Until("back from the flight", Attacking, 64 * 5);
        Buff(BuffEnum.JiYun, 0.5f, hero);
        Until("stun", () => states.Contains(PlayerState.jiYun) && Attacking(), 64 * 3);
        Buff(BuffEnum.JiTui, 1f, hero);
        Until("knock-back", () => states.Contains(PlayerState.jiTui) && Attacking(), 64 * 4);

        // a decoy taunts the monster away, then leaves
        decoy.Transform.Position = new Vector3(monster.Transform.Position.x, monster.Transform.Position.y + 80f, 0f);
        scene.World.Step();
        monster.SetChaoFeng(decoy);
        Until("taunted", () => monster.State == PlayerState.attack && monster.GongJiObject == decoy, 64 * 4);
        decoy.GameObject.SetActive(false); // it leaves every list at once
        Near(60f, 0f);
        Until("back at the hero", Attacking, 64 * 5);

        // freeze, then a charge at the hero stepping back
        Buff(BuffEnum.DongJie, 0.5f, hero);
        Until("frozen", () => monster.State == PlayerState.noMove, 2);
        Until("thawed", Attacking, 64 * 4);
        monster.AddBuff(new BuffClass(BuffEnum.AddChongFeng, DamageEnum.Wu, new MinMaxClass(0, 0), 30f), hero);
        monster.jiNeng_ChongFeng = new JiNengClass(scene.Context.SkillRules, 302, 1, 0f);
        Near(120f, 0f);
        Until("charge", () => monster.State == PlayerState.chongFeng, 64 * 2);
        Until("charge lands", Attacking, 64 * 4);
        monster.RemoveBuff(BuffEnum.AddChongFeng);

        // struck and gone far: the monster chases past its limit and returns home
        hero.Hit_Melee(0, 0f, 0, 0f, monster, null, 0, null);
        Near(500f, 0f);
        Until("return home", () => monster.State == PlayerState.fanHui, 64 * 12);
        Until("home", () => monster.State != PlayerState.fanHui, 64 * 12);
        bool returnedHome = Vector2.Distance(monster.Transform.Position, home) < 5f;

        // back again: beaten to death
        Near(110f, 0f);
        Until("fight again", Attacking, 64 * 6);
        int blow = 0;
        Until("death", () => monster.isDead, 64 * 40, () =>
        {
            if (Vector2.Distance(hero.Transform.Position, monster.Transform.Position) < 50f && ++blow % 38 == 0)
            {
                hero.Hit_Melee(0, 0f, 0, 0f, monster, null, 0, null);
            }
        });
        Until("hidden", () => !monster.GameObject.ActiveSelf, 64);
        for (int i = 0; i < 128; i++)
        {
            scene.World.Step();
        }

        var calls = scene.MapManager;
        return new Outcome(phases, states, [.. monster.Calls], calls.Of("GetShiTi").Count, calls.Of("SuiJiShuaGuai").Count,
            calls.Of("DiaoLuoWuPin").Count, calls.Of("DiuQiItem").Count, [.. scene.Hero.Calls], [.. scene.Camera.Shakes], returnedHome,
            log.ToString(), scene.World.Trace.Hash);
    }

    /// <summary>A walled field of 100 × 30 cells with a few pillars.</summary>
    private static string[] Rows()
    {
        var rows = new string[30];
        for (int y = 0; y < rows.Length; y++)
        {
            var row = new StringBuilder();
            for (int x = 0; x < 100; x++)
            {
                bool edge = x == 0 || y == 0 || x == 99 || y == rows.Length - 1;
                bool pillar = y == 5 && x % 25 == 12;
                row.Append(edge || pillar ? '#' : '.');
            }

            rows[y] = row.ToString();
        }

        return rows;
    }
}
