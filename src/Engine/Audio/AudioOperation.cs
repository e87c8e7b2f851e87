namespace Cindervale.Engine.Audio;

/// <summary>A backend call, as <see cref="NullAudioBackend"/> records it.</summary>
public enum AudioOperation
{
    Start,
    SetVolume,
    Pause,
    Resume,
    Stop,
}
