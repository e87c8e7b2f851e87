/*
 * Pins down the order in which a frame calls world systems and behaviour hooks, and which calls
 * surround enabling and destruction. A RecordingSystem and an Actor append names to one shared
 * list, so the list shows how engine phases and behaviour hooks interleave. Tests clear the list
 * to drop setup noise, act or step the world, then compare the whole sequence, so an extra call
 * fails as surely as a missing one.
 */
using System.Collections;

namespace Cindervale.Engine.Tests.Core;

public sealed class WorldSystemTests : EngineTest
{
    private sealed class RecordingSystem(World world, List<string> order) : WorldSystem(world)
    {
        public override void BeginFrame() => order.Add("BeginFrame");
        public override void FixedStep() => order.Add("FixedStep");
        public override void RouteInput() => order.Add("RouteInput");
        public override void Animate() => order.Add("Animate");
        public override void Layout() => order.Add("Layout");
        public override void PushAudio() => order.Add("PushAudio");
        public override void Render() => order.Add("Render");
        public override void EndFrame() => order.Add("EndFrame");
        public override void ObjectDestroyed(GameObject gameObject) => order.Add("ObjectDestroyed " + gameObject.Name);
        public override void ComponentDestroyed(Component component) => order.Add("ComponentDestroyed " + component.GetType().Name);
    }

    private sealed class Actor : Behaviour
    {
        /// <summary>
        /// Starts as a private list, so the hooks run by AddComponent have somewhere to write;
        /// AddActor then swaps in the shared list and those entries are left behind.
        /// </summary>
        public List<string> Order = [];

        /// <summary>
        /// Queues two callbacks for the next frame. The routine runs at once up to its yield, so it
        /// records nothing until a fixed step has passed.
        /// </summary>
        public void Arm()
        {
            Invoke(nameof(Delayed), 0f);
            StartCoroutine(AfterPhysics());
        }

        private void Delayed() => Order.Add("Invoke");

        private IEnumerator AfterPhysics()
        {
            yield return new WaitForFixedUpdate();
            Order.Add("WaitForFixedUpdate");
        }

        protected override void FixedUpdate() => Order.Add("FixedUpdate");

        protected override void Update() => Order.Add("Update");

        protected override void LateUpdate() => Order.Add("LateUpdate");

        internal override void OnEngineEnabled() => Order.Add("EngineEnabled");

        internal override void OnEngineDisabling() => Order.Add("EngineDisabling");

        protected override void OnEnable() => Order.Add("OnEnable");

        protected override void OnDisable() => Order.Add("OnDisable");

        protected override void OnDestroy() => Order.Add("OnDestroy");
    }

    // A recording system on the world; what it sees lands in the list returned.
    private List<string> RecordSystems()
    {
        var order = new List<string>();
        World.AddSystem(new RecordingSystem(World, order));
        return order;
    }

    // An actor whose hooks land in the list once it is added; the hooks that adding it runs do not.
    private Actor AddActor(List<string> order, bool active = true)
    {
        var actor = World.CreateGameObject("Actor", active: active).AddComponent<Actor>();
        actor.Order = order;
        return actor;
    }

    [Fact]
    public void SystemsRunAtTheirPhasesAndRenderOnlyWithAHost()
    {
        var order = RecordSystems();
        var actor = AddActor(order);
        World.Step();
        // Drops the first frame's entries, so the list below holds exactly one frame.
        order.Clear();

        actor.Arm();
        World.Step();

        // The fixed-update routine resumes after FixedStep, and the zero-delay Invoke fires after
        // Update but before Animate. Render is absent because the test world is headless.
        Assert.Equal(
            ["BeginFrame", "FixedUpdate", "FixedStep", "WaitForFixedUpdate", "RouteInput", "Update", "Invoke", "Animate", "LateUpdate", "Layout", "PushAudio", "EndFrame"],
            order);
    }

    [Fact]
    public void EngineHooksFrameTheBehavioursOwnHooks()
    {
        var order = RecordSystems();
        // Created inactive, so the first enabling happens after the shared list is in place and
        // gets recorded.
        var go = AddActor(order, active: false).GameObject;

        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        // Destroy tells the engine side at once: EngineDisabling and ObjectDestroyed are in the
        // list before another frame runs. The behaviour's own OnDisable and OnDestroy wait for the
        // end of the next Step, just before EndFrame, and the actor gets no Update in between.
        World.Destroy(go);
        Assert.Equal(["EngineEnabled", "OnEnable", "EngineDisabling", "OnDisable", "EngineEnabled", "OnEnable", "EngineDisabling", "ObjectDestroyed Actor"], order);

        order.Clear();
        World.Step();
        Assert.Equal(["BeginFrame", "FixedStep", "RouteInput", "Animate", "Layout", "PushAudio", "OnDisable", "OnDestroy", "EndFrame"], order);
    }

    [Fact]
    public void DestroyingAComponentTellsTheSystems()
    {
        var order = RecordSystems();
        var actor = AddActor(order);
        // Removing just the component reports ComponentDestroyed and no ObjectDestroyed. OnDisable
        // and OnDestroy are missing because no Step follows.
        World.Destroy(actor);
        Assert.Equal(["EngineDisabling", "ComponentDestroyed Actor"], order);
    }
}
