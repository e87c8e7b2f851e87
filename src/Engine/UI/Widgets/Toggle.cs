namespace Cindervale.Engine.UI;

/// <summary>An on/off widget: a click flips it, the setter notifies when the value changes, and the checkmark shows when on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    public Toggle() => OnValueChanged = new UIEvent<bool>(this, nameof(OnValueChanged));

    public UIEvent<bool> OnValueChanged { get; }

    /// <summary>The value; setting a different value notifies <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            if (_checkmark is not null)
            {
                _checkmark.ShownByToggle = true;
            }

            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is null)
            {
                return;
            }

            value.Register(this);
            if (_isOn)
            {
                value.NotifyToggleOn(this, notify: false);
            }
        }
    }

    /// <summary>Sets the value without notifying anyone; the panels use it when they redraw.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal override string? DumpState => $"{base.DumpState}, {(_isOn ? "on" : "off")}";

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowCheckmark();
        if (value)
        {
            _group?.NotifyToggleOn(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (_checkmark is not null)
        {
            _checkmark.ShownByToggle = _isOn;
        }
    }
}
