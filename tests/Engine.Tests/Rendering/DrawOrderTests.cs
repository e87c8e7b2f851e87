/*
 * Checks which sprites, groups, particle systems and canvases reach the main view's draw list, in
 * what order and with what geometry. The constructor defines the sorting layers and adds a camera
 * before each test, since DrawnNames needs a main view. Each test then builds a small scene,
 * mostly through the RenderTestScene helpers and Figure, renders a frame and compares names from
 * back to front. Ties are settled by id, so the order in which a test creates its objects is part
 * of its setup. The last test also measures allocations.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.Rendering;

public class DrawOrderTests : EngineTest
{
    private const string Ground = "DrawTest.Ground";
    private const string Figures = "DrawTest.Figures";
    private const string Sky = "DrawTest.Sky";

    public DrawOrderTests()
    {
        // The list runs from back to front: Ground is drawn under Figures and Figures under Sky.
        // Define must return true for every test, because xUnit builds a new instance of the class
        // for each one.
        Assert.True(SortingLayers.Define(SortingLayers.Default, Ground, Figures, Sky));
        World.AddMainCamera();
    }

    [Fact]
    public void World_sprites_draw_by_layer_then_order_then_higher_y_first_then_id()
    {
        World.AddSprite("Cloud", 0f, 0f, layer: Sky);
        World.AddSprite("Road", 0f, 0f, layer: Ground, order: 5);
        World.AddSprite("Near", 0f, -50f, layer: Figures);
        World.AddSprite("Far", 0f, 100f, layer: Figures);
        World.AddSprite("NearToo", 0f, -50f, layer: Figures);
        World.AddSprite("Banner", 0f, 300f, layer: Figures, order: 1);

        // Each neighbouring pair tests one key. Road has order 5 but stays under Figures because
        // the layer is compared first. Far (y 100) comes before Near (y -50). NearToo equals Near
        // in all keys and was created later. Banner would be first by its y of 300, but order 1
        // outranks y.
        Assert.Equal(["Road", "Far", "Near", "NearToo", "Banner", "Cloud"], World.DrawnNames());
    }

    [Fact]
    public void Without_sort_by_y_ties_go_by_id()
    {
        World.AddSprite("Near", 0f, -50f);
        World.AddSprite("Far", 0f, 100f);
        World.BuildRenderFrame();
        Camera.Main!.SortByY = false;

        // With y ignored, both sprites share layer and order, so creation order decides. Sorting
        // by y would have put Far (100) before Near (-50).
        Assert.Equal(["Near", "Far"], World.DrawnNames());
    }

    [Fact]
    public void A_sorting_group_keeps_a_figure_together_by_the_group_y()
    {
        var heroFront = Figure("Front", y: 0f);
        var heroBack = Figure("Back", y: 20f);
        // The y of 10 lies between the two group positions, 20 and 0, so a figure that came apart
        // would show up on the wrong side of this sprite.
        World.AddSprite("Loose", 0f, 10f, layer: Figures);

        // Inside a group its own keys decide: the weapon (order 10) is on top even though it is higher up.
        World.AddSprite("Front.Weapon", 0f, 50f, heroFront, Figures, order: 10);
        World.AddSprite("Front.Body", 0f, 0f, heroFront, Figures);
        World.AddSprite("Front.Shadow", 0f, -1f, heroFront, Figures, order: -5);
        World.AddSprite("Back.Body", 0f, 20f, heroBack, Figures);
        World.AddSprite("Back.Weapon", 0f, 20f, heroBack, Figures, order: 10);

        Assert.Equal(["Back.Body", "Back.Weapon", "Loose", "Front.Shadow", "Front.Body", "Front.Weapon"], World.DrawnNames());

        // Without its group, each Front sprite competes alone. Shadow (order -5) drops behind
        // everything and Weapon (order 10) rises above everything, while at order 0 the y values
        // give the Back group (20), Loose (10) and Front.Body (0).
        heroFront.GetComponent<SortingGroup>()!.Enabled = false;
        Assert.Equal(["Front.Shadow", "Back.Body", "Back.Weapon", "Loose", "Front.Body", "Front.Weapon"], World.DrawnNames());
    }

    [Fact]
    public void Nested_groups_sort_as_units_inside_their_group()
    {
        var mount = Figure("Mount", y: 0f);
        // The rider's order 1 and y 100 count only against Mount.Body, inside the mount. Outside,
        // the whole mount sorts at order 0 and y 0, between Before (5) and After (-5). A rider
        // sorted on its own would land after After.
        var rider = Figure("Rider", y: 100f, parent: mount, order: 1);
        World.AddSprite("Rider.Body", 0f, 100f, rider, Figures);
        World.AddSprite("Mount.Body", 0f, -100f, mount, Figures);
        World.AddSprite("Before", 0f, 5f, layer: Figures);
        World.AddSprite("After", 0f, -5f, layer: Figures);

        Assert.Equal(["Before", "Mount.Body", "Rider.Body", "After"], World.DrawnNames());
    }

    [Fact]
    public void A_group_on_another_layer_moves_its_whole_figure()
    {
        var flyer = Figure("Flyer", y: -500f, layer: Sky);
        // The sprite's own layer is Ground, yet it is drawn last: the group's Sky layer decides,
        // and there its y of -500 places it after Cloud at 0.
        World.AddSprite("Flyer.Body", 0f, -500f, flyer, Ground);
        World.AddSprite("Cloud", 0f, 0f, layer: Sky);
        World.AddSprite("Tree", 0f, 0f, layer: Figures);

        Assert.Equal(["Tree", "Cloud", "Flyer.Body"], World.DrawnNames());
    }

    [Fact]
    public void Only_live_visible_sprites_with_art_on_the_culling_mask_are_drawn()
    {
        World.AddSprite("Shown", 0f, 0f);
        World.AddSprite("NoArt", 0f, 0f).Sprite = null;
        World.AddSprite("Disabled", 0f, 0f).Enabled = false;
        World.AddSprite("Hidden", 0f, 0f).GameObject.SetActive(false);
        World.Destroy(World.AddSprite("Destroyed", 0f, 0f).GameObject);
        World.AddSprite("FarAway", 5000f, 0f);
        // This is the object's layer, which the camera's culling mask tests, not the sorting layer
        // that decides draw order.
        World.AddSprite("OtherLayer", 0f, 0f).GameObject.Layer = 7;
        World.BuildRenderFrame();
        // Clears bit 7 and leaves the other bits set, so of the layers used here only that of
        // OtherLayer is hidden.
        Camera.Main!.CullingMask = ~(1 << 7);

        Assert.Equal(["Shown"], World.DrawnNames());
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_the_quad_and_flips_fold_in()
    {
        var plain = World.AddSprite("Plain", 100f, 0f);
        var mirrored = World.AddSprite("Mirrored", 200f, 0f);
        mirrored.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var flipped = World.AddSprite("Flipped", 300f, 0f);
        flipped.FlipX = true;
        var both = World.AddSprite("Both", 400f, 0f);
        both.FlipX = true;
        both.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        // All four sprites tie on layer, order and y, so the command indexes follow creation
        // order: plain, mirrored, flipped, both.
        var commands = World.BuildRenderFrame().Main!.World.Commands;
        Assert.Equal(4, commands.Length);
        commands[0].GetCorners(out var bottomLeft, out var bottomRight, out _, out var topRight);
        Assert.Equal(new Vector2(84f, -16f), bottomLeft);
        Assert.Equal(new Vector2(116f, -16f), bottomRight);
        Assert.Equal(new Vector2(116f, 16f), topRight);

        commands[1].GetCorners(out bottomLeft, out bottomRight, out _, out _);
        // The sprite spans x 184 to 216 around 200. After the half turn its left corner lies at
        // the larger x, so the quad is mirrored in place.
        Assert.Equal(new Vector2(216f, -16f), bottomLeft);
        Assert.Equal(new Vector2(184f, -16f), bottomRight);
        // A carries the signed width. One flip gives -32; a flip plus a half turn cancel out to
        // +32.
        Assert.Equal(-32f, commands[2].Transform.A);
        Assert.Equal(32f, commands[3].Transform.A);
        Assert.Equal(new Rect(0f, 0f, 32f, 32f), commands[0].Source);
    }

    [Fact]
    public void Particles_draw_as_quads_in_their_system_slot()
    {
        World.AddSprite("Back", 0f, 100f);
        var go = World.CreateGameObject("Sparks");
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.Burst = 3;
        sparks.EmissionRate = 0f;
        // The settings are assigned after the component joined an active object, so the system is
        // stopped and played again for the burst to use them.
        sparks.Stop();
        sparks.Play();
        World.AddSprite("Front", 0f, -100f);

        // Each particle is its own quad carrying the system's id, hence the repeated name. The
        // system sits at y 0, between 100 and -100.
        Assert.Equal(["Back", "Sparks", "Sparks", "Sparks", "Front"], World.DrawnNames());
    }

    [Fact]
    public void A_steady_scene_builds_its_frame_without_allocating()
    {
        for (int i = 0; i < 200; i++)
        {
            // Every fourth sprite gets a group of its own, so the measured frame sorts 50 groups
            // alongside 150 loose sprites.
            var parent = i % 4 == 0 ? Figure("Group" + i, y: i) : null;
            World.AddSprite("S" + i, i % 40 * 20f - 400f, i / 40 * 20f, parent, Figures, order: i % 3);
        }

        var screen = World.CreateUIObject("HUD").AddComponent<Canvas>();
        World.CreateUIObject("Bar", screen.Transform).AddComponent<Image>();
        var bar = World.CreateUIObject("HealthBar").AddComponent<Canvas>();
        bar.RenderMode = RenderMode.WorldSpace;
        World.CreateUIObject("Fill", bar.Transform).AddComponent<Image>();
        World.UI.LayoutRunner.RunAll();

        // Unmeasured builds come first, so that one-time buffer growth isn't counted as a cost of
        // the steady scene.
        World.BuildRenderFrame();
        World.BuildRenderFrame();
        RenderFrame frame = null!;
        long allocated = Allocations.LeastOf(3, () => frame = World.BuildRenderFrame());

        // 200 sprites plus the Fill image of the world-space canvas. The Bar image on the screen
        // canvas goes to the UI list instead.
        Assert.Equal(201, frame.Main!.World.Count);
        Assert.Equal(1, frame.UI.Count);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Makes an object that draws nothing itself but carries a SortingGroup. Callers parent sprites
    /// to the returned transform, and its y, layer and order then stand for all of them.
    /// </summary>
    private Transform Figure(string name, float y, Transform? parent = null, int order = 0, string layer = Figures)
    {
        var go = World.CreateGameObject(name, parent);
        go.Transform.Position = new Vector3(0f, y, 0f);
        var group = go.AddComponent<SortingGroup>();
        group.SortingLayerName = layer;
        group.SortingOrder = order;
        return go.Transform;
    }
}
