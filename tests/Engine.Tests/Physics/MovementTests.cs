/*
 * Drives moving circles against walls and single obstacles, and checks where they stop, slide or
 * pass through. Tests build their objects with the Circle and Box helpers of PhysicsTest, many
 * after building an ASCII map into World, then set a velocity or queue a move and advance the
 * simulation with World.Step or World.RunFor. The expected positions are worked out by hand: the
 * face of the solid minus the radius of the circle. The last test repeats one lap of motion to
 * measure allocations, with ContactCounter proving that contacts really happened.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public sealed class MovementTests : PhysicsTest
{
    /// <summary>
    /// Length of one simulation step in seconds, so RunFor(0.25f) is 16 steps. The expected
    /// distances depend on it.
    /// </summary>
    private const float Dt = 1f / 64f;

    /// <summary>
    /// Cells are 10 units wide by default, so the open area runs from 10 to 90 in x and from 10 to
    /// 50 in y. A circle of radius 4 can have its centre at most at (86, 46).
    /// </summary>
    private static readonly string[] Room =
    [
        "##########",
        "#........#",
        "#........#",
        "#........#",
        "#........#",
        "##########",
    ];

    private int WallMask => LayerMask.GetMask("ZuDang");

    [Fact]
    public void ACircleDrivenIntoAWallCornerSlidesAlongTheWallAndNeverEndsInside()
    {
        // The top wall is 16 units away at 150 per second, about 0.107 s, and the right wall 36
        // units at 200 per second, 0.18 s. The circle therefore meets the top first, at x near 71,
        // and 40 steps (0.625 s) leave time to reach the corner.
        AsciiMap.Parse(Room).Build(World);
        var hero = Circle("Hero", new Vector2(50f, 30f), 4f);
        var body = hero.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(200f, 150f);

        float? xWhenTopReached = null;
        for (int step = 0; step < 40; step++)
        {
            World.Step();
            Vector2 p = body.Position;
            // Checked after each step, not just at the end, so a brief dip into the wall fails
            // too. A circle resting against the wall must not count as overlapping it.
            Assert.Null(World.Physics2D.OverlapCircle(p, 4f, WallMask));
            Assert.True(p.x <= 86f && p.y <= 46f, $"step {step}: {p} is inside the wall");
            // Only the first arrival is kept; 45.99 leaves a little room below the exact contact
            // height of 46.
            if (xWhenTopReached is null && p.y > 45.99f)
            {
                xWhenTopReached = p.x;
            }
        }

        // It met the top wall first, then slid right along it into the corner.
        Assert.NotNull(xWhenTopReached);
        // A body that lost its sideways speed on contact would still pass this check, but would
        // then miss x = 86 below.
        Assert.InRange(xWhenTopReached!.Value, 70f, 80f);
        Assert.Equal(86f, body.Position.x, 0.01f);
        Assert.Equal(46f, body.Position.y, 0.01f);
    }

    [Fact]
    public void SlidingAlongAFloorKeepsTheSpeedAlongIt()
    {
        AsciiMap.Parse(Room).Build(World);
        var body = Circle("Hero", new Vector2(20f, 20f), 4f).GetComponent<Rigidbody2D>()!;
        // The floor's surface is at y = 10, so the centre stops at 14 after a fall of 6. The
        // sideways part must survive: 16 steps of 100/64 carry x from 20 to 45.
        body.Velocity = new Vector2(100f, -300f);

        World.RunFor(0.25f);

        Assert.Equal(20f + 16 * 100f * Dt, body.Position.x, 0.001f);
        Assert.Equal(14f, body.Position.y, 0.01f);
    }

    /// <summary>
    /// Each obstacle has its near surface at x = 30 on the line y = 0, so one expected value serves
    /// all cases: 30 minus the radius 4 gives 26.
    /// </summary>
    [Theory]
    [InlineData("grid")]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("static body")]
    public void StaticSolidsStopAMovingCircleAtTheirSurface(string obstacle)
    {
        switch (obstacle)
        {
            case "grid":
                // Three open columns of 10 put the wall at x = 30, and the origin at y = -15
                // centres the three rows on the path of the circle.
                AsciiMap.Parse(["...#", "...#", "...#"], 10f, new Vector2(0f, -15f)).Build(World);
                break;
            case "box":
                Box("Door", new Vector2(35f, 0f), new Vector2(10f, 30f));
                break;
            case "circle":
                Circle("Pillar", new Vector2(35f, 0f), 5f, body: false);
                break;
            case "static body":
                // The helper adds a body of the default type, so it is switched to Static here to
                // test a solid that has a body of its own.
                Box("Gate", new Vector2(35f, 0f), new Vector2(10f, 30f), body: true).GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
                break;
        }
        var body = Circle("Hero", new Vector2(10f, 0f), 4f).GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(300f, 0f);

        // Unhindered, the circle would travel 150 units in this time, far past the obstacle.
        World.RunFor(0.5f);

        Assert.Equal(26f, body.Position.x, 0.01f);
        Assert.Equal(0f, body.Position.y, 0.001f);
    }

    [Fact]
    public void AFastMoveCannotTunnelThroughAThinWall()
    {
        // The middle wall cell covers x from 20 to 30, between two open cells centred at x = 15
        // and x = 35.
        AsciiMap.Parse(["#####", "#.#.#", "#####"]).Build(World);
        var body = Circle("Charger", new Vector2(15f, 15f), 3f).GetComponent<Rigidbody2D>()!;

        // The target is a free spot beyond the wall, so testing only the end position would let
        // the move through. The path must be swept: the circle stops at 20 - 3 = 17.
        body.MovePosition(new Vector2(35f, 15f));
        World.Step();

        Assert.Equal(17f, body.Position.x, 0.01f);
    }

    [Fact]
    public void KinematicBodiesAndTriggersPassThroughWallsAndBodiesNeverPushEachOther()
    {
        // The bodies start in the left cell, so the moves of ghost and flame to x = 35 have to
        // cross the middle wall. One is kinematic and the other has a trigger collider, and either
        // is enough to ignore the wall.
        AsciiMap.Parse(["#####", "#.#.#", "#####"]).Build(World);
        var ghost = Circle("Ghost", new Vector2(15f, 15f), 3f).GetComponent<Rigidbody2D>()!;
        ghost.BodyType = RigidbodyType2D.Kinematic;
        var flame = Circle("Flame", new Vector2(15f, 15f), 3f, trigger: true).GetComponent<Rigidbody2D>()!;
        var a = Circle("A", new Vector2(15f, 15f), 3f).GetComponent<Rigidbody2D>()!;
        var b = Circle("B", new Vector2(16f, 15f), 3f).GetComponent<Rigidbody2D>()!;

        ghost.MovePosition(new Vector2(35f, 15f));
        flame.MovePosition(new Vector2(35f, 15f));
        // Both are dynamic and solid and already overlap. The move puts a exactly on top of b, and
        // neither may be displaced by the other.
        a.MovePosition(new Vector2(16f, 15f));
        World.Step();

        Assert.Equal(new Vector2(35f, 15f), ghost.Position);
        Assert.Equal(new Vector2(35f, 15f), flame.Position);
        Assert.Equal(new Vector2(16f, 15f), a.Position);
        Assert.Equal(new Vector2(16f, 15f), b.Position);
    }

    [Fact]
    public void MovePositionIsQueuedAndTheLastCallInAStepWins()
    {
        var body = Circle("Hero", new Vector2(0f, 0f), 4f).GetComponent<Rigidbody2D>()!;
        // At 64 units per second a step moves the body exactly 1 unit, which makes a velocity step
        // easy to tell from a queued move.
        body.Velocity = new Vector2(64f, 0f);

        body.MovePosition(new Vector2(10f, 0f));
        body.MovePosition(new Vector2(20f, 5f));
        Assert.Equal(new Vector2(0f, 0f), body.Position);
        World.Step();
        Assert.Equal(new Vector2(20f, 5f), body.Position); // the queued move replaces the velocity step

        // The queue holds for one step only. Velocity was kept meanwhile, so x goes from 20 to 21.
        World.Step();
        Assert.Equal(new Vector2(21f, 5f), body.Position);
    }

    [Fact]
    public void SettingThePositionTeleportsAtOnceAndQueriesSeeIt()
    {
        var hero = Circle("Hero", new Vector2(0f, 0f), 4f);
        var body = hero.GetComponent<Rigidbody2D>()!;

        // No step follows: the transform and the overlap query must both see the new place
        // straight away. The probe at x = 101 lies within the radius of 4.
        body.Position = new Vector2(100f, 50f);

        Assert.Equal(new Vector3(100f, 50f, 0f), hero.Transform.Position);
        Assert.Same(hero, World.Physics2D.OverlapPoint(new Vector2(101f, 50f)));
    }

    [Fact]
    public void AChildCircleMovesWithItsBodyAndIsPushedOutWithIt()
    {
        AsciiMap.Parse(Room).Build(World);
        var root = World.CreateGameObject("Creature");
        root.Transform.Position = new Vector2(50f, 30f);
        var body = root.AddComponent<Rigidbody2D>();
        var feet = World.CreateGameObject("Feet", root.Transform);
        // The collider sits on a child 5 below the body, so contacts found at the feet have to
        // move the root. With the feet at 13, the body rests at 13 + 5 = 18.
        feet.Transform.LocalPosition = new Vector3(0f, -5f, 0f);
        feet.AddComponent<CircleCollider2D>().Radius = 3f;

        body.Velocity = new Vector2(0f, -400f);
        World.RunFor(0.5f);

        Assert.Equal(18f, body.Position.y, 0.01f); // feet rest on the floor at y = 10 + 3
        Assert.Equal(50f, body.Position.x);
    }

    [Fact]
    public void ASteadySceneStepsWithoutAllocating()
    {
        AsciiMap.Parse(Room).Build(World);
        var bodies = new List<Rigidbody2D>();
        var counters = new List<ContactCounter>();
        for (int i = 0; i < 12; i++)
        {
            // The bodies start on a slanted line from (15, 15) to (81, 42.5), inside the room.
            // With record off no ContactRecorder is added, so the recorder's own work stays out of
            // the measurement.
            var body = Circle("C" + i, new Vector2(15f + 6f * i, 15f + 2.5f * i), 3f, record: false).GetComponent<Rigidbody2D>()!;
            // A trigger circle of radius 9 with no body of its own hangs under each body and moves
            // with it. Its larger reach makes trigger contacts begin and end as the bodies pass.
            counters.Add(Circle("R" + i, body.Position, 9f, trigger: true, body: false, parent: body.Transform, record: false)
                .GameObject.AddComponent<ContactCounter>());
            bodies.Add(body);
        }
        // Back and forth through each other and into the walls: the same contacts come and go every lap.
        void Lap()
        {
            for (int step = 0; step < 128; step++)
            {
                for (int i = 0; i < bodies.Count; i++)
                {
                    // Each half lasts 64 steps, one second, and the second reverses the first. The
                    // remainder of i by 3 gives vertical speeds of -40, 0 or 40, so neighbours
                    // cross paths.
                    bodies[i].Velocity = step < 64 ? new Vector2(60f, (i % 3 - 1) * 40f) : new Vector2(-60f, (1 - i % 3) * 40f);
                }

                World.Step();
            }
        }
        // Two laps run unmeasured, so one-time costs such as first-call compilation fall outside
        // the measurement.
        Lap();
        Lap();

        // Totals from before the measured laps. Zero allocations would prove nothing if no contact
        // began or ended, so both totals must have grown afterwards.
        int enters = counters.Sum(c => c.Enters), exits = counters.Sum(c => c.Exits);
        long allocated = Allocations.LeastOf(3, Lap);

        Assert.True(counters.Sum(c => c.Enters) > enters && counters.Sum(c => c.Exits) > exits, "contacts came and went");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts trigger messages in plain integers, so the listener itself allocates nothing per
    /// contact.
    /// </summary>
    private sealed class ContactCounter : Behaviour
    {
        public int Enters { get; private set; }
        public int Stays { get; private set; }
        public int Exits { get; private set; }

        protected override void OnTriggerEnter2D(Collider2D other) => Enters++;

        protected override void OnTriggerStay2D(Collider2D other) => Stays++;

        protected override void OnTriggerExit2D(Collider2D other) => Exits++;
    }
}
