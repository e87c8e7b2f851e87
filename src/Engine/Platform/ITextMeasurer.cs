namespace Cindervale.Engine.Platform;

/// <summary>Font metrics for the engine's text layout; the host's drawing uses the same numbers.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after the character, in logical pixels.</summary>
    float Advance(int codepoint, int fontSize);

    float LineHeight(int fontSize);

    float Ascent(int fontSize);
}
