using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Bench.Physics;

/// <summary>
/// The physics step with 300, 1,000 and 3,000 moving circles in a walled 4,000 × 4,000 map: nine in ten are
/// solid creature bodies (radius 8 to 14) that slide along the walls, one in ten a range trigger (radius 40
/// to 100) carried by one of them.
/// Figures are median step costs. Targets: 300 circles at most 0.3 ms per step, 3,000 at most 4 ms, 3,000
/// costing at most 15 times 300, and no allocation per step in steady state.
/// </summary>
public sealed class PhysicsBenchmark : Benchmark
{
    private const float MapSize = 4000f;
    private const float CellSize = 10f;
    // Long enough for the contact pool and lists to reach the crowd's usual peak, so the runs see steady state.
    private const int WarmUpSteps = 3_000;
    private const int TimedSteps = 1_000;

    // Every two seconds each body takes a new heading, so the crowd spreads instead of piling into corners.
    private const int StepsPerHeading = 128;

    private static readonly int[] Sizes = [300, 1_000, 3_000];

    private readonly List<Scene> _scenes = [];

    public override string Name => "physics";

    public override void Setup()
    {
        foreach (int circles in Sizes)
        {
            var scene = new Scene(circles);
            scene.MedianStep(WarmUpSteps);
            _scenes.Add(scene);
        }
    }

    public override void Run(BenchmarkRun run)
    {
        var perStep = new double[_scenes.Count];
        double maxBytes = 0;
        int maxAllocatingSteps = 0;
        for (int i = 0; i < _scenes.Count; i++)
        {
            var scene = _scenes[i];
            Measure.Settle();
            perStep[i] = scene.MedianStep(TimedSteps);
            var (bytes, allocatingSteps) = scene.Allocations(TimedSteps);
            maxBytes = Math.Max(maxBytes, (double)bytes / TimedSteps);
            maxAllocatingSteps = Math.Max(maxAllocatingSteps, allocatingSteps);
            run.Report($"step_{scene.Circles}", perStep[i], "ms");
            run.Report($"range_contacts_{scene.Circles}", scene.LiveContacts, "pairs");
        }
        run.Report("growth_3000_over_300", perStep[^1] / perStep[0], "x");
        // Anything left is capacity taken when the crowd reaches a new peak of contacts, not a cost of every step.
        run.Report("step_alloc", maxBytes, "bytes");
        run.Report("allocating_steps_per_1000", maxAllocatingSteps * 1000.0 / TimedSteps, "steps");
    }

    public override void Cleanup()
    {
        foreach (var scene in _scenes)
        {
            scene.World.Dispose();
        }

        _scenes.Clear();
    }

    private sealed class Scene
    {
        private readonly List<Rigidbody2D> _bodies = [];
        private readonly IRandom _random;
        private readonly ContactCounter[] _counters;
        private int _step;

        public Scene(int circles)
        {
            Circles = circles;
            World = new World(WorldOptions.ForTests(7));
            _random = new SeededRandom(circles);
            var walls = BuildWalls();

            int triggers = circles / 10;
            int bodies = circles - triggers;
            _counters = new ContactCounter[triggers];
            for (int i = 0; i < bodies; i++)
            {
                var go = World.CreateGameObject("Creature");
                go.Transform.Position = OpenPoint(walls);
                _bodies.Add(go.AddComponent<Rigidbody2D>());
                go.AddComponent<CircleCollider2D>().Radius = _random.Range(8f, 14f);
                if (i < triggers)
                {
                    var range = World.CreateGameObject("Range", go.Transform);
                    var circle = range.AddComponent<CircleCollider2D>();
                    circle.IsTrigger = true;
                    circle.Radius = _random.Range(40f, 100f);
                    _counters[i] = range.AddComponent<ContactCounter>();
                }
            }
        }

        public int Circles { get; }
        public World World { get; }

        public int LiveContacts
        {
            get
            {
                int n = 0;
                foreach (var c in _counters)
                {
                    n += c.Touching;
                }

                return n;
            }
        }

        /// <summary>Runs steps and returns the median milliseconds of one, which a busy machine's stalls do not move.</summary>
        public double MedianStep(int count)
        {
            var samples = new double[count];
            for (int i = 0; i < count; i++)
            {
                SteerWhenDue();
                long start = Stopwatch.GetTimestamp();
                World.Step();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            return Measure.Median(samples);
        }

        /// <summary>Runs steps and returns the bytes they allocated and how many of them allocated at all.</summary>
        public (long Bytes, int Steps) Allocations(int count)
        {
            long total = 0;
            int steps = 0;
            for (int i = 0; i < count; i++)
            {
                SteerWhenDue();
                long before = GC.GetAllocatedBytesForCurrentThread();
                World.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                total += bytes;
                if (bytes > 0)
                {
                    steps++;
                }
            }
            return (total, steps);
        }

        /// <summary>Outside the measured step: every two seconds each body takes a new heading.</summary>
        private void SteerWhenDue()
        {
            if (_step++ % StepsPerHeading != 0)
            {
                return;
            }

            foreach (var body in _bodies)
            {
                float angle = _random.Range(0f, 2f * MathF.PI);
                float speed = _random.Range(30f, 120f);
                body.Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
            }
        }

        /// <summary>A border wall plus a few long wall segments inside, on the wall layer.</summary>
        private GridCollider2D BuildWalls()
        {
            var go = World.CreateGameObject("Walls");
            go.Layer = LayerMask.NameToLayer("ZuDang");
            go.Tag = "ZuDang";
            var grid = go.AddComponent<GridCollider2D>();
            int n = (int)(MapSize / CellSize);
            grid.CellSize = CellSize;
            grid.Width = n;
            grid.Height = n;
            for (int i = 0; i < n; i++)
            {
                grid.SetSolid(i, 0, true);
                grid.SetSolid(i, n - 1, true);
                grid.SetSolid(0, i, true);
                grid.SetSolid(n - 1, i, true);
            }
            for (int k = 1; k <= 3; k++)
            {
                for (int i = n / 8; i < n / 2 - n / 16; i++)
                {
                    grid.SetSolid(i, k * n / 4, true);
                    grid.SetSolid(n - 1 - i, k * n / 4, true);
                    grid.SetSolid(k * n / 4, i + n / 16, true);
                }
            }
            return grid;
        }

        private Vector2 OpenPoint(GridCollider2D walls)
        {
            while (true)
            {
                var p = new Vector2(_random.Range(30f, MapSize - 30f), _random.Range(30f, MapSize - 30f));
                int x = (int)(p.x / CellSize), y = (int)(p.y / CellSize);
                if (!walls.IsSolid(x, y) && !walls.IsSolid(x + 1, y) && !walls.IsSolid(x - 1, y) && !walls.IsSolid(x, y + 1) && !walls.IsSolid(x, y - 1))
                {
                    return p;
                }
            }
        }
    }

    /// <summary>Keeps a count of what its range touches, as the game's range lists do.</summary>
    private sealed class ContactCounter : Behaviour
    {
        public int Touching { get; private set; }

        protected override void OnTriggerEnter2D(Collider2D other) => Touching++;

        protected override void OnTriggerExit2D(Collider2D other) => Touching--;
    }
}
