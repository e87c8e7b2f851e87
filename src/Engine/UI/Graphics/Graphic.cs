using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// The base of everything a canvas draws. A graphic with <see cref="RaycastTarget"/> catches the pointer even
/// at alpha 0, which is how an invisible full-screen blocker works.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The colour, white by default; its alpha multiplies with the canvas groups above.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>Whether the hit test can stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>The nearest enabled canvas at or above this graphic.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t._parent)
            {
                if (UIHierarchy.Enabled<Canvas>(t.GameObject) is { } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The selectable whose state tints this graphic, if any.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>False while a toggle hides its checkmark.</summary>
    internal bool ShownByToggle { get; set; } = true;

    internal Color CurrentTint => TintSource is { } s && s.IsActiveAndEnabled ? s.CurrentTint : Color.white;

    internal override string? DumpState => Color.ToHtml();

    /// <summary>Whether a screen point lies inside this graphic's rectangle.</summary>
    internal bool Contains(Vector2 screenPoint) => RectTransform?.ContainsScreenPoint(screenPoint) ?? false;

    /// <summary>Adds this graphic's entries to the draw list being built.</summary>
    internal abstract void Populate(UIDrawBuilder builder);
}
