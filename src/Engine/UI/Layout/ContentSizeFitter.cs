namespace Cindervale.Engine.UI;

/// <summary>Sizes its own rectangle to its preferred size on each chosen axis (scroll content that grows with its rows).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal bool Fits(int axis) => (axis == 0 ? HorizontalFit : VerticalFit) == FitMode.PreferredSize;

    internal override string? DumpState => $"fit ({HorizontalFit}, {VerticalFit})";

    /// <summary>Layout phase: sets the size on one axis from the preferred size computed this pass.</summary>
    internal void SetLayout(int axis)
    {
        if (!Fits(axis) || GameObject.RectTransform is not { } rt)
        {
            return;
        }

        float size = LayoutUtility.PreferredSize(rt, axis);
        if (MathF.Abs(LayoutUtility.Along(rt.Size, axis) - size) > 1e-4f)
        {
            rt.SetSizeWithCurrentAnchors((RectAxis)axis, size);
        }
    }
}
