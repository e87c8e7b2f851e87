namespace Cindervale.Engine.Rendering;

/// <summary>What a camera's target holds before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>Cleared to the background colour.</summary>
    SolidColor,

    /// <summary>The picture is kept; a render texture is cleared to transparent.</summary>
    DepthOnly,

    /// <summary>Nothing is cleared.</summary>
    Nothing,
}
