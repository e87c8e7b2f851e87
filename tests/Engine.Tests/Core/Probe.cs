using System.Runtime.CompilerServices;

namespace Cindervale.Engine.Tests.Core;

/// <summary>The hook calls of one world, as "object.Hook" lines in call order.</summary>
public static class HookLog
{
    private static readonly ConditionalWeakTable<World, List<string>> s_logs = new();

    public static List<string> Of(World world) => s_logs.GetOrCreateValue(world);
}

/// <summary>Records every lifecycle hook it receives; optional actions let a test act inside a hook.</summary>
public class Probe : Behaviour
{
    public Action<Probe>? OnAwakeDo { get; set; }
    public Action<Probe>? OnEnableDo { get; set; }
    public Action<Probe>? OnStartDo { get; set; }
    public Action<Probe>? OnFixedUpdateDo { get; set; }
    public Action<Probe>? OnUpdateDo { get; set; }
    public Action<Probe>? OnDisableDo { get; set; }

    private void Record(string hook) => HookLog.Of(World).Add($"{Name}.{hook}");

    protected override void Awake()
    {
        Record("Awake");
        OnAwakeDo?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Record("OnEnable");
        OnEnableDo?.Invoke(this);
    }

    protected override void Start()
    {
        Record("Start");
        OnStartDo?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        Record("FixedUpdate");
        OnFixedUpdateDo?.Invoke(this);
    }

    protected override void Update()
    {
        Record("Update");
        OnUpdateDo?.Invoke(this);
    }

    protected override void LateUpdate() => Record("LateUpdate");

    protected override void OnDisable()
    {
        Record("OnDisable");
        OnDisableDo?.Invoke(this);
    }

    protected override void OnDestroy() => Record("OnDestroy");
}

/// <summary>A second probe type, to show the order between components of one object.</summary>
public sealed class OtherProbe : Probe
{
}
