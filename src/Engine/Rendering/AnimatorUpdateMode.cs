namespace Cindervale.Engine.Rendering;

/// <summary>The clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stops at time scale 0.</summary>
    Normal,

    /// <summary>Unscaled time, for UI.</summary>
    Unscaled,
}
