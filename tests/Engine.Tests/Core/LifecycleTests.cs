/*
 * Pins down when lifecycle hooks run and in what order, across creation, activation, enabling,
 * reparenting, templates and destruction. Probes write "object.Hook" lines to the log of their
 * world, and a test alternates between acting and calling Take, which hands over the lines since
 * the last call. Since a line names the object and not the component, two probes on one object
 * give equal lines. Actions set on a probe let a test change the world from inside a hook, where
 * the order of the remaining hooks matters most.
 */
namespace Cindervale.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    private List<string> Calls => HookLog.Of(World);

    /// <summary>
    /// Copies before clearing because Calls is the live list that the probes go on writing to.
    /// Calling it without using the result discards setup noise.
    /// </summary>
    private string[] Take()
    {
        var result = Calls.ToArray();
        Calls.Clear();
        return result;
    }

    [Fact]
    public void ComponentsAddedToAnActiveObjectAwakeAndEnableInsideTheCall()
    {
        var go = World.CreateGameObject("A");
        go.AddComponent<Probe>();
        Assert.Equal(["A.Awake", "A.OnEnable"], Take());

        World.Step();
        // Awake and OnEnable already ran inside AddComponent; Start waits for the next step and
        // comes before that frame's first FixedUpdate.
        Assert.Equal(["A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], Take());
    }

    [Fact]
    public void ActivatingATreeRunsEveryAwakeBeforeAnyOnEnableInPreOrder()
    {
        // Building under an inactive root holds back all hooks, so one SetActive call later
        // releases the whole tree at once.
        var root = World.CreateGameObject("Root", active: false);
        root.AddComponent<Probe>();
        root.AddComponent<OtherProbe>();
        var child = World.CreateGameObject("Child", root.Transform);
        child.AddComponent<Probe>();
        // Its own flag is off, so activating the root does not reach it and its probe stays
        // without an Awake.
        var hidden = World.CreateGameObject("Hidden", root.Transform, active: false);
        hidden.AddComponent<Probe>();
        Assert.Empty(Take());

        root.SetActive(true);

        Assert.Equal(
            ["Root.Awake", "Root.Awake", "Child.Awake", "Root.OnEnable", "Root.OnEnable", "Child.OnEnable"],
            Take());
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void AnActiveTemplateHasRunAwakeAndOnEnableWhenInstantiateReturns()
    {
        var template = World.Resources.RegisterTemplate("ChangJing/GuaiWu/Guai", root =>
        {
            root.AddComponent<Probe>();
            World.CreateGameObject("Body", root.Transform).AddComponent<Probe>();
            Assert.Empty(Calls);    // no hook fires while the tree is built
        });

        var go = World.Instantiate(template);

        // The instance takes the last segment of the template's path as its name.
        Assert.Equal("Guai", go.Name);
        Assert.Equal(["Guai.Awake", "Body.Awake", "Guai.OnEnable", "Body.OnEnable"], Take());
        World.Step();
        Assert.Equal(["Guai.Start", "Body.Start"], Take().Where(c => c.EndsWith("Start")));
    }

    [Fact]
    public void AnAwakeFindsTheWholeTreeOfItsTemplate()
    {
        Probe? found = null;
        var template = World.Resources.RegisterTemplate("T/Parent", root =>
        {
            // The action can be set after AddComponent returns only because Awake is held back
            // while a template is built. On a live active object, Awake would already have run.
            // The child added on the next line is found for the same reason.
            root.AddComponent<Probe>().OnAwakeDo = p => found = p.GetComponentInChildren<OtherProbe>();
            World.CreateGameObject("Kid", root.Transform).AddComponent<OtherProbe>();
        });

        World.Instantiate(template);

        Assert.NotNull(found);
    }

    [Fact]
    public void StartRunsOncePerLifeAcrossDeactivationAndReactivation()
    {
        var go = World.CreateGameObject("Pooled");
        go.AddComponent<Probe>();
        World.Step();
        go.SetActive(false);
        World.Step();
        go.SetActive(true);
        World.Step();

        var calls = Take();
        // Looks for exactly one matching line among all the calls. The object lives through three
        // steps but is inactive in the second, which gives two updates, two OnEnable calls and one
        // OnDisable.
        Assert.Single(calls, "Pooled.Start");
        Assert.Single(calls, "Pooled.Awake");
        Assert.Equal(2, calls.Count(c => c == "Pooled.OnEnable"));
        Assert.Equal(1, calls.Count(c => c == "Pooled.OnDisable"));
        Assert.Equal(2, calls.Count(c => c == "Pooled.Update"));
    }

    [Fact]
    public void DeactivationRunsOnDisableInPreOrderAndStopsUpdates()
    {
        var root = World.CreateGameObject("Root");
        root.AddComponent<Probe>();
        World.CreateGameObject("Child", root.Transform).AddComponent<Probe>();
        World.Step();
        Take();

        root.SetActive(false);
        Assert.Equal(["Root.OnDisable", "Child.OnDisable"], Take());
        World.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void ADisabledBehaviourAwakesButIsNeitherEnabledNorUpdated()
    {
        var go = World.CreateGameObject("G", active: false);
        var probe = go.AddComponent<Probe>();
        // Switched off before activation, so the probe gets its Awake but neither OnEnable nor
        // Start until it is enabled.
        probe.Enabled = false;
        go.SetActive(true);
        World.Step();
        Assert.Equal(["G.Awake"], Take());

        probe.Enabled = true;
        // OnEnable runs inside the property setter, before any step; Start still waits for the
        // next frame.
        Assert.Equal(["G.OnEnable"], Take());
        World.Step();
        Assert.Equal(["G.Start", "G.FixedUpdate", "G.Update", "G.LateUpdate"], Take());

        probe.Enabled = false;
        World.Step();
        Assert.Equal(["G.OnDisable"], Take());
    }

    [Fact]
    public void DestroyEndsLifeAtOnceAndTearsDownAtTheEndOfTheFrame()
    {
        var root = World.CreateGameObject("Root");
        root.AddComponent<Probe>();
        var child = World.CreateGameObject("Child", root.Transform);
        child.AddComponent<Probe>();
        World.Step();
        Take();
        // Starts as true so that the test fails if the killer's hook does not run.
        bool childAliveAfterDestroy = true;
        World.CreateGameObject("Killer").AddComponent<Probe>().OnFixedUpdateDo = _ =>
        {
            World.Destroy(root);
            childAliveAfterDestroy = child.IsAlive;
        };

        World.Step();

        Assert.False(childAliveAfterDestroy);
        Assert.False(root.IsAlive);
        // Root and Child come before the killer by id; nothing reaches them after the call, teardown ends the frame.
        Assert.Equal(
            ["Root.FixedUpdate", "Child.FixedUpdate", "Root.OnDisable", "Child.OnDisable", "Root.OnDestroy", "Child.OnDestroy"],
            Take().Where(c => !c.StartsWith("Killer")));
        Assert.DoesNotContain(root, World.Scenes.PersistentScene.GetRootGameObjects());
    }

    [Fact]
    public void ChildrenDestroyedByIndexKeepTheirPlaceUntilTheFrameEnds()
    {
        var parent = World.CreateGameObject("P");
        for (int i = 0; i < 3; i++)
        {
            World.CreateGameObject("C" + i, parent.Transform);
        }

        // The loop relies on destroyed children staying in place. If Destroy removed them at once,
        // index 0 would take C0, index 1 would then take C2, and the loop would end with C1 alive.
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            World.Destroy(parent.Transform.GetChild(i).GameObject);
        }

        Assert.Equal(3, parent.Transform.ChildCount);
        World.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void DestroyingOneComponentKeepsTheObject()
    {
        var go = World.CreateGameObject("G");
        var probe = go.AddComponent<Probe>();
        var other = go.AddComponent<OtherProbe>();
        World.Step();
        Take();

        World.Destroy(probe);
        Assert.False(probe.IsAlive);
        // OtherProbe derives from Probe, so the lookup skips the destroyed component and returns
        // the one that is left.
        Assert.Same(other, go.GetComponent<Probe>());
        World.Step();
        // The three update hooks come from the surviving component; OnDisable and OnDestroy belong
        // to the destroyed one, whose teardown ends the frame.
        Assert.Equal(["G.FixedUpdate", "G.Update", "G.LateUpdate", "G.OnDisable", "G.OnDestroy"], Take());
        Assert.True(go.IsAlive);
    }

    [Fact]
    public void CallsOnDeadObjectsAreWarnedNoOps()
    {
        var go = World.CreateGameObject("Dead");
        World.Destroy(go);
        ExpectLog(LogLevel.Warning, "SetActive(False) on destroyed Dead");
        go.SetActive(false);
        ExpectLog(LogLevel.Warning, "already destroyed Dead");
        World.Destroy(go);
        // The flag still reads true, which shows that the refused SetActive changed nothing.
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void ATransformCannotBeDestroyed()
    {
        var go = World.CreateGameObject("G");
        ExpectLog(LogLevel.Error, "A transform cannot be destroyed");
        World.Destroy(go.Transform);
        // Teardown happens at the end of a frame, so a step is needed before the check can show
        // that the object was spared.
        World.Step();
        Assert.True(go.IsAlive);
    }

    [Fact]
    public void AnObjectDeactivatedDuringItsOwnActivationSkipsItsRemainingOnEnables()
    {
        var go = World.CreateGameObject("G", active: false);
        go.AddComponent<Probe>().OnEnableDo = p => p.GameObject.SetActive(false);
        go.AddComponent<OtherProbe>();

        go.SetActive(true);

        // Both components awake before the first OnEnable switches the object off. The second is
        // then not enabled and, having had no OnEnable, gets no OnDisable either.
        Assert.Equal(["G.Awake", "G.Awake", "G.OnEnable", "G.OnDisable"], Take());
    }

    [Fact]
    public void EnablingASiblingFromAnAwakeWaitsForTheSiblingsOwnAwake()
    {
        var go = World.CreateGameObject("G", active: false);
        var first = go.AddComponent<Probe>();
        var second = go.AddComponent<OtherProbe>();
        second.Enabled = false;
        // Enables the second component while it still waits for its Awake. Its OnEnable is put off
        // until both have awoken, so the two Awake lines stay ahead.
        first.OnAwakeDo = _ => second.Enabled = true;

        go.SetActive(true);

        Assert.Equal(["G.Awake", "G.Awake", "G.OnEnable", "G.OnEnable"], Take());
    }

    [Fact]
    public void AReparentUnderAnInactiveParentRunsTheDeactivationHooks()
    {
        var hidden = World.CreateGameObject("Hidden", active: false);
        var go = World.CreateGameObject("G");
        go.AddComponent<Probe>();
        Take();

        go.Transform.SetParent(hidden.Transform);
        Assert.Equal(["G.OnDisable"], Take());
        // Reparenting leaves the object's own flag alone; only the state it has through its
        // parents changes, and that is what triggers the hooks.
        Assert.True(go.ActiveSelf);
        Assert.False(go.ActiveInHierarchy);

        go.Transform.SetParent(null);
        Assert.Equal(["G.OnEnable"], Take());
    }

    [Fact]
    public void ObjectsCreatedInUpdateStartNextFrameAndThoseCreatedInFixedUpdateAtTheEndOfTheStep()
    {
        var spawner = World.CreateGameObject("Spawner").AddComponent<Probe>();
        spawner.OnUpdateDo = p =>
        {
            // The frame check limits the spawner to one object per hook; without it every later
            // frame would add more.
            if (World.Time.FrameCount == 2)
            {
                World.CreateGameObject("FromUpdate").AddComponent<Probe>();
            }
        };
        spawner.OnFixedUpdateDo = p =>
        {
            if (World.Time.FrameCount == 2)
            {
                World.CreateGameObject("FromFixed").AddComponent<Probe>();
            }
        };
        World.Step();
        Take();

        World.Step();
        var frame2 = Take().Where(c => !c.StartsWith("Spawner")).ToArray();
        // The spawner's Update (lower id) creates FromUpdate before FromFixed's first Update runs.
        Assert.Equal(["FromFixed.Awake", "FromFixed.OnEnable", "FromFixed.Start", "FromUpdate.Awake", "FromUpdate.OnEnable", "FromFixed.Update", "FromFixed.LateUpdate"], frame2);

        World.Step();
        var frame3 = Take().Where(c => !c.StartsWith("Spawner")).ToArray();
        Assert.Equal(["FromUpdate.Start", "FromFixed.FixedUpdate", "FromUpdate.FixedUpdate", "FromFixed.Update", "FromUpdate.Update", "FromFixed.LateUpdate", "FromUpdate.LateUpdate"], frame3);
    }

    [Fact]
    public void HookFaultsAreLoggedWithThePathAndTheFrameGoesOn()
    {
        var parent = World.CreateGameObject("Parent");
        var go = World.CreateGameObject("Faulty", parent.Transform);
        go.AddComponent<Probe>().OnUpdateDo = _ => throw new InvalidOperationException("boom");
        var after = World.CreateGameObject("After").AddComponent<Probe>();

        ExpectLog(LogLevel.Error, "InvalidOperationException in Update of Parent/Faulty (Probe): boom");
        World.Step();

        // The object was created after the faulty one, so its LateUpdate shows that the fault
        // stopped neither the rest of the update phase nor the phase after it.
        Assert.Contains("After.LateUpdate", Calls);
    }
}
