using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>A triangle corner: a position in the list's space and a texture point in pixels (origin top-left).</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 TexturePoint);
