using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>A light as the host draws it: position and radii in world units, colour before intensity.</summary>
public readonly record struct RenderLight(long Id, LightKind Kind, Vector2 Position, Color Color, float Intensity, float InnerRadius, float OuterRadius);
