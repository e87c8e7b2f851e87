using System.Globalization;

namespace Cindervale.Engine.UI;

/// <summary>Overrides the sizes a layout reads for this object; a negative value means "not set".</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Layout groups skip this object (it keeps its own place).</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal override string? DumpState => string.Create(
        CultureInfo.InvariantCulture,
        $"{(IgnoreLayout ? "ignored, " : string.Empty)}preferred ({PreferredWidth}, {PreferredHeight})");
}
