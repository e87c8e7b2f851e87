namespace Cindervale.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> asks the host to do.</summary>
public enum DrawCommandKind
{
    /// <summary>A textured (or, without a texture, solid) quad: the unit square through <see cref="DrawCommand.Transform"/>.</summary>
    Quad,

    /// <summary>Textured triangles from the list's vertices (radial fills).</summary>
    Triangles,

    /// <summary>A run of text in one size and colour.</summary>
    Text,

    /// <summary>Intersects the clip with <see cref="DrawCommand.Clip"/> until the matching <see cref="PopClip"/>.</summary>
    PushClip,

    /// <summary>Restores the clip in force before the matching <see cref="PushClip"/>.</summary>
    PopClip,
}
