/*
 * Builds the audio system over the supplied backend, or over a recording null backend when
 * headless, throws if a host supplied none, and registers the phase that drives it.
 */
using System.Diagnostics.CodeAnalysis;
using Cindervale.Engine.Audio;

namespace Cindervale.Engine;

public sealed partial class World
{
    /// <summary>The world's audio: master volume, pause-all, and the sources' backend.</summary>
    public AudioSystem Audio { get; private set; }

    [MemberNotNull(nameof(Audio))]
    private void CreateAudio(WorldServices services)
    {
        var backend = services.Audio ?? (Headless ? new NullAudioBackend(recording: true) : throw MissingService(nameof(services.Audio)));
        Audio = new AudioSystem(this, backend);
        AddSystem(new AudioPhase(this, Audio));
    }
}
