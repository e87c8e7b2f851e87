using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The small builders every panel's view uses: rectangles placed by an anchor point of their parent,
/// images, texts, buttons, framed boxes, and the layers (override-sorted canvases) the root stacks. A
/// panel's own view builder (one static class per panel, beside the panel) calls these; positions are in
/// canvas units of the 1920 × 1080 reference canvas, measured from the anchor.
/// </summary>
public sealed class UIView(World world)
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    public World World => world;

    /// <summary>A rectangle of a size, its pivot (the anchor by default) at <paramref name="position"/> from the anchor point.</summary>
    public RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = world.CreateUIObject(name, parent).RectTransform!;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle between two anchor points of its parent, its edges moved by the offsets (bottom-left, top-right).</summary>
    public RectTransform Span(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = world.CreateUIObject(name, parent).RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    /// <summary>A text between two anchor points of its parent, as <see cref="Span"/>.</summary>
    public Text SpanText(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, int fontSize, Color color, TextAnchor alignment) =>
        Style(Span(name, parent, anchorMin, anchorMax, offsetMin, offsetMax).GameObject.AddComponent<Text>(), fontSize, color, alignment);

    /// <summary>A rectangle over its whole parent, inset on every side.</summary>
    public RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = world.CreateUIObject(name, parent).RectTransform!;
        rt.AnchorMin = Vector2.zero;
        rt.AnchorMax = Vector2.one;
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>A plain coloured image (no sprite: a tinted rectangle); it lets the pointer through unless asked.</summary>
    public Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool catchesPointer = false) =>
        Paint(Rect(name, parent, anchor, position, size).GameObject.AddComponent<Image>(), color, catchesPointer);

    /// <summary>An image over its whole parent.</summary>
    public Image FillImage(string name, Transform parent, Color color, float inset = 0f, bool catchesPointer = false) =>
        Paint(Fill(name, parent, inset).GameObject.AddComponent<Image>(), color, catchesPointer);

    /// <summary>A text in a rectangle; it never catches the pointer.</summary>
    public Text Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color, TextAnchor alignment) =>
        Style(Rect(name, parent, anchor, position, size).GameObject.AddComponent<Text>(), fontSize, color, alignment);

    /// <summary>A text over its whole parent, inset on every side.</summary>
    public Text FillText(string name, Transform parent, int fontSize, Color color, TextAnchor alignment, float inset = 0f) =>
        Style(Fill(name, parent, inset).GameObject.AddComponent<Text>(), fontSize, color, alignment);

    /// <summary>A framed box: the edge colour with the panel's body inset by <paramref name="edge"/> over it.</summary>
    public RectTransform Frame(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float edge = 3f, bool catchesPointer = true)
    {
        var frame = Image(name, parent, anchor, position, size, UIColors.Edge, catchesPointer);
        FillImage("Body", frame.Transform, UIColors.Panel, edge);
        return frame.RectTransform!;
    }

    /// <summary>A button with a caption over its face.</summary>
    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, out Text caption, int fontSize = 30)
    {
        var face = Image(name, parent, anchor, position, size, UIColors.ButtonFace, catchesPointer: true);
        caption = FillText("Text", face.Transform, fontSize, UIColors.Body, TextAnchor.MiddleCenter, 6f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A layer over the whole screen: a canvas of its own, drawn and hit-tested by its sorting order.</summary>
    public Canvas Layer(string name, Transform parent, int order, bool active = true)
    {
        var rt = Fill(name, parent);
        rt.GameObject.SetActive(active);
        var canvas = rt.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// A modal layer: a layer whose first child is a full-screen image that catches the pointer, so nothing
    /// beneath it can be reached while it is shown (the loading screen, the forced dialog, the waiting overlay).
    /// </summary>
    public Canvas ModalLayer(string name, Transform parent, int order, Color veil, bool active = true)
    {
        var layer = Layer(name, parent, order, active);
        FillImage("Blocker", layer.Transform, veil, catchesPointer: true);
        return layer;
    }

    private static Image Paint(Image image, Color color, bool catchesPointer)
    {
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    private static Text Style(Text text, int fontSize, Color color, TextAnchor alignment)
    {
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
