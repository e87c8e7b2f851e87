/*
 * Builds UI objects in the world it is given, each as a child of the parent passed in, and returns
 * the new transform or component so the caller can adjust it further. Pieces of fixed size start
 * from Rect, pieces that stretch over their parent start from Fill, and both kinds of text get
 * their look from Style. A composite control is put together in that order too: its pictures and
 * texts first, then the control component on the root object, which is pointed at the parts it
 * drives.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.UI;

namespace Cindervale.Desktop.Gallery;

/// <summary>Small builders for the gallery's widget trees, placed in canvas units from the parent's bottom-left.</summary>
internal sealed class GalleryWidgets(World world)
{
    /// <summary>
    /// The only translucent colour of the four: alpha 0.82 lets some of what lies behind a panel
    /// show through.
    /// </summary>
    public static readonly Color Panel = new(0.08f, 0.09f, 0.12f, 0.82f);
    public static readonly Color Field = new(0.93f, 0.94f, 0.97f, 1f);
    public static readonly Color Accent = new(0.30f, 0.55f, 0.90f, 1f);
    public static readonly Color Ink = new(0.10f, 0.10f, 0.14f, 1f);

    /// <summary>
    /// With both anchors and the pivot at zero, the size delta is the real size and the position is
    /// that of the rectangle's own bottom-left corner. So x 52 with width 148 covers 52 to 200 in
    /// the parent.
    /// </summary>
    public RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = world.CreateUIObject(name, parent).RectTransform!;
        rt.AnchorMin = Vector2.zero;
        rt.AnchorMax = Vector2.zero;
        rt.Pivot = Vector2.zero;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A rectangle over its whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Fill(string name, Transform parent, float inset = 0f) => new UIView(world).Fill(name, parent, inset);

    public Image Image(string name, Transform parent, float x, float y, float width, float height, Color color)
    {
        var image = Rect(name, parent, x, y, width, height).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A null colour means white, since a colour value cannot be a default argument.
    /// </summary>
    public Text Label(string name, Transform parent, float x, float y, float width, float height, string content, int size = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var text = Rect(name, parent, x, y, width, height).GameObject.AddComponent<Text>();
        Style(text, content, size, color ?? Color.white, alignment);
        return text;
    }

    /// <summary>A text over its whole parent (a widget's caption).</summary>
    public Text Caption(Transform parent, string content, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float inset = 10f)
    {
        var text = Fill("Label", parent, 0f).GameObject.AddComponent<Text>();
        var rt = text.GameObject.RectTransform!;
        // Only the sides are inset, so the text keeps its parent's full height: an inset of 10 in
        // a 200-wide button leaves 180.
        rt.OffsetMin = new Vector2(inset, 0f);
        rt.OffsetMax = new Vector2(-inset, 0f);
        Style(text, content, size, color, alignment);
        return text;
    }

    public Button Button(string name, Transform parent, float x, float y, string caption, bool interactable = true)
    {
        var image = Image(name, parent, x, y, 200f, 60f, Accent);
        Caption(image.Transform, caption, 26, Color.white);
        var button = image.GameObject.AddComponent<Button>();
        button.Interactable = interactable;
        return button;
    }

    /// <summary>
    /// The root is 200 × 48. The 40-unit box sits 4 above its bottom edge and the 24-unit mark 8
    /// inside the box, so both are centred; the label starts 12 after the box and ends at 200.
    /// </summary>
    public Toggle Toggle(string name, Transform parent, float x, float y, string caption, bool on)
    {
        var root = Rect(name, parent, x, y, 200f, 48f);
        var box = Image("Box", root, 0f, 4f, 40f, 40f, Field);
        var mark = Image("Checkmark", box.Transform, 8f, 8f, 24f, 24f, Accent);
        mark.RaycastTarget = false;
        Label("Label", root, 52f, 0f, 148f, 48f, caption, 24);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = mark;
        toggle.IsOn = on;
        return toggle;
    }

    public Slider Slider(string name, Transform parent, float x, float y, float width, float value)
    {
        // Raised by 16, the 16-unit track runs through the middle of a 48-unit row, level with a
        // toggle placed at the same y.
        var track = Image(name, parent, x, y + 16f, width, 16f, new Color(0.35f, 0.37f, 0.42f, 1f));
        var area = Fill("Fill Area", track.Transform);
        var fill = Fill("Fill", area).GameObject.AddComponent<Image>();
        fill.Color = Accent;
        fill.RaycastTarget = false;
        var handle = Fill("Handle", track.Transform).GameObject.AddComponent<Image>();
        handle.Color = Color.white;
        handle.RaycastTarget = false;
        handle.GameObject.RectTransform!.SizeDelta = new Vector2(24f, 24f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.GameObject.RectTransform;
        slider.HandleRect = handle.GameObject.RectTransform;
        slider.Value = value;
        return slider;
    }

    /// <summary>
    /// The hint and the typed text lie over each other with the same inset, so they start at the
    /// same place.
    /// </summary>
    public InputField Input(string name, Transform parent, float x, float y, float width, string placeholder, ContentType type)
    {
        var box = Image(name, parent, x, y, width, 56f, Field);
        var hint = Caption(box.Transform, placeholder, 24, new Color(0.45f, 0.47f, 0.52f, 1f), TextAnchor.MiddleLeft, 14f);
        // Caption names its object "Label"; renaming tells the two texts apart.
        hint.GameObject.Name = "Placeholder";
        var shown = Caption(box.Transform, string.Empty, 24, Ink, TextAnchor.MiddleLeft, 14f);
        shown.GameObject.Name = "Text";
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = shown;
        field.Placeholder = hint;
        field.ContentType = type;
        return field;
    }

    public Dropdown Dropdown(string name, Transform parent, float x, float y, float width, params string[] options)
    {
        var box = Image(name, parent, x, y, width, 56f, Field);
        var caption = Caption(box.Transform, string.Empty, 24, Ink, TextAnchor.MiddleLeft, 14f);
        caption.RaycastTarget = false;
        // The arrow ends 10 units short of the right edge: at width 300 it covers 260 to 290.
        Label("Arrow", box.Transform, width - 40f, 0f, 30f, 56f, "▼", 20, Ink, TextAnchor.MiddleCenter).RaycastTarget = false;
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 44f;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A filled bar: a dark track with an image filled from the left.</summary>
    public Image Bar(string name, Transform parent, float x, float y, float width, float amount, Color color)
    {
        var track = Image(name, parent, x, y, width, 28f, new Color(0.2f, 0.2f, 0.24f, 1f));
        // The inset of 3 leaves a dark rim, and 22 of the track's 28 units for the fill. The fill
        // is what the caller gets back, so it can change the amount later.
        var fill = Fill("Fill", track.Transform, 3f).GameObject.AddComponent<Image>();
        fill.Color = color;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
        return fill;
    }

    /// <summary>
    /// Turning the raycast target off keeps a text from catching the pointer in place of the widget
    /// beneath it.
    /// </summary>
    private static void Style(Text text, string content, int size, Color color, TextAnchor alignment)
    {
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
    }
}
