/*
 * Runs map objects in a simulated world and checks what they look like afterwards. Tests of
 * triggers, fog, covers and portals load a map into a MapObjectsScene, move the hero onto an
 * object and let time pass; Rooms prepares the map that several of them share. Vegetation,
 * generators and fireworks need no map, so their tests build the objects by hand in a bare
 * TestGame, using Body, Put and Step for the physics. Effects of contact, delays and removal
 * appear as the world steps, so time has to be run between an action and its check.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>The activation chain and the objects around it: map triggers, gates, fog, hidden areas, the event portal, vegetation, generators and fireworks.</summary>
public sealed class ActivationChainTests
{
    /// <summary>
    /// The contact area goes off on touch, while the group waits: nothing has happened after 0.45
    /// seconds, and by 0.55 both monsters are placed, the gate is open and the trigger itself is
    /// hidden. The delay therefore has to end between those two checks.
    /// </summary>
    [Fact]
    public void A_trigger_waits_its_delay_then_opens_its_group_and_hides()
    {
        using var scene = Rooms();
        var hall = scene.Find<MapTrigger_ShuaGuai>("hall");
        var gate = scene.Find<ZuDangMen>("hall gate");

        scene.WalkTo(hall);
        Assert.False(hall.trigger!.GameObject.ActiveSelf);
        scene.Run(0.45f);
        Assert.Empty(scene.Map.Spawned);
        Assert.True(gate.menGO!.ActiveSelf);
        Assert.True(hall.GameObject.ActiveSelf);
        scene.Run(0.1f);

        Assert.Equal([101, 102], scene.Map.Spawned.Select(s => s.MonsterId));
        // Compares positions in order, so monster 101 must come from the first point and 102 from
        // the second.
        Assert.Equal([scene.Find<Dian_ShuaGuai>("hall 0").Transform.Position, scene.Find<Dian_ShuaGuai>("hall 1").Transform.Position], scene.Map.Spawned.Select(s => s.Position));
        Assert.False(gate.menGO.ActiveSelf);
        Assert.False(hall.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_closing_trigger_switches_its_group_off_so_nothing_spawns_and_its_portal_hides()
    {
        using var scene = Rooms();
        var crypt = scene.Find<MapTrigger_ShuaGuai>("crypt");
        var portal = scene.Find<ChuanSongDian>("crypt portal");
        // Confirms the portal is visible beforehand; otherwise its being hidden at the end would
        // prove nothing.
        Assert.True(portal.GameObject.ActiveSelf);

        scene.WalkTo(crypt);
        scene.Run(0.1f);

        Assert.Empty(scene.Map.Spawned);
        Assert.False(portal.GameObject.ActiveSelf);
        Assert.False(crypt.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_relay_answers_only_the_heros_tag()
    {
        using var scene = Rooms();
        var hall = scene.Find<MapTrigger_ShuaGuai>("hall");
        var stranger = scene.World.CreateGameObject("stranger");
        // The stranger has a body and a collider at the trigger's position, so it does touch the
        // area. What it lacks is the hero's tag, and that alone must keep the trigger from firing.
        stranger.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        stranger.AddComponent<CircleCollider2D>().Radius = 8f;
        stranger.Transform.Position = hall.Transform.Position;

        // A full second is longer than the hall's delay, so a wrongly started trigger would have
        // spawned by now.
        scene.Run(1f);

        Assert.Empty(scene.Map.Spawned);
        Assert.True(hall.trigger!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fog_activated_twice_reveals_once()
    {
        using var scene = Rooms();
        var fog = scene.Find<MiWuSprite>("fog");
        var picture = fog.GetComponent<SpriteRenderer>()!;
        Assert.False(picture.Enabled);

        // Stops 100 units to the side of the centre, so touching the area is enough to reveal the
        // fog.
        scene.WalkTo(fog.Transform.Position + new Vector3(100f, 0f, 0f));
        Assert.True(fog.fogRevealed);
        Assert.True(picture.Enabled);
        // The collider and body are checked after one more step, when their removal has taken
        // effect. Without them, the hero cannot touch the fog again.
        scene.World.Step();
        Assert.Null(fog.GetComponent<Collider2D>());
        Assert.Null(fog.GetComponent<Rigidbody2D>());

        // Switched off by hand to make a second reveal detectable: were JiHuo to run its reveal
        // again, the picture would come back on.
        picture.Enabled = false;
        fog.JiHuo(true);
        Assert.False(picture.Enabled);
    }

    [Fact]
    public void A_cover_is_hidden_while_the_hero_is_inside_its_area()
    {
        using var scene = Rooms();
        var cover = scene.Find<YinCangCover>("cover").GameObject;
        Assert.True(cover.ActiveSelf);

        scene.WalkTo(scene.Find<YinCangTrigger>("grove"));
        Assert.False(cover.ActiveSelf);
        // Leaving the area must bring the cover back, so hiding it is tied to the hero's presence
        // and not a one-time event.
        scene.WalkAway();

        Assert.True(cover.ActiveSelf);
    }

    [Theory]
    [InlineData(1500, true)]
    [InlineData(5000, false)]
    [InlineData(-1, false)]
    public void The_event_portal_shows_on_entry_only_while_the_server_time_lies_in_its_window(long now, bool shown)
    {
        using var scene = new MapObjectsScene(MapObjectMaps.Files(MapObjectMaps.Camp(), MapObjectMaps.Event()));
        // For -1 the clock is never set, which covers entering the map with no server time known;
        // the portal must then stay hidden.
        if (now >= 0)
        {
            scene.SetClock(now);
        }

        scene.Enter();
        scene.Load("Map4");

        Assert.Equal(shown, scene.Find<ChuanSongDian>("festival portal").GameObject.ActiveSelf);
    }

    /// <summary>
    /// Loads the map with no clock and sets a time inside the window only afterwards. The portal
    /// stays hidden through a second of frames, which is why the clock in the test above is set
    /// before loading.
    /// </summary>
    [Fact]
    public void The_event_portal_judges_its_window_on_its_first_frame_only()
    {
        using var scene = new MapObjectsScene(MapObjectMaps.Files(MapObjectMaps.Camp(), MapObjectMaps.Event()));
        scene.Enter();
        scene.Load("Map4");

        scene.SetClock(1500);
        scene.Run(1f);

        Assert.False(scene.Find<ChuanSongDian>("festival portal").GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(MapObjectMaps.StartTime, true)]
    [InlineData(MapObjectMaps.OverTime, true)]
    [InlineData(MapObjectMaps.OverTime + 1, false)]
    [InlineData(MapObjectMaps.StartTime - 1, false)]
    [InlineData(-1, false)]
    public void The_event_window_holds_both_of_its_ends(long now, bool open)
    {
        // Built without a game object, since IsOpenAt needs only the two texts. Both ends count as
        // open: 1000 and 2000 pass, while 999 and 2001 do not, nor does -1.
        var portal = new HuoDongChuanSongDian { startTime = "1000", overTime = "2000" };

        Assert.Equal(open, portal.IsOpenAt(now));
    }

    [Theory]
    // the quest completed, then whether the gate waiting for quest 1 is open
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_quest_gate_is_open_exactly_when_its_quest_is_completed(int quest, bool open)
    {
        using var scene = new MapObjectsScene(MapObjectMaps.Shipped("Map0", "Map2"));
        // The quest is completed before the map loads, so the gate has its answer when it appears.
        // Completing quest 2 must leave it shut, so it is the specific quest that counts.
        scene.Enter(1, quest);
        scene.Load("Map2");

        // The sealed door waits for quest 1.
        Assert.Equal(!open, scene.Find<ZuDangMen>("sealed door").menGO!.ActiveSelf);
    }

    [Fact]
    public void Vegetation_fades_to_a_fifth_while_a_body_stands_inside_and_back_once_nobody_does()
    {
        using var game = TestGame.Create();
        var world = game.World;
        // Inactive until the collider, picture and vegetation are complete, so the component wakes
        // with its parts in place.
        var bush = world.CreateGameObject("bush", active: false);
        bush.AddComponent<BoxCollider2D>().Size = new Vector2(48f, 48f);
        bush.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var picture = bush.AddComponent<SpriteRenderer>();
        var vegetation = bush.AddComponent<ZhiBei>();
        bush.SetActive(true);
        var hero = Body(world, "Player", trigger: false);
        var companion = Body(world, "TongBan", trigger: false);
        // Carries the hero's tag but has a trigger collider, like a detection range. Standing in
        // the bush for half a second must not fade it, so tag alone is not enough.
        var range = Body(world, "Player", trigger: true);

        Put(range, Vector3.zero);
        Step(world, 0.5f);
        Assert.Equal(1f, picture.Color.a);
        Put(hero, Vector3.zero);
        Put(companion, Vector3.zero);
        Step(world, 0.25f);
        // Halfway through, the alpha must lie strictly between the ends, which rules out a jump;
        // after 0.5 seconds in total it has reached 0.2.
        Assert.InRange(picture.Color.a, 0.21f, 0.99f);
        Step(world, 0.25f);
        Assert.Equal(0.2f, picture.Color.a, 4);
        // One of two bodies leaves and the bush stays faded. Only when the companion goes too does
        // it return to 1, so occupants have to be tracked individually and not by the last exit.
        Put(hero, new Vector3(500f, 0f, 0f));
        Step(world, 0.5f);
        Assert.Equal(0.2f, picture.Color.a, 4);
        Put(companion, new Vector3(500f, 0f, 0f));
        Step(world, 0.5f);

        Assert.Equal(1f, picture.Color.a, 4);
        Assert.Empty(vegetation.zhiBeiInside);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vegetation_keeps_its_parts_only_while_map_animation_is_on(bool animation, int children)
    {
        using var game = TestGame.Create();
        // The setting is made before the bush becomes active. With it off, one step later both the
        // child object and the Animator are gone, while the bush itself remains.
        game.Hero.SetGameSheZhi(2, animation);
        var bush = game.World.CreateGameObject("bush", active: false);
        game.World.CreateGameObject("leaves", bush.Transform);
        bush.AddComponent<Animator>();
        bush.AddComponent<ZhiBei>();
        bush.SetActive(true);
        game.World.Step();

        Assert.Equal(children, bush.Transform.ChildCount);
        Assert.Equal(animation, bush.GetComponent<Animator>() is not null);
    }

    [Fact]
    public void A_generator_puts_a_pooled_object_under_itself_and_takes_it_back()
    {
        using var game = TestGame.Create();
        var world = game.World;
        // Registered as an inactive template, so the later check that the spawned object is active
        // shows the generator switched it on.
        world.Resources.RegisterTemplate("Test/Spawned", go => go.AddComponent<SpriteRenderer>(), active: false);
        var go = world.CreateGameObject("generator", active: false);
        var marker = go.AddComponent<SpriteRenderer>();
        var generator = go.AddComponent<ShengChengShu>();
        generator.poolKey = "Spawned";
        generator.yuZhiObject = "Test/Spawned";
        go.Transform.Position = new Vector3(40f, 60f, 0f);
        go.SetActive(true);
        world.Step();
        // The generator hides its own marker picture but stays active itself, since a child of an
        // inactive object would not be visible.
        Assert.False(marker.Enabled);
        Assert.True(go.ActiveSelf);

        generator.JiHuo(true);
        var spawned = generator.DuiXiang!;
        Assert.Same(go.Transform, spawned.Transform.Parent);
        Assert.Equal(new Vector3(40f, 60f, 0f), spawned.Transform.Position);
        Assert.True(spawned.ActiveInHierarchy);
        generator.JiHuo(false);
        Assert.False(spawned.ActiveSelf);
        Assert.Null(generator.DuiXiang);
        generator.JiHuo(true);

        // Getting the very same object back proves that switching off returned it to the pool
        // instead of destroying it.
        Assert.Same(spawned, generator.DuiXiang);
        Assert.True(spawned.ActiveInHierarchy);
    }

    [Fact]
    public void Each_firework_replaces_the_one_in_the_air_at_the_launch_point()
    {
        using var game = TestGame.Create();
        var world = game.World;
        var go = world.CreateGameObject("launcher");
        var launcher = go.AddComponent<YanHuaFaSheQi>();
        launcher._fasheDian = world.CreateGameObject("launch point", go.Transform).Transform;
        launcher._fasheDian.Position = new Vector3(10f, 300f, 0f);

        launcher.JiHuo(true);
        var first = launcher.currentFirework!;
        launcher.JiHuo(true);
        // The replaced firework is checked after a step, when its destruction has taken effect.
        world.Step();

        Assert.False(first.IsAlive);
        Assert.Equal(new Vector3(10f, 300f, 0f), launcher.currentFirework!.Transform.Position);
        Assert.Equal(new Vector3(20f, 20f, 1f), launcher.currentFirework.Transform.LocalScale);
        // A firework may be any of the templates, so the name is checked against the list. Only
        // the part after the last slash is compared: a path such as Test/Spawned would give
        // Spawned.
        Assert.Contains(launcher.currentFirework.Name, MapObjectTemplates.Fireworks.Select(p => p[(p.LastIndexOf('/') + 1)..]));
        Assert.Equal(2, game.Log.Entries.Count(e => e.Message == YanHuaFaSheQi.FangYanHuaLog));
    }

    /// <summary>
    /// Ends by walking the hero away, so a test starts with him clear of the objects and its own
    /// WalkTo is a fresh entry.
    /// </summary>
    private static MapObjectsScene Rooms()
    {
        var scene = new MapObjectsScene(MapObjectMaps.Files(MapObjectMaps.Camp(), MapObjectMaps.Rooms("Map2")));
        scene.Enter();
        scene.Load("Map2");
        scene.WalkAway();
        return scene;
    }

    /// <summary>
    /// Starts the body at x -500, far outside the 48-wide bush at the origin, so it counts as
    /// inside only once Put moves it. Being kinematic, it stays where it is put.
    /// </summary>
    private static GameObject Body(Engine.World world, string tag, bool trigger)
    {
        var go = world.CreateGameObject(tag + (trigger ? " range" : " body"));
        go.Tag = tag;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 8f;
        circle.IsTrigger = trigger;
        go.Transform.Position = new Vector3(-500f, 0f, 0f);
        return go;
    }

    private static void Put(GameObject body, Vector3 position) => body.Transform.Position = position;

    /// <summary>
    /// Counts 64 steps to a second, so 0.25 seconds is 16 steps and 0.5 is 32. Rounding keeps a
    /// product just under a whole number from losing a step in the cast.
    /// </summary>
    private static void Step(Engine.World world, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 64f); i++)
        {
            world.Step();
        }
    }
}
