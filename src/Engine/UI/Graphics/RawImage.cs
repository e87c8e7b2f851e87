using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>Shows a whole texture, or the part given by <see cref="UvRect"/>: a camera's render texture or a sprite's image.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, as fractions with (0, 0) at the bottom-left.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override string? DumpState => $"{Color.ToHtml()}, texture {(Texture is null ? "none" : Texture.ToString())}";

    internal override void Populate(UIDrawBuilder builder)
    {
        if (RectTransform is not { } rt)
        {
            return;
        }

        var color = builder.Final(this, Color);
        if (color.a <= 0f)
        {
            return;
        }

        var uv = UvRect;
        var source = Texture is null
            ? default
            : new Rect(uv.x * Texture.Width, (1f - uv.YMax) * Texture.Height, uv.width * Texture.Width, uv.height * Texture.Height);
        builder.Quad(this, Texture, null, source, rt.Rect, color);
    }
}
