/*
 * Covers NullAudioBackend used directly and as the backend a host gives to a World. Even without
 * recording, it hands out voices and tracks whether they play.
 */
using Cindervale.Engine.Audio;

namespace Cindervale.Engine.Tests.Audio;

public class NullAudioBackendTests
{
    [Fact]
    public void Without_recording_it_stays_silent_and_keeps_no_records()
    {
        var backend = new NullAudioBackend(recording: false);
        int voice = backend.Start(new AudioClip("Music/SE/Chi", null, 1f), 1f, false);

        Assert.NotEqual(0, voice);
        Assert.True(backend.IsPlaying(voice));
        backend.Stop(voice);
        Assert.False(backend.IsPlaying(voice));
        Assert.Empty(backend.Records);
    }

    [Fact]
    public void A_host_supplied_backend_is_the_world_s_and_follows_its_clock()
    {
        var backend = new NullAudioBackend();
        using var world = new World(WorldOptions.ForTests(), new WorldServices { Audio = backend });
        var source = world.CreateGameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Music/SE/Chi", null, 0.5f);
        source.Play();

        // 0.5 second is 32 frames of 1/64. The first one starts the clip, so it has played 31/64
        // here and reaches its end on the next step.
        world.RunFor(0.5f);
        Assert.True(source.IsPlaying);
        world.Step();

        Assert.Same(backend, world.Audio.Backend);
        Assert.False(source.IsPlaying);
        Assert.Equal(new AudioRecord(1, AudioOperation.Start, "Music/SE/Chi", 1f, false, 1), backend.Records[0]);
    }
}
