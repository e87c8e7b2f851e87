using Cindervale.Engine.UI;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: parameters, states with frame clips written to the
/// object's sprite renderer (or image), transitions and timed events. Without a controller it only stores
/// parameters. Becoming enabled resets it to the default state with default parameters, so a pooled effect
/// plays from the start. Advances in the animation phase on its clock.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _time;
    private bool _freshEntry;
    private Component? _target;

    /// <summary>Setting a controller resets the animator to its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetToDefault();
        }
    }

    /// <summary>A multiplier of the clock; the game halves it while a creature is chilled.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The current state's name, or null without a controller.</summary>
    public string? CurrentStateName => _state?.Name;

    /// <summary>Time in the current state over its length; passes beyond the first count on (1.5 = half-way through the second).</summary>
    public float NormalizedTime => _state is null ? 0f : _time / _state.Length;

    internal override string? DumpState => $"state {CurrentStateName ?? "none"}";

    public bool IsInState(string name) => _state is not null && string.Equals(_state.Name, name, StringComparison.Ordinal);

    /// <summary>Sets a trigger; it stays set until a transition consumes it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        Recorder?.Add(this, AnimatorOperation.SetTrigger, name, null);
        _triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        Recorder?.Add(this, AnimatorOperation.ResetTrigger, name, null);
        _triggers.Remove(name);
    }

    /// <summary>True while the trigger is set.</summary>
    public bool GetTrigger(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        Recorder?.Add(this, AnimatorOperation.SetBool, name, value);
        _bools[name] = value;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) ? v : _controller?.DefaultBool(name) ?? false;

    public void SetFloat(string name, float value)
    {
        Recorder?.Add(this, AnimatorOperation.SetFloat, name, value);
        _floats[name] = value;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : _controller?.DefaultFloat(name) ?? 0f;

    public void SetInteger(string name, int value)
    {
        Recorder?.Add(this, AnimatorOperation.SetInteger, name, value);
        _ints[name] = value;
    }

    public int GetInteger(string name) => _ints.TryGetValue(name, out int v) ? v : _controller?.DefaultInt(name) ?? 0;

    /// <summary>Switches to a state at once, at a normalized time; an unknown state logs a warning and does nothing.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        Recorder?.Add(this, AnimatorOperation.Play, state, normalizedTime);
        var target = _controller?.GetState(state);
        if (target is null)
        {
            World.LogWarning($"Animator {Describe()}: no state \"{state}\" to play");
            return;
        }

        Enter(target, Math.Max(0f, normalizedTime) * target.Length);
    }

    /// <summary>The animation phase: transitions are checked, then time advances and timed events fire.</summary>
    internal void Advance(float scaledDt, float unscaledDt)
    {
        float clock = UpdateMode == AnimatorUpdateMode.Unscaled ? unscaledDt : scaledDt;
        if (_controller is null || _state is null || !(clock > 0f))
        {
            return;
        }

        TakeTransition(_controller);
        var state = _state;
        float dt = clock * Speed * state.Speed;
        if (!(dt > 0f))
        {
            return;
        }

        float previous = _time;
        bool fresh = _freshEntry;
        _freshEntry = false;
        _time += dt;
        FireEvents(_controller, state, previous, _time, fresh);
        if (_state == state && IsActiveAndEnabled)
        {
            ShowFrame();
        }
    }

    internal override void OnEngineEnabled()
    {
        RenderingSystem.Of(World).Animators.Add(this);
        ResetToDefault();
    }

    internal override void OnEngineDisabling() => RenderingSystem.Of(World).Animators.Remove(this);

    private void ResetToDefault()
    {
        _bools.Clear();
        _floats.Clear();
        _ints.Clear();
        _triggers.Clear();
        _state = null;
        _time = 0f;
        if (_controller?.DefaultState is { } name)
        {
            if (_controller.GetState(name) is { } state)
            {
                Enter(state, 0f);
            }
            else
            {
                World.LogWarning($"Animator {Describe()}: the default state \"{name}\" does not exist");
            }
        }
    }

    private void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _freshEntry = true;
        Recorder?.Add(this, AnimatorOperation.EnterState, state.Name, null);
        ShowFrame();
    }

    private void TakeTransition(AnimatorController controller)
    {
        var current = _state!;
        foreach (var transition in controller.Transitions)
        {
            if (transition.From is null)
            {
                if (!transition.CanTransitionToSelf && string.Equals(transition.To, current.Name, StringComparison.Ordinal))
                {
                    continue;
                }
            }
            else if (!string.Equals(transition.From, current.Name, StringComparison.Ordinal))
            {
                continue;
            }

            if (transition.ExitTime is float exit && NormalizedTime < exit)
            {
                continue;
            }

            if (!ConditionsHold(transition))
            {
                continue;
            }

            var target = controller.GetState(transition.To);
            if (target is null)
            {
                World.LogWarningOnce("animator-missing-state:" + transition.To, $"Animator {Describe()}: a transition leads to the missing state \"{transition.To}\"");
                continue;
            }

            foreach (var condition in transition.Conditions)
            {
                if (condition.Kind == AnimatorConditionKind.Trigger)
                {
                    _triggers.Remove(condition.Parameter);
                }
            }

            Enter(target, 0f);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
        {
            bool holds = c.Kind switch
            {
                AnimatorConditionKind.Trigger => _triggers.Contains(c.Parameter),
                AnimatorConditionKind.Bool => GetBool(c.Parameter) == c.Flag,
                AnimatorConditionKind.FloatAbove => GetFloat(c.Parameter) > c.Threshold,
                AnimatorConditionKind.FloatBelow => GetFloat(c.Parameter) < c.Threshold,
                AnimatorConditionKind.IntEquals => GetInteger(c.Parameter) == c.Value,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Fires the events whose time lies in (previous, now] (from previous inclusive right after entering a
    /// state), pass by pass for a looping state, in time order; stops if an event changes the state.
    /// </summary>
    private void FireEvents(AnimatorController controller, AnimatorState state, float previous, float now, bool fresh)
    {
        var events = controller.EventsOf(state.Name);
        if (events.Count == 0)
        {
            return;
        }

        float length = state.Length;
        long firstPass = 0, lastPass = 0;
        if (state.Loop)
        {
            firstPass = (long)MathF.Floor(previous / length);
            lastPass = Math.Min((long)MathF.Floor(now / length), firstPass + 16);
        }

        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in events)
            {
                float at = pass * length + e.Time;
                if ((fresh ? at < previous : at <= previous) || at > now)
                {
                    continue;
                }

                Recorder?.Add(this, AnimatorOperation.Event, e.Method, e.Argument);
                RenderingSystem.Of(World).AnimationEvents.Send(this, e);
                if (_state != state || !IsActiveAndEnabled)
                {
                    return;
                }
            }
        }
    }

    /// <summary>Writes the current frame to the object's sprite renderer, or else its UI image.</summary>
    private void ShowFrame()
    {
        if (_state?.Clip is not { } clip)
        {
            return;
        }

        if (_target is not { IsAlive: true })
        {
            _target = (Component?)GameObject.GetComponent<SpriteRenderer>() ?? GameObject.GetComponent<Image>();
        }

        var frame = clip.FrameAt(_time);
        if (_target is SpriteRenderer renderer)
        {
            renderer.Sprite = frame;
        }
        else if (_target is Image image)
        {
            image.Sprite = frame;
        }
    }

    /// <summary>The world's recorder while it records; null otherwise, so a value is boxed only when it is kept.</summary>
    private AnimatorRecorder? Recorder =>
        _gameObject is not null && RenderingSystem.Of(World).Recorders.Animator is { Enabled: true } recorder ? recorder : null;
}
