/*
 * Replays one canvas's UI items into the frame's list in their original order, so clip pushes and
 * pops still enclose the same items. Each item becomes one command, and triangle vertices are
 * copied across first because the command refers to them by their index in the target.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Rendering;

/// <summary>Copies a canvas layer's UI draw list into a frame's draw list, so the host executes one format.</summary>
internal static class UIDrawConversion
{
    public static void Append(DrawList target, UIDrawList source)
    {
        long id = source.Canvas.Id;
        var items = source.Items;
        var vertices = source.Vertices;
        for (int n = 0; n < items.Count; n++)
        {
            var item = items[n];
            // Clip pushes and pops have no case in the switch below, so these shared fields are
            // all they carry.
            var command = new DrawCommand(Kind(item.Kind), id)
            {
                Texture = item.Texture,
                Sprite = item.Sprite,
                Source = item.Source,
                Color = item.Color,
                HasClip = item.HasClip,
                Clip = item.Clip,
            };
            switch (item.Kind)
            {
                case UIDrawKind.Quad:
                case UIDrawKind.RenderTextureQuad:
                    command = command with { Transform = DrawList.Corners(item.BottomLeft, item.BottomRight, item.TopLeft) };
                    break;
                case UIDrawKind.Triangles:
                    // Source indices don't hold in the target: vertices 10 to 15 may land at 200
                    // to 205, making VertexStart 200.
                    int start = -1;
                    for (int i = 0; i < item.VertexCount; i++)
                    {
                        var v = vertices[item.FirstVertex + i];
                        int index = target.AddRawVertex(new DrawVertex(v.Position, v.TexturePoint));
                        if (i == 0)
                            start = index;
                    }

                    // With no vertices, start stays −1 and is raised to 0, giving an empty range.
                    command = command with { VertexStart = Math.Max(start, 0), VertexCount = item.VertexCount };
                    break;
                case UIDrawKind.Text:
                    command = command with { Text = item.Text, FontSize = item.FontSize, Position = item.Position, Baseline = item.Baseline };
                    break;
            }

            target.AddRaw(command);
        }
    }

    /// <summary>
    /// RenderTextureQuad has no arm of its own and becomes a plain Quad through the default.
    /// </summary>
    private static DrawCommandKind Kind(UIDrawKind kind) => kind switch
    {
        UIDrawKind.Triangles => DrawCommandKind.Triangles,
        UIDrawKind.Text => DrawCommandKind.Text,
        UIDrawKind.PushClip => DrawCommandKind.PushClip,
        UIDrawKind.PopClip => DrawCommandKind.PopClip,
        _ => DrawCommandKind.Quad,
    };
}
