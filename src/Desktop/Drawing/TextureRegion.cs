using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Desktop.Drawing;

/// <summary>An image as drawn: a rectangle of a GPU texture (all of it, or its place in the atlas page).</summary>
internal readonly record struct TextureRegion(Texture2D Texture, int X, int Y, int Width, int Height)
{
    public static TextureRegion Whole(Texture2D texture) => new(texture, 0, 0, texture.Width, texture.Height);

    /// <summary>Texture coordinates of a point given in the image's own pixels (origin top-left).</summary>
    public Microsoft.Xna.Framework.Vector2 Uv(float x, float y) => new((X + x) / Texture.Width, (Y + y) / Texture.Height);
}
