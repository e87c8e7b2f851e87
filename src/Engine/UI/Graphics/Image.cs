/*
 * Turns a sprite, a tint and the fill settings into draw entries for the canvas. Populate is the
 * entry point: it works out the final colour, then picks a path by Type. Sliced images become nine
 * quads in AddSliced, filled ones a cropped quad or a fan in AddFilled, and the rest a single
 * quad. Fit runs before the filled and plain paths, so PreserveAspect has no effect on
 * nine-slicing. Rectangles on screen have y up while texture rows run down, which is why the
 * source y values are flipped throughout.
 */
using System.Globalization;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// Draws a sprite: stretched, nine-sliced, or filled horizontally, vertically or radially (bars, cool-down
/// veils, buff timers). Without a sprite it draws a tinted rectangle, or nothing with <see cref="HideWhenNoSprite"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values per method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills: clockwise from the origin (the default) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled fraction, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // AddFilled multiplies widths, heights and the sweep by this value, so the clamp keeps the
        // fill inside the rectangle.
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>With no sprite, draw nothing instead of a tinted rectangle.</summary>
    public bool HideWhenNoSprite { get; set; }

    /// <summary>Fit the sprite inside the rectangle at its own aspect, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rt)
        {
            return;
        }

        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Sprite.Rect.width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, Sprite.Rect.height);
    }

    internal override string? DumpState
    {
        get
        {
            string sprite = Sprite is null ? "no sprite" : "sprite " + Sprite.Name;
            // The invariant culture keeps the decimal point the same under every system locale.
            string fill = Type == ImageType.Filled ? string.Create(CultureInfo.InvariantCulture, $", fill {_fillAmount}") : string.Empty;
            return $"{Color.ToHtml()}, {sprite}{fill}";
        }
    }

    internal override void Populate(UIDrawBuilder builder)
    {
        if ((Sprite is null && HideWhenNoSprite) || RectTransform is not { } rt)
        {
            return;
        }

        var color = builder.Final(this, Color);
        if (color.a <= 0f)
        {
            return;
        }

        // With no sprite the texture is null and the source rectangle empty, which leaves a plain
        // tinted shape.
        var texture = Sprite?.Texture;
        var source = Sprite?.Rect ?? default;
        var rect = rt.Rect;
        switch (Type)
        {
            // This guard is what lets AddSliced use the sprite without a null check. A sliced
            // image with no sprite or a zero border falls through to the single quad.
            case ImageType.Sliced when Sprite is { Border.IsZero: false }:
                AddSliced(builder, rect, source, Sprite.Border, color);
                break;
            case ImageType.Filled:
                AddFilled(builder, Fit(rect, rt.Pivot), source, color);
                break;
            default:
                builder.Quad(this, texture, Sprite, source, Fit(rect, rt.Pivot), color);
                break;
        }
    }

    private Rect Fit(Rect rect, Vector2 pivot)
    {
        // A zero height would break the ratios below, so such rectangles come back unchanged.
        if (!PreserveAspect || Sprite is null || Sprite.Rect.height <= 0f || rect.height <= 0f)
        {
            return rect;
        }

        float spriteRatio = Sprite.Rect.width / Sprite.Rect.height;
        float rectRatio = rect.width / rect.height;
        // A square sprite in a 200 by 100 rectangle compares 2 with 1, so w is 100 and a pivot.x
        // of 0.5 leaves 50 free on each side.
        if (rectRatio > spriteRatio)
        {
            float w = rect.height * spriteRatio;
            return new Rect(rect.x + (rect.width - w) * pivot.x, rect.y, w, rect.height);
        }

        // Here the width is the limit: a square sprite in 100 by 200 gets h = 100, and a pivot.y
        // of 0 sets it at the bottom.
        float h = rect.width / spriteRatio;
        return new Rect(rect.x, rect.y + (rect.height - h) * pivot.y, rect.width, h);
    }

    private void AddSliced(UIDrawBuilder builder, Rect r, Rect s, SpriteBorder border, Color color)
    {
        float left = border.Left, right = border.Right, bottom = border.Bottom, top = border.Top;
        // Borders too wide for the rectangle shrink by one factor until they just meet: 30 and 10
        // in a width of 20 give k = 0.5, so 15 and 5. Only the drawn borders shrink; the source
        // cuts below keep the full border.
        if (left + right > r.width && left + right > 0f)
        {
            float k = r.width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > r.height && bottom + top > 0f)
        {
            float k = r.height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = [r.x, r.x + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.y, r.y + bottom, r.YMax - top, r.YMax];
        Span<float> sxs = [s.x, s.x + border.Left, s.XMax - border.Right, s.XMax];
        // Texture rows run downwards: the bottom of the rectangle is the texture's largest y.
        Span<float> tys = [s.YMax, s.YMax - border.Bottom, s.y + border.Top, s.y];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var dest = Rect.MinMaxRect(xs[i], ys[j], xs[i + 1], ys[j + 1]);
                // The values in tys fall as j rises, so tys[j + 1] is the smaller y and must be
                // passed as the minimum.
                var src = Rect.MinMaxRect(sxs[i], tys[j + 1], sxs[i + 1], tys[j]);
                builder.Quad(this, Sprite!.Texture, Sprite, src, dest, color);
            }
        }
    }

    private void AddFilled(UIDrawBuilder builder, Rect r, Rect s, Color color)
    {
        float f = _fillAmount;
        if (f <= 0f)
        {
            return;
        }

        var texture = Sprite?.Texture;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                // Source and target are cropped by the same fraction, so the sprite is uncovered,
                // not squeezed. With origin 1 the fill grows from the right: at 0.25 a rectangle
                // 100 wide draws its last 25.
                if (FillOrigin == 1)
                {
                    builder.Quad(this, texture, Sprite, new Rect(s.XMax - s.width * f, s.y, s.width * f, s.height), new Rect(r.XMax - r.width * f, r.y, r.width * f, r.height), color);
                }
                else
                {
                    builder.Quad(this, texture, Sprite, new Rect(s.x, s.y, s.width * f, s.height), new Rect(r.x, r.y, r.width * f, r.height), color);
                }

                break;
            case FillMethod.Vertical:
                // Origin 1 fills down from the top and so takes the first texture rows from s.y;
                // any other value fills up from the bottom and takes the last rows.
                if (FillOrigin == 1)
                {
                    builder.Quad(this, texture, Sprite, new Rect(s.x, s.y, s.width, s.height * f), new Rect(r.x, r.YMax - r.height * f, r.width, r.height * f), color);
                }
                else
                {
                    builder.Quad(this, texture, Sprite, new Rect(s.x, s.YMax - s.height * f, s.width, s.height * f), new Rect(r.x, r.y, r.width, r.height * f), color);
                }

                break;
            default:
                // A full radial fill covers the whole rectangle, so one quad does the work of the
                // fan.
                if (f >= 1f)
                {
                    builder.Quad(this, texture, Sprite, s, r, color);
                    break;
                }

                // A fan has at most seven points: the centre, two edge points and four corners.
                // Only the n points written are passed on.
                Span<Vector2> points = stackalloc Vector2[8];
                int n = RadialFill.Build(r, FillOrigin, FillClockwise, f, points);
                builder.Fan(this, texture, Sprite, points[..n], r, s, color);
                break;
        }
    }
}
