using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// Shows a whole picture, or the part given by <see cref="UvRect"/>: a camera's <see cref="RenderTexture"/>
/// (the minimap and big map), or else a <see cref="Texture"/> such as a sprite's image.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>An image to show when no render texture is set.</summary>
    public Texture? Texture { get; set; }

    /// <summary>A camera's render texture; shown in preference to <see cref="Texture"/>.</summary>
    public RenderTexture? RenderTexture { get; set; }

    /// <summary>The part of the picture shown, as fractions with (0, 0) at the bottom-left.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override string? DumpState =>
        $"{Color.ToHtml()}, {(RenderTexture is not null ? "render texture" : Texture is null ? "no texture" : "texture " + Texture)}";

    internal override void Populate(UIDrawBuilder builder)
    {
        if (RectTransform is not { } rt)
            return;
        var color = builder.Final(this, Color);
        if (color.a <= 0f)
            return;
        float width = RenderTexture?.Width ?? Texture?.Width ?? 0;
        float height = RenderTexture?.Height ?? Texture?.Height ?? 0;
        var uv = UvRect;
        var source = new Rect(uv.x * width, (1f - uv.YMax) * height, uv.width * width, uv.height * height);
        builder.Quad(this, RenderTexture is null ? Texture : null, RenderTexture, source, rt.Rect, color);
    }
}
