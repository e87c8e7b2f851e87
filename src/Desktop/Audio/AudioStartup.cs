using Microsoft.Xna.Framework.Audio;

namespace Cindervale.Desktop.Audio;

/// <summary>
/// Starts the sound system once. Without a device the run goes on silent: MonoGame cannot retry its
/// initialisation in the same process, so the answer holds for the whole run.
/// </summary>
internal static class AudioStartup
{
    /// <summary>True when sound works; otherwise the reason, for one log line.</summary>
    public static bool TryInitialise(out string? failure)
    {
        failure = null;
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception ex)
        {
            // NoAudioHardwareException, a missing OpenAL library, a broken driver: all mean silence.
            failure = ex.Message;
            return false;
        }
    }
}
