using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The on-screen error console of development builds: every error line of the log appears in red in a
/// movable window over the whole screen, which opens by itself on the first error; "Clear" empties the
/// list and "Close" hides the window until the next error.
/// </summary>
public sealed class ErrorLogOnGUIMyTools : Behaviour
{
    /// <summary>The window's canvas order, above every panel of the game.</summary>
    public const int WindowOrder = 600;

    /// <summary>The most lines kept; older ones are dropped so a flood of errors cannot fill the memory.</summary>
    public const int MaxLines = 300;

    private static readonly Color LineColor = Color.red;

    /// <summary>Where the error lines come from; set by whoever places the console.</summary>
    public ErrorLogFeed? feed;

    /// <summary>The error lines shown, oldest first.</summary>
    public readonly List<string> logs = [];

    /// <summary>True while the window is shown.</summary>
    public bool isShow;

    public RectTransform window = null!;
    public ScrollRect scroll = null!;
    public Button clearButton = null!;
    public Button closeButton = null!;

    private RectTransform _content = null!;
    private readonly List<Text> _rows = [];
    private readonly List<string> _arrived = [];

    protected override void Awake() => BuildWindow();

    // From its first frame on, the console takes what the feed has gathered since the last frame.
    protected override void Update()
    {
        if (feed is null || feed.TakeInto(_arrived) == 0)
        {
            return;
        }

        foreach (string line in _arrived)
        {
            AddLine(line);
        }

        _arrived.Clear();
        Show(true);
    }

    /// <summary>Empties the list.</summary>
    public void Clear()
    {
        logs.Clear();
        foreach (Text row in _rows)
        {
            World.Destroy(row.GameObject);
        }

        _rows.Clear();
    }

    /// <summary>Shows or hides the window.</summary>
    public void Show(bool on)
    {
        isShow = on;
        window.GameObject.SetActive(on);
    }

    private void AddLine(string line)
    {
        logs.Add(line);
        Text row = NewText("Log", _content, line, 22);
        row.Color = LineColor;
        row.RaycastTarget = false;
        _rows.Add(row);
        if (logs.Count > MaxLines)
        {
            logs.RemoveAt(0);
            World.Destroy(_rows[0].GameObject);
            _rows.RemoveAt(0);
        }
    }

    private void BuildWindow()
    {
        GameObject layer = World.CreateUIObject("ConsoleCanvas", Transform);
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = WindowOrder;

        window = Stretch(World.CreateUIObject("Console", layer.Transform, active: false).RectTransform!, 0f, 0f);
        window.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.85f);

        RectTransform title = TopStrip(World.CreateUIObject("Title", window).RectTransform!, 0f, 50f);
        title.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.2f, 1f);
        title.GameObject.AddComponent<WindowDragHandle>().window = window;
        NewText("Text", title, "Console", 28).RaycastTarget = false;

        clearButton = NewButton("Clear", window, 10f);
        clearButton.OnClick.AddListener(Clear);
        closeButton = NewButton("Close", window, 220f);
        closeButton.OnClick.AddListener(() => Show(false));

        RectTransform view = Stretch(World.CreateUIObject("Scroll", window).RectTransform!, 0f, 130f);
        view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.3f);
        view.GameObject.AddComponent<RectMask2D>();
        _content = TopStrip(World.CreateUIObject("Content", view).RectTransform!, 0f, 0f);
        var rows = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.ChildControlWidth = true;
        rows.ChildControlHeight = true;
        rows.Spacing = 4f;
        rows.Padding = new RectOffset(10f, 10f, 10f, 10f);
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = _content;
        scroll.Horizontal = false;
    }

    private Button NewButton(string name, RectTransform parent, float x)
    {
        RectTransform rect = World.CreateUIObject(name, parent).RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(200f, 60f);
        rect.AnchoredPosition = new Vector2(x, -60f);
        rect.GameObject.AddComponent<Image>().Color = new Color(0.35f, 0.35f, 0.35f, 1f);
        NewText("Text", rect, name, 24).RaycastTarget = false;
        return rect.GameObject.AddComponent<Button>();
    }

    private Text NewText(string name, RectTransform parent, string content, int size)
    {
        RectTransform rect = Stretch(World.CreateUIObject(name, parent).RectTransform!, 0f, 0f);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.RichText = false;
        return text;
    }

    /// <summary>Fills the parent, leaving <paramref name="top"/> units free at the top.</summary>
    private static RectTransform Stretch(RectTransform rect, float margin, float top)
    {
        rect.AnchorMin = Vector2.zero;
        rect.AnchorMax = Vector2.one;
        rect.OffsetMin = new Vector2(margin, margin);
        rect.OffsetMax = new Vector2(-margin, -top);
        return rect;
    }

    /// <summary>A strip along the parent's top edge, of the given height.</summary>
    private static RectTransform TopStrip(RectTransform rect, float offset, float height)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.one;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, -offset);
        return rect;
    }
}
