namespace Cindervale.Engine.Audio;

/// <summary>
/// The world's audio (<c>World.Audio</c>): the master volume, pausing everything, and the audio phase that
/// pushes the frame's source changes to the backend in one batch, by source id. Audio runs on unscaled time.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly BehaviourList _sources = new();
    private float _masterVolume = 1f;
    private bool _paused;
    private bool _masterVolumeChanged;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        Backend = backend;
        if (backend is NullAudioBackend silent)
        {
            silent.AttachClock(world.Time);
        }
    }

    /// <summary>The host's output, or the silent recording backend when headless.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Multiplies every source's volume; clamped to 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            float clamped = AudioLevel.Clamp(value);
            if (clamped == _masterVolume)
            {
                return;
            }

            _masterVolume = clamped;
            _masterVolumeChanged = true;
        }
    }

    /// <summary>True while <see cref="PauseAll"/> holds every voice.</summary>
    public bool IsPaused => _paused;

    /// <summary>Pauses or resumes every voice; sources keep their own play and pause state.</summary>
    public void PauseAll(bool paused)
    {
        _paused = paused;
    }

    /// <summary>A source with something to tell the backend, or voices to watch; such sources are pushed every frame.</summary>
    internal void Register(AudioSource source) => _sources.Add(source);

    /// <summary>The audio phase: each registered source pushes its changes, then forgets whatever has ended.</summary>
    internal void Push()
    {
        float dt = _world.Time.UnscaledDeltaTime;
        bool masterVolumeChanged = _masterVolumeChanged;
        _masterVolumeChanged = false;
        var sources = _sources.Snapshot();
        foreach (var behaviour in sources)
        {
            var source = (AudioSource)behaviour;
            bool keep;
            try
            {
                keep = source.Push(Backend, dt, masterVolumeChanged);
            }
            catch (Exception e)
            {
                _world.ReportFault(source, "audio", e);
                keep = false;
            }

            if (!keep)
            {
                _sources.Remove(source);
            }
        }

        _sources.ReleaseSnapshot(sources.Length);
    }
}
