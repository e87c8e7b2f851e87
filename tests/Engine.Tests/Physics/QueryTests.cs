/*
 * Checks rays, overlap queries and layer masks of the 2D physics world against hand-placed
 * colliders. Several ray tests share the row of targets from BuildRange and pick among them with
 * Mask, which turns a readable name into layer bits. The others place their own shapes or map.
 * Apart from one overlap test, queries run without stepping the world, so they also show that new
 * or changed colliders are seen at once.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// This layer is missing from the "post walls" mask, so those rays pass through the crate to
    /// the post behind it.
    /// </summary>
    private const int CrateLayer = 9;
    private const int PostLayer = 8;

    /// <summary>Along +x from the origin: a crate at 28, a post at 45, the wall column at 100.</summary>
    private void BuildRange()
    {
        // Ten open cells put the wall between x = 100 and 110, and the origin at y = -15 centres
        // the three rows on the x axis.
        AsciiMap.Parse(["..........#", "..........#", "..........#"], 10f, new Vector2(0f, -15f)).Build(World);
        // The post is created before the nearer crate, so a query that answered in creation order
        // would fail. Near edges: 50 - 5 = 45 and 30 - 2 = 28.
        Circle("Post", new Vector2(50f, 0f), 5f, body: false).GameObject.Layer = PostLayer;
        Box("Crate", new Vector2(30f, 0f), new Vector2(4f, 4f)).GameObject.Layer = CrateLayer;
    }

    /// <summary>
    /// Each row holds a mask name, the maximum distance, the expected collider or null, and the hit
    /// distance. The limit is inclusive: 28 reaches the crate at 28, while 27.9 does not.
    /// </summary>
    public static TheoryData<string, float, string?, float> Rays => new()
    {
        { "all", float.PositiveInfinity, "Crate", 28f },
        { "post walls", float.PositiveInfinity, "Post", 45f },
        { "walls", float.PositiveInfinity, "Walls", 100f },
        { "none", float.PositiveInfinity, null, 0f },
        { "all", 27.9f, null, 0f },
        { "all", 28f, "Crate", 28f },
        { "walls", 99f, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void ARayHitsTheNearestColliderOfTheMask(string mask, float distance, string? expected, float at)
    {
        BuildRange();

        // The direction has length 3 on purpose. Distances must still come out in world units, so
        // it has to be normalised.
        var hit = World.Physics2D.Raycast(Vector2.zero, new Vector2(3f, 0f), distance, Mask(mask));

        Assert.Equal(expected, hit.Collider?.Name);
        // A miss converts to false and has no collider, so the checks on the hit's details are
        // skipped.
        if (expected is null)
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        Assert.Equal(at, hit.Distance, 0.001f);
        Assert.Equal(at, hit.Point.x, 0.001f);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        Assert.Same(hit.Collider!.Transform, hit.Transform);
        // The fraction is the hit distance over the maximum, such as 28 / 28 = 1 for the exact
        // reach. With an infinite maximum it is 0.
        Assert.Equal(float.IsPositiveInfinity(distance) ? 0f : at / distance, hit.Fraction, 0.0001f);
    }

    [Fact]
    public void ARayFromInsideAColliderHitsItAtZeroUnlessSwitchedOff()
    {
        BuildRange();
        // About 1.4 from the centre of the post, so well inside its radius of 5.
        var origin = new Vector2(51f, 1f);

        var hit = World.Physics2D.Raycast(origin, Vector2.right, 200f, Mask("post walls"));
        Assert.Equal("Post", hit.Collider!.Name);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(origin, hit.Point);

        // x = 105 is inside the wall column, so grid cells follow the same rule as circles.
        var inWall = World.Physics2D.Raycast(new Vector2(105f, 0f), Vector2.left, 200f, Mask("walls"));
        Assert.Equal(0f, inWall.Distance);

        // The post around the origin is now ignored, and the ray goes on to the wall: 100 - 51 =
        // 49.
        World.Physics2D.QueriesStartInColliders = false;
        hit = World.Physics2D.Raycast(origin, Vector2.right, 200f, Mask("post walls"));
        Assert.Equal("Walls", hit.Collider!.Name);
        Assert.Equal(49f, hit.Distance, 0.001f);
    }

    [Fact]
    public void RaysHitTriggersUnlessQueriesSkipThem()
    {
        // The trigger covers x from 15 to 25 and the solid circle 35 to 45, so the trigger comes
        // first along the ray.
        Circle("Range", new Vector2(20f, 0f), 5f, trigger: true);
        Circle("Body", new Vector2(40f, 0f), 5f);

        Assert.Equal("Range", World.Physics2D.Raycast(Vector2.zero, Vector2.right).Collider!.Name);
        World.Physics2D.QueriesHitTriggers = false;
        Assert.Equal("Body", World.Physics2D.Raycast(Vector2.zero, Vector2.right).Collider!.Name);
        // This circle spans x from 19 to 41 and touches both, so only the switch keeps the trigger
        // out of the answer.
        Assert.Equal("Body", World.Physics2D.OverlapCircle(new Vector2(30f, 0f), 11f)!.Name);
    }

    [Fact]
    public void TheGridIsWalkedCellByCellFromInsideTheMap()
    {
        // The first string is the top row. The inner block therefore covers x from 40 to 60 and y
        // from 20 to 30, and the open area x from 10 to 90 and y from 10 to 50.
        AsciiMap.Parse(["##########", "#........#", "#........#", "#...##...#", "#........#", "##########"]).Build(World);

        // Rising 35 to the ceiling at y = 50 takes 17.5 sideways at this slope, giving x = 32.5
        // and a length of 17.5 times the root of 5.
        var slant = World.Physics2D.Raycast(new Vector2(15f, 15f), new Vector2(1f, 2f));
        Assert.Equal(32.5f, slant.Point.x, 0.001f);
        Assert.Equal(50f, slant.Point.y, 0.001f);
        Assert.Equal(17.5f * MathF.Sqrt(5f), slant.Distance, 0.001f);
        Assert.Equal(new Vector2(0f, -1f), slant.Normal);

        var block = World.Physics2D.Raycast(new Vector2(15f, 25f), Vector2.right);
        Assert.Equal(25f, block.Distance, 0.001f);
        Assert.Equal(new Vector2(-1f, 0f), block.Normal);

        var down = World.Physics2D.Raycast(new Vector2(55f, 45f), Vector2.down);
        Assert.Equal(new Vector2(55f, 30f), down.Point);
        Assert.Equal(new Vector2(0f, 1f), down.Normal);

        // The right wall at x = 90 is 75 away, so 74 falls short and 75 just reaches it.
        Assert.False(World.Physics2D.Raycast(new Vector2(15f, 15f), Vector2.right, 74f));
        Assert.Equal(75f, World.Physics2D.Raycast(new Vector2(15f, 15f), Vector2.right, 75f).Distance, 0.001f);
    }

    [Fact]
    public void ABoxIsTurnedByItsWorldAngle()
    {
        // Turned by 90 degrees, the plank is 2 wide and 20 tall: x from 29 to 31 and y from -10 to
        // 10.
        Box("Plank", new Vector2(30f, 0f), new Vector2(20f, 2f), angle: 90f);

        var hit = World.Physics2D.Raycast(new Vector2(0f, 8f), Vector2.right);

        Assert.Equal(29f, hit.Distance, 0.001f);
        Assert.Equal(-1f, hit.Normal.x, 0.0001f);
        // This point lies inside the unturned plank only, and the next one inside the turned plank
        // only.
        Assert.Null(World.Physics2D.OverlapPoint(new Vector2(35f, 0.5f)));
        Assert.NotNull(World.Physics2D.OverlapPoint(new Vector2(30.5f, 9f)));
    }

    [Fact]
    public void RaycastAllIsOrderedByDistanceThenIdAndTiesGoToTheLowerId()
    {
        BuildRange();
        // Same place and size as the post but created later, so both are hit at 45 and only the id
        // can order them.
        var twin = Circle("Twin", new Vector2(50f, 0f), 5f, body: false);

        var hits = World.Physics2D.RaycastAll(Vector2.zero, Vector2.right);

        Assert.Equal(["Crate", "Post", "Twin", "Walls"], hits.Select(h => h.Collider!.Name));
        Assert.Equal("Post", World.Physics2D.Raycast(new Vector2(40f, 0f), Vector2.right).Collider!.Name);
        // Mask 1 is the bit of layer 0, where the twin stayed. The post is on another layer, so
        // the twin is found despite its higher id.
        Assert.Same(twin, World.Physics2D.Raycast(new Vector2(40f, 0f), Vector2.right, 20f, 1).Collider);
    }

    [Fact]
    public void AZeroDirectionTestsOnlyTheOrigin()
    {
        BuildRange();

        // x = 52 is inside the post. From x = 40 nothing contains the origin, and a distance of
        // 100 does not make up for a missing direction.
        Assert.Equal("Post", World.Physics2D.Raycast(new Vector2(52f, 0f), Vector2.zero).Collider!.Name);
        Assert.False(World.Physics2D.Raycast(new Vector2(40f, 0f), Vector2.zero, 100f));
    }

    [Fact]
    public void OverlapQueriesAnswerByIdAndFollowTheScale()
    {
        var parent = World.CreateGameObject("Big");
        // The scale differs per axis, and a circle takes the larger one: 5 * 2 = 10, not an
        // ellipse.
        parent.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        var big = Circle("BigRange", new Vector2(0f, 0f), 5f, trigger: true, parent: parent.Transform);
        var small = Circle("Small", new Vector2(8f, 0f), 1f);
        Circle("Far", new Vector2(100f, 0f), 1f);
        World.Step();

        Assert.Equal(10f, big.WorldRadius);
        Assert.Same(big, World.Physics2D.OverlapPoint(new Vector2(9.5f, 0f)));
        // Both circles cover this spot; the single query returns the one created first, and the
        // list below has the same order.
        Assert.Same(big, World.Physics2D.OverlapCircle(new Vector2(8f, 0f), 0.5f));
        Assert.Equal([big, small], World.Physics2D.OverlapCircleAll(new Vector2(8f, 0f), 0.5f));
        Assert.Empty(World.Physics2D.OverlapCircleAll(new Vector2(50f, 0f), 10f));
        // Moves the big circle off layer 0, so mask 1 finds only the small one, and so does a mask
        // of everything except layer 4.
        big.GameObject.Layer = 4;
        Assert.Equal([small], World.Physics2D.OverlapCircleAll(new Vector2(8f, 0f), 0.5f, 1));
        Assert.Same(small, World.Physics2D.OverlapCircle(new Vector2(8f, 0f), 0.5f, ~(1 << 4)));
        Assert.Same(big, World.Physics2D.OverlapPoint(new Vector2(-9f, 0f), 1 << 4)); // seen on its new layer at once
    }

    [Fact]
    public void QueriesSkipCollidersThatAreOffAndSeeNewOnesAtOnce()
    {
        var post = Circle("Post", new Vector2(10f, 0f), 2f);
        // No step runs between these changes and the rays, so switching a collider off or on must
        // take effect immediately.
        post.Enabled = false;
        Assert.False(World.Physics2D.Raycast(Vector2.zero, Vector2.right));

        post.Enabled = true;
        Assert.True(World.Physics2D.Raycast(Vector2.zero, Vector2.right));

        // The collider itself stays enabled; stopping its body is enough to hide it from queries.
        post.GetComponent<Rigidbody2D>()!.Simulated = false;
        Assert.False(World.Physics2D.Raycast(Vector2.zero, Vector2.right));
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(12, LayerMask.NameToLayer("ZuDang"));
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        Assert.Equal((1 << 12) | (1 << 5), LayerMask.GetMask("ZuDang", "UI"));
        Assert.Equal("ZuDang", LayerMask.LayerToName(12));

        LayerMask.Define(30, "QueryTestsLayer");
        // Repeating the same pair is accepted silently. Giving layer 30 another name, or its name
        // to layer 31, is refused with an error, and layer 31 stays unnamed.
        LayerMask.Define(30, "QueryTestsLayer");
        Assert.Equal(30, LayerMask.NameToLayer("QueryTestsLayer"));
        // The expected message is announced before the call that logs it.
        ExpectLog(LogLevel.Error, "Layer 30 is already");
        LayerMask.Define(30, "Renamed");
        ExpectLog(LogLevel.Error, "already belongs to layer 30");
        LayerMask.Define(31, "QueryTestsLayer");
        Assert.Equal("", LayerMask.LayerToName(31));

        // An unknown name adds no bit and logs a warning, while the known names in the same call
        // still count.
        ExpectLog(LogLevel.Warning, "NoSuchLayer");
        Assert.Equal(1 << 12, LayerMask.GetMask("ZuDang", "NoSuchLayer"));
        LayerMask m = LayerMask.GetMask("ZuDang");
        Assert.Equal(1 << 12, (int)m);
    }

    /// <summary>
    /// Any other name, such as "none", gives 0, a mask that matches no layer.
    /// </summary>
    private static int Mask(string name) => name switch
    {
        "all" => LayerMask.All,
        "post walls" => (1 << PostLayer) | LayerMask.GetMask("ZuDang"),
        "walls" => LayerMask.GetMask("ZuDang"),
        _ => 0,
    };
}
