using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>A triangle corner: a position (logical pixels, y up) and a texture point (pixels, origin top-left).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 TexturePoint);
