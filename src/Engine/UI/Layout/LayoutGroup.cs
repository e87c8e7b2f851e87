using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// The base of the layout groups. A group anchors each child to its upper-left corner and writes the child's
/// anchored position (and its size where the group controls it). Inactive children and children whose
/// <see cref="LayoutElement.IgnoreLayout"/> is set are skipped. The child order is the sibling order, so a row
/// re-parented as the last child lands last.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly float[] _preferred = new float[2];
    private protected readonly List<RectTransform> _children = [];

    public RectOffset Padding { get; set; } = new();

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The preferred size computed by the last layout pass.</summary>
    internal float PreferredSizeAlong(int axis) => _preferred[axis];

    /// <summary>Layout pass, children before parents: collects the children (first axis) and computes the preferred size.</summary>
    internal void Calculate(int axis)
    {
        if (axis == 0)
        {
            CollectChildren();
        }

        _preferred[axis] = CalculatePreferred(axis);
    }

    /// <summary>Layout pass, parents before children: places the children on one axis.</summary>
    internal abstract void SetLayout(int axis);

    private protected abstract float CalculatePreferred(int axis);

    private protected RectTransform? Own => GameObject.RectTransform;

    private protected float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    private protected float PaddingTotal(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>How far extra space pushes the children along an axis: 0 at the left or top, 1 at the right or bottom.</summary>
    private protected float AlignmentFactor(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Places a child <paramref name="offset"/> from the group's left (axis 0) or top (axis 1) edge.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float offset, float size, bool setSize)
    {
        var corner = new Vector2(0f, 1f);
        if (!child.AnchorMin.Equals(corner))
        {
            child.AnchorMin = corner;
        }

        if (!child.AnchorMax.Equals(corner))
        {
            child.AnchorMax = corner;
        }

        if (setSize && LayoutUtility.Along(child.SizeDelta, axis) != size)
        {
            child.SetSizeWithCurrentAnchors((RectAxis)axis, size);
        }

        var position = child.AnchoredPosition;
        if (axis == 0)
        {
            float x = offset + size * child.Pivot.x;
            if (position.x != x)
            {
                child.AnchoredPosition = new Vector2(x, position.y);
            }
        }
        else
        {
            float y = -offset - size * (1f - child.Pivot.y);
            if (position.y != y)
            {
                child.AnchoredPosition = new Vector2(position.x, y);
            }
        }
    }

    private void CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform child && child.GameObject.ActiveInHierarchy && child.GameObject.IsAlive
                && !LayoutUtility.IgnoresLayout(child.GameObject))
            {
                _children.Add(child);
            }
        }
    }
}
