/*
 * Runs one complete game offscreen and turns its frames into timing figures and scene counts. Run
 * wires the host's callbacks to an Observer: the start of a tick is stamped, and after the tick
 * and the wait for the GPU two more stamps go to Observer.Frame. That method is a state machine
 * (loading, warm-up, panels closed, bag warm-up, bag open), and its false return makes the host
 * exit. Samples and counts gather in two Case objects, which Run reads after game.Run has
 * returned. Last-seen states live in the Observer across both cases, because kills, casts and hero
 * deaths are found by comparing successive counts.
 */
using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Desktop.Hosting;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;

namespace Cindervale.Bench.Game;

/// <summary>
/// The whole game in the real host offscreen at 1920 × 1080: the busy field of <see cref="BusyField"/> (the hero
/// in auto-battle with its companion and its pet among at least 150 live monsters, skills cast, loot on the
/// ground, the HUD live), each frame advancing the clock by exactly 1/60 s. After a warm-up, 600 frames with every
/// panel closed, then the bag window is opened on its 100 items and, after a shorter warm-up, 600 frames more.
/// Per case: the world's whole tick, every phase and the draw submission, from the call to its return with the GPU
/// not waited for (<c>tick</c>, <c>tick_bag</c>; median, and the 95th percentile with a budget of 16.7 ms), and
/// beside it the frame from one waited-for GPU to the next, as the render benchmark takes it (<c>frame</c>,
/// <c>frame_bag</c>), bounded by the software rasteriser's fill. Then counts that show the scene is what it claims.
/// </summary>
public sealed class GameBenchmark : Benchmark
{
    private const int WarmUpFrames = 180;
    private const int BagWarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Bounds the wait for the field, so that a map that never becomes ready ends the run with a
    /// failure instead of looping on.
    /// </summary>
    private const int MostLoadFrames = 2_000;

    public override string Name => "game";

    /// <summary>A MonoGame game runs once per process.</summary>
    public override int Runs => 1;

    public override void Run(BenchmarkRun run)
    {
        var observer = new Observer();
        // Frames is set to its largest value so that Observer.Frame decides when the run ends.
        var options = new HostOptions { Frames = int.MaxValue, Seed = 1, TemporaryData = true };
        // FrameTicked cannot use game inside game's own initializer, so it captures this variable,
        // which is set before game.Run.
        CindervaleGame? host = null;
        using var game = new CindervaleGame(options)
        {
            Started = session => observer.Field = BusyField.Prepare(session.World),
            TickStarting = _ => observer.TickStart = Stopwatch.GetTimestamp(),
            FrameTicked = session =>
            {
                // Stamped before the GPU wait, so the tick figure ends here; the stamp after
                // GraphicsSync.Finish closes the frame figure.
                long ticked = Stopwatch.GetTimestamp();
                GraphicsSync.Finish();
                long finished = Stopwatch.GetTimestamp();
                if (!observer.Frame(session, ticked, finished))
                {
                    host!.Exit();
                }
            },
        };
        host = game;
        game.Run();
        // A failure is kept as text while the game runs and thrown here once the loop has ended,
        // before any figure is reported. The host's own failure wins over the observer's.
        if ((game.Failure ?? observer.Failure) is { } failure)
        {
            throw new InvalidOperationException(failure);
        }

        var closed = observer.Closed;
        var bag = observer.Bag;
        run.Report("tick", Measure.Median(closed.Ticks), "ms");
        // Percentiles are nearest-rank: of 600 samples the 95th is the 570th smallest, and the
        // median is the 300th.
        run.Report("tick_p95", Measure.Percentile(closed.Ticks, 95), "ms");
        run.Report("frame", Measure.Median(closed.Frames), "ms");
        run.Report("frame_p95", Measure.Percentile(closed.Frames, 95), "ms");
        run.Report("tick_bag", Measure.Median(bag.Ticks), "ms");
        run.Report("tick_bag_p95", Measure.Percentile(bag.Ticks, 95), "ms");
        run.Report("frame_bag", Measure.Median(bag.Frames), "ms");
        run.Report("frame_bag_p95", Measure.Percentile(bag.Frames, 95), "ms");
        // The lowest count of a single measured frame in either case, so one thin moment shows
        // here where a mean would hide it.
        run.Report("monsters_alive_min", Math.Min(closed.LivingMin, bag.LivingMin), "monsters");
        run.Report("monsters_awake_min", Math.Min(closed.AwakeMin, bag.AwakeMin), "monsters");
        // Both cases have 600 frames, so the sum is divided by 1,200: sums of 96,000 and 84,000
        // give a mean of 150. The 2.0 keeps the fraction.
        run.Report("monsters_awake_mean", (closed.AwakeSum + bag.AwakeSum) / (2.0 * MeasuredFrames), "monsters");
        run.Report("monsters_killed", closed.Kills + bag.Kills, "monsters");
        run.Report("loot_on_ground_mean", (closed.LootSum + bag.LootSum) / (2.0 * MeasuredFrames), "items");
        // The worse of the two cases; 600 means the companion was there in every measured frame of
        // both.
        run.Report("companion_present", Math.Min(closed.CompanionFrames, bag.CompanionFrames), "frames");
        run.Report("pet_present", Math.Min(closed.PetFrames, bag.PetFrames), "frames");
        run.Report("hero_casts", closed.HeroCasts + bag.HeroCasts, "skills");
        run.Report("monster_casts", closed.MonsterCasts + bag.MonsterCasts, "skills");
        run.Report("hero_deaths", closed.HeroDeaths + bag.HeroDeaths, "deaths");
        run.Report("bag_items", observer.BagItems, "items");
        // One frame's number, from the last measured frame with the bag open, not a mean.
        run.Report("draw_calls", observer.DrawCalls, "calls/frame");
    }

    /// <summary>One case's samples and counts.</summary>
    private sealed class Case
    {
        /// <summary>
        /// Sized for the whole case up front, so that adding a sample does not grow the list during
        /// the measurement.
        /// </summary>
        public readonly List<double> Ticks = new(MeasuredFrames);
        public readonly List<double> Frames = new(MeasuredFrames);
        /// <summary>
        /// Starts at the largest int so that the first counted frame replaces it.
        /// </summary>
        public int LivingMin = int.MaxValue, AwakeMin = int.MaxValue;
        public long AwakeSum, LootSum;
        public int Kills, CompanionFrames, PetFrames, HeroCasts, MonsterCasts, HeroDeaths;
    }

    /// <summary>Drives the phases from the host's frame callback and counts what the scene holds.</summary>
    private sealed class Observer
    {
        /// <summary>
        /// Last seen cool-down state per skill object, compared by reference so that two skills
        /// that might count as equal keep separate entries.
        /// </summary>
        private readonly Dictionary<object, bool> _cooling = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Last seen state per monster, true for dead or inactive.
        /// </summary>
        private readonly Dictionary<GuaiWu, bool> _dead = [];
        /// <summary>
        /// _frame counts callbacks from the start; _phaseStart is its value at the last change of
        /// phase, so the difference is the age of the phase in frames.
        /// </summary>
        private int _frame, _phaseStart;
        private long _lastFinished;
        private bool _heroWasDead;
        private Phase _phase = Phase.Loading;

        private enum Phase
        {
            Loading,
            WarmUp,
            Closed,
            BagWarmUp,
            Bag,
        }

        /// <summary>
        /// Null until the Started callback sets it. Count relies on it and is reached only after
        /// Loading, which ends with a ready field.
        /// </summary>
        public BusyField? Field;
        public long TickStart;
        public string? Failure;
        public int BagItems, DrawCalls;

        public Case Closed { get; } = new();

        public Case Bag { get; } = new();

        /// <summary>One ticked and waited-for frame; false when the run is over.</summary>
        public bool Frame(HostSession session, long ticked, long finished)
        {
            _frame++;
            var game = GameContext.Find(session.World)!;
            int inPhase = _frame - _phaseStart;
            // Done in every phase once the field is ready. It comes after this frame's stamps, so
            // the tick figure leaves it out, as it does the counting below.
            if (Field is { Ready: true } field)
            {
                field.KeepHeroSideAlive();
            }

            switch (_phase)
            {
                case Phase.Loading when Field is { Ready: true }:
                    Next(Phase.WarmUp);
                    break;
                // Reached only while the field is not ready, since the case above is tried first;
                // frame 2,001 is the first to fail.
                case Phase.Loading when _frame > MostLoadFrames:
                    Failure = "the field map did not load";
                    return false;
                case Phase.WarmUp when inPhase >= WarmUpFrames:
                    Next(Phase.Closed);
                    // Collecting garbage takes time after the stamp passed in, so finished is
                    // taken anew; otherwise the first frame sample of the case would include it.
                    // The frame that switches the phase is not sampled.
                    Measure.Settle();
                    finished = Stopwatch.GetTimestamp();
                    break;
                case Phase.Closed or Phase.Bag:
                    var now = _phase == Phase.Closed ? Closed : Bag;
                    now.Ticks.Add(Stopwatch.GetElapsedTime(TickStart, ticked).TotalMilliseconds);
                    now.Frames.Add(Stopwatch.GetElapsedTime(_lastFinished, finished).TotalMilliseconds);
                    DrawCalls = session.Renderer.LastDrawCalls;
                    Count(game, now);
                    // The number of samples ends a case: the 600th with panels closed opens the
                    // bag, the 600th with the bag open ends the run.
                    if (now.Ticks.Count == MeasuredFrames)
                    {
                        if (_phase == Phase.Bag)
                        {
                            return false;
                        }

                        // Opened after the last closed sample is stored, so the cost of opening
                        // falls outside both cases.
                        game.UI!.OpenCloseBeiBao(true, 0);
                        BagItems = game.Player.GetBeiBaoGeShu();
                        Next(Phase.BagWarmUp);
                    }

                    break;
                case Phase.BagWarmUp when inPhase >= BagWarmUpFrames:
                    Next(Phase.Bag);
                    Measure.Settle();
                    finished = Stopwatch.GetTimestamp();
                    break;
            }

            // Warm-up frames are counted into a Case that is thrown away, because Count also
            // updates the last-seen states. Without this, a skill already cooling when measuring
            // starts would pass for a new cast.
            if (_phase is Phase.WarmUp or Phase.BagWarmUp)
            {
                // The counts start fresh with each measured case.
                Count(game, new Case());
            }

            _lastFinished = finished;
            return true;
        }

        private void Next(Phase phase)
        {
            _phase = phase;
            _phaseStart = _frame;
        }

        private void Count(GameContext game, Case now)
        {
            var map = Field!.Map;
            int living = 0, awake = 0;
            var parent = map.GuaiFuJi!;
            for (int i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).GetComponent<GuaiWu>() is not { } monster)
                {
                    continue;
                }

                // An inactive object counts as dead. A kill is a change from alive to dead between
                // two calls, so a monster first seen dead adds nothing, and one that comes back to
                // life can be counted again.
                bool dead = monster.isDead || !monster.GameObject.ActiveSelf;
                if (_dead.TryGetValue(monster, out bool wasDead) && dead && !wasDead)
                {
                    now.Kills++;
                }

                _dead[monster] = dead;
                if (!dead)
                {
                    living++;
                    awake += monster.Enabled ? 1 : 0;
                }

                if (monster.xieDaiJiNengManager is { } skills)
                {
                    foreach (var entry in skills.jiNengDic.Values)
                    {
                        if (entry.xieDaiJiNeng is { } carried && Rising(carried, carried.IsCD))
                        {
                            now.MonsterCasts++;
                        }
                    }
                }
            }

            now.LivingMin = Math.Min(now.LivingMin, living);
            now.AwakeSum += awake;
            now.AwakeMin = Math.Min(now.AwakeMin, awake);
            int loot = 0;
            var items = map.ItemFuJi!;
            for (int i = 0; i < items.ChildCount; i++)
            {
                if (items.GetChild(i).GameObject.ActiveSelf && items.GetChild(i).GetComponent<DiaoLuoItem>() is not null)
                {
                    loot++;
                }
            }

            now.LootSum += loot;
            // While the current body is not a Player, nothing is counted here and _heroWasDead
            // keeps its value.
            if (game.Neighbours.HeroBody.Current is Player hero)
            {
                if (hero.tongBanDuiXiang is { isDead: false } companion && companion.GameObject.ActiveInHierarchy)
                {
                    now.CompanionFrames++;
                }

                if (hero.chongWuDuiXiang is { } pet && pet.GameObject.ActiveInHierarchy)
                {
                    now.PetFrames++;
                }

                // Counted on the first call that sees the hero dead, however long it stays so.
                if (hero.isDead && !_heroWasDead)
                {
                    now.HeroDeaths++;
                }

                _heroWasDead = hero.isDead;
            }

            // A skill carried on two pages still counts once: the first look stores its cooling
            // state, and the second finds no change.
            for (int page = 0; page < 3; page++)
            {
                if (game.Player.GetXieDaiJiNengs(page) is { } carried)
                {
                    foreach (var skill in carried)
                    {
                        if (skill is not null && Rising(skill, skill.IsCD))
                        {
                            now.HeroCasts++;
                        }
                    }
                }
            }
        }

        // True when the carried skill's cool-down has just started.
        private bool Rising(object skill, bool cooling)
        {
            // Cooling seen as false, true, true, false, true gives two starts. A skill first seen
            // while cooling counts as a start, and the state is stored on every call, whatever the
            // answer.
            bool was = _cooling.TryGetValue(skill, out bool before) && before;
            _cooling[skill] = cooling;
            return cooling && !was;
        }
    }
}
