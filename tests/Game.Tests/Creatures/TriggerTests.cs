/*
 * Places a bare detection circle in the world, steps the physics and compares the lines its
 * callbacks write with those expected. Probe builds the circle and binds the callbacks for
 * creatures, gathering nodes and loot to one shared list; the tests then add objects, step, and
 * move, destroy or deactivate them. Since creatures are reported again on later steps while loot
 * and nodes are checked as exact sequences, the number of steps is part of what each test states.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>The range trigger: creatures of one faction in sight on every step, their leaving, gathering nodes and loot.</summary>
public sealed class TriggerTests : CreatureTest
{
    /// <summary>
    /// Filled by the callbacks in the order they fire. xUnit builds a new instance for each test,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> _seen = [];

    /// <summary>
    /// A detection circle of radius 100 reporting dark creatures, its object without a body or a creature, on the
    /// layer of the creatures' range circles (which meets neither itself nor the walls).
    /// </summary>
    private Trigger Probe(Vector2 at, float radius = 100f)
    {
        var go = World.CreateGameObject("Probe");
        go.Layer = CreatureTemplate.FanWeiLayer;
        go.Transform.Position = at;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = radius;
        var trigger = go.AddComponent<Trigger>();
        // Only the dark faction is asked for, which is also what Spawn gives when no faction is
        // named.
        trigger.SetJianCeLeiXing(ShengWuZhenYing.An, c => _seen.Add("in " + c.Name), c => _seen.Add("out " + c.Name),
            n => _seen.Add("node in " + n.Name), n => _seen.Add("node out " + n.Name));
        trigger.SetJianCeLeiXing(d => _seen.Add("loot in " + d.Name), d => _seen.Add("loot out " + d.Name));
        return trigger;
    }

    [Fact]
    public void A_creature_behind_a_wall_is_reported_only_once_it_comes_into_sight()
    {
        var map = Map(
            "..........",
            "........C.",
            ".P...#..B.",
            "..........");
        Probe(map.Marker('P'));
        var hidden = Spawn("B", map.Marker('B'));

        // B stands seven columns from the probe in the same row, with the wall between them. C is
        // in B's column one row up and so slightly farther; the later report from there shows that
        // the silence here is due to the wall and not to the range.
        Steps(3);
        Assert.Empty(_seen);

        hidden.Transform.Position = map.Marker('C');
        Steps(2);
        Assert.Contains("in B", _seen);
    }

    [Fact]
    public void Stay_reports_on_every_step_from_the_one_after_contact_and_a_creature_lists_it_once()
    {
        Probe(new Vector2(0f, 0f));
        var foe = Spawn("Foe", new Vector2(50f, 0f));
        var guard = Spawn("Guard", new Vector2(-60f, 0f), ShengWuZhenYing.Guang);

        Steps(5);

        // The first step only makes the contact, and steps 2 to 5 report it: 4 reports in 5 steps.
        // The guard's own list holds the foe once all the same.
        Assert.Equal(4, _seen.Count(s => s == "in Foe"));
        Assert.Equal([foe], guard.JianCeList);
    }

    [Fact]
    public void Other_factions_and_other_creatures_range_circles_are_not_reported()
    {
        // With radius 20 the two creatures at 15 are well inside, so their silence comes from
        // their faction, while Far's body at 120 is well outside.
        Probe(new Vector2(0f, 0f), radius: 20f);
        Spawn("Friend", new Vector2(15f, 0f), ShengWuZhenYing.Guang);
        Spawn("Neutral", new Vector2(-15f, 0f), ShengWuZhenYing.ZhongLi);
        Spawn("Far", new Vector2(0f, 120f)); // only its detection circle reaches the probe

        Steps(4);

        Assert.Empty(_seen);
    }

    [Fact]
    public void A_dead_creature_in_range_is_not_reported_but_its_leaving_is()
    {
        Probe(new Vector2(0f, 0f));
        var foe = Spawn("Foe", new Vector2(50f, 0f));
        // Dead before the first step, so there is no earlier report. The leaving is reported
        // without asking whether the creature lives, which lets a listener drop one that died in
        // range.
        foe.isDead = true;

        Steps(3);
        Assert.Empty(_seen);

        foe.Transform.Position = new Vector3(400f, 0f, 0f);
        Steps(1);
        Assert.Equal(["out Foe"], _seen);
    }

    [Fact]
    public void Loot_still_flying_from_a_throw_is_not_reported_coming_in_but_is_going_out()
    {
        Probe(new Vector2(0f, 0f));
        Loot("Thrown", new Vector2(30f, 0f), thrown: true);
        var dropped = Loot("Dropped", new Vector2(-30f, 0f), thrown: false);

        Steps(2);
        Assert.Equal(["loot in Dropped"], _seen);

        // Only Dropped is destroyed; the exact list that follows also shows that Thrown, still
        // inside the circle, adds no line.
        World.Destroy(dropped);
        Steps(1);
        Assert.Equal(["loot in Dropped", "loot out Dropped"], _seen);
    }

    [Fact]
    public void Gathering_nodes_are_reported_coming_in_and_going_out()
    {
        Probe(new Vector2(0f, 0f));
        var node = World.CreateGameObject("Ore");
        node.Tag = Trigger.CaiJiWuTag;
        node.Transform.Position = new Vector3(20f, 0f, 0f);
        node.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        node.AddComponent<CircleCollider2D>().IsTrigger = true;
        node.AddComponent<CaiJiWuClass>();

        Steps(2);
        // No step follows before the assert, so deactivating the node must report its leaving
        // within the call.
        node.SetActive(false);

        Assert.Equal(["node in Ore", "node out Ore"], _seen);
    }

    private GameObject Loot(string name, Vector2 at, bool thrown)
    {
        var go = World.CreateGameObject(name);
        go.Tag = Trigger.ItemTag;
        go.Transform.Position = at;
        // The probe has no body, so the loot brings the one in the pair. Kinematic keeps gravity
        // from moving it out of the circle.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        go.AddComponent<DiaoLuoItem>().isDiuDiao = thrown;
        return go;
    }
}
