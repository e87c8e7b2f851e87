namespace Cindervale.Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in logical screen pixels scaled from the 1920 × 1080 reference; hit-tested.</summary>
    ScreenSpaceOverlay,

    /// <summary>Among the world's sprites, in world units, by its sorting layer and order; never hit-tested.</summary>
    WorldSpace,
}
