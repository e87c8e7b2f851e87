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

    private Rigidbody2D? _bodySeen;
    private Transform? _bodyParentSeen;
    private int _bodyOfCount = -1;
    private Component? _bodyOfLast;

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
    public Rigidbody2D? AttachedRigidbody => IsAlive ? FindBody() : null;

    /// <summary>
    /// The attached body, asked every step. The last answer is kept with what it was found through, and reused
    /// while that still holds: a body on the collider's own object always is the nearest; one on the parent
    /// stays so while the parent and this object's component list are unchanged. Anything else walks the chain.
    /// </summary>
    internal Rigidbody2D? FindBody()
    {
        var go = _gameObject!;
        var body = _bodySeen;
        if (body is { _destroyed: false })
        {
            if (body._gameObject == go)
            {
                return body;
            }

            var components = go._components;
            if (_bodyParentSeen is not null && go.Transform._parent == _bodyParentSeen
                && components.Count == _bodyOfCount && ReferenceEquals(components[^1], _bodyOfLast))
            {
                return body;
            }
        }

        body = null;
        for (var t = go.Transform; t is not null && body is null; t = t._parent)
        {
            var components = t.GameObject._components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { _destroyed: false } found)
                {
                    body = found;
                    break;
                }
            }
        }
        _bodySeen = body;
        var parent = go.Transform._parent;
        bool onParent = body is not null && parent is not null && body._gameObject == parent.GameObject;
        _bodyParentSeen = onParent ? parent : null;
        _bodyOfCount = go._components.Count;
        _bodyOfLast = go._components[^1];
        return body;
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
        {
            return t.Position;
        }

        return t.TransformPoint(_offset);
    }

    /// <summary>Joins physics; contacts start at the next physics step.</summary>
    internal override void OnEngineEnabled() => World.Physics2D.Join(this);

    /// <summary>Leaves physics at once, sending the Exits of its live contacts.</summary>
    internal override void OnEngineDisabling() => World.Physics2D.Leave(this);
}
