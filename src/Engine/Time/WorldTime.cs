namespace Cindervale.Engine;

/// <summary>
/// The world's clocks, reached as <c>World.Time</c> and as <c>Time</c> in components. The clocks and the
/// step accumulator are doubles shown as floats, so long sessions keep sub-frame precision.
/// </summary>
public sealed class WorldTime
{
    private readonly World _world;
    private double _time;
    private double _fixedTime;
    private double _unscaledTime;
    private float _deltaTime;
    private float _unscaledDeltaTime;
    private float _fixedDeltaTime;
    private float _stepDeltaTime;
    private float _timeScale = 1f;

    internal WorldTime(World world, float fixedDeltaTime)
    {
        _world = world;
        _fixedDeltaTime = fixedDeltaTime;
        _stepDeltaTime = fixedDeltaTime;
    }

    /// <summary>A frame longer than this counts as this long (1/3 s).</summary>
    public float MaximumDeltaTime => 1f / 3f;

    /// <summary>The frame's scaled length; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? _stepDeltaTime : _deltaTime;

    /// <summary>The fixed step. A change takes effect from the next frame.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                _world.LogError($"FixedDeltaTime must be positive, got {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
                return;
            }

            _fixedDeltaTime = value;
        }
    }

    /// <summary>Scaled time at the end of the current frame; inside a fixed step, <see cref="FixedTime"/>.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble => InFixedStep ? _fixedTime : _time;

    /// <summary>Scaled time at the end of the current fixed step.</summary>
    public float FixedTime => (float)_fixedTime;

    public double FixedTimeAsDouble => _fixedTime;

    /// <summary>The clamped frame lengths summed, ignoring the time scale.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    public double UnscaledTimeAsDouble => _unscaledTime;

    public float UnscaledDeltaTime => _unscaledDeltaTime;

    /// <summary>1 by default; 0 stops the fixed steps and the scaled clocks. Negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                _world.LogError($"TimeScale cannot be negative, got {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
                return;
            }

            _timeScale = value;
        }
    }

    /// <summary>True while a fixed step runs (FixedUpdate, contacts, WaitForFixedUpdate resumptions).</summary>
    public bool InFixedStep { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Whole fixed steps dropped because a frame hit the step cap.</summary>
    public long DroppedFixedSteps { get; private set; }

    /// <summary>Fixed steps run so far.</summary>
    internal long FixedStepCount { get; private set; }

    internal double Accumulator { get; private set; }

    /// <summary>Phase 1: clamps the frame, advances the clocks and counts the frame.</summary>
    internal void BeginFrame(float frameDt)
    {
        float unscaled = float.IsNaN(frameDt) ? 0f : Math.Clamp(frameDt, 0f, MaximumDeltaTime);
        _stepDeltaTime = _fixedDeltaTime;
        _unscaledDeltaTime = unscaled;
        _deltaTime = unscaled * _timeScale;
        _unscaledTime += unscaled;
        _time += _deltaTime;
        Accumulator += _deltaTime;
        FrameCount++;
    }

    /// <summary>True when a whole fixed step is waiting in the accumulator.</summary>
    internal bool StepDue => Accumulator >= _stepDeltaTime;

    internal void BeginFixedStep()
    {
        _fixedTime += _stepDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
    }

    internal void EndFixedStep()
    {
        Accumulator -= _stepDeltaTime;
        InFixedStep = false;
    }

    /// <summary>Drops the whole steps left after the cap was hit; returns how many.</summary>
    internal long DropWholeSteps()
    {
        long dropped = (long)Math.Floor(Accumulator / _stepDeltaTime);
        if (dropped <= 0)
        {
            return 0;
        }

        Accumulator -= dropped * (double)_stepDeltaTime;
        DroppedFixedSteps += dropped;
        return dropped;
    }
}
