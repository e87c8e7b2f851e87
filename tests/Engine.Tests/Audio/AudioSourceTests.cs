/*
 * Checks AudioSource and the world's audio controls against the calls that reach a recording
 * NullAudioBackend. The tests change sources and then step the world: IsPlaying answers at once,
 * but the backend hears the net result in the next frame's audio phase. The expected strings carry
 * frame numbers, so an added or removed World.Step shifts those after it. A frame lasts 1/64
 * second, which decides the frame in which a clip ends.
 */
using Cindervale.Engine.Audio;

namespace Cindervale.Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    /// <summary>
    /// 0.1 second is 6.4 frames, so this clip still plays after six frames and is over after seven.
    /// </summary>
    private static readonly AudioClip Chi = new("Music/SE/Chi", null, 0.1f);
    private static readonly AudioClip Bgm = new("Music/BGM/bgm_01", null, 30f);
    /// <summary>
    /// With a length of zero, this clip is already over when the frame that plays it ends.
    /// </summary>
    private static readonly AudioClip Silent = new("Music/SE/Missing", null, 0f, isPlaceholder: true);

    /// <summary>
    /// The cast holds only while the test world runs on the null backend; with another one it would
    /// throw.
    /// </summary>
    private NullAudioBackend Backend => (NullAudioBackend)World.Audio.Backend;

    private AudioSource Source(AudioClip? clip = null, string name = "Speaker")
    {
        var source = World.CreateGameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Turns the records into short strings so that a whole sequence can be compared at once. Only
    /// starts show path, volume and loop, and volumes are rounded to three decimals.
    /// </summary>
    private string[] Calls() => Backend.Records.Select(r => r.Op switch
    {
        AudioOperation.Start => $"{r.Frame} Start {r.ClipPath} {r.Volume:0.###}{(r.Loop ? " loop" : "")} #{r.Voice}",
        AudioOperation.SetVolume => $"{r.Frame} SetVolume #{r.Voice} {r.Volume:0.###}",
        _ => $"{r.Frame} {r.Op} #{r.Voice}",
    }).ToArray();

    [Fact]
    public void Calls_reach_the_backend_in_the_audio_phase_as_the_frame_s_net_change()
    {
        var music = Source(Bgm, "Music");
        var effect = Source(Chi, "Effect");
        music.Loop = true;

        music.Play();
        music.Play();
        music.Volume = 0.2f;
        music.Volume = 0.6f;
        // Played and stopped before any step, the effect cancels out and leaves no record.
        effect.Play();
        effect.Stop();
        Assert.Empty(Backend.Records);
        Assert.True(music.IsPlaying);
        Assert.False(effect.IsPlaying);

        World.Step();
        music.Volume = 0.3f;
        music.Volume = 0.4f;
        World.Step();

        Assert.Equal(["1 Start Music/BGM/bgm_01 0.6 loop #1", "2 SetVolume #1 0.4"], Calls());
    }

    [Fact]
    public void A_clip_ends_after_its_length_in_unscaled_time_and_a_silent_one_at_once()
    {
        var chi = Source(Chi);
        var missing = Source(Silent, "Missing");
        // Clip time must ignore TimeScale: on a scaled clock, 0 would keep chi playing for good.
        World.Time.TimeScale = 0f;
        chi.Play();
        missing.Play();

        World.Step();
        Assert.False(missing.IsPlaying);
        Assert.True(chi.IsPlaying);

        // The step above started chi at time 0; six more frames bring it to 0.09375, and the
        // seventh to 0.109, past its end.
        World.RunFor(6f / 64f);
        Assert.True(chi.IsPlaying);
        Assert.Equal(6f / 64f, chi.Time, 5);
        World.Step();
        Assert.False(chi.IsPlaying);
        Assert.Equal(0, Backend.PlayingCount);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps()
    {
        var loop = Source(Chi);
        loop.Loop = true;
        loop.Play();

        World.RunFor(1f);

        Assert.True(loop.IsPlaying);
        // The first of the 64 frames only starts the clip, which leaves 63/64 = 0.984, wrapped to
        // about 0.084.
        Assert.Equal(63f / 64f % 0.1f, loop.Time, 4);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Deactivating_disabling_or_destroying_stops_the_source_in_that_frame(string how)
    {
        var source = Source(Bgm);
        source.Loop = true;
        source.Play();
        // The one-shot gets a voice of its own, #2, which has to stop together with the looping
        // clip.
        source.PlayOneShot(Chi, 0.5f);
        World.Step();

        switch (how)
        {
            case "deactivate": source.GameObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            default: World.Destroy(source.GameObject); break;
        }

        Assert.False(source.IsPlaying);
        World.Step();

        Assert.Equal(["1 Start Music/BGM/bgm_01 1 loop #1", "1 Start Music/SE/Chi 0.5 #2", "2 Stop #1", "2 Stop #2"], Calls());
        Assert.Equal(0, Backend.PlayingCount);
    }

    [Fact]
    public void Pause_holds_the_clip_time_and_pause_all_holds_every_voice()
    {
        var music = Source(Bgm, "Music");
        var other = Source(Bgm, "Other");
        music.Play();
        other.Play();
        World.RunFor(4f / 64f);

        // Play reached the backend in frame 1 and this pause does in frame 5, so the clip time
        // freezes at 4/64.
        music.Pause();
        Assert.False(music.IsPlaying);
        World.RunFor(4f / 64f);
        Assert.Equal(4f / 64f, music.Time, 5);

        music.UnPause();
        // Music is released but held again by the global pause before the frame runs, so frame 9
        // records nothing for voice #1; only #2 is newly paused.
        World.Audio.PauseAll(true);
        World.Step();
        World.Audio.PauseAll(false);
        World.Step();

        Assert.Equal([
            "1 Start Music/BGM/bgm_01 1 #1", "1 Start Music/BGM/bgm_01 1 #2",
            "5 Pause #1",
            "9 Pause #2",
            "10 Resume #1", "10 Resume #2",
        ], Calls());
    }

    [Fact]
    public void Master_volume_and_mute_reach_every_voice_and_one_shots_scale_the_source_volume()
    {
        var music = Source(Bgm, "Music");
        var shots = Source(null, "Shots");
        music.Loop = true;
        music.Play();
        shots.Volume = 0.5f;
        // Source volume 0.5 times shot volume 0.5 starts the voice at 0.25; the master volume of
        // 0.5 later halves that to 0.125.
        shots.PlayOneShot(Bgm, 0.5f);
        World.Step();

        World.Audio.MasterVolume = 0.5f;
        World.Step();
        music.Mute = true;
        World.Step();

        Assert.Equal([
            "1 Start Music/BGM/bgm_01 1 loop #1", "1 Start Music/BGM/bgm_01 0.25 #2",
            "2 SetVolume #1 0.5", "2 SetVolume #2 0.125",
            "3 SetVolume #1 0",
        ], Calls());
    }

    [Fact]
    public void Volume_is_clamped_and_playing_an_inactive_source_warns()
    {
        var source = Source(Chi);
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);

        source.GameObject.SetActive(false);
        ExpectLog(LogLevel.Warning, "not active and enabled");
        source.Play();
        // Without this step an empty list would only show that nothing had been sent yet, not that
        // Play was refused.
        World.Step();

        Assert.Empty(Backend.Records);
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_each_time_the_source_becomes_active()
    {
        var go = World.CreateGameObject("Ambience", active: false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Chi;
        source.PlayOnEnable = true;

        go.SetActive(true);
        // Half a second outlasts the 0.1 second clip, so the second start comes from activating
        // the object again.
        World.RunFor(0.5f);
        go.SetActive(false);
        go.SetActive(true);
        World.Step();

        Assert.Equal(2, Backend.Records.Count(r => r.Op == AudioOperation.Start));
    }
}
