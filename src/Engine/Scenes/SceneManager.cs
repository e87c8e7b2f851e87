namespace Cindervale.Engine.Scenes;

/// <summary>
/// The persistent scene plus maps loaded on top of it: built by an <see cref="ISceneBuilder"/> in batches,
/// one step per frame, with progress below 1 until every object has run Awake, OnEnable and Start.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<Scene> _loaded = [];
    private readonly List<Scene> _unloadedThisFrame = [];
    private SceneLoadOperation? _operation;
    private ISceneBuilder? _operationBuilder;
    private int _requestFrame;
    private bool _persistentBuilt;
    private int _batchSize = 50;

    internal SceneManager(World world)
    {
        _world = world;
        PersistentScene = new Scene("Persistent", isPersistent: true) { IsLoaded = true };
        PersistentScene.Root = world.CreateRoot("Persistent", PersistentScene, active: false);
        _loaded.Add(PersistentScene);
    }

    /// <summary>Raised synchronously at the start of <see cref="UnloadScene"/>.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Raised at the end of the frame in which a scene was unloaded, after its objects are torn down.</summary>
    public event Action<Scene>? SceneUnloaded;

    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public bool IsLoading => _operation is not null;

    /// <summary>The map loader's builder, used by every additive load.</summary>
    public ISceneBuilder? Builder { get; set; }

    /// <summary>Items built per frame (50 by default, at least 1).</summary>
    public int BatchSize
    {
        get => _batchSize;
        set => _batchSize = Math.Max(1, value);
    }

    /// <summary>A loaded scene by name, or null.</summary>
    public Scene? GetScene(string name)
    {
        foreach (var scene in _loaded)
        {
            if (string.Equals(scene.Name, name, StringComparison.Ordinal))
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>
    /// Builds the first scene at once: its objects are created under the inactive persistent root, which is
    /// then activated, so every Awake finds every manager in place. Their Start comes in the first frame.
    /// </summary>
    public void BuildPersistent(Action<SceneBuildContext> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (_persistentBuilt)
        {
            _world.LogError("BuildPersistent may run only once");
            return;
        }

        _persistentBuilt = true;
        var context = new SceneBuildContext(_world, PersistentScene);
        RunBuilding(PersistentScene, () => build(context), "persistent scene build", out _);
        PersistentScene.Root.SetActive(true);
    }

    /// <summary>Queues an additive load; null with a warning while another load runs.</summary>
    public SceneLoadOperation? LoadSceneAdditive(string name, Action<float> progress, Action<string>? failed = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(progress);
        if (_operation is not null)
        {
            _world.LogWarning($"LoadSceneAdditive(\"{name}\") refused: \"{_operation.Name}\" is still loading");
            return null;
        }

        _operation = new SceneLoadOperation(name, progress, failed);
        _requestFrame = _world.Time.FrameCount;
        return _operation;
    }

    /// <summary>
    /// Unloads a map: SceneUnloading at once, its objects destroyed (exits at once, teardown at the end of the
    /// frame), SceneUnloaded at the end of the frame. A scene still loading is cancelled instead.
    /// </summary>
    public bool UnloadScene(string name)
    {
        if (string.Equals(name, PersistentScene.Name, StringComparison.Ordinal))
        {
            _world.LogError("The persistent scene cannot be unloaded");
            return false;
        }

        if (_operation is { Stage: SceneLoadOperation.LoadStage.Queued or SceneLoadOperation.LoadStage.Building } op
            && string.Equals(op.Name, name, StringComparison.Ordinal))
        {
            _world.LogInfo($"Scene load \"{name}\" cancelled by an unload");
            Fail(op, "cancelled", log: false);
            return true;
        }

        var scene = GetScene(name);
        if (scene is null)
        {
            _world.LogWarning($"UnloadScene(\"{name}\"): no such scene is loaded");
            return false;
        }

        Raise(SceneUnloading, scene, "SceneUnloading");
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        DestroyObjects(scene);
        _unloadedThisFrame.Add(scene);
        return true;
    }

    /// <summary>Makes a root object (and its subtree) belong to another loaded scene.</summary>
    public void MoveGameObjectToScene(GameObject gameObject, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        ArgumentNullException.ThrowIfNull(scene);
        if (gameObject.Transform.Parent is not null)
        {
            _world.LogError($"MoveGameObjectToScene: {gameObject.Path} is not a root object");
            return;
        }

        if (!scene.IsLoaded && scene != _operation?.Scene)
        {
            _world.LogError($"MoveGameObjectToScene: scene \"{scene.Name}\" is not loaded");
            return;
        }

        var old = gameObject._scene;
        if (old == scene)
        {
            return;
        }

        old?._roots.Remove(gameObject.Transform);
        gameObject._scene = scene;
        scene._roots.Add(gameObject.Transform);
    }

    /// <summary>Phase 3: preparation, one batch, or the last batch with finish and activation.</summary>
    internal void RunLoadStep()
    {
        var op = _operation;
        if (op is null || _world.Time.FrameCount <= _requestFrame)
        {
            return;
        }

        switch (op.Stage)
        {
            case SceneLoadOperation.LoadStage.Queued:
                Prepare(op);
                break;
            case SceneLoadOperation.LoadStage.Building:
                BuildBatch(op);
                break;
        }
    }

    /// <summary>Phase 5: the progress callback, or the failure callback, of the running load.</summary>
    internal void ReportProgress()
    {
        if (_operation is { ReportPending: true } op)
        {
            Report(op);
        }
    }

    /// <summary>Kept apart from <see cref="ReportProgress"/> so the callbacks' closure is only made when there is news.</summary>
    private void Report(SceneLoadOperation op)
    {
        op.ReportPending = false;
        switch (op.Stage)
        {
            case SceneLoadOperation.LoadStage.Building:
                Call(() => op.ProgressCallback(op.Progress), "scene progress callback");
                break;
            case SceneLoadOperation.LoadStage.Activated:
                op.Progress = 1f;
                op.IsDone = true;
                _operation = null;
                Call(() => op.ProgressCallback(1f), "scene progress callback");
                break;
            case SceneLoadOperation.LoadStage.Failed:
                op.IsDone = true;
                _operation = null;
                if (op.FailedCallback is { } failed)
                {
                    Call(() => failed(op.Error!), "scene failure callback");
                }

                break;
        }
    }

    /// <summary>Phase 15: SceneUnloaded for the scenes unloaded this frame.</summary>
    internal void RaiseUnloaded()
    {
        if (_unloadedThisFrame.Count == 0)
        {
            return;
        }

        var scenes = _unloadedThisFrame.ToArray();
        _unloadedThisFrame.Clear();
        foreach (var scene in scenes)
        {
            Raise(SceneUnloaded, scene, "SceneUnloaded");
        }
    }

    private void Prepare(SceneLoadOperation op)
    {
        if (GetScene(op.Name) is not null)
        {
            Fail(op, $"scene \"{op.Name}\" is already loaded");
            return;
        }

        _operationBuilder = Builder;
        if (_operationBuilder is null)
        {
            Fail(op, "no scene builder is set");
            return;
        }

        var scene = new Scene(op.Name, isPersistent: false);
        scene.Root = _world.CreateRoot(op.Name, scene, active: false);
        op.Scene = scene;
        op.Context = new SceneBuildContext(_world, scene);
        bool prepared = false;
        int count = 0;
        string? error = null;
        var builder = _operationBuilder;
        var context = op.Context;
        if (!RunBuilding(scene, () => prepared = builder.TryPrepare(context, out count, out error), "scene preparation", out var fault))
        {
            error = fault;
        }

        if (!prepared)
        {
            Fail(op, error ?? $"the builder cannot build \"{op.Name}\"");
            return;
        }

        op.Total = Math.Max(0, count);
        op.Stage = SceneLoadOperation.LoadStage.Building;
        op.Progress = 0f;
        op.ReportPending = true;
    }

    private void BuildBatch(SceneLoadOperation op)
    {
        var builder = _operationBuilder!;
        var context = op.Context!;
        int end = Math.Min(op.Total, op.Built + _batchSize);
        bool ok = RunBuilding(op.Scene!, () =>
        {
            while (op.Built < end)
            {
                builder.BuildItem(context, op.Built);
                op.Built++;
            }

            if (op.Built >= op.Total)
            {
                builder.Finish(context);
            }
        }, "scene build", out var fault);
        if (!ok)
        {
            Fail(op, op.Built < end ? $"item {op.Built} failed: {fault}" : $"finish failed: {fault}");
            return;
        }

        op.ReportPending = true;
        if (op.Built < op.Total)
        {
            op.Progress = op.Built / (float)op.Total;
            if (op.Progress >= 1f)
            {
                op.Progress = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(1f) - 1);
            }

            return;
        }

        var scene = op.Scene!;
        scene.IsLoaded = true;
        _loaded.Add(scene);
        op.Stage = SceneLoadOperation.LoadStage.Activated;
        scene.Root.SetActive(true);
    }

    /// <summary>Runs builder code with parentless objects going under the scene's root; false (and the reason) on a fault.</summary>
    private bool RunBuilding(Scene scene, Action action, string what, out string? fault)
    {
        var previous = _world.BuildRoot;
        _world.BuildRoot = scene.Root.Transform;
        try
        {
            action();
            fault = null;
            return true;
        }
        catch (Exception e)
        {
            _world.ReportFault(null, what + $" of \"{scene.Name}\"", e);
            fault = e.Message;
            return false;
        }
        finally
        {
            _world.BuildRoot = previous;
        }
    }

    private void Fail(SceneLoadOperation op, string reason, bool log = true)
    {
        if (log)
        {
            _world.LogError($"Scene load \"{op.Name}\" failed: {reason}");
        }

        if (op.Scene is { } scene)
        {
            DestroyObjects(scene);
        }

        op.Stage = SceneLoadOperation.LoadStage.Failed;
        op.Error = reason;
        op.ReportPending = true;
    }

    private void DestroyObjects(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            _world.Destroy(root);
        }
    }

    private void Call(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _world.ReportFault(null, what, e);
        }
    }

    private void Raise(Action<Scene>? handlers, Scene scene, string what)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Call(() => ((Action<Scene>)handler)(scene), what);
        }
    }
}
