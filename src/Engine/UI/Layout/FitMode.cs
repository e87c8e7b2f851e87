namespace Cindervale.Engine.UI;

/// <summary>What a content size fitter does on one axis.</summary>
public enum FitMode
{
    /// <summary>The size is left alone.</summary>
    Unconstrained,

    /// <summary>The size becomes the object's preferred size (its layout group's or its text's).</summary>
    PreferredSize,
}
