using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Combat;

/// <summary>Small builders for the pieces of the fight's templates: rectangles centred on a point, bars, sprite children.</summary>
internal static class TemplateWidgets
{
    /// <summary>A UI rectangle of the size centred at (x, y) of its parent's centre.</summary>
    public static RectTransform Rect(Transform parent, string name, float x, float y, float width, float height)
    {
        var rt = parent.World.CreateUIObject(name, parent).RectTransform!;
        rt.AnchorMin = new Vector2(0.5f, 0.5f);
        rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>Makes a UI root the size given, centred on its own position (the pivot in the middle).</summary>
    public static RectTransform Root(GameObject root, float width, float height)
    {
        var rt = root.RectTransform!;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    public static Image Image(Transform parent, string name, float x, float y, float width, float height, Color color)
    {
        var image = Rect(parent, name, x, y, width, height).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, float x, float y, float width, float height, int size, TextAnchor alignment)
    {
        var text = Rect(parent, name, x, y, width, height).GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A bar: a dark back and a fill that empties from the right.</summary>
    public static Image Bar(Transform parent, string name, float x, float y, float width, float height, Color fill)
    {
        var back = Image(parent, name, x, y, width, height, new Color(0.1f, 0.1f, 0.1f, 0.85f));
        var bar = Image(back.Transform, "Fill", 0f, 0f, width, height, fill);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        return bar;
    }

    /// <summary>
    /// A child showing the sprite at the path, scaled so a placeholder shows at the size its prefix intends,
    /// times <paramref name="stretch"/> (the strand templates stretch along y). Without <paramref name="load"/> the
    /// path only sizes it and its picture comes later.
    /// </summary>
    public static SpriteRenderer Sprite(Transform parent, string name, string spritePath, Vector2 stretch, Vector3 position, int order, bool load = true)
    {
        var go = parent.World.CreateGameObject(name, parent);
        var scale = ArtSizes.ScaleFor(spritePath);
        go.Transform.LocalScale = new Vector3(scale.x * stretch.x, scale.y * stretch.y, 1f);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        if (load)
        {
            renderer.Sprite = parent.World.Resources.Load<Sprite>(spritePath);
        }

        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Makes a UI object a world-space canvas of the size, centred on its own position, drawn in the order.</summary>
    public static RectTransform WorldCanvas(GameObject go, float width, float height, int order)
    {
        var rt = Root(go, width, height);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = order;
        return rt;
    }
}
