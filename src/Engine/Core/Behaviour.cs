using System.Collections;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine;

/// <summary>
/// A component with an on/off switch and the lifecycle hooks, which run in this order:
/// 1. Awake, once, when its object is first active in the hierarchy (even while the behaviour is disabled);
/// 2. OnEnable, each time it becomes enabled and active in the hierarchy;
/// 3. Start, once per life, at the next start point after the first enable, before any update;
/// 4. FixedUpdate every fixed step, Update every frame, LateUpdate after the scheduler and tweens;
/// 5. OnDisable when it stops being enabled and active, OnDestroy at the end of the frame it is destroyed in.
/// The hooks are empty virtual methods; the engine finds once per type which ones are overridden and calls
/// only those.
/// </summary>
public abstract class Behaviour : Component
{
    internal Hooks _hooks;
    internal bool _enabled = true;
    internal bool _awoken;
    internal bool _started;
    internal bool _startQueued;

    /// <summary>True between the engine's OnEnable and OnDisable for this behaviour.</summary>
    internal bool _live;

    internal List<Coroutine>? _routines;
    internal List<DelayedCall>? _delayedCalls;

    /// <summary>Switches the behaviour. Off: OnDisable and no more updates; routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            if (!IsAlive)
            {
                World.LogWarning($"Enabled changed on destroyed {Describe()}");
                return;
            }

            _enabled = value;
            World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, alive and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>Runs once, when the object is first active in the hierarchy, even when the behaviour is disabled.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs each time the behaviour becomes enabled and active in the hierarchy.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once per life, at the next start point after the first enable, before any update.</summary>
    protected virtual void Start() { }

    /// <summary>Runs every fixed step while enabled, active and started.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Runs every frame while enabled, active and started.</summary>
    protected virtual void Update() { }

    /// <summary>Runs every frame after the scheduler and tweens, while enabled, active and started.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs when the behaviour stops being enabled and active, and at destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame in which the behaviour or its object was destroyed, if Awake ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs in the physics step when a collider on this object starts touching another.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Runs in every later physics step while the contact lasts.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }

    /// <summary>Runs when the contact ends: in the physics step, or at once on disable, deactivation or destruction.</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Runs in the frame after the window gains or loses focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Runs after <see cref="OnApplicationFocus"/>: paused when the focus was lost.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs synchronously inside <see cref="World.Quit"/>, before the process ends.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Calls a parameterless method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay, 0f, false);

    /// <summary>Calls a method by name after <paramref name="first"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float first, float interval) =>
        World.DelayedCalls.Schedule(this, methodName, first, interval, true);

    /// <summary>Cancels every delayed call of this behaviour under that name.</summary>
    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every delayed call of this behaviour.</summary>
    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => DelayedCallScheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => DelayedCallScheduler.IsInvoking(this, null);

    /// <summary>Starts a routine, running it at once up to its first yield. Refused (null) on an inactive object.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            World.Routines.Stop(routine);
        }
    }

    /// <summary>Stops the routine of this behaviour that runs that enumerator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var co in _routines)
        {
            if (ReferenceEquals(co.Enumerator, routine))
            {
                World.Routines.Stop(co);
                return;
            }
        }
    }

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>
    /// Engine seam: runs right after the behaviour became enabled and active, before its OnEnable. Colliders,
    /// audio sources and other engine behaviours override it to join their system.
    /// </summary>
    internal virtual void OnEngineEnabled() { }

    /// <summary>
    /// Engine seam: runs at once when the behaviour stops being enabled and active, or is destroyed, before any
    /// OnDisable of the change. Colliders send their synchronous Exits here.
    /// </summary>
    internal virtual void OnEngineDisabling() { }

    internal bool Has(Hooks hook) => (_hooks & hook) != 0;

    internal void RunAwake() => Run(Hooks.Awake, "Awake");

    internal void RunOnEnable() => Run(Hooks.OnEnable, "OnEnable");

    internal void RunStart() => Run(Hooks.Start, "Start");

    internal void RunOnDisable() => Run(Hooks.OnDisable, "OnDisable");

    internal void RunOnDestroy() => Run(Hooks.OnDestroy, "OnDestroy");

    internal void RunOnApplicationQuit() => Run(Hooks.OnApplicationQuit, "OnApplicationQuit");

    /// <summary>FixedUpdate, Update or LateUpdate, for the pass of that name.</summary>
    internal void RunPassHook(Hooks hook)
    {
        try
        {
            switch (hook)
            {
                case Hooks.FixedUpdate: FixedUpdate(); break;
                case Hooks.Update: Update(); break;
                case Hooks.LateUpdate: LateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            World.ReportFault(this, hook.ToString(), e);
        }
    }

    internal void RunApplicationFocus(bool hasFocus)
    {
        if (Has(Hooks.OnApplicationFocus))
        {
            try
            {
                OnApplicationFocus(hasFocus);
            }
            catch (Exception e)
            {
                World.ReportFault(this, "OnApplicationFocus", e);
            }
        }

        if (Has(Hooks.OnApplicationPause))
        {
            try
            {
                OnApplicationPause(!hasFocus);
            }
            catch (Exception e)
            {
                World.ReportFault(this, "OnApplicationPause", e);
            }
        }
    }

    /// <summary>Contact delivery for the physics system; calls the hook only when the type overrides it.</summary>
    internal void RunTrigger(Hooks hook, Collider2D other)
    {
        if ((_hooks & hook) == 0)
        {
            return;
        }

        try
        {
            switch (hook)
            {
                case Hooks.OnTriggerEnter2D: OnTriggerEnter2D(other); break;
                case Hooks.OnTriggerStay2D: OnTriggerStay2D(other); break;
                case Hooks.OnTriggerExit2D: OnTriggerExit2D(other); break;
            }
        }
        catch (Exception e)
        {
            World.ReportFault(this, hook.ToString(), e);
        }
    }

    private void Run(Hooks hook, string name)
    {
        if ((_hooks & hook) == 0)
        {
            return;
        }

        try
        {
            switch (hook)
            {
                case Hooks.Awake: Awake(); break;
                case Hooks.OnEnable: OnEnable(); break;
                case Hooks.Start: Start(); break;
                case Hooks.OnDisable: OnDisable(); break;
                case Hooks.OnDestroy: OnDestroy(); break;
                case Hooks.OnApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            World.ReportFault(this, name, e);
        }
    }
}
