using System.Collections;

namespace Cindervale.Engine.Tests.Core;

public sealed class RoutineTests : EngineTest
{
    private sealed class Runner : Behaviour
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Stamps the label with the frame running at the moment of the call, so one string proves
        /// both that a step ran and when.
        /// </summary>
        public void Mark(string what) => Log.Add($"{what}@{World.Time.FrameCount}");

        /// <summary>
        /// Marks before and after a single yield, so the second entry gives the frame in which the
        /// instruction let go. The parameter is a plain object so that null and unsupported values
        /// can be yielded too.
        /// </summary>
        public IEnumerator Yielding(object? instruction, string label = "resumed")
        {
            Mark("start");
            yield return instruction;
            Mark(label);
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Mark("tick");
                yield return null;
            }
        }
    }

    private sealed class Gate : CustomYieldInstruction
    {
        /// <summary>
        /// Starts false, so a routine yielding the gate waits until the test sets this between two
        /// steps.
        /// </summary>
        public bool Open;

        public override bool KeepWaiting => !Open;
    }

    private Runner AddRunner(string name = "R") => World.CreateGameObject(name).AddComponent<Runner>();

    [Fact]
    public void StartCoroutineRunsSynchronouslyUpToTheFirstYield()
    {
        var r = AddRunner();
        var co = r.StartCoroutine(r.Yielding(null));
        Assert.Equal(["start@0"], r.Log);
        Assert.True(co!.IsRunning);
    }

    /// <summary>
    /// Pairs each instruction kind with the frame expected to resume it, counted from a start at
    /// frame 0. The three condition kinds share frame 3 because their conditions turn at that
    /// frame.
    /// </summary>
    public static TheoryData<string, int> Yields => new()
    {
        { "null", 1 },
        { "seconds", 7 },             // 0.1 s: the first frame with Time ≥ 0.1 is 7 (7/64)
        { "realtime", 7 },
        { "fixed", 1 },
        { "until", 3 },
        { "while", 3 },
        { "custom", 3 },
        { "unknown", 1 },
    };

    [Theory]
    [MemberData(nameof(Yields))]
    public void EveryYieldInstructionResumesInItsFrame(string kind, int frame)
    {
        var r = AddRunner();
        object? instruction = kind switch
        {
            "null" => null,
            "seconds" => new WaitForSeconds(0.1f),
            "realtime" => new WaitForSecondsRealtime(0.1f),
            "fixed" => new WaitForFixedUpdate(),
            "until" => new WaitUntil(() => World.Time.FrameCount >= 3),
            "while" => new WaitWhile(() => World.Time.FrameCount < 3),
            "custom" => new Gate(),
            _ => 42,
        };
        // 42 is boxed as an Int32, which is no yield instruction: the engine warns, then resumes a
        // frame later as for null. The expectation must stand before StartCoroutine, since an
        // expected line that never comes also fails the test.
        if (kind == "unknown")
        {
            ExpectLog(LogLevel.Warning, "yielded a Int32");
        }

        r.StartCoroutine(r.Yielding(instruction));
        for (int i = 1; i <= 10; i++)
        {
            // Here i is the number of the frame about to run, so opening the gate before the third
            // Step lets frame 3 be the first to find KeepWaiting false.
            if (kind == "custom" && i == 3 && instruction is Gate gate)
            {
                gate.Open = true;
            }

            World.Step();
        }

        Assert.Equal(["start@0", $"resumed@{frame}"], r.Log);
    }

    [Fact]
    public void ScaledWaitsStopAtTimeScaleZeroButRealtimeWaitsGoOn()
    {
        var r = AddRunner();
        // With the scale at 0, scaled time stands still and no fixed step comes, so two of the
        // three routines log their start and nothing more. The realtime wait still counts 1/64 s a
        // frame and ends at frame 7.
        World.Time.TimeScale = 0f;
        r.StartCoroutine(r.Yielding(new WaitForSeconds(0.1f), "scaled"));
        r.StartCoroutine(r.Yielding(new WaitForSecondsRealtime(0.1f), "realtime"));
        r.StartCoroutine(r.Yielding(new WaitForFixedUpdate(), "fixed"));
        World.RunFor(1f);
        Assert.Equal(["start@0", "start@0", "start@0", "realtime@7"], r.Log);
    }

    [Fact]
    public void WaitForFixedUpdateResumesInsideTheStepAfterItsPhysics()
    {
        var r = AddRunner();
        bool inFixedStep = false;
        r.StartCoroutine(Routine());
        World.Step();
        Assert.True(inFixedStep);

        IEnumerator Routine()
        {
            // Resuming inside the fixed step is what makes InFixedStep read true on the next line;
            // a resume later in the frame would leave the flag false.
            yield return new WaitForFixedUpdate();
            inFixedStep = World.Time.InFixedStep;
        }
    }

    [Fact]
    public void ANestedEnumeratorRunsAndTheOuterResumesWhereTheInnerEnds()
    {
        var r = AddRunner();
        r.StartCoroutine(Outer());
        World.RunFor(0.2f);
        // Both "done" entries carry frame 7: the outer routine goes on in the frame that ends the
        // inner one, with no extra frame for the hand-over.
        Assert.Equal(["outer@0", "inner@0", "inner-done@7", "outer-done@7"], r.Log);

        IEnumerator Outer()
        {
            r.Mark("outer");
            yield return Inner();
            r.Mark("outer-done");
        }

        IEnumerator Inner()
        {
            r.Mark("inner");
            yield return new WaitForSeconds(0.1f);
            r.Mark("inner-done");
        }
    }

    [Fact]
    public void ANestedEnumeratorThatNeverYieldsContinuesTheOuterAtOnce()
    {
        var r = AddRunner();
        r.StartCoroutine(Outer());
        // No Step has run, so both empty enumerators were finished and passed over within
        // StartCoroutine. A nested routine costs a frame only if it yields.
        Assert.Equal(["a@0", "b@0"], r.Log);

        IEnumerator Outer()
        {
            yield return Empty();
            r.Mark("a");
            yield return Empty();
            r.Mark("b");
        }

        static IEnumerator Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void YieldingACoroutineWaitsUntilItFinishes()
    {
        var r = AddRunner();
        // Yielding the returned handle waits on a routine already running by itself, unlike
        // yielding an enumerator, which runs it nested. The waiter logs at frame 7, the same frame
        // in which the other one finishes.
        var other = r.StartCoroutine(r.Yielding(new WaitForSeconds(0.1f), "other-done"));
        r.StartCoroutine(Waiter());
        World.RunFor(0.2f);
        Assert.Equal(["start@0", "other-done@7", "waiter-done@7"], r.Log);

        IEnumerator Waiter()
        {
            yield return other;
            r.Mark("waiter-done");
        }
    }

    [Fact]
    public void StoppingTheOuterRoutineStopsTheOneItRuns()
    {
        var r = AddRunner();
        IEnumerator inner = r.Forever();
        var outer = r.StartCoroutine(Outer());
        World.Step();
        // Stopping the outer handle must reach the enumerator nested in it. Otherwise Forever
        // would go on ticking through the RunFor below and log entries past "tick@1".
        r.StopCoroutine(outer);
        World.RunFor(0.1f);
        Assert.Equal(["tick@0", "tick@1"], r.Log);
        Assert.False(outer!.IsRunning);

        IEnumerator Outer()
        {
            yield return inner;
        }
    }

    [Fact]
    public void DeactivationAndDestructionStopRoutinesButDisablingDoesNot()
    {
        var disabled = AddRunner("Disabled");
        var hidden = AddRunner("Hidden");
        var killed = AddRunner("Killed");
        foreach (var r in new[] { disabled, hidden, killed })
        {
            r.StartCoroutine(r.Forever());
        }

        // Three ways to switch a behaviour off. Clearing Enabled leaves its routine ticking
        // through frames 1 to 3, while deactivating or destroying the object ends the routine
        // after the tick made at the start.
        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);
        World.Destroy(killed.GameObject);
        World.RunFor(3f / 64f);

        Assert.Equal(["tick@0", "tick@1", "tick@2", "tick@3"], disabled.Log);
        Assert.Equal(["tick@0"], hidden.Log);
        Assert.Equal(["tick@0"], killed.Log);
        // Reactivation does not revive a stopped routine: the log stays at one tick even after
        // another Step.
        hidden.GameObject.SetActive(true);
        World.Step();
        Assert.Equal(["tick@0"], hidden.Log);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectIsRefusedWithAnError()
    {
        var r = AddRunner("Off");
        r.GameObject.SetActive(false);
        ExpectLog(LogLevel.Error, "StartCoroutine refused: Off (Runner) is on an inactive object");
        // A refused start returns null and does not advance the enumerator, hence the empty log
        // without even a "tick@0".
        Assert.Null(r.StartCoroutine(r.Forever()));
        Assert.Empty(r.Log);
    }

    [Fact]
    public void StopByEnumeratorAndStopAll()
    {
        var r = AddRunner();
        var first = r.Forever();
        r.StartCoroutine(first);
        r.StartCoroutine(r.Forever());
        // The enumerator instance is the key here, so the other Forever, a separate instance,
        // keeps running and supplies the one "tick@1".
        r.StopCoroutine(first);
        World.Step();
        Assert.Equal(["tick@0", "tick@0", "tick@1"], r.Log);
        r.StopAllCoroutines();
        World.Step();
        Assert.Equal(3, r.Log.Count);
    }

    [Fact]
    public void AnExceptionEndsOnlyThatRoutine()
    {
        var r = AddRunner("Faulty");
        var co = r.StartCoroutine(Failing());
        r.StartCoroutine(r.Forever());
        ExpectLog(LogLevel.Error, "InvalidOperationException in routine of Faulty (Runner): broken");
        World.Step();
        Assert.False(co!.IsRunning);
        Assert.Equal(["tick@0", "tick@1"], r.Log);

        static IEnumerator Failing()
        {
            // Yielding first moves the throw into the Step below, where the scheduler catches it,
            // logs it and goes on to the next routine. The second routine therefore still ticks in
            // frame 1.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void RoutinesResumeInStartOrder()
    {
        var late = AddRunner("Late");
        var early = AddRunner("Early");
        var order = new List<string>();
        // Both routines fall due in frame 1, so the list shows the order within that one frame,
        // which follows the StartCoroutine calls.
        late.StartCoroutine(Mark("first"));
        early.StartCoroutine(Mark("second"));
        World.Step();
        Assert.Equal(["first", "second"], order);

        IEnumerator Mark(string label)
        {
            yield return null;
            order.Add(label);
        }
    }

    [Fact]
    public void ARoutineResumedInTheSchedulerCannotLoopThere()
    {
        var r = AddRunner();
        r.StartCoroutine(Zero());
        World.Step();
        World.Step();
        Assert.Equal(["zero@1", "zero@2"], r.Log);

        IEnumerator Zero()
        {
            while (true)
            {
                // A zero wait is due as soon as it is made. If the scheduler picked it up again in
                // the same pass, this loop would not end; instead it gets one turn per frame,
                // giving one mark for each Step.
                yield return new WaitForSeconds(0f);
                r.Mark("zero");
            }
        }
    }
}
