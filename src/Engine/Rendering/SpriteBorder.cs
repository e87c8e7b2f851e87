namespace Cindervale.Engine.Rendering;

/// <summary>The nine-slice border of a sprite, in pixels from each edge.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}
