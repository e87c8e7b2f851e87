namespace Cindervale.Engine.Scenes;

/// <summary>A running additive load; a routine may yield it to wait until it is done or failed.</summary>
public sealed class SceneLoadOperation : CustomYieldInstruction
{
    internal SceneLoadOperation(string name, Action<float> progress, Action<string>? failed)
    {
        Name = name;
        ProgressCallback = progress;
        FailedCallback = failed;
    }

    public string Name { get; }

    /// <summary>The last progress reported: built / total, then exactly 1 at the end.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once progress 1 was reported or the load failed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The failure reason, or null.</summary>
    public string? Error { get; internal set; }

    /// <summary>The scene being built, once preparation began.</summary>
    public Scene? Scene { get; internal set; }

    public override bool KeepWaiting => !IsDone;

    internal Action<float> ProgressCallback { get; }

    internal Action<string>? FailedCallback { get; }

    internal LoadStage Stage { get; set; } = LoadStage.Queued;

    internal SceneBuildContext? Context { get; set; }

    internal int Total { get; set; }

    internal int Built { get; set; }

    /// <summary>Set in phase 3 when phase 5 has something to report.</summary>
    internal bool ReportPending { get; set; }

    internal enum LoadStage
    {
        Queued,
        Building,
        Activated,
        Failed,
    }
}
