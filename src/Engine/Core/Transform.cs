using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine;

/// <summary>
/// Position, rotation and scale of an object, and its place among its siblings. The child order is the
/// drawing order and the UI hit-test order. Angles are degrees; a y angle of 180 mirrors the drawing.
/// </summary>
public class Transform : Component
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.one;

    private bool _dirty = true;
    private Affine2D _world;
    private float _worldZ;
    private Vector3 _worldEuler;
    private Vector3 _lossyScale;

    internal Transform()
    {
    }

    /// <summary>The parent, or null for a root. Setting it is <c>SetParent(value, true)</c>.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>Moves this object under a parent (null: to the root of its scene), keeping world values when asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        GameObject.World.Reparent(this, parent, worldPositionStays);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    /// <summary>The index among the parent's children (among the scene's roots for a root).</summary>
    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings();
        if (siblings is null)
        {
            return;
        }

        int current = siblings.IndexOf(this);
        if (current < 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (index == current)
        {
            return;
        }

        siblings.RemoveAt(current);
        siblings.Insert(index, this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by names separated by '/', taking the first child of each name in sibling order.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.IsAlive && string.Equals(child.GameObject.Name, name, StringComparison.Ordinal))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Local angles in degrees, as set.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// The world position. Setting it under a parent that cannot be inverted (zero scale, an edge-on yaw)
    /// sets the local position to the world position minus the parent's.
    /// </summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.Tx, _world.Ty, _worldZ);
        }
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }

            _parent.Refresh();
            var pw = _parent._world;
            float z = value.z - _parent._worldZ;
            if (pw.IsInvertible)
            {
                pw.ApplyInverse(value.x, value.y, out float lx, out float ly);
                LocalPosition = new Vector3(lx, ly, z);
            }
            else
            {
                LocalPosition = new Vector3(value.x - pw.Tx, value.y - pw.Ty, z);
            }
        }
    }

    /// <summary>World angles: the local angles summed along the parent chain, each modulo 360.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            Refresh();
            return _worldEuler;
        }
        set
        {
            var parentEuler = _parent?.EulerAngles ?? Vector3.zero;
            LocalEulerAngles = new Vector3(
                Affine2D.Wrap360(value.x - parentEuler.x),
                Affine2D.Wrap360(value.y - parentEuler.y),
                Affine2D.Wrap360(value.z - parentEuler.z));
        }
    }

    /// <summary>The component-wise product of the local scales along the chain; rotations are ignored.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    /// <summary>A point from this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        Refresh();
        _world.Apply(point.x, point.y, out float x, out float y);
        return new Vector3(x, y, _worldZ + point.z);
    }

    /// <summary>A point from world space to this object's local space (an offset from it when not invertible).</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Refresh();
        if (!_world.IsInvertible)
        {
            return new Vector3(point.x - _world.Tx, point.y - _world.Ty, point.z - _worldZ);
        }

        _world.ApplyInverse(point.x, point.y, out float x, out float y);
        return new Vector3(x, y, point.z - _worldZ);
    }

    /// <summary>The world map, for drawing and physics.</summary>
    internal Affine2D WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    internal List<Transform>? Siblings() => _parent is not null ? _parent._children : GameObject._scene?._roots;

    /// <summary>Engine seam: runs right after this transform moved under another parent (UI rectangles drop cached sizes).</summary>
    internal virtual void ParentChanged()
    {
    }

    /// <summary>Marks this subtree's cached world values stale. A stale node's descendants are always stale.</summary>
    internal void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var local = Affine2D.FromLocal(_localPosition, _localEuler, _localScale);
        if (_parent is null)
        {
            _world = local;
            _worldZ = _localPosition.z;
            _worldEuler = new Vector3(Affine2D.Wrap360(_localEuler.x), Affine2D.Wrap360(_localEuler.y), Affine2D.Wrap360(_localEuler.z));
            _lossyScale = _localScale;
        }
        else
        {
            _parent.Refresh();
            _world = _parent._world * local;
            _worldZ = _parent._worldZ + _localPosition.z;
            var pe = _parent._worldEuler;
            _worldEuler = new Vector3(
                Affine2D.Wrap360(pe.x + _localEuler.x),
                Affine2D.Wrap360(pe.y + _localEuler.y),
                Affine2D.Wrap360(pe.z + _localEuler.z));
            _lossyScale = Vector3.Scale(_parent._lossyScale, _localScale);
        }

        _dirty = false;
    }
}
