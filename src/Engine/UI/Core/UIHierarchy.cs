using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>Questions about a UI object and its ancestors: groups, clips, enabled components.</summary>
internal static class UIHierarchy
{
    /// <summary>The first enabled behaviour of type T on the object, or null.</summary>
    public static T? Enabled<T>(GameObject go) where T : Behaviour
    {
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T { _enabled: true, _destroyed: false } t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Interactable on every enabled canvas group from the object up.</summary>
    public static bool GroupsAllowInteraction(Transform from)
    {
        for (var t = from; t is not null; t = t._parent)
        {
            if (Enabled<CanvasGroup>(t.GameObject) is { Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The product of the enabled canvas groups' alphas strictly above the object.</summary>
    public static float AlphaAbove(Transform from)
    {
        float alpha = 1f;
        for (var t = from._parent; t is not null; t = t._parent)
        {
            if (Enabled<CanvasGroup>(t.GameObject) is { } g)
            {
                alpha *= g.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>Whether no enabled canvas group strictly above the object turns raycasts off.</summary>
    public static bool RaycastsAllowedAbove(Transform from)
    {
        for (var t = from._parent; t is not null; t = t._parent)
        {
            if (Enabled<CanvasGroup>(t.GameObject) is { BlocksRaycasts: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The intersection of the clips strictly above the object, in screen space; false when there are none.</summary>
    public static bool ClipAbove(Transform from, out Rect clip)
    {
        clip = default;
        bool any = false;
        for (var t = from._parent; t is not null; t = t._parent)
        {
            if (Enabled<RectMask2D>(t.GameObject) is not null && t is RectTransform rt)
            {
                var r = ScreenBounds(rt);
                clip = any ? Intersect(clip, r) : r;
                any = true;
            }
        }

        return any;
    }

    /// <summary>The axis-aligned bounds of a rectangle's world corners.</summary>
    public static Rect ScreenBounds(RectTransform rt)
    {
        var r = rt.Rect;
        var m = rt.WorldMatrix;
        m.Apply(r.x, r.y, out float x0, out float y0);
        m.Apply(r.x, r.YMax, out float x1, out float y1);
        m.Apply(r.XMax, r.YMax, out float x2, out float y2);
        m.Apply(r.XMax, r.y, out float x3, out float y3);
        float minX = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3));
        float maxX = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3));
        float minY = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3));
        float maxY = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3));
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float minX = MathF.Max(a.XMin, b.XMin);
        float minY = MathF.Max(a.YMin, b.YMin);
        float maxX = MathF.Min(a.XMax, b.XMax);
        float maxY = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMaxRect(minX, minY, MathF.Max(minX, maxX), MathF.Max(minY, maxY));
    }

    /// <summary>True when <paramref name="go"/> is <paramref name="ancestor"/> or lies below it.</summary>
    public static bool IsSelfOrDescendant(GameObject go, GameObject ancestor)
    {
        for (var t = go.Transform; t is not null; t = t._parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
