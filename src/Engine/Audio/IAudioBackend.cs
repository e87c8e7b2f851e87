namespace Cindervale.Engine.Audio;

/// <summary>The host's sound output; the engine calls it only in the audio phase, batched per frame.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its id, or 0 when refused.</summary>
    int Start(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Pause(int voice, bool paused);

    void Stop(int voice);

    /// <summary>False once the voice has ended or was stopped; a paused voice still counts as playing.</summary>
    bool IsPlaying(int voice);
}
