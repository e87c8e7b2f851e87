/*
 * Keeps a list of options with one chosen index, and builds the pop-up list from plain UI objects
 * each time it opens. A click runs Show, which puts a blocker and a list under the root canvas; a
 * row click comes back through Choose, and a press on the blocker through Hide. Every change of
 * the value by a caller or a row goes through Set, which clamps, redraws the caption and then
 * notifies. The rows are a snapshot of the options at opening, so later edits don't appear until
 * the list is opened again.
 */
using System.Globalization;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// A choice among options. A click opens the list on a top popup layer (sorting order
/// <see cref="PopupSortingOrder"/>) above a screen-wide blocker, so a click outside the list closes it and
/// reaches nothing else; Escape closes it too. A list longer than <see cref="MaxVisibleItems"/> scrolls.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public const int PopupSortingOrder = 30000;

    private readonly List<OptionData> _options = [];
    private int _value;
    /// <summary>
    /// Non-null exactly while the list counts as open; Show sets it and Hide clears it together
    /// with the blocker.
    /// </summary>
    private GameObject? _popup;
    private GameObject? _blocker;

    public Dropdown() => OnValueChanged = new UIEvent<int>(this, nameof(OnValueChanged));

    public UIEvent<int> OnValueChanged { get; }

    /// <summary>
    /// The live list, not a copy: after editing it directly, call RefreshShownValue, since nothing
    /// here observes the change.
    /// </summary>
    public List<OptionData> Options => _options;

    /// <summary>The chosen index, clamped to the options; setting a different index notifies.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Shows the chosen option's picture; switched off when it has none.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>Rows shown at once; a longer list scrolls.</summary>
    public int MaxVisibleItems { get; set; } = 8;

    /// <summary>The height of one row of the list, in canvas units; the dropdown's own height when 0.</summary>
    public float ItemHeight { get; set; }

    public bool IsExpanded => _popup is not null;

    /// <summary>The list's scroll view while it is open, for tests and for code that scrolls to a row.</summary>
    public ScrollRect? PopupScroll => _popup?.GetComponent<ScrollRect>();

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>
    /// Resets the index to 0 without raising OnValueChanged, even when another option was chosen.
    /// </summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>
    /// Appends and leaves the index alone; on an empty dropdown at index 0, the first added text
    /// therefore becomes the caption, without a notification.
    /// </summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            _options.Add(new OptionData(text));
        }

        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Puts the chosen option's text and picture into the caption.</summary>
    public void RefreshShownValue()
    {
        // The index can lie past the end when the list is empty or was shortened through Options;
        // the caption is then blanked.
        var option = _value < _options.Count ? _options[_value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Content = option?.Text ?? string.Empty;
        }

        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    /// <summary>Opens the list (when interactable, active and not open yet).</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || !IsInteractable() || GameObject.RectTransform is not { } rt)
        {
            return;
        }

        var root = FindRootCanvas();
        if (root?.RectTransform is not { } rootRect)
        {
            return;
        }

        // Paired with CloseDropdown in Hide, so it comes only after every early return above.
        World.EventSystem.OpenDropdown(this);
        float rowHeight = ItemHeight > 0f ? ItemHeight : rt.Rect.height;
        _blocker = BuildBlocker(rootRect);
        _popup = BuildPopup(rt, rootRect, rowHeight);
    }

    /// <summary>Closes the list, if it is open.</summary>
    public void Hide()
    {
        if (_popup is null)
        {
            return;
        }

        // The fields are cleared before anything is called, so a Hide that re-enters during the
        // closing returns at once.
        var popup = _popup;
        var blocker = _blocker;
        _popup = null;
        _blocker = null;
        World.EventSystem.CloseDropdown(this);
        if (popup.IsAlive)
        {
            World.Destroy(popup);
        }

        if (blocker is { IsAlive: true })
        {
            World.Destroy(blocker);
        }
    }

    internal override string? DumpState => string.Create(CultureInfo.InvariantCulture, $"{base.DumpState}, value {_value}{(IsExpanded ? ", open" : string.Empty)}");

    /// <summary>
    /// The list hangs under the root canvas, not under this object, so it must be closed explicitly
    /// here.
    /// </summary>
    internal override void OnEngineDisabling()
    {
        base.OnEngineDisabling();
        Hide();
    }

    /// <summary>A row of the open list was clicked.</summary>
    internal void Choose(int index)
    {
        // Closing comes first, so OnValueChanged listeners see a closed list and may open it
        // again. Choosing the current row only closes.
        Hide();
        Value = index;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            Show();
        }
    }

    /// <summary>
    /// With 5 options, 9 becomes 4 and -1 becomes 0; with none the result is 0. The comparison uses
    /// the clamped index, so asking for 9 while at 4 raises nothing. Field and caption are updated
    /// before the event, so listeners read the new state.
    /// </summary>
    private void Set(int value, bool notify)
    {
        int clamped = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        bool changed = clamped != _value;
        _value = clamped;
        RefreshShownValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>
    /// Climbs from this object to its ancestors, passing over nested canvases; null makes Show give
    /// up.
    /// </summary>
    private Canvas? FindRootCanvas()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (UIHierarchy.Enabled<Canvas>(t.GameObject) is { } c && c.IsRootCanvas)
            {
                return c;
            }
        }

        return null;
    }

    private GameObject BuildBlocker(RectTransform rootRect)
    {
        var blocker = World.CreateUIObject("Blocker", rootRect);
        Stretch(blocker.RectTransform!);
        var canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // One below the list, so rows get the pointer before the blocker does.
        canvas.SortingOrder = PopupSortingOrder - 1;
        blocker.AddComponent<Image>().Color = Color.clear;
        blocker.AddComponent<DropdownBlocker>().Owner = this;
        return blocker;
    }

    private GameObject BuildPopup(RectTransform own, RectTransform rootRect, float rowHeight)
    {
        // At least one row high, even with no options or a MaxVisibleItems of 0 or less. With 20
        // options, a limit of 8 and 30-unit rows, the height is 240.
        int shown = Math.Max(1, Math.Min(_options.Count, Math.Max(1, MaxVisibleItems)));
        var corners = new Vector3[4];
        own.GetWorldCorners(corners);
        var bottomLeft = (Vector2)rootRect.InverseTransformPoint(corners[0]);
        var topLeft = (Vector2)rootRect.InverseTransformPoint(corners[1]);
        float width = own.Rect.width;
        float height = shown * rowHeight;

        var popup = World.CreateUIObject("Dropdown List", rootRect);
        var prt = popup.RectTransform!;
        var canvas = popup.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = PopupSortingOrder;
        popup.AddComponent<Image>();
        prt.AnchorMin = new Vector2(0.5f, 0.5f);
        prt.AnchorMax = new Vector2(0.5f, 0.5f);
        prt.SizeDelta = new Vector2(width, height);
        // Below the dropdown, or above it when the list would leave the screen.
        bool below = bottomLeft.y - height >= rootRect.Rect.y;
        // The pivot is the list corner that touches the dropdown: its top left hangs from the
        // dropdown's bottom left, or its bottom left stands on the dropdown's top left.
        prt.Pivot = below ? new Vector2(0f, 1f) : new Vector2(0f, 0f);
        prt.AnchoredPosition = below ? bottomLeft : topLeft;

        var viewport = World.CreateUIObject("Viewport", prt);
        Stretch(viewport.RectTransform!);
        viewport.AddComponent<RectMask2D>();
        var content = World.CreateUIObject("Content", viewport.RectTransform);
        var crt = content.RectTransform!;
        crt.AnchorMin = new Vector2(0f, 1f);
        crt.AnchorMax = new Vector2(1f, 1f);
        crt.Pivot = new Vector2(0.5f, 1f);
        crt.SizeDelta = new Vector2(0f, _options.Count * rowHeight);
        crt.AnchoredPosition = Vector2.zero;

        for (int i = 0; i < _options.Count; i++)
        {
            BuildRow(crt, i, rowHeight);
        }

        var scroll = popup.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = crt;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        // Opens with the chosen row at the top where possible. For 20 rows of 30 in a 240 view,
        // overflow is 360: row 6 gives 1 - 180/360 = 0.5, while row 15 clamps to 0, the bottom.
        // The check also avoids dividing by zero.
        float overflow = _options.Count * rowHeight - height;
        if (overflow > 0f)
        {
            scroll.VerticalNormalizedPosition = 1f - Mathf.Clamp01(_value * rowHeight / overflow);
        }

        return popup;
    }

    private void BuildRow(RectTransform content, int index, float rowHeight)
    {
        var option = _options[index];
        var row = World.CreateUIObject("Item " + index.ToString(CultureInfo.InvariantCulture), content);
        var rrt = row.RectTransform!;
        rrt.AnchorMin = new Vector2(0f, 1f);
        rrt.AnchorMax = new Vector2(1f, 1f);
        rrt.Pivot = new Vector2(0.5f, 1f);
        rrt.SizeDelta = new Vector2(0f, rowHeight);
        rrt.AnchoredPosition = new Vector2(0f, -index * rowHeight);
        row.AddComponent<Image>().Color = index == _value ? PressedColor : Color.white;
        var item = row.AddComponent<DropdownItem>();
        item.Owner = this;
        item.Index = index;

        // Left edge of the label. With 30-unit rows, a picture spans 10 to 36 and the label starts
        // at 40.
        float left = 10f;
        if (option.Image is not null)
        {
            var icon = World.CreateUIObject("Item Image", rrt);
            var irt = icon.RectTransform!;
            irt.AnchorMin = new Vector2(0f, 0.5f);
            irt.AnchorMax = new Vector2(0f, 0.5f);
            irt.Pivot = new Vector2(0f, 0.5f);
            irt.SizeDelta = new Vector2(rowHeight - 4f, rowHeight - 4f);
            irt.AnchoredPosition = new Vector2(left, 0f);
            var image = icon.AddComponent<Image>();
            image.Sprite = option.Image;
            // Lets the pointer through to the row's own Image, whose object carries the
            // DropdownItem.
            image.RaycastTarget = false;
            left += rowHeight;
        }

        var label = World.CreateUIObject("Item Label", rrt);
        var lrt = label.RectTransform!;
        // Must precede the offsets, because it resets the size and position they set.
        Stretch(lrt);
        lrt.OffsetMin = new Vector2(left, 0f);
        lrt.OffsetMax = new Vector2(-10f, 0f);
        var text = label.AddComponent<Text>();
        text.Content = option.Text;
        text.RaycastTarget = false;
        text.Alignment = TextAnchor.MiddleLeft;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        if (CaptionText is not null)
        {
            text.FontSize = CaptionText.FontSize;
            text.Color = CaptionText.Color;
        }
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.zero;
        rt.AnchorMax = Vector2.one;
        rt.SizeDelta = Vector2.zero;
        rt.AnchoredPosition = Vector2.zero;
    }
}
