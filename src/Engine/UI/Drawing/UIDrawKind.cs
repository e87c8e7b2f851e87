namespace Cindervale.Engine.UI;

/// <summary>What one entry of a UI draw list asks the host to do.</summary>
public enum UIDrawKind
{
    /// <summary>A textured (or, without texture, solid) quad: four corners and a source rectangle.</summary>
    Quad,

    /// <summary>A quad showing a render texture (a camera's target): four corners and a source rectangle.</summary>
    RenderTextureQuad,

    /// <summary>Triangles from the list's vertex buffer (radial fill).</summary>
    Triangles,

    /// <summary>A run of text in one colour at one size.</summary>
    Text,

    /// <summary>From here on, clip to <see cref="UIDrawItem.Clip"/> (already intersected with the enclosing clip).</summary>
    PushClip,

    /// <summary>Back to the clip in force before the matching push.</summary>
    PopClip,
}
