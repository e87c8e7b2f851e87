namespace Cindervale.Engine;

public sealed partial class World
{
    private bool _inTick;
    private bool _quit;
    private double _lastDropWarning = double.NegativeInfinity;

    /// <summary>Runs one frame: time, application events, scenes, start, fixed steps, update, scheduler,
    /// animation, late update, layout, audio, render, end of frame.</summary>
    public void Tick(float frameDt)
    {
        ThrowIfDisposed();
        if (_quit)
        {
            LogWarningOnce("tick-after-quit", "Tick after Quit is ignored");
            return;
        }

        if (_inTick)
        {
            LogError("Tick called from inside a frame is ignored");
            return;
        }

        var previous = s_current;
        s_current = this;
        _inTick = true;
        try
        {
            RunFrame(frameDt);
        }
        finally
        {
            _inTick = false;
            s_current = previous;
        }
    }

    /// <summary>One frame of the fixed step's length: at time scale 1, exactly one fixed step.</summary>
    public void Step() => Tick(Time.FixedDeltaTime);

    /// <summary>Runs ceil(seconds / FixedDeltaTime − 1e-4) frames through <see cref="Step"/>; returns the count.</summary>
    public int RunFor(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / (double)Time.FixedDeltaTime - 1e-4);
        for (int i = 0; i < frames; i++)
        {
            Step();
        }

        return Math.Max(frames, 0);
    }

    /// <summary>Checks the condition before each frame; the frames run once it holds, or −1 after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int frames = 0; ; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames >= maxFrames)
            {
                break;
            }

            Step();
        }

        LogWarning($"RunUntil: the condition did not hold within {maxFrames} frames");
        return -1;
    }

    private void RunFrame(float frameDt)
    {
        // 1. Time, and the input latched by the host becomes this frame's.
        Time.BeginFrame(frameDt);
        foreach (var system in _systems)
        {
            system.BeginFrame();
        }

        // 2. Application events queued by the host.
        DeliverApplicationEvents();

        // 3. One step of the running scene load.
        Scenes.RunLoadStep();

        // 4. Start pass.
        Lifecycle.RunStartPass();

        // 5. Scene progress.
        Scenes.ReportProgress();

        // 6. Fixed steps.
        RunFixedSteps();

        // 7. UI input.
        foreach (var system in _systems)
        {
            system.RouteInput();
        }

        // 8. Update pass.
        RunPass(Lifecycle.Updates, Hooks.Update);

        // 9. Scheduler: web results, delayed calls, routines.
        RunSchedulerPhase();

        // 10. Tweens, animators, particles.
        foreach (var system in _systems)
        {
            system.Animate();
        }

        // 11. LateUpdate pass.
        RunPass(Lifecycle.LateUpdates, Hooks.LateUpdate);

        // 12. UI layout.
        foreach (var system in _systems)
        {
            system.Layout();
        }

        // 13. Audio.
        foreach (var system in _systems)
        {
            system.PushAudio();
        }

        // 14. Render, only with a host.
        if (!Headless)
        {
            foreach (var system in _systems)
            {
                system.Render();
            }
        }

        // 15. End of frame.
        EndFrame();
    }

    private void RunFixedSteps()
    {
        int steps = 0;
        int cap = Options.MaxFixedStepsPerFrame;
        while (Time.StepDue && steps < cap)
        {
            Time.BeginFixedStep();
            Trace.Add("step", Time.FixedStepCount);
            RunPass(Lifecycle.FixedUpdates, Hooks.FixedUpdate);
            foreach (var system in _systems)
            {
                system.FixedStep();
            }

            Routines.ResumeFixedWaiters();
            Lifecycle.RunStartPass();
            Time.EndFixedStep();
            steps++;
        }

        if (Time.StepDue)
        {
            long dropped = Time.DropWholeSteps();
            if (dropped > 0 && Time.UnscaledTimeAsDouble - _lastDropWarning >= 1.0)
            {
                _lastDropWarning = Time.UnscaledTimeAsDouble;
                LogWarning($"Frame {Time.FrameCount} hit the cap of {cap} fixed steps; dropped {dropped} (total {Time.DroppedFixedSteps})");
            }
        }
    }

    /// <summary>Walks a pass list by id over a snapshot, skipping whoever was destroyed, deactivated or disabled meanwhile.</summary>
    private static void RunPass(BehaviourList list, Hooks hook)
    {
        var snapshot = list.Snapshot();
        foreach (var b in snapshot)
        {
            if (b._live && b._started && !b._destroyed && b.GameObject._alive)
            {
                b.RunPassHook(hook);
            }
        }

        list.ReleaseSnapshot(snapshot.Length);
    }

    private void RunSchedulerPhase()
    {
        PollWeb();
        DelayedCalls.RunDue();
        Routines.RunSchedulerPhase();
    }

    private void EndFrame()
    {
        ProcessDestroyQueue();
        Scenes.RaiseUnloaded();
        SavePrefsIfChanged();
        foreach (var system in _systems)
        {
            system.EndFrame();
        }

        Trace.Add("frame", Time.FrameCount);
    }
}
