/*
 * Checks three parts of the first scene through a FlowGame: the camera rig, the ambient effects of
 * a map row, and the components that switch sorting groups. The constructor builds a new game over
 * three small maps and runs one frame, so a test starts with the rig already set up. Camera tests
 * call the rig directly and step the world. Ambience tests either save a map name and enter the
 * game, so that the map row drives the effects, or call the ambience manager themselves. Dispose
 * ends the game and fails the test on unexpected logged errors.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.World.Flow;

/// <summary>The camera rig of the first scene (zoom, follow, shakes), the ambient effects a map row names, and the sorting-group switches.</summary>
public sealed class CameraAndAmbienceTests : IDisposable
{
    /// <summary>
    /// Built once and shared, since loading the tables is independent of a test's world. The fifth
    /// column lists "effect,anchor" pairs split by semicolons: Map1 asks for YingHuo at Center and
    /// at Top, and for Sparks at an anchor that does not exist.
    /// </summary>
    private static readonly Lazy<TableRuntime> s_tables = new(() => FlowGame.Tables(
        "Map0\t1\t0\t0\tnull,\t\t",
        "Map1\t1\t1\t0\tYingHuo,Center;YingHuo,Top;Sparks,Nowhere\t\t",
        "Map2\t1\t1\t0\tnull,;YingHuo,Center\t\t"));

    private readonly FlowGame _game;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so zoom, settings, saves and pools do
    /// not carry over between cases.
    /// </summary>
    public CameraAndAmbienceTests()
    {
        var files = new MemoryMapFileSource();
        FlowGame.MapFile("Map0", 0).Files(files);
        FlowGame.MapFile("Map1", 0).Files(files);
        FlowGame.MapFile("Map2", 0).Files(files);
        _game = new FlowGame(files, s_tables.Value);
        _game.World.Step();   // the rig's first frame
    }

    private CameraFollw Rig => _game.Parts.Camera;

    private Camera View => Rig.MainCamera!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(150f, 300f)]   // base + (150 − 125) × 2
    [InlineData(111f, 222f)]   // the dip just above 110, kept as the rule is written
    [InlineData(124f, 248f)]
    [InlineData(110f, 250f)]   // up to 110: the base
    [InlineData(200f, 300f)]   // never beyond 1.2 × the base
    public void The_zoom_follows_the_vision_range(float range, float size)
    {
        // The numbers in the rows rest on these three values: 250 is the base size, 300 the cap
        // and 125 the range at which the formula gives the base. A range of 124 gives 250 + (124 −
        // 125) × 2 = 248, and 200 would give 400 but is capped at 300.
        Assert.Equal((250f, 300f, 125f), (Rig.cameraDaXiao, Rig.c_max, Rig.c_min));

        Rig.SetZheZhaoSize(range);
        // The zoom is spread over time, so the size is compared only after 0.31 s, when it has
        // arrived.
        _game.World.RunFor(0.31f);

        Assert.Equal(size, View.OrthographicSize);
    }

    [Fact]
    public void The_same_range_twice_zooms_once()
    {
        Rig.SetZheZhaoSize(150f);
        _game.World.RunFor(0.15f);
        float halfway = View.OrthographicSize;
        // This repeat comes at 0.15 s, midway through the zoom. The two runs add up to the same
        // 0.31 s a single zoom is given above, so the full size at the end shows that the first
        // zoom kept its own clock.
        Rig.SetZheZhaoSize(150f);
        _game.World.RunFor(0.16f);

        Assert.InRange(halfway, 251f, 299f);
        Assert.Equal(300f, View.OrthographicSize);   // a restarted zoom would still be on its way
    }

    [Fact]
    public void The_rig_moves_a_smoothing_share_of_the_way_each_frame_in_x_and_y()
    {
        var goal = _game.World.CreateGameObject("Goal").Transform;
        goal.Position = new Vector3(100f, 50f, 7f);
        Rig.Transform.Position = Vector3.zero;
        // The share applies to the distance still left, so x goes 0, 10, then 10 + 90 × 0.1 = 19,
        // and y goes 0, 5, then 5 + 45 × 0.1 = 9.5. The goal's z of 7 must not reach the rig,
        // which stays at z 0.
        Rig.Smoothing = 0.1f;
        Rig.SetFollowObject(goal);

        _game.World.Step();
        Assert.Equal(new Vector3(10f, 5f, 0f), Rig.Transform.Position);
        _game.World.Step();
        Assert.Equal(new Vector3(19f, 9.5f, 0f), Rig.Transform.Position);

        Rig.Smoothing = 3f;   // taken as 1
        _game.World.Step();
        Assert.Equal(new Vector3(100f, 50f, 0f), Rig.Transform.Position);
    }

    [Fact]
    public void Following_the_companion_takes_code_minus_2_and_any_other_code_the_hero()
    {
        Rig.Target_TongBan = _game.World.CreateGameObject("Companion").Transform;

        Rig.SetFollowObject(-2);
        Assert.Same(Rig.Target_TongBan, Rig.target);
        Rig.SetFollowObject(5);
        Assert.Same(_game.Hero.Transform, Rig.target);
    }

    [Fact]
    public void A_hit_on_the_hero_shakes_the_camera_and_it_settles_back_under_the_rig()
    {
        var moved = new List<Vector3>();
        Rig.Shake_Player("Player");
        // A shake may pass through the rest position in a given frame, so all 20 positions are
        // collected and one that differs is enough.
        for (int i = 0; i < 20; i++)
        {
            _game.World.Step();
            moved.Add(View.Transform.LocalPosition);
        }

        _game.World.RunFor(0.3f);

        Assert.Contains(moved, p => p != CameraFollw.CameraLocalPosition);
        Assert.Equal(CameraFollw.CameraLocalPosition, View.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, "Player")]
    [InlineData(false, "guai")]
    [InlineData(false, "screen")]
    [InlineData(true, "TongBan")]   // the companion's hits never shake
    public void With_shake_off_or_for_another_creature_the_camera_keeps_its_place(bool shakeOn, string what)
    {
        // Setting 0 is the shake switch. The last row leaves it on, so there the name "TongBan"
        // alone has to stop the shake.
        _game.Game.Hero.SetGameSheZhi(0, shakeOn);
        switch (what)
        {
            case "guai":
                Rig.Shake_Guai();
                break;
            case "screen":
                Rig.Shake_PingMu(0.5f);
                break;
            default:
                Rig.Shake_Player(what);
                break;
        }

        for (int i = 0; i < 40; i++)
        {
            // Compared after each frame, because a shake that began and settled within the 40
            // frames would go unnoticed at the end.
            _game.World.Step();
            Assert.Equal(CameraFollw.CameraLocalPosition, View.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_map_rows_ambient_effects_sit_on_their_anchors_and_return_to_their_pool_at_the_next_entry()
    {
        var ambience = _game.Parts.Ambience;
        // Enter takes the starting map from slot 0's save, so the map name has to be stored before
        // it runs.
        _game.Game.Data.LoadPlayerDate(0);
        _game.Game.Data.PlayerDate!.ZBiaoStr = "Map1";
        _game.Game.Data.SavePlayerDate();

        _game.Enter(0);

        var shown = Effects(ambience);
        // Top comes before Center although the row names Center first: the order is that of the
        // anchors in Effects, not that of the row.
        Assert.Equal([("Top", "YingHuo"), ("Center", "YingHuo")], shown.Select(p => (p.Transform.Parent!.Name, p.poolKey)));
        // An anchor no anchor answers to leaves its effect where the pool put it, with a warning.
        Assert.Contains(_game.Log.Warnings, w => w.Message.Contains("names the anchor \"Nowhere\"", StringComparison.Ordinal));
        // The Sparks effect was still made and is active, but it is a root object of the
        // persistent scene, so Effects does not find it.
        Assert.True(_game.World.Scenes.PersistentScene.GetRootGameObjects().Single(g => g.GetComponent<LiZi_Pool>() is { poolKey: "Sparks" }).ActiveSelf);
        Assert.All(shown, p => Assert.Equal((Vector3.zero, Vector3.one), (p.Transform.LocalPosition, p.Transform.LocalScale)));
        Assert.All(shown, p => Assert.True(p.GetComponent<ParticleSystem>()!.IsPlaying));

        // Map0's row names the effect "null", so entering it clears the old effects and adds none.
        _game.Controller.LoadMap("Map0", 0);
        _game.RunUntilLoaded();

        Assert.Empty(Effects(ambience));
        Assert.Equal(2, _game.Game.Context.Pool.poolDic["YingHuo"].Count);
        Assert.All(shown, p => Assert.False(p.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Map1", false)]   // map animation off: none
    [InlineData("Map2", true)]    // a first effect "null": none, whatever follows
    public void No_ambient_effect_is_made_with_map_animation_off_or_a_first_effect_null(string map, bool animation)
    {
        // Setting 2 is the map animation switch. Map2 keeps it on, so only the leading "null" can
        // hold back the YingHuo that follows it in the row.
        _game.Game.Hero.SetGameSheZhi(2, animation);
        _game.Game.Data.LoadPlayerDate(0);
        _game.Game.Data.PlayerDate!.ZBiaoStr = map;
        _game.Game.Data.SavePlayerDate();

        _game.Enter(0);

        Assert.Empty(Effects(_game.Parts.Ambience));
        // A missing pool key is the stronger check: an effect made and at once returned would have
        // left the key behind.
        Assert.False(_game.Game.Context.Pool.poolDic.ContainsKey("YingHuo"));
    }

    [Fact]
    public void Clearing_returns_the_effects_shown_even_with_map_animation_off()
    {
        var ambience = _game.Parts.Ambience;
        // Created directly rather than through a map row, and before the setting goes off, so that
        // the clearing is tested apart from the creation.
        ambience.CreateParticle("Center", "YingHuo");
        ambience.CreateParticle("Bottom", "YingHuo");
        _game.Game.Hero.SetGameSheZhi(2, false);

        ambience.ClearAllParticle();
        ambience.ClearAllParticle();   // what is back in its pool is not returned twice

        Assert.Empty(Effects(ambience));
        Assert.Equal(2, _game.Game.Context.Pool.poolDic["YingHuo"].Count);
    }

    [Fact]
    public void Sorting_groups_switch_with_their_objects()
    {
        // Created inactive so that the components and child groups are in place before the first
        // activation. The manager on Figure has to reach the groups of its children, while
        // SortingGroupOpenClose handles the group on its own object.
        var figure = _game.World.CreateGameObject("Figure", active: false);
        figure.AddComponent<SortingGroupManager>();
        var parts = new[] { "Body", "Hand" }.Select(n => _game.World.CreateGameObject(n, figure.Transform).AddComponent<SortingGroup>()).ToArray();
        var own = _game.World.CreateGameObject("Own", active: false);
        var group = own.AddComponent<SortingGroup>();
        own.AddComponent<SortingGroupOpenClose>();

        figure.SetActive(true);
        own.SetActive(true);
        Assert.All(parts, p => Assert.True(p.Enabled));
        Assert.True(group.Enabled);

        figure.SetActive(false);
        own.SetActive(false);
        Assert.All(parts, p => Assert.False(p.Enabled));
        Assert.False(group.Enabled);
    }

    /// <summary>
    /// Collects the effects parented under the five anchors, in this fixed order. An effect left
    /// elsewhere by the pool, or returned to it, does not show up here.
    /// </summary>
    private static List<LiZi_Pool> Effects(LiZiManager ambience) =>
        [.. new[] { ambience.top, ambience.lift, ambience.right, ambience.bottom, ambience.center }.SelectMany(a => a!.GetComponentsInChildren<LiZi_Pool>())];
}
