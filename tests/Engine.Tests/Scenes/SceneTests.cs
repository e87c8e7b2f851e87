/*
 * Drives World.Scenes with a fake builder and checks the life of a scene from request to unload. A
 * load is only requested at first; later steps prepare it, build its items in batches under an
 * inactive root, finish it, activate it and report progress 1. Tests therefore advance the world
 * with Step or RunFor before looking at results. The progress and failure callbacks append to two
 * lists, and the hook log shows which probes have run which hooks.
 */
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Tests.Core;

namespace Cindervale.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    /// <summary>Builds maps named "Map&lt;n&gt;" with n objects, each carrying a probe.</summary>
    private sealed class CountingBuilder : ISceneBuilder
    {
        /// <summary>
        /// Null means no failure, because comparing an int with null is false for every index.
        /// </summary>
        public int? FailAtItem { get; set; }

        /// <summary>
        /// Reads the item count from the name, so "Map120" gives 120 and "Map0" gives 0. A name
        /// such as "Nowhere" fails the prefix test, leaves the count at 0 and returns false with
        /// the reason in error.
        /// </summary>
        public bool TryPrepare(SceneBuildContext context, out int itemCount, out string? error)
        {
            error = null;
            itemCount = 0;
            if (!context.Name.StartsWith("Map", StringComparison.Ordinal) || !int.TryParse(context.Name[3..], out itemCount))
            {
                error = $"unknown map {context.Name}";
                return false;
            }

            context.State = itemCount;
            return true;
        }

        public void BuildItem(SceneBuildContext context, int index)
        {
            if (index == FailAtItem)
            {
                throw new InvalidOperationException("broken map object");
            }

            // The root must stay inactive during building, otherwise early items would run their
            // hooks before later ones exist.
            Assert.False(context.Root.ActiveInHierarchy);
            // No parent is given, yet the object lands under the scene being built; the child
            // count checked in the first test relies on this.
            context.World.CreateGameObject($"Item{index}").AddComponent<Probe>();
        }

        /// <summary>
        /// Adds one object without a probe, so a finished scene has one child more than its item
        /// count while the hook counts stay equal to it.
        /// </summary>
        public void Finish(SceneBuildContext context) => context.World.CreateGameObject("Finished");
    }

    /// <summary>
    /// Keeps the reports in order of arrival, so a test can check their sequence and that none is
    /// repeated.
    /// </summary>
    private readonly List<float> _progress = [];
    private readonly List<string> _failures = [];

    public SceneTests() => World.Scenes.Builder = new CountingBuilder();

    /// <summary>
    /// Counts hook log entries that start with the prefix and end with a dot and the hook name, as
    /// "Item0.Awake" does. The default prefix leaves out objects such as "Hero" or "GameManager".
    /// </summary>
    private int Count(string hook, string prefix = "Item") =>
        HookLog.Of(World).Count(c => c.StartsWith(prefix, StringComparison.Ordinal) && c.EndsWith("." + hook, StringComparison.Ordinal));

    [Fact]
    public void ProgressStaysBelowOneOnSuccessiveFramesThenReportsOneOnceWhenEverythingStarted()
    {
        World.Scenes.BatchSize = 50;
        // Starts at -1 so that a callback that never ran differs from one that saw no starts.
        int startsWhenDone = -1;
        var op = World.Scenes.LoadSceneAdditive("Map120", p =>
        {
            _progress.Add(p);
            if (p >= 1f)
            {
                // Counted inside the callback, because a count taken after the loop could not
                // prove that the starts came before the report of 1.
                startsWhenDone = Count("Start");
            }
        })!;

        World.Step();    // request frame + 1: preparation
        Assert.Equal([0f], _progress);
        // More steps than the load needs, so a repeated report of 1 would appear in the list.
        for (int i = 0; i < 10; i++)
        {
            World.Step();
        }

        // With batches of 50, the 120 items are built as 50, 50 and 20. The last batch makes no
        // report of its own; the value 1 is held back until the starts have run.
        Assert.Equal([0f, 50f / 120f, 100f / 120f, 1f], _progress);
        Assert.Equal(120, startsWhenDone);
        Assert.Equal(120, Count("Awake"));
        Assert.Equal(120, Count("OnEnable"));
        Assert.True(op.IsDone);
        Assert.Null(op.Error);
        var scene = World.Scenes.GetScene("Map120")!;
        Assert.True(scene.IsLoaded);
        // 120 items plus the object added by Finish.
        Assert.Equal(121, scene.Root.Transform.ChildCount);
        Assert.Same(scene, scene.Root.Transform.GetChild(0).GameObject.Scene);
        Assert.False(World.Scenes.IsLoading);
    }

    /// <summary>
    /// With no items there is no fraction to compute, so progress goes straight from 0 to 1. The
    /// spare step would expose a second report of 1.
    /// </summary>
    [Fact]
    public void AMapWithoutItemsFinishesTheFrameAfterPreparation()
    {
        World.Scenes.LoadSceneAdditive("Map0", _progress.Add);
        World.Step();
        World.Step();
        World.Step();
        Assert.Equal([0f, 1f], _progress);
    }

    /// <summary>
    /// No step is taken between the requests, so the first is still pending. The refusal shows as a
    /// null return and a warning, which callers must check before using the operation.
    /// </summary>
    [Fact]
    public void ASecondLoadWhileOneRunsIsRefused()
    {
        Assert.NotNull(World.Scenes.LoadSceneAdditive("Map1", _progress.Add));
        ExpectLog(LogLevel.Warning, "still loading");
        Assert.Null(World.Scenes.LoadSceneAdditive("Map2", _progress.Add));
    }

    /// <summary>
    /// Covers a failure in preparation, where nothing is built, and one in the middle of building,
    /// where items 0 to 2 already exist.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", null, "unknown map Nowhere")]
    [InlineData("Map10", 3, "item 3 failed: broken map object")]
    public void FailuresDestroyThePartialSceneAndReportTheReason(string name, int? failAt, string reason)
    {
        ((CountingBuilder)World.Scenes.Builder!).FailAtItem = failAt;
        ExpectLog(LogLevel.Error, reason);
        if (failAt is not null)
        {
            // A thrown exception produces a second error entry that names its type, besides the
            // one with the reason.
            ExpectLog(LogLevel.Error, "InvalidOperationException");
        }

        World.Scenes.LoadSceneAdditive(name, _progress.Add, _failures.Add);
        World.RunFor(0.1f);

        Assert.Equal([reason], _failures);
        Assert.DoesNotContain(1f, _progress);
        Assert.Null(World.Scenes.GetScene(name));
        // The items built before the failure carried probes, but their root was never activated,
        // so they vanish without an Awake.
        Assert.Equal(0, Count("Awake"));
        Assert.False(World.Scenes.IsLoading);
    }

    [Fact]
    public void LoadingASceneThatIsAlreadyLoadedFails()
    {
        World.Scenes.LoadSceneAdditive("Map1", _progress.Add);
        // The first load must be complete here, otherwise the second request would be refused as
        // "still loading" and would not reach the check for a loaded scene.
        World.RunFor(0.1f);
        ExpectLog(LogLevel.Error, "already loaded");
        World.Scenes.LoadSceneAdditive("Map1", _progress.Add, _failures.Add);
        World.RunFor(0.1f);
        Assert.Equal(["scene \"Map1\" is already loaded"], _failures);
    }

    /// <summary>
    /// Unloading has two stages. SceneUnloading is raised inside UnloadScene while the objects
    /// still live, and they are dead once it returns. SceneUnloaded follows in the next step, when
    /// the three OnDestroy hooks have run.
    /// </summary>
    [Fact]
    public void UnloadDestroysTheSceneAndLeavesThePersistentSceneUntouched()
    {
        var hero = World.CreateGameObject("Hero");
        hero.AddComponent<Probe>();
        World.Scenes.LoadSceneAdditive("Map3", _progress.Add);
        World.RunFor(0.1f);
        var scene = World.Scenes.GetScene("Map3")!;
        var item = scene.Root.Transform.GetChild(0).GameObject;
        var events = new List<string>();
        World.Scenes.SceneUnloading += s => events.Add($"unloading {s.Name} alive={item.IsAlive}");
        World.Scenes.SceneUnloaded += s => events.Add($"unloaded {s.Name} destroyed={Count("OnDestroy")}");

        Assert.True(World.Scenes.UnloadScene("Map3"));

        Assert.False(item.IsAlive);
        Assert.False(scene.IsLoaded);
        Assert.Equal(["unloading Map3 alive=True"], events);
        World.Step();
        Assert.Equal(["unloading Map3 alive=True", "unloaded Map3 destroyed=3"], events);
        Assert.True(hero.IsAlive);
        Assert.Equal(0, Count("OnDisable", "Hero"));
        Assert.Equal([World.Scenes.PersistentScene], World.Scenes.LoadedScenes);
    }

    /// <summary>
    /// With a batch size of 1, the first step prepares and reports 0, and the second builds one of
    /// five items and reports 0.2. Cancelling reaches the caller through the failure callback as
    /// "cancelled".
    /// </summary>
    [Fact]
    public void UnloadingASceneStillLoadingCancelsIt()
    {
        World.Scenes.BatchSize = 1;
        World.Scenes.LoadSceneAdditive("Map5", _progress.Add, _failures.Add);
        World.Step();
        World.Step();
        World.Scenes.UnloadScene("Map5");
        World.Step();
        Assert.Equal(["cancelled"], _failures);
        Assert.Equal([0f, 0.2f], _progress);
    }

    [Fact]
    public void ThePersistentSceneCannotBeUnloaded()
    {
        ExpectLog(LogLevel.Error, "cannot be unloaded");
        Assert.False(World.Scenes.UnloadScene(World.Scenes.PersistentScene.Name));
    }

    [Fact]
    public void BuildPersistentActivatesOnceEverythingExists()
    {
        int managersSeenInAwake = -1;
        World.Scenes.BuildPersistent(ctx =>
        {
            // Setting OnAwakeDo after AddComponent works because Awake is held back until the
            // build callback returns. GameManager is created first, so a count of 2 in its Awake
            // proves that MusicManager already existed.
            ctx.World.CreateGameObject("GameManager").AddComponent<Probe>().OnAwakeDo =
                p => managersSeenInAwake = p.World.Scenes.PersistentScene.Root.Transform.ChildCount;
            ctx.World.CreateGameObject("MusicManager").AddComponent<Probe>();
            Assert.Empty(HookLog.Of(ctx.World));
        });

        Assert.Equal(2, managersSeenInAwake);
        // BuildPersistent runs Awake before it returns, but Start waits for the next step.
        Assert.Equal(0, Count("Start", "GameManager"));
        World.Step();
        Assert.Equal(1, Count("Start", "GameManager"));
    }

    [Fact]
    public void ParentlessObjectsJoinThePersistentSceneAndCanMove()
    {
        World.Scenes.LoadSceneAdditive("Map0", _progress.Add);
        World.RunFor(0.1f);
        var map = World.Scenes.GetScene("Map0")!;
        var loot = World.CreateGameObject("Loot");
        Assert.Same(World.Scenes.PersistentScene, loot.Scene);

        // The move also changes ownership, so the loot is destroyed when the map is unloaded.
        World.Scenes.MoveGameObjectToScene(loot, map);
        Assert.Same(map, loot.Scene);
        World.Scenes.UnloadScene("Map0");
        Assert.False(loot.IsAlive);
    }

    [Fact]
    public void ARoutineCanWaitForALoad()
    {
        var runner = World.CreateGameObject("Loader").AddComponent<Probe>();
        bool done = false;
        runner.StartCoroutine(Wait());
        World.RunFor(0.1f);
        Assert.True(done);

        System.Collections.IEnumerator Wait()
        {
            // Yielding the operation suspends the routine until the load is over, so the scene can
            // be looked up straight after.
            yield return World.Scenes.LoadSceneAdditive("Map2", _ => { });
            done = World.Scenes.GetScene("Map2")!.IsLoaded;
        }
    }
}
