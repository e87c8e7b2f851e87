/*
 * Pins down when trigger contacts are reported, to whom and in which order, since game code keeps
 * lists that rely on each Enter being matched correctly. Circles are placed with a ContactRecorder
 * on them, the world is stepped, and TakeContacts returns the "self>other:Kind" lines gathered
 * since the last call and empties the log. Contacts are found during World.Step, but a collider
 * that leaves physics sends its exits immediately. Creation order matters throughout, because
 * pairs are delivered by collider id and the side with the lower id hears first.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void EnterComesInTheStepTheOverlapBeginsThenStayEveryLaterStepThenExit()
    {
        // The radii add up to 16 and the centres are 15 apart, so the circles overlap from the
        // start. Still, nothing is reported until a step runs.
        var range = Circle("Range", new Vector2(0f, 0f), 10f, trigger: true);
        var hero = Circle("Hero", new Vector2(15f, 0f), 6f);
        Assert.Empty(TakeContacts());

        World.Step();
        Assert.Equal(["Range>Hero:Enter", "Hero>Range:Enter"], TakeContacts());

        World.Step();
        World.Step();
        Assert.Equal(["Range>Hero:Stay", "Hero>Range:Stay", "Range>Hero:Stay", "Hero>Range:Stay"], TakeContacts());

        // The move takes effect within the next step, which already reports the Exit: 40 is well
        // beyond 16. The step after that must be silent.
        hero.GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(40f, 0f));
        World.Step();
        Assert.Equal(["Range>Hero:Exit", "Hero>Range:Exit"], TakeContacts());
        World.Step();
        Assert.Empty(TakeContacts());
        Assert.Empty(Recorder(range).Touching);
    }

    /// <summary>
    /// A contact needs at least one trigger, at least one body and a true overlap. With radii 10
    /// and 6 a distance of 15.99 counts, while exactly 16 does not.
    /// </summary>
    [Theory]
    [InlineData("trigger+body", "solid+body", 15f, true)]
    [InlineData("trigger+body", "trigger+body", 15f, true)]     // a pet's range sees loot triggers
    [InlineData("trigger", "solid+body", 15f, true)]            // a placed zone sees a walking body
    [InlineData("trigger", "trigger+body", 15f, true)]
    [InlineData("solid+body", "solid+body", 15f, false)]        // solids only block
    [InlineData("trigger", "solid", 15f, false)]                // at least one side needs a body
    [InlineData("trigger+body", "solid+body", 16f, false)]      // touching is not overlapping
    [InlineData("trigger+body", "solid+body", 15.99f, true)]
    public void PairRules(string first, string second, float distance, bool contact)
    {
        var a = Circle("A", new Vector2(0f, 0f), 10f, trigger: first.StartsWith("trigger"), body: first.EndsWith("+body"));
        Circle("B", new Vector2(distance, 0f), 6f, trigger: second.StartsWith("trigger"), body: second.EndsWith("+body"));

        World.Step();

        Assert.Equal(contact ? ["A>B:Enter", "B>A:Enter"] : [], TakeContacts());
        Assert.Equal(contact ? 1 : 0, Recorder(a).Touching.Count);
    }

    [Fact]
    public void CollidersOfOneBodyNeverTouchEachOther()
    {
        var creature = Circle("Creature", new Vector2(0f, 0f), 6f);
        // The range has no body of its own and belongs to its parent's. Without the rule for
        // shared bodies, a creature would keep detecting itself at the centre of its own range.
        Circle("Range", new Vector2(0f, 0f), 30f, trigger: true, body: false, parent: creature.Transform);

        World.Step();

        Assert.Empty(TakeContacts());
        Assert.Same(creature.GetComponent<Rigidbody2D>(), Recorder(creature).GetComponentInChildren<CircleCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void TheAttachedBodyFollowsTheHierarchy()
    {
        var a = Circle("A", new Vector2(0f, 0f), 6f);
        var b = Circle("B", new Vector2(50f, 0f), 6f);
        var range = Circle("Range", new Vector2(0f, 0f), 30f, trigger: true, body: false, parent: a.Transform);
        var bodyA = a.GetComponent<Rigidbody2D>()!;
        var bodyB = b.GetComponent<Rigidbody2D>()!;
        Assert.Same(bodyA, range.AttachedRigidbody);

        // Reparenting keeps the world position. The range stays at (0, 0) and still covers A; had
        // it moved along to B it would be 50 away, beyond the reach of 30 + 6.
        range.Transform.SetParent(b.Transform);
        Assert.Same(bodyB, range.AttachedRigidbody);

        // A body on the same object takes precedence over one on the parent, and destroying it
        // hands the collider back to the parent's body at once.
        var own = range.GameObject.AddComponent<Rigidbody2D>();
        Assert.Same(own, range.AttachedRigidbody);
        World.Destroy(own);
        Assert.Same(bodyB, range.AttachedRigidbody);

        World.Step();
        Assert.Equal(["A>Range:Enter", "Range>A:Enter"], TakeContacts()); // on B's body now, so A is another body
    }

    [Fact]
    public void IgnoredLayerPairsMakeNoContactUntilAllowedAgain()
    {
        var range = Circle("Range", new Vector2(0f, 0f), 10f, trigger: true);
        var loot = Circle("Loot", new Vector2(5f, 0f), 2f, trigger: true);
        range.GameObject.Layer = 8;
        loot.GameObject.Layer = 9;
        // The pair is set as (9, 8) and read as (8, 9): the order of the layers makes no
        // difference.
        World.Physics2D.IgnoreLayerCollision(9, 8);
        Assert.True(World.Physics2D.GetIgnoreLayerCollision(8, 9));

        World.Step();
        Assert.Empty(TakeContacts());

        World.Physics2D.IgnoreLayerCollision(8, 9, false);
        World.Step();
        Assert.Equal(["Range>Loot:Enter", "Loot>Range:Enter"], TakeContacts());
    }

    [Fact]
    public void ATriggerLayerThatIgnoresItselfStillMeetsTheOtherLayersWhicheverSideHasTheLowerId()
    {
        // Loot is created before the two layer 8 triggers and Hero after them, so layer 8 is met
        // from both a lower and a higher id. First and Second overlap, 10 apart with a reach of
        // 20, and stay silent only because their layer ignores itself. Loot and Hero are 6 apart
        // with a reach of 5 and do not touch.
        var loot = Circle("Loot", new Vector2(0f, 0f), 2f, trigger: true);
        var first = Circle("First", new Vector2(-5f, 0f), 10f, trigger: true);
        var second = Circle("Second", new Vector2(5f, 0f), 10f, trigger: true);
        var hero = Circle("Hero", new Vector2(0f, 6f), 3f);
        first.GameObject.Layer = 8;
        second.GameObject.Layer = 8;
        hero.GameObject.Layer = 9;
        World.Physics2D.IgnoreLayerCollision(8, 8);

        World.Step();

        Assert.Equal(
            ["Loot>First:Enter", "First>Loot:Enter", "Loot>Second:Enter", "Second>Loot:Enter", "First>Hero:Enter", "Hero>First:Enter", "Second>Hero:Enter", "Hero>Second:Enter"],
            TakeContacts());
    }

    [Fact]
    public void ACrowdOfPairsIsStillDeliveredByColliderIds()
    {
        var names = new List<string>();
        for (int i = 0; i < 80; i++)
        {
            // Creating the range halfway gives it an id above B0 to B39 and below B40 to B79, so
            // it is the second side in half of the pairs and the first in the others.
            if (i == 40)
            {
                Circle("Range", new Vector2(0f, 0f), 50f, trigger: true);
            }

            // Scattered so the broad phase finds them out of id order.
            float angle = i * 2.39996f;
            // No centre is more than 36 from the middle, so all 80 circles lie inside the range of
            // 50. Being solid, they make no contacts among themselves.
            Circle("B" + i, new Vector2(MathF.Cos(angle) * (i % 7) * 6f, MathF.Sin(angle) * (i % 5) * 8f), 1f);
            names.Add("B" + i);
        }

        World.Step();

        var enters = TakeContacts().Where(c => c.EndsWith(">Range:Enter", StringComparison.Ordinal)).Select(c => c.Split('>')[0]).ToList();
        Assert.Equal(names, enters);
    }

    [Fact]
    public void ATriggerMeetsTheWallGrid()
    {
        AsciiMap.Parse(["#....", "#....", "#...."]).Build(World);
        // The circle reaches left to x = 9 and so overlaps the wall column, which ends at x = 10.
        Circle("Arrow", new Vector2(14f, 15f), 5f, trigger: true);

        World.Step();

        Assert.Equal(["Arrow>Walls:Enter"], TakeContacts()); // the walls carry no recorder
    }

    /// <summary>
    /// The flag says whether the hero's own recorder is told too. Removing only its collider or its
    /// simulation leaves the recorder active, so it hears Exit; when the whole object goes, only
    /// the other side does.
    /// </summary>
    [Theory]
    [InlineData("disable collider", true)]
    [InlineData("body not simulated", true)]
    [InlineData("destroy collider", true)]
    [InlineData("deactivate object", false)]
    [InlineData("destroy object", false)]
    public void LeavingPhysicsSendsTheExitsAtOnce(string how, bool ownSideToo)
    {
        var range = Circle("Range", new Vector2(0f, 0f), 10f, trigger: true);
        var hero = Circle("Hero", new Vector2(15f, 0f), 6f);
        World.Step();
        TakeContacts();
        Assert.Equal([hero], Recorder(range).Touching);

        switch (how)
        {
            case "disable collider": hero.Enabled = false; break;
            case "body not simulated": hero.GetComponent<Rigidbody2D>()!.Simulated = false; break;
            case "destroy collider": World.Destroy(hero); break;
            case "deactivate object": hero.GameObject.SetActive(false); break;
            case "destroy object": World.Destroy(hero.GameObject); break;
        }

        // The other side forgets the hero before the call returns, not at the next step.
        Assert.Empty(Recorder(range).Touching);
        Assert.Equal(ownSideToo ? ["Range>Hero:Exit", "Hero>Range:Exit"] : ["Range>Hero:Exit"], TakeContacts());
        // Further steps must not repeat exits that were already sent.
        World.Step();
        World.Step();
        Assert.Empty(TakeContacts());
    }

    [Fact]
    public void AnObjectActivatedInsideAShapeGetsEnterAtTheNextStepAndAgainAfterReuse()
    {
        var blast = Circle("Blast", new Vector2(0f, 0f), 20f, trigger: true);
        blast.GameObject.SetActive(false);
        Circle("Hero", new Vector2(5f, 0f), 6f);
        World.Step();
        Assert.Empty(TakeContacts());

        blast.GameObject.SetActive(true);
        // Activation alone reports nothing; the overlap is found by the next step.
        Assert.Empty(TakeContacts());
        World.Step();
        Assert.Equal(["Blast>Hero:Enter", "Hero>Blast:Enter"], TakeContacts());

        // A pooled trigger that is hidden and shown again sees its surroundings afresh.
        blast.GameObject.SetActive(false);
        Assert.Equal(["Hero>Blast:Exit"], TakeContacts());
        blast.GameObject.SetActive(true);
        World.Step();
        Assert.Equal(["Blast>Hero:Enter", "Hero>Blast:Enter"], TakeContacts());
    }

    [Fact]
    public void AnEffectIsFullyConfiguredBeforeAnythingTouchesIt()
    {
        Circle("Hero", new Vector2(0f, 0f), 6f);
        var template = World.Resources.RegisterTemplate("ChangJing/Trigger/DamagerTrigger", root =>
        {
            root.AddComponent<Rigidbody2D>();
            root.AddComponent<CircleCollider2D>().IsTrigger = true;
            root.AddComponent<Blast>();
        });

        // The hero is only 3 away, so a contact raised during Instantiate would record a Damage of
        // 0. Waiting for the step lets the caller set damage and radius first, and Seen then holds
        // 7.
        var go = World.Instantiate(template, new Vector3(3f, 0f, 0f));
        var blast = go.GetComponent<Blast>()!;
        blast.Damage = 7;
        go.GetComponent<CircleCollider2D>()!.Radius = 20f;
        Assert.Empty(blast.Seen);

        World.Step();
        Assert.Equal([7], blast.Seen);
    }

    [Fact]
    public void ATriggerSwitchedOnInFixedUpdateHitsInThatStepAndOneSpawnedInAContactWaitsForTheNext()
    {
        Circle("Hero", new Vector2(0f, 0f), 6f);
        var spawner = World.CreateGameObject("Spawner").AddComponent<FixedSpawner>();
        // FixedUpdate runs before contacts are looked for, so a blast made there hits in the same
        // step. Hero is older and is told first.
        spawner.Spawn = () => Circle("Blast", new Vector2(2f, 0f), 10f, trigger: true);

        World.Step(); // the spawner's Start runs, its first FixedUpdate comes in this step
        Assert.Equal(["Hero>Blast:Enter", "Blast>Hero:Enter"], TakeContacts());

        // The range reaches the hero (40 apart, radii 45 and 6), and its Enter creates Echo while
        // events are being delivered. Echo covers the hero too but must not join the current step.
        var range = Circle("Range", new Vector2(-40f, 0f), 45f, trigger: true);
        Recorder(range).OnEnterDo = (_, other) =>
        {
            if (other.Name == "Hero")
            {
                Circle("Echo", new Vector2(1f, 0f), 10f, trigger: true);
            }
        };
        World.Step();
        Assert.DoesNotContain(TakeContacts(), line => line.Contains("Echo"));
        World.Step();
        Assert.Contains("Echo>Hero:Enter", TakeContacts());
    }

    [Fact]
    public void ACallbackThatEndsAPairSkipsItsRemainingEventsAndNoSideHearsOfItAgain()
    {
        // The hero has a lower id than the loot, so its pair is delivered first and the loot pair
        // is still pending when the hook disables the hero.
        var range = Circle("Range", new Vector2(0f, 0f), 10f, trigger: true);
        var hero = Circle("Hero", new Vector2(5f, 0f), 6f);
        var loot = Circle("Loot", new Vector2(-5f, 0f), 2f, trigger: true);
        Recorder(range).OnEnterDo = (_, other) =>
        {
            if (other == hero)
            {
                hero.Enabled = false; // dies on sight
            }
        };

        World.Step();

        // Hero was never told Enter, so it is not told Exit either; the loot pair goes on untouched.
        Assert.Equal(["Range>Hero:Enter", "Range>Hero:Exit", "Range>Loot:Enter", "Loot>Range:Enter"], TakeContacts());
        Assert.Equal([loot], Recorder(range).Touching);
        Assert.Empty(Recorder(hero).Touching);
        World.Step();
        Assert.Equal(["Range>Loot:Stay", "Loot>Range:Stay"], TakeContacts());
    }

    [Fact]
    public void ObjectDeactivatedInsideItsOwnStayGetsNoFurtherEvents()
    {
        var range = Circle("Range", new Vector2(0f, 0f), 10f, trigger: true);
        var hero = Circle("Hero", new Vector2(5f, 0f), 6f);
        World.Step();
        TakeContacts();
        // Deactivating the range ends the pair halfway through its delivery. Hero gets Exit at
        // once in place of its own Stay, and the range, now inactive, hears nothing more.
        Recorder(range).OnStayDo = (self, _) => self.GameObject.SetActive(false);

        World.Step();

        Assert.Equal(["Range>Hero:Stay", "Hero>Range:Exit"], TakeContacts());
        Assert.Empty(Recorder(hero).Touching);
    }

    [Fact]
    public void HooksGoOnlyToEnabledBehavioursOnTheCollidersOwnObject()
    {
        var creature = Circle("Creature", new Vector2(0f, 0f), 6f);
        var range = Circle("Range", new Vector2(0f, 0f), 30f, trigger: true, body: false, parent: creature.Transform);
        // This second recorder shares the range's name and log, so if disabled behaviours were
        // called, the range's line would appear twice.
        var asleep = range.GameObject.AddComponent<ContactRecorder>();
        asleep.Enabled = false;
        Circle("Other", new Vector2(20f, 0f), 6f);

        World.Step();

        // Two solids only block each other; the range child speaks for itself, not for its creature.
        Assert.Equal(["Range>Other:Enter", "Other>Range:Enter"], TakeContacts());
        Assert.Empty(Recorder(creature).Touching);
        Assert.Empty(asleep.Touching);
    }

    [Fact]
    public void ShrinkingRadiusOrLayerChangeEndsTheContactAtTheNextStep()
    {
        var range = Circle("Range", new Vector2(0f, 0f), 10f, trigger: true);
        var hero = Circle("Hero", new Vector2(12f, 0f), 6f);
        var loot = Circle("Loot", new Vector2(-5f, 0f), 2f, trigger: true);
        // Layer 3 is set to ignore the default layer beforehand, but the loot has not moved there
        // yet, so its contact begins normally.
        World.Physics2D.IgnoreLayerCollision(0, 3);
        World.Step();
        TakeContacts();

        // The hero is 12 away and falls outside the new reach of 5 + 6 = 11. The loot is 5 away
        // with a reach of 7 and would still touch, so its contact ends through the layer change
        // alone. Unlike disabling, neither change sends an Exit before the next step.
        range.Radius = 5f;
        loot.GameObject.Layer = 3;
        Assert.Empty(TakeContacts());
        World.Step();
        Assert.Equal(["Range>Hero:Exit", "Hero>Range:Exit", "Range>Loot:Exit", "Loot>Range:Exit"], TakeContacts());
        Assert.Empty(Recorder(hero).Touching);
    }

    [Fact]
    public void EventsGoExitsThenEntersThenStaysByColliderIds()
    {
        Circle("T1", new Vector2(0f, 0f), 10f, trigger: true);
        Circle("T2", new Vector2(100f, 0f), 10f, trigger: true);
        var mover = Circle("M", new Vector2(5f, 0f), 3f);
        Circle("S", new Vector2(100f, 5f), 3f);
        World.Step();
        Assert.Equal(["T1>M:Enter", "M>T1:Enter", "T2>S:Enter", "S>T2:Enter"], TakeContacts());

        // One move produces all three kinds in one step: M leaves T1, enters T2, and S stays in
        // T2. The Enter comes before the Stay as a group, not because of the ids alone.
        mover.GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(100f, -5f));
        World.Step();

        Assert.Equal(["T1>M:Exit", "M>T1:Exit", "T2>M:Enter", "M>T2:Enter", "T2>S:Stay", "S>T2:Stay"], TakeContacts());
    }

    [Fact]
    public void TheSameSeededSceneDeliversTheSameEventsAndTrace()
    {
        var (log1, hash1) = RunCrowd(7);
        var (log2, hash2) = RunCrowd(7);

        // The minimum count keeps the comparison meaningful, since two empty logs would be equal
        // as well.
        Assert.True(log1.Count > 50, $"only {log1.Count} events");
        Assert.Equal(log1, log2);
        Assert.Equal(hash1, hash2);
        Assert.NotEqual(hash1, RunCrowd(8).Hash);
    }

    /// <summary>
    /// Runs a crowd in a world of its own and returns its contact lines and trace hash. Positions
    /// and velocities are drawn from the world's seeded generator, so the number and order of the
    /// draws are part of the result. Every third circle is a large trigger and the rest are small
    /// solids.
    /// </summary>
    private static (List<string> Log, ulong Hash) RunCrowd(int seed)
    {
        using var world = new World(WorldOptions.ForTests(seed));
        var rng = world.GameplayRandom;
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 24; i++)
        {
            var go = world.CreateGameObject("C" + i);
            go.Transform.Position = new Vector2(rng.Range(0f, 100f), rng.Range(0f, 100f));
            bodies.Add(go.AddComponent<Rigidbody2D>());
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = i % 3 == 0 ? 15f : 4f;
            circle.IsTrigger = i % 3 == 0;
            go.AddComponent<ContactRecorder>();
        }
        for (int step = 0; step < 60; step++)
        {
            foreach (var body in bodies)
            {
                // New velocities before each step keep the circles crossing, so pairs begin and
                // end over the whole run.
                body.Velocity = new Vector2(rng.Range(-200f, 200f), rng.Range(-200f, 200f));
            }

            world.Step();
        }
        // The log belongs to this world alone and is copied into a list here, so it stays usable
        // after the world is disposed.
        return (ContactLog.Take(world).ToList(), world.Trace.Hash);
    }

    /// <summary>A blast whose damage is set by the caller after it is placed.</summary>
    private sealed class Blast : Behaviour
    {
        public int Damage { get; set; }
        public List<int> Seen { get; } = [];

        /// <summary>
        /// Stores the damage as it is at the moment of contact, which reveals whether the caller
        /// had set it by then.
        /// </summary>
        protected override void OnTriggerEnter2D(Collider2D other) => Seen.Add(Damage);
    }

    /// <summary>Creates something in its first FixedUpdate.</summary>
    private sealed class FixedSpawner : Behaviour
    {
        public Func<Component>? Spawn { get; set; }

        protected override void FixedUpdate()
        {
            Spawn?.Invoke();
            // Cleared after use, so later steps do not create another object.
            Spawn = null;
        }
    }
}
