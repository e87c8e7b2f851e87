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

    /// <summary>
    /// A text bound to a key of the general text sheet (a <see cref="LanguageUIText"/> beside it): it shows the
    /// key's text in the current language now, each time it is shown and after every language change.
    /// </summary>
    public Text KeyText(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color, TextAnchor alignment, string key) =>
        Bind(Text(name, parent, anchor, position, size, fontSize, color, alignment), key);

    /// <summary>A button whose caption is bound to a key (see <see cref="KeyText"/>).</summary>
    public Button KeyButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string key, int fontSize = 30)
    {
        var button = Button(name, parent, anchor, position, size, out var caption, fontSize);
        Bind(caption, key);
        return button;
    }

    /// <summary>
    /// A toggle: a box with its check mark at the left of the rectangle and a label beside it, bound to a key
    /// unless none is given (the label then shows <paramref name="plain"/>).
    /// </summary>
    public Toggle Toggle(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string? key, int fontSize = 26, string plain = "")
    {
        var root = Rect(name, parent, anchor, position, size);
        float side = Math.Min(size.y, 44f);
        var box = Image("Box", root.Transform, UIView.Left, new Vector2(0f, 0f), new Vector2(side, side), UIColors.Field, catchesPointer: true);
        box.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var mark = Image("Checkmark", box.Transform, Centre, Vector2.zero, new Vector2(side - 14f, side - 14f), UIColors.Check);
        var label = Span("Label", root.Transform, Vector2.zero, Vector2.one, new Vector2(side + 12f, 0f), Vector2.zero).GameObject.AddComponent<Text>();
        Style(label, fontSize, UIColors.Body, TextAnchor.MiddleLeft);
        label.Content = plain;
        if (key is not null)
        {
            Bind(label, key);
        }

        // The whole row takes the pointer, as a player expects of a toggle with its label.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = Color.clear;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = mark;
        return toggle;
    }

    /// <summary>A horizontal slider from 0 to 1: a track, its fill and a handle.</summary>
    public Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = Image(name, parent, anchor, position, size, UIColors.Track, catchesPointer: true);
        var area = Fill("Fill Area", track.Transform);
        var fill = FillImage("Fill", area, UIColors.LoadingFill);
        // The handle's anchors span the track's height at the value; it stands 7 above and below the track.
        var handle = Image("Handle", track.Transform, Centre, Vector2.zero, new Vector2(size.y + 14f, 14f), UIColors.Title);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    /// <summary>A single-line input field with a hint bound to a key; a password field shows '*' and refuses copy and cut.</summary>
    public InputField Input(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ContentType type, string? hintKey, int fontSize = 28)
    {
        var box = Image(name, parent, anchor, position, size, UIColors.Field, catchesPointer: true);
        var hint = Span("Placeholder", box.Transform, Vector2.zero, Vector2.one, new Vector2(16f, 0f), new Vector2(-16f, 0f)).GameObject.AddComponent<Text>();
        Style(hint, fontSize, UIColors.Hint, TextAnchor.MiddleLeft);
        if (hintKey is not null)
        {
            Bind(hint, hintKey);
        }

        var shown = Span("Text", box.Transform, Vector2.zero, Vector2.one, new Vector2(16f, 0f), new Vector2(-16f, 0f)).GameObject.AddComponent<Text>();
        Style(shown, fontSize, UIColors.FieldInk, TextAnchor.MiddleLeft);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = shown;
        field.Placeholder = hint;
        field.ContentType = type;
        return field;
    }

    /// <summary>A drop-down with its caption and arrow; its list opens on the popup layer.</summary>
    public Dropdown Dropdown(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 30)
    {
        var box = Image(name, parent, anchor, position, size, UIColors.Field, catchesPointer: true);
        var caption = Span("Label", box.Transform, Vector2.zero, Vector2.one, new Vector2(18f, 0f), new Vector2(-60f, 0f)).GameObject.AddComponent<Text>();
        Style(caption, fontSize, UIColors.FieldInk, TextAnchor.MiddleLeft);
        Text("Arrow", box.Transform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(40f, size.y), fontSize - 6, UIColors.FieldInk, TextAnchor.MiddleCenter).Content = "▼";
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = size.y;
        return dropdown;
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

    // The label follows its key; it shows the key's text at once, so a panel built hidden is right when first drawn.
    private Text Bind(Text text, string key)
    {
        var bound = text.GameObject.AddComponent<LanguageUIText>();
        bound.languageTextName = key;
        if (GameContext.Find(world)?.Language.GetLanguageText(key) is { Length: > 0 } content)
        {
            text.Content = content;
        }

        return text;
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
