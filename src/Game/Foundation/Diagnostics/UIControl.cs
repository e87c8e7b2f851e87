using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Foundation;

/// <summary>
/// One named interface element: registers itself with the nearest <see cref="UIController"/> above it
/// when created, and changes or wires its own widgets; each operation does nothing when the widget is missing.
/// </summary>
public sealed class UIControl : Behaviour
{
    protected override void Awake()
    {
        if (Transform.Parent?.GameObject.GetComponentInParent<UIController>() is { } controller)
        {
            controller.RegisterControl(Name, this);
        }
    }

    public void ChangeText(string text)
    {
        if (GetComponent<Text>() is { } widget)
        {
            widget.Content = text;
        }
    }

    public void ChangeImage(Sprite? picture)
    {
        if (GetComponent<Image>() is { } widget)
        {
            widget.Sprite = picture;
        }
    }

    public void AddButtonClickEvent(Action action) => GetComponent<Button>()?.OnClick.AddListener(action);

    public void AddSliderEvent(Action<float> action) => GetComponent<Slider>()?.OnValueChanged.AddListener(action);

    public void AddInPutFieldEvent(Action<string> action) => GetComponent<InputField>()?.OnValueChanged.AddListener(action);
}
