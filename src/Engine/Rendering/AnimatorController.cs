namespace Cindervale.Engine.Rendering;

/// <summary>
/// The states, transitions, timed events and parameter defaults an <see cref="Animator"/> runs, built in
/// C# beside the template that uses it. One controller can serve many animators.
/// </summary>
public sealed class AnimatorController
{
    private static readonly IReadOnlyList<AnimatorEvent> s_noEvents = [];

    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, AnimatorState> _statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, List<AnimatorEvent>> _events = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _boolDefaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floatDefaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _intDefaults = new(StringComparer.Ordinal);
    private string? _defaultState;

    /// <summary>The state entered on enable and reset; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set => _defaultState = value;
    }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions in declaration order, the order they are checked in.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a state; a clip of sprite frames is optional.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_statesByName.ContainsKey(name))
        {
            throw new ArgumentException($"The controller already has a state \"{name}\".", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        _states.Add(state);
        _statesByName.Add(name, state);
        return state;
    }

    public AnimatorState? GetState(string name) => _statesByName.GetValueOrDefault(name);

    /// <summary>A transition from one state to another.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return AddTransitionCore(from, to);
    }

    /// <summary>A transition taken from whatever state is current.</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => AddTransitionCore(null, to);

    /// <summary>Calls a parameterless method on the object's enabled behaviours when the state's time reaches <paramref name="time"/> seconds.</summary>
    public void AddEvent(string state, float time, string method) => AddEventCore(state, time, method, null);

    /// <summary>Calls a method taking one string.</summary>
    public void AddEvent(string state, float time, string method, string argument)
    {
        ArgumentNullException.ThrowIfNull(argument);
        AddEventCore(state, time, method, argument);
    }

    /// <summary>Calls a method taking one int.</summary>
    public void AddEvent(string state, float time, string method, int argument) => AddEventCore(state, time, method, argument);

    /// <summary>Calls a method taking one float.</summary>
    public void AddEvent(string state, float time, string method, float argument) => AddEventCore(state, time, method, argument);

    /// <summary>Declares a bool's value after a reset (false unless declared).</summary>
    public void AddBool(string name, bool defaultValue = false) => _boolDefaults[name] = defaultValue;

    /// <summary>Declares a float's value after a reset (0 unless declared).</summary>
    public void AddFloat(string name, float defaultValue = 0f) => _floatDefaults[name] = defaultValue;

    /// <summary>Declares an integer's value after a reset (0 unless declared).</summary>
    public void AddInteger(string name, int defaultValue = 0) => _intDefaults[name] = defaultValue;

    internal bool DefaultBool(string name) => _boolDefaults.GetValueOrDefault(name);

    internal float DefaultFloat(string name) => _floatDefaults.GetValueOrDefault(name);

    internal int DefaultInt(string name) => _intDefaults.GetValueOrDefault(name);

    /// <summary>The state's events by time, then declaration order.</summary>
    internal IReadOnlyList<AnimatorEvent> EventsOf(string state) =>
        _events.TryGetValue(state, out var list) ? list : s_noEvents;

    private AnimatorTransition AddTransitionCore(string? from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        var transition = new AnimatorTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }

    private void AddEventCore(string state, float time, string method, object? argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!_events.TryGetValue(state, out var list))
        {
            _events.Add(state, list = []);
        }

        int at = list.Count;
        while (at > 0 && list[at - 1].Time > time)
        {
            at--;
        }

        list.Insert(at, new AnimatorEvent(state, Math.Max(0f, time), method, argument));
    }
}
