namespace Cindervale.Engine.Audio;

/// <summary>Volume values: 0..1, with NaN as silence.</summary>
internal static class AudioLevel
{
    public static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
