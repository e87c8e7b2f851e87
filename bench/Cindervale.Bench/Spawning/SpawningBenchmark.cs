using Cindervale.Bench.Harness;
using Cindervale.Bench.Maps;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;

namespace Cindervale.Bench.Spawning;

/// <summary>
/// A field map of 4,000 × 4,000 with 300 monster points over the shipped content, entered by a new character
/// whose hero walks a circle of radius 1,200 around the middle at 150 units a second: the map manager fills every
/// point from the "Map1" row's rotation and rarity chances, and 500 items lie on the ground around the map. Then
/// the fixed step runs with kills rolling over: every 30th step (two a second) an awake monster dies (its loot
/// jumps and lands, its corpse lies, a replacement comes at a random point), while most monsters sleep outside the
/// hero's activation range and wake as the hero comes near. Figures: the median
/// and 99th percentile of a whole fixed step (budget at most 2 ms), the bytes allocated per step on steps
/// without a kill once the pools are warm (budget 0) and per kill step (the items and tweens a kill makes), the
/// monsters awake and asleep and the loot on the ground.
/// </summary>
public sealed class SpawningBenchmark : Benchmark
{
    private const int Points = 300;
    private const int GroundLoot = 500;
    private const float Side = 4000f;
    private const int KillEvery = 30;
    private const float WalkRadius = 1200f, WalkSpeed = 150f;
    private const int WarmUpSteps = 1_200;
    private const int TimedSteps = 1_200;

    private BenchGame _game = null!;
    private ChangJingManager _map = null!;
    private SeededRandom _victims = null!;
    private int _step;

    public override string Name => "spawning";

    public override void Setup()
    {
        _game = new BenchGame(MapsBenchmark.FindContent(), fullDevice: false);
        var context = _game.Game;
        _game.PlaceCharacter("Map1");
        context.Item.Init();
        context.Affixes.Init();
        context.JiNeng.Init();
        context.Player.Init();
        context.Quest.Init();
        var world = _game.World;

        var mapObject = world.CreateGameObject("BenchField");
        _map = mapObject.AddComponent<ChangJingManager>();
        _map.changJingID = "Map1";
        _map.GuaiFuJi = world.CreateGameObject("GuaiFuJi", mapObject.Transform).Transform;
        _map.ItemFuJi = world.CreateGameObject("ItemFuJi", mapObject.Transform).Transform;
        _map.CaiJiFuJi = world.CreateGameObject("CaiJiFuJi", mapObject.Transform).Transform;
        var random = new SeededRandom(23);
        for (int i = 0; i < Points; i++)
        {
            var point = world.CreateGameObject("GuaiDian", mapObject.Transform);
            point.Transform.Position = new Vector3(random.Range(-Side / 2f, Side / 2f), random.Range(-Side / 2f, Side / 2f), 0f);
            _map.AddGuaiWuTF(point.Transform);
        }

        var hero = _game.Scene.Hero;
        hero.GameObject.SetActive(true);
        hero.Transform.Position = Vector3.zero;
        _map.InitMap();
        _map.ShuaGuai();
        for (int i = 0; i < GroundLoot; i++)
        {
            var at = new Vector3(random.Range(-Side / 2f, Side / 2f), random.Range(-Side / 2f, Side / 2f), 0f);
            _map.DiuQiItem(context.Item.GetItem(999, 10 + i, ItemGuiShu.World, ItemQuality.Noraml), at, true);
        }

        foreach (var loot in _map.ItemFuJi.GetComponentsInChildren<DiaoLuoItem>())
        {
            loot.timeMax = float.MaxValue; // the ground loot stays; what the kills drop expires as usual
        }

        _victims = new SeededRandom(4);
        for (int i = 0; i < WarmUpSteps; i++)
        {
            Step();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var samples = Measure.MillisecondsEach(TimedSteps, Step);
        long quietBytes = 0, killBytes = 0;
        int quietSteps = 0, killSteps = 0;
        for (int i = 0; i < TimedSteps; i++)
        {
            bool kills = (_step + 1) % KillEvery == 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (kills)
            {
                killBytes += bytes;
                killSteps++;
            }
            else
            {
                quietBytes += bytes;
                quietSteps++;
            }
        }

        var monsters = _map.GuaiFuJi!.GetComponentsInChildren<GuaiWu>();
        run.Report("step", Measure.Median(samples), "ms");
        run.Report("step_p99", Measure.Percentile(samples, 99), "ms");
        run.Report("alloc", (double)quietBytes / quietSteps, "bytes");
        run.Report("alloc_kill_step", (double)killBytes / killSteps, "bytes");
        run.Report("awake", monsters.Count(m => m.Enabled), "monsters");
        run.Report("asleep", monsters.Count(m => !m.Enabled), "monsters");
        run.Report("loot", _map.ItemFuJi!.GetComponentsInChildren<DiaoLuoItem>().Length, "items");
    }

    public override void Cleanup() => _game.Dispose();

    /// <summary>One fixed step: the hero walks on; every 30th step an awake monster that follows nobody dies by another's hand first.</summary>
    private void Step()
    {
        _step++;
        float angle = _step * _game.World.Time.FixedDeltaTime * WalkSpeed / WalkRadius;
        _game.Scene.Hero.Transform.Position = new Vector3(MathF.Cos(angle) * WalkRadius, MathF.Sin(angle) * WalkRadius, 0f);
        if (_step % KillEvery == 0)
        {
            Kill();
        }

        _game.World.Step();
    }

    private void Kill()
    {
        var parent = _map.GuaiFuJi!;
        GuaiWu? victim = null, attacker = null;
        int seen = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GetComponent<GuaiWu>() is not { Enabled: true, isDead: false } monster || !monster.GameObject.ActiveSelf)
            {
                continue;
            }

            attacker ??= monster;
            if (monster.genSuiDuiXiang is null && monster != attacker && _victims.Range(0, ++seen) == 0)
            {
                victim = monster;
            }
        }

        victim?.RemoveHP(attacker, DamageEnum.Damage, victim.hp, 1);
    }
}
