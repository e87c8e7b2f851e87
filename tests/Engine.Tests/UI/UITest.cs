using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

/// <summary>A headless world with helpers that build small widget trees on a 1920 × 1080 canvas.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        Driver = new UITestDriver(World);
    }

    protected UITestDriver Driver { get; }

    /// <summary>The world's scripted input.</summary>
    internal ScriptedInput Scripted => (ScriptedInput)((KeyboardCaptureInput)World.Input).Raw;

    protected Canvas NewCanvas(string name = "UIRoot", int sortingOrder = 0)
    {
        var go = World.CreateUIObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle anchored at its parent's centre, at an offset from it.</summary>
    protected RectTransform NewRect(string name, Transform parent, float width, float height, float x = 0f, float y = 0f)
    {
        var rt = World.CreateUIObject(name, parent).RectTransform!;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    protected Image NewImage(string name, Transform parent, float width, float height, float x = 0f, float y = 0f) =>
        NewRect(name, parent, width, height, x, y).GameObject.AddComponent<Image>();

    protected Button NewButton(string name, Transform parent, float width = 200f, float height = 80f, float x = 0f, float y = 0f)
    {
        var go = NewImage(name, parent, width, height, x, y).GameObject;
        return go.AddComponent<Button>();
    }

    protected Text NewText(string name, Transform parent, string content, float width, float height, int fontSize = 20)
    {
        var text = NewRect(name, parent, width, height).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        return text;
    }

/// <summary>A 400 × 40 slider with a fill and a handle, centred at (x, 0) of its parent.</summary>
    protected Slider NewSlider(Transform parent, float x)
    {
        var track = NewImage("Slider", parent, 400f, 40f, x);
        var fill = World.CreateUIObject("Fill", track.Transform).RectTransform!;
        fill.SizeDelta = Vector2.zero;
        fill.GameObject.AddComponent<Image>().RaycastTarget = false;
        var handle = World.CreateUIObject("Handle", track.Transform).RectTransform!;
        handle.SizeDelta = new Vector2(20f, 0f);
        handle.GameObject.AddComponent<Image>().RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A 200 × 40 dropdown with a caption, centred at (x, 0) of its parent.</summary>
    protected Dropdown NewDropdown(Transform parent, float x, params string[] options)
    {
        var image = NewImage("Dropdown", parent, 200f, 40f, x);
        var caption = NewText("Label", image.Transform, string.Empty, 180f, 40f);
        caption.RaycastTarget = false;
        var dropdown = image.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>Stretches a rectangle over its parent.</summary>
    protected static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.zero;
        rt.AnchorMax = Vector2.one;
        rt.SizeDelta = Vector2.zero;
        rt.AnchoredPosition = Vector2.zero;
    }

    /// <summary>Runs the layout phase now.</summary>
    protected void Layout() => World.UI.LayoutRunner.RunAll();

    /// <summary>The screen centre of a rectangle.</summary>
    protected static Vector2 Centre(RectTransform rt) => UIHierarchy.ScreenBounds(rt).Center;
}
