using System.Globalization;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors in its parent's rectangle. With the parent
/// rect P (in the parent's local space, whose origin is the parent's pivot):
/// <code>
/// A.min = P.min + AnchorMin × P.size          A.max = P.min + AnchorMax × P.size
/// size  = (A.max − A.min) + SizeDelta          pivotPoint = A.min + (A.max − A.min) × Pivot + AnchoredPosition
/// rect.min = pivotPoint − size × Pivot         OffsetMin = rect.min − A.min,  OffsetMax = rect.max − A.max
/// </code>
/// The pivot point is this transform's local position, so scale and z rotation apply about the pivot, for
/// drawing and hit testing alike. The anchored position is kept when the parent's size changes or when the
/// object is parented without keeping its world position; a direct write of the local or world position
/// (including a parenting that keeps the world position) moves the anchored position with it.
/// </summary>
public class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>The local position as this transform last wrote it; any other value was written from outside.</summary>
    private Vector2 _writtenLocal;

    /// <summary>The size as last computed, valid while the world's rectangle version is <see cref="_sizeVersion"/>.</summary>
    private Vector2 _size;
    private int _sizeVersion = -1;

    internal RectTransform()
    {
    }

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Sync();
            _anchorMin = value;
            SizesChanged();
            WriteLocal();
        }
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Sync();
            _anchorMax = value;
            SizesChanged();
            WriteLocal();
        }
    }

    /// <summary>The point the rectangle is placed, scaled and rotated about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Sync();
            _pivot = value;
            WriteLocal();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            WriteLocal();
        }
    }

    /// <summary>The size added to the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            SizesChanged();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor. Setting it keeps <see cref="OffsetMax"/>.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            Sync();
            return _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        }
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor. Setting it keeps <see cref="OffsetMin"/>.</summary>
    public Vector2 OffsetMax
    {
        get
        {
            Sync();
            return _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        }
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle's size: the distance between the anchors in the parent's rectangle plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            // Sizes depend on the parent chain only; they are cached until any rectangle's size or parent changes.
            int version = RectVersion;
            if (_sizeVersion != version)
            {
                _size = Vector2.Scale(_anchorMax - _anchorMin, ParentSize()) + _sizeDelta;
                _sizeVersion = version;
            }

            return _size;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size.x * _pivot.x, -size.y * _pivot.y, size.x, size.y);
        }
    }

    /// <summary>Fills four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        Sync();
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.x, r.y, 0f));
        corners[1] = TransformPoint(new Vector3(r.x, r.YMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.y, 0f));
    }

    /// <summary>Makes the rectangle this long along the axis, whatever the anchors and the parent's size.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        int a = (int)axis;
        float parent = a == 0 ? ParentSize().x : ParentSize().y;
        float anchorSpan = a == 0 ? _anchorMax.x - _anchorMin.x : _anchorMax.y - _anchorMin.y;
        if (a == 0)
        {
            _sizeDelta.x = size - anchorSpan * parent;
        }
        else
        {
            _sizeDelta.y = size - anchorSpan * parent;
        }

        SizesChanged();
    }

    /// <summary>A screen point (logical pixels, y up) in this rectangle's local space, relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Sync();
        return InverseTransformPoint(screenPoint);
    }

    /// <summary>Whether a screen point lies inside the (rotated, scaled) rectangle.</summary>
    internal bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var m = WorldMatrix;
        if (!m.IsInvertible)
        {
            return false;
        }

        m.ApplyInverse(screenPoint.x, screenPoint.y, out float x, out float y);
        return Rect.Contains(new Vector2(x, y));
    }

    /// <summary>
    /// Brings the local position in line with the anchored position and the parent's current size. A local
    /// position written from outside since the last sync is taken over into the anchored position first.
    /// </summary>
    internal void Sync()
    {
        var local = LocalPosition;
        var reference = AnchorReference();
        if (local.x != _writtenLocal.x || local.y != _writtenLocal.y)
        {
            _anchoredPosition = new Vector2(local.x - reference.x, local.y - reference.y);
        }

        var wanted = _anchoredPosition + reference;
        if (wanted.x != local.x || wanted.y != local.y)
        {
            LocalPosition = new Vector3(wanted.x, wanted.y, local.z);
        }

        _writtenLocal = wanted;
    }

    internal override string? DumpState => DumpRect();

    /// <summary>The screen rectangle "(x, y, w, h)" of the world corners' bounds, for tree dumps.</summary>
    internal string DumpRect()
    {
        Sync();
        var r = Rect;
        var m = WorldMatrix;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            float lx = (i & 1) == 0 ? r.x : r.XMax;
            float ly = (i & 2) == 0 ? r.y : r.YMax;
            m.Apply(lx, ly, out float x, out float y);
            minX = MathF.Min(minX, x);
            minY = MathF.Min(minY, y);
            maxX = MathF.Max(maxX, x);
            maxY = MathF.Max(maxY, y);
        }

        return string.Create(CultureInfo.InvariantCulture, $"rect ({Round(minX)}, {Round(minY)}, {Round(maxX - minX)}, {Round(maxY - minY)})");
    }

    private static float Round(float value) => MathF.Round(value, 2);

    /// <summary>Solves the size delta and anchored position for both corner offsets, as the offset setters do.</summary>
    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        SizesChanged();
        _anchoredPosition = min + Vector2.Scale(_sizeDelta, _pivot);
        WriteLocal();
    }

    private void WriteLocal()
    {
        var local = LocalPosition;
        var wanted = _anchoredPosition + AnchorReference();
        if (wanted.x != local.x || wanted.y != local.y)
        {
            LocalPosition = new Vector3(wanted.x, wanted.y, local.z);
        }

        _writtenLocal = wanted;
    }

    private Vector2 ParentSize() => _parent is RectTransform p ? p.Size : Vector2.zero;

    internal override void ParentChanged() => SizesChanged();

    /// <summary>The world's count of size changes; -2 before the object is attached, so nothing is cached then.</summary>
    private int RectVersion => _gameObject is { } go ? go.World.UI.RectVersion : -2;

    private void SizesChanged()
    {
        if (_gameObject is { } go)
        {
            go.World.UI.RectVersion++;
        }
    }

    /// <summary>The pivot point for a zero anchored position, in the parent's local space.</summary>
    private Vector2 AnchorReference()
    {
        if (_parent is not RectTransform p)
        {
            return Vector2.zero;
        }

        var parentSize = p.Size;
        var parentMin = -Vector2.Scale(parentSize, p._pivot);
        var anchorMin = parentMin + Vector2.Scale(_anchorMin, parentSize);
        var anchorMax = parentMin + Vector2.Scale(_anchorMax, parentSize);
        return anchorMin + Vector2.Scale(anchorMax - anchorMin, _pivot);
    }
}
