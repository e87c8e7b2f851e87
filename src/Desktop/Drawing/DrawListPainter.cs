/*
 * Converts a list of drawing commands into batched quads, triangles and glyphs in target pixels.
 * Paint walks the commands in order and maps positions through the given transform. Quads and
 * triangles go through Resolve, which picks a texture region, the size that texture points are
 * measured in, a tint and perhaps a label. Zero size from Resolve means a plain fill sampled at
 * the region's middle. The batch must have had Begin called for the target before Paint, and the
 * caller flushes it afterwards. FrameRenderer gives the text painter the same batch, so text and
 * shapes keep their order.
 */
using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Resources;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// Executes one draw list into the bound target: quads, triangles and text runs in order, each under
/// the clip it carries. Placeholders are drawn as their shape in their colour, with their label when
/// the whole sprite shows; a file that could not be read is drawn as the crossed square.
/// </summary>
internal sealed class DrawListPainter
{
    /// <summary>
    /// Black at 200/255, about 78% opacity; with black, the straight and premultiplied forms are
    /// the same.
    /// </summary>
    private static readonly XnaColor s_outline = new(0, 0, 0, 200);

    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly TextPainter _text;
    /// <summary>
    /// Keyed by object identity, so each sprite's style is worked out once and kept, with its
    /// sprite, as long as this painter lives.
    /// </summary>
    private readonly Dictionary<Sprite, PlaceholderStyle> _styles = new(ReferenceEqualityComparer.Instance);

    public DrawListPainter(QuadBatch batch, TextureCache textures, TextPainter text)
    {
        _batch = batch;
        _textures = textures;
        _text = text;
    }

    /// <summary>Draws the list, mapping its space onto the target with <paramref name="toTarget"/>.</summary>
    public void Paint(DrawList list, in Affine2D toTarget)
    {
        var vertices = list.Vertices;
        foreach (ref readonly var command in list.Commands)
        {
            // Set for each command, clipped or not, so that no command inherits the clip of the
            // one before. The batch flushes only when the clip really changes, so runs under the
            // same clip still share a draw call.
            if (command.HasClip)
            {
                _batch.SetScissor(true, TargetSpace.Scissor(command.Clip, toTarget, _batch.TargetWidth, _batch.TargetHeight));
            }
            else
            {
                _batch.SetScissor(false, default);
            }

            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    PaintQuad(command, toTarget);
                    break;
                case DrawCommandKind.Triangles:
                    PaintTriangles(command, vertices, toTarget);
                    break;
                // A text command whose text is null matches no case and draws nothing.
                case DrawCommandKind.Text when command.Text is { } text:
                    var left = TargetSpace.Map(toTarget, command.Position);
                    // The baseline has its own height in the command, so it is mapped separately;
                    // only X of the first point and only Y of this one are used.
                    var baseline = TargetSpace.Map(toTarget, new Engine.Mathematics.Vector2(command.Position.x, command.Baseline));
                    int size = TextPainter.PixelSize(command.FontSize * TargetSpace.VerticalScale(toTarget));
                    _text.Draw(text, left.X, baseline.Y, size, Colors.Premultiplied(command.Color));
                    break;
            }
        }

        // Lifts the last clip, since whatever the caller batches next, such as the light quads
        // over a view, would otherwise be cut by it.
        _batch.SetScissor(false, default);
    }

    private void PaintQuad(in DrawCommand command, in Affine2D toTarget)
    {
        command.GetCorners(out var bl, out var br, out var tl, out var tr);
        var bottomLeft = TargetSpace.Map(toTarget, bl);
        var bottomRight = TargetSpace.Map(toTarget, br);
        var topLeft = TargetSpace.Map(toTarget, tl);
        var topRight = TargetSpace.Map(toTarget, tr);
        var region = Resolve(command, out float width, out float height, out var tint, out var label);
        var source = command.Source;
        Microsoft.Xna.Framework.Vector2 uv0, uv1;
        if (width > 0f && height > 0f && source.width > 0f && source.height > 0f)
        {
            uv0 = Uv(region, source.x, source.y, width, height);
            uv1 = Uv(region, source.x + source.width, source.y + source.height, width, height);
        }
        else
        {
            // Equal coordinates at both corners make the whole quad sample one point, giving an
            // even fill.
            uv0 = uv1 = Solid(region);
        }

        _batch.Quad(region.Texture, bottomLeft, bottomRight, topLeft, topRight, uv0.X, uv0.Y, uv1.X, uv1.Y, Colors.Premultiplied(tint));
        // Only a quad showing the sprite's full rectangle gets the label, so a sprite drawn in
        // pieces does not repeat it on each one.
        if (label is not null && command.Sprite is { } sprite && source == sprite.Rect)
        {
            // The diagonal's midpoint and the left edge's length hold for a rotated quad too. The
            // alpha is the command's own, without the placeholder colour's share.
            PaintLabel(label, (bottomLeft + topRight) / 2f, XnaVector2.Distance(bottomLeft, topLeft), command.Color.a);
        }
    }

    private void PaintTriangles(in DrawCommand command, ReadOnlySpan<DrawVertex> vertices, in Affine2D toTarget)
    {
        var region = Resolve(command, out float width, out float height, out var tint, out _);
        var color = Colors.Premultiplied(tint);
        // Clamping to the list's vertices keeps the range inside the span, and the loop drops an
        // incomplete last triangle: start 6 and count 7 give end 13, so triangles begin at 6 and 9
        // and vertex 12 is skipped.
        int end = Math.Min(command.VertexStart + command.VertexCount, vertices.Length);
        for (int i = command.VertexStart; i + 2 < end; i += 3)
        {
            _batch.Triangle(region.Texture, Vertex(vertices[i], toTarget, region, width, height, color), Vertex(vertices[i + 1], toTarget, region, width, height, color), Vertex(vertices[i + 2], toTarget, region, width, height, color));
        }
    }

    private static VertexPositionColorTexture Vertex(in DrawVertex v, in Affine2D toTarget, in TextureRegion region, float width, float height, XnaColor color)
    {
        var p = TargetSpace.Map(toTarget, v.Position);
        var uv = width > 0f && height > 0f ? Uv(region, v.TexturePoint.x, v.TexturePoint.y, width, height) : Solid(region);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p, 0f), color, uv);
    }

    /// <summary>A point of the engine's texture (its own pixels, origin top-left) in the region's texture coordinates.</summary>
    private static XnaVector2 Uv(in TextureRegion region, float x, float y, float width, float height) =>
        region.Uv(x * region.Width / width, y * region.Height / height);

    /// <summary>The middle of the region, for fills that show no picture.</summary>
    private static XnaVector2 Solid(in TextureRegion region) => region.Uv(region.Width / 2f, region.Height / 2f);

    /// <summary>
    /// The texture to sample and the size its texture points are measured in; for a placeholder its
    /// shape's mask, tinted with its colour, and its label.
    /// </summary>
    private TextureRegion Resolve(in DrawCommand command, out float width, out float height, out Engine.Mathematics.Color tint, out string? label)
    {
        tint = command.Color;
        label = null;
        // Tested before the texture because a placeholder sprite has one as well, and the branches
        // below would lose its shape and label.
        if (command.Sprite is { IsPlaceholder: true } sprite)
        {
            var style = StyleOf(sprite);
            tint = Multiply(tint, sprite.PlaceholderColor);
            label = style.Label;
            width = sprite.Texture.Width;
            height = sprite.Texture.Height;
            return _textures.Mask(style.Shape);
        }

        if (command.Texture is not { } texture)
        {
            // Zero size tells the callers to use the region's middle instead of scaling texture
            // points, which would divide by zero.
            width = height = 0f;
            return _textures.White;
        }

        if (_textures.For(texture) is { } picture)
        {
            // Texture points count in the engine's declared size, which may differ from the loaded
            // picture's; Uv rescales them, so x = 16 of 32 lands at 32 in a region 64 wide.
            width = texture.Width > 0 ? texture.Width : picture.Width;
            height = texture.Height > 0 ? texture.Height : picture.Height;
            return picture;
        }

        // A file that could not be read, or a stand-in texture without its sprite.
        width = texture.Width;
        height = texture.Height;
        if (texture.Path is { } path)
        {
            tint = Multiply(tint, Placeholders.ColorFor(path));
        }

        return _textures.Mask(PlaceholderShape.CrossedSquare);
    }

    private PlaceholderStyle StyleOf(Sprite sprite)
    {
        if (!_styles.TryGetValue(sprite, out var style))
        {
            // The first of path, caption and name that is not null decides both shape and label.
            _styles[sprite] = style = PlaceholderStyle.ForPath(sprite.PlaceholderPath ?? sprite.PlaceholderCaption ?? sprite.Name);
        }

        return style;
    }

    /// <summary>White text with a dark outline, centred on the quad, sized to its height.</summary>
    private void PaintLabel(string label, XnaVector2 centre, float quadHeight, float alpha)
    {
        if (quadHeight < 12f || alpha <= 0f)
        {
            return;
        }

        // Three tenths of the height within 9 to 28: a quad 40 high asks for 12, one 100 high for
        // 28.
        int size = TextPainter.PixelSize(Math.Clamp(quadHeight * 0.3f, 9f, 28f));
        float width = _text.Width(label, size);
        float left = MathF.Round(centre.X - width / 2f);
        // With y up, subtracting part of the ascent puts the baseline below the centre, so the
        // letters sit around it.
        float baseline = MathF.Round(centre.Y - _text.Ascent(size) * 0.4f);
        var outline = s_outline * alpha;
        for (int i = 0; i < 4; i++)
        {
            // The four passes shift by one pixel left, right, down and up; the white text must
            // come last to lie on top.
            float dx = i == 0 ? -1f : i == 1 ? 1f : 0f;
            float dy = i == 2 ? -1f : i == 3 ? 1f : 0f;
            _text.Draw(label, left + dx, baseline + dy, size, outline);
        }

        _text.Draw(label, left, baseline, size, XnaColor.White * alpha);
    }

    /// <summary>
    /// Works on straight-alpha colours, so it has to come before Colors.Premultiplied.
    /// </summary>
    private static Engine.Mathematics.Color Multiply(in Engine.Mathematics.Color a, in Engine.Mathematics.Color b) =>
        new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}
