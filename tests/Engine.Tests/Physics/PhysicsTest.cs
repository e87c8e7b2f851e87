/*
 * Gives physics tests short builders that create an object in World, place it, add an optional
 * body, then a collider and usually a ContactRecorder. The builders return the collider, and tests
 * reach the body or the recorder through it.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

/// <summary>World tests with small builders for bodies and colliders.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected string[] TakeContacts() => ContactLog.Take(World);

    /// <summary>An object at a position with a circle collider, a recorder and, when asked, a dynamic body.</summary>
    protected CircleCollider2D Circle(string name, Vector2 position, float radius, bool trigger = false, bool body = true,
        Transform? parent = null, bool record = true)
    {
        var go = World.CreateGameObject(name, parent);
        // Set after parenting and in world space, so a child lands at the given point wherever its
        // parent is.
        go.Transform.Position = position;
        if (body)
        {
            go.AddComponent<Rigidbody2D>();
        }

        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        if (record)
        {
            go.AddComponent<ContactRecorder>();
        }

        return circle;
    }

    /// <summary>
    /// Unlike Circle, this adds no body unless asked and always adds a recorder. The angle is in
    /// degrees around z.
    /// </summary>
    protected BoxCollider2D Box(string name, Vector2 position, Vector2 size, float angle = 0f, bool trigger = false, bool body = false)
    {
        var go = World.CreateGameObject(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, 0f, angle);
        if (body)
        {
            go.AddComponent<Rigidbody2D>();
        }

        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        go.AddComponent<ContactRecorder>();
        return box;
    }

    /// <summary>
    /// Needs an object built with a recorder; after Circle with record off this returns null
    /// despite the non-null return type.
    /// </summary>
    protected static ContactRecorder Recorder(Component c) => c.GetComponent<ContactRecorder>()!;
}
