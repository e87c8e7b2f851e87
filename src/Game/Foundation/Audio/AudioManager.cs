using Cindervale.Engine;
using Cindervale.Engine.Audio;

namespace Cindervale.Game.Foundation;

/// <summary>
/// An older sound manager on the manager bus with three sources (ambience, sounds, looping music); the
/// volume comes with each call and nothing is saved. The game plays through <see cref="MusicManager"/>.
/// </summary>
public sealed class AudioManager : ManagerBase<AudioManager>
{
    public AudioSource envPlayer = null!;
    public AudioSource sePlayer = null!;
    public AudioSource bgmPlayer = null!;

    protected override void Awake()
    {
        base.Awake();
        envPlayer = AudioSources.Add(this, loop: false);
        sePlayer = AudioSources.Add(this, loop: false);
        bgmPlayer = AudioSources.Add(this, loop: true);
    }

    public void PlayBgmMusic(string path, float volume) => PlayBgmMusic(AudioSources.Clip(this, path), volume);

    public void PlayBgmMusic(AudioClip clip, float volume) => Restart(bgmPlayer, clip, volume);

    public void StopBgmMusic() => bgmPlayer.Stop();

    public void ChangeBgmVolume(float v) => bgmPlayer.Volume = v;

    public void PlayEnvMusic(string path, float volume) => PlayEnvMusic(AudioSources.Clip(this, path), volume);

    public void PlayEnvMusic(AudioClip clip, float volume) => Restart(envPlayer, clip, volume);

    public void StopEnvMusic() => envPlayer.Stop();

    public void PlaySeSound(string path, float volume) => PlaySeSound(AudioSources.Clip(this, path), volume);

    /// <summary>One shot on the sound source at that volume.</summary>
    public void PlaySeSound(AudioClip clip, float volume) => sePlayer.PlayOneShot(clip, volume);

    public void ChangeSeVolume(float v) => sePlayer.Volume = v;

    public void PlaySoundOnObject(string path, GameObject target, float volume) =>
        PlaySoundOnObject(AudioSources.Clip(this, path), target, volume);

    public void PlaySoundOnObject(AudioClip clip, GameObject target, float volume) =>
        AudioSources.On(target).PlayOneShot(clip, volume);

    private static void Restart(AudioSource source, AudioClip clip, float volume)
    {
        source.Stop();
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
    }
}
