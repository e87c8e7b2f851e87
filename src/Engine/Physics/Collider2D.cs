using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. Its layer is its object's layer; its body is the nearest
/// <see cref="Rigidbody2D"/> up the parent chain. A collider takes part in physics while it is enabled on an
/// active, alive object (and its body, if any, is simulated); it joins at the next physics step.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>The first of this collider's live contacts; the rest follow through <see cref="Contact.NextOf"/>.</summary>
    internal Contact? _firstContact;

    /// <summary>True from joining physics until leaving it (disable, deactivation, destruction, Simulated off).</summary>
    internal bool _inPhysics;

    /// <summary>
    /// The behaviours on this object with a contact hook, in component order, and the component list they were
    /// read from (its count and last entry: adding a component always changes the last one).
    /// </summary>
    internal Behaviour[] _receivers = [];
    internal int _receiversOfCount = -1;
    internal Component? _receiversOfLast;

    /// <summary>True while the collider sits in the physics registry (it may have left and not yet been swept out).</summary>
    internal bool _listed;

    private Vector2 _offset;

    /// <summary>A trigger reports contacts and never blocks; a solid (non-trigger) collider blocks and reports only against triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => _offset = value;
    }

    /// <summary>The nearest body on this object or up its parent chain, or null.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (!IsAlive)
                return null;
            for (var t = Transform; t is not null; t = t._parent)
            {
                var components = t.GameObject._components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is Rigidbody2D { _destroyed: false } body)
                        return body;
                }
            }
            return null;
        }
    }

    /// <summary>The world axis-aligned bounds of the shape.</summary>
    public Rect Bounds
    {
        get
        {
            var s = ComputeShape();
            return Rect.MinMaxRect(s.MinX, s.MinY, s.MaxX, s.MaxY);
        }
    }

    /// <summary>Whether a world point lies inside the shape (as it is now, not as physics last saw it).</summary>
    public bool OverlapPoint(Vector2 point) => ShapeOverlap.ContainsPoint(ComputeShape(), point);

    /// <summary>The shape in world space from the current transform.</summary>
    internal abstract ShapeProxy ComputeShape();

    /// <summary>The world position of the shape's centre.</summary>
    internal Vector2 WorldCenter()
    {
        var t = Transform;
        if (_offset.x == 0f && _offset.y == 0f)
            return t.Position;
        return t.TransformPoint(_offset);
    }

    /// <summary>Joins physics; contacts start at the next physics step.</summary>
    internal override void OnEngineEnabled() => World.Physics2D.Join(this);

    /// <summary>Leaves physics at once, sending the Exits of its live contacts.</summary>
    internal override void OnEngineDisabling() => World.Physics2D.Leave(this);
}
