using Cindervale.Engine;
using Cindervale.Engine.Scenes;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The scene loader, a component of the first scene: it keeps exactly one map scene loaded on top of the
/// persistent scene. A load first stores the current map's record and unloads it, then builds the new map
/// additively (through the world's scene builder, in batches) and reports the progress to its callback: values
/// below 1 while the map is built, then 1 exactly once, when every map object has woken and registered. A
/// load that fails reports its reason to the failure callback instead, and no map is loaded then. A second
/// load while one runs is refused with a warning, before anything is unloaded.
/// </summary>
public class LoadSceneManager : Behaviour
{
    /// <summary>The loaded (or loading) map scene's name; empty when none.</summary>
    public string dangQianSceneName = "";

    /// <summary>Receives the running load's progress.</summary>
    public Action<float>? loadProgressCallback;

    /// <summary>The running load; none when no load runs.</summary>
    public SceneLoadOperation? loadOperation;

    private Action<string>? _failedCallback;
    private int _load;

    /// <summary>The current game's loader created last, or none.</summary>
    public static LoadSceneManager? Instance
    {
        get => GameContext.Current.Scene;
        set => GameContext.Current.Scene = value;
    }

    /// <summary>True from a load's request until it reports 1 or fails.</summary>
    public bool IsLoading => loadOperation is not null;

    /// <summary>
    /// Unloads the current map (its record stored first) and starts loading <paramref name="sceneName"/>.
    /// False, with a warning and nothing unloaded, while another load runs.
    /// </summary>
    public bool LoadScene(string sceneName, Action<float> progressCallback, Action<string>? failedCallback = null)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        ArgumentNullException.ThrowIfNull(progressCallback);
        if (IsLoading || World.Scenes.IsLoading)
        {
            GameLog.Of(World).Warning($"Loading \"{sceneName}\" is ignored: \"{dangQianSceneName}\" is still loading.");
            return false;
        }

        if (dangQianSceneName.Length > 0)
        {
            XieZaiScene(dangQianSceneName);
        }

        dangQianSceneName = sceneName;
        loadProgressCallback = progressCallback;
        _failedCallback = failedCallback;
        int load = ++_load;
        loadOperation = World.Scenes.LoadSceneAdditive(sceneName, p => ReportProgress(load, p), r => ReportFailure(load, r));
        if (loadOperation is null)
        {
            // The scene manager refused it (and said why): nothing is loaded or loading.
            dangQianSceneName = "";
            loadProgressCallback = null;
            _failedCallback = null;
            return false;
        }

        return true;
    }

    /// <summary>Stores the map's record (through its map manager) and unloads the map; nothing when it is not loaded.</summary>
    public void XieZaiScene(string sceneName)
    {
        if (World.Scenes.GetScene(sceneName) is not { IsPersistent: false } scene)
        {
            return;
        }

        if (scene.Root.IsAlive && scene.Root.GetComponentInChildren<ChangJingManager>(includeInactive: true) is { IsAlive: true } manager)
        {
            manager.SaveMapDate();
        }

        World.Scenes.UnloadScene(sceneName);
    }

    /// <summary>Unloads the current map (its record stored) and forgets it: the next load unloads nothing.</summary>
    public void XiaoHuiScene()
    {
        if (IsLoading)
        {
            // Unloading a map that is still loading cancels its load; nobody waits for it any more.
            _load++;
            loadProgressCallback = null;
            _failedCallback = null;
            loadOperation = null;
            World.Scenes.UnloadScene(dangQianSceneName);
        }
        else if (dangQianSceneName.Length > 0)
        {
            XieZaiScene(dangQianSceneName);
        }

        dangQianSceneName = "";
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    private void ReportProgress(int load, float progress)
    {
        if (load != _load)
        {
            return;
        }

        var callback = loadProgressCallback;
        if (progress >= 1f)
        {
            // Forgotten before the last call, so what the callback starts (a save, another load) sees no load running.
            loadOperation = null;
            loadProgressCallback = null;
            _failedCallback = null;
        }

        callback?.Invoke(progress);
    }

    private void ReportFailure(int load, string reason)
    {
        if (load != _load)
        {
            return;
        }

        var callback = _failedCallback;
        loadOperation = null;
        loadProgressCallback = null;
        _failedCallback = null;
        dangQianSceneName = "";
        callback?.Invoke(reason);
    }
}
