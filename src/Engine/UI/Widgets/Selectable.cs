using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// The base of interactive widgets. Its state tints <see cref="TargetGraphic"/>: normal (1, 1, 1, 1), pressed
/// (0.78, 0.78, 0.78, 1), disabled (0.78, 0.78, 0.78, 0.5). A widget that is not interactable looks greyed,
/// still blocks the pointer, and does nothing.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color NormalColor = new(1f, 1f, 1f, 1f);
    public static readonly Color PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public static readonly Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    private Graphic? _targetGraphic;

    /// <summary>The widget's own switch; see <see cref="IsInteractable"/> for the canvas groups above.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the widget's state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic.TintSource == this)
            {
                _targetGraphic.TintSource = null;
            }

            _targetGraphic = value;
            if (value is not null)
            {
                value.TintSource = this;
            }
        }
    }

    /// <summary>True while a press that began on this widget is held.</summary>
    protected bool IsPointerDown { get; private set; }

    /// <summary>True while the pointer is over this widget.</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>Its own flag and the interactable flag of every enabled canvas group above.</summary>
    public bool IsInteractable() => Interactable && UIHierarchy.GroupsAllowInteraction(Transform);

    /// <summary>The tint for the current state.</summary>
    internal Color CurrentTint => !IsInteractable() ? DisabledColor : IsPointerDown && IsPointerInside ? PressedColor : NormalColor;

    internal override string? DumpState => IsInteractable() ? "interactable" : "not interactable";

    /// <summary>Without a target graphic set, the graphic on the same object is tinted.</summary>
    internal override void OnEngineEnabled()
    {
        if (_targetGraphic is null && GetComponent<Graphic>() is { } g)
        {
            TargetGraphic = g;
        }
    }

    internal override void OnEngineDisabling()
    {
        IsPointerDown = false;
        IsPointerInside = false;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0)
        {
            return;
        }

        IsPointerDown = true;
        PointerDown(eventData);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != 0)
        {
            return;
        }

        IsPointerDown = false;
        PointerUp(eventData);
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        PointerEnter(eventData);
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        PointerExit(eventData);
    }

    /// <summary>Runs when a left press begins on the widget (interactable or not).</summary>
    private protected virtual void PointerDown(PointerEventData eventData) { }

    /// <summary>Runs when the press this widget took ends, wherever the pointer is.</summary>
    private protected virtual void PointerUp(PointerEventData eventData) { }

    private protected virtual void PointerEnter(PointerEventData eventData) { }

    private protected virtual void PointerExit(PointerEventData eventData) { }
}
