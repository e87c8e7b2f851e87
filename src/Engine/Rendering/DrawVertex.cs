using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// A triangle corner: a position in the list's space and a texture coordinate as a fraction of the whole
/// texture, origin at its top-left corner (u right, v down).
/// </summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv);
