using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>The sizes a layout reads for an object.</summary>
internal static class LayoutUtility
{
    public static float Along(Vector2 v, int axis) => axis == 0 ? v.x : v.y;

    /// <summary>
    /// The preferred size on an axis: a set <see cref="LayoutElement"/> value, else the object's layout group's
    /// preferred size, else its text's, else its current size; never below a set minimum.
    /// </summary>
    public static float PreferredSize(RectTransform rt, int axis)
    {
        var go = rt.GameObject;
        var element = UIHierarchy.Enabled<LayoutElement>(go);
        float value;
        if (element is not null && element.Preferred(axis) >= 0f)
        {
            value = element.Preferred(axis);
        }
        else if (UIHierarchy.Enabled<LayoutGroup>(go) is { } group)
        {
            value = group.PreferredSizeAlong(axis);
        }
        else if (UIHierarchy.Enabled<Text>(go) is { } text)
        {
            value = axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        }
        else
        {
            value = Along(rt.Size, axis);
        }

        return element is not null ? MathF.Max(value, element.Min(axis)) : value;
    }

    /// <summary>
    /// The size a group gives a child on an axis: its preferred size when the group controls that size, else
    /// the size it is about to have (its fitter's preferred size, if it has one), else its current size.
    /// </summary>
    public static float ChildSize(RectTransform child, int axis, bool controlled)
    {
        if (controlled || UIHierarchy.Enabled<ContentSizeFitter>(child.GameObject) is { } fitter && fitter.Fits(axis))
        {
            return PreferredSize(child, axis);
        }

        return Along(child.Size, axis);
    }

    public static bool IgnoresLayout(GameObject go) => UIHierarchy.Enabled<LayoutElement>(go) is { IgnoreLayout: true };
}
