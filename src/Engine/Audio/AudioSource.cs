namespace Cindervale.Engine.Audio;

/// <summary>
/// Plays a clip (looping music, ambience) and one-shot sounds from its object. Calls only record what is
/// wanted; the audio phase pushes the frame's net change to the backend, so a Play and a Stop in one frame
/// send nothing. Deactivating or destroying the object, or disabling the source, stops it. Time scale does
/// not affect audio.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(AudioClip Clip, float Scale)> _pendingOneShots = [];
    private readonly List<(int Voice, float Scale)> _oneShots = [];
    private float _volume = 1f;
    private bool _mute;
    private bool _playing;
    private bool _paused;
    private bool _restart;
    private bool _stopAll;
    private bool _volumeChanged;
    private int _voice;
    private bool _voiceLoops;
    private bool _voicesPaused;
    private float _voiceLength;
    private float _played;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float clamped = AudioLevel.Clamp(value);
            if (clamped == _volume)
            {
                return;
            }

            _volume = clamped;
            VolumeChanged();
        }
    }

    /// <summary>Read when the clip starts; a change applies from the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute)
            {
                return;
            }

            _mute = value;
            VolumeChanged();
        }
    }

    /// <summary>Plays the clip each time the source becomes enabled and active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or the source is stopped; false while paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Seconds into the clip, on unscaled time; 0 before the clip has started. (The world clock stays reachable as <c>World.Time</c>.)</summary>
    public new float Time
    {
        get
        {
            if (_voice == 0)
            {
                return 0f;
            }

            if (!_voiceLoops || _voiceLength <= 0f)
            {
                return _voiceLength > 0f ? Math.Min(_played, _voiceLength) : _played;
            }

            return _played % _voiceLength;
        }
    }

    internal override string? DumpState => $"clip {Clip?.Path ?? "none"}, {(IsPlaying ? "playing" : "stopped")}";

    /// <summary>Starts the clip from the beginning (restarting it if it plays).</summary>
    public void Play()
    {
        if (!CanPlay("Play"))
        {
            return;
        }

        if (Clip is null)
        {
            World.LogWarning($"AudioSource {Describe()}: Play without a clip");
            return;
        }

        _playing = true;
        _paused = false;
        _restart = true;
        Audio.Register(this);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _restart = false;
        _pendingOneShots.Clear();
        if (_voice != 0 || _oneShots.Count > 0)
        {
            _stopAll = true;
            Audio.Register(this);
        }
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (!_playing || _paused)
        {
            return;
        }

        _paused = true;
        Audio.Register(this);
    }

    public void UnPause()
    {
        if (!_paused)
        {
            return;
        }

        _paused = false;
        Audio.Register(this);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay("PlayOneShot"))
        {
            return;
        }

        _pendingOneShots.Add((clip, Math.Max(0f, volumeScale)));
        Audio.Register(this);
    }

    /// <summary>The audio phase: the net change of this frame goes to the backend; false once nothing is left to watch.</summary>
    internal bool Push(IAudioBackend backend, float dt, bool masterVolumeChanged)
    {
        if (!IsActiveAndEnabled)
        {
            Stop();
        }

        if (_voice != 0 && !_voicesPaused)
        {
            _played += dt;
        }

        if (_stopAll)
        {
            _stopAll = false;
            StopVoice(backend);
            foreach (var (voice, _) in _oneShots)
            {
                backend.Stop(voice);
            }

            _oneShots.Clear();
            _voicesPaused = false;
        }

        bool startedMain = false;
        float volume = EffectiveVolume;
        if (_restart)
        {
            _restart = false;
            StopVoice(backend);
            var clip = Clip;
            if (clip is not null)
            {
                _voice = backend.Start(clip, volume, Loop);
                _voiceLoops = Loop;
                _voiceLength = clip.Length;
                _played = 0f;
                startedMain = _voice != 0;
            }

            if (_voice == 0)
            {
                _playing = false;
            }
        }

        int firstNewOneShot = _oneShots.Count;
        foreach (var (clip, scale) in _pendingOneShots)
        {
            int voice = backend.Start(clip, volume * scale, false);
            if (voice != 0)
            {
                _oneShots.Add((voice, scale));
            }
        }

        _pendingOneShots.Clear();

        // Voices already running follow a change of pause; voices started now only need pausing.
        bool paused = _paused || Audio.IsPaused;
        bool pauseChanged = paused != _voicesPaused;
        if (_voice != 0 && (startedMain ? paused : pauseChanged))
        {
            backend.Pause(_voice, paused);
        }

        for (int i = 0; i < _oneShots.Count; i++)
        {
            if (i >= firstNewOneShot ? paused : pauseChanged)
            {
                backend.Pause(_oneShots[i].Voice, paused);
            }
        }

        _voicesPaused = paused;

        if (_volumeChanged || masterVolumeChanged)
        {
            _volumeChanged = false;
            if (_voice != 0 && !startedMain)
            {
                backend.SetVolume(_voice, volume);
            }

            for (int i = 0; i < firstNewOneShot; i++)
            {
                backend.SetVolume(_oneShots[i].Voice, volume * _oneShots[i].Scale);
            }
        }

        if (_voice != 0 && !_voiceLoops && !backend.IsPlaying(_voice))
        {
            _voice = 0;
            _playing = false;
            _paused = false;
        }

        int kept = 0;
        for (int i = 0; i < _oneShots.Count; i++)
        {
            if (backend.IsPlaying(_oneShots[i].Voice))
            {
                _oneShots[kept++] = _oneShots[i];
            }
        }

        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
        return _voice != 0 || _oneShots.Count > 0;
    }

    internal override void OnEngineEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    internal override void OnEngineDisabling() => Stop();

    private AudioSystem Audio => World.Audio;

    private float EffectiveVolume => _mute ? 0f : _volume * Audio.MasterVolume;

    private bool CanPlay(string call)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        World.LogWarning($"AudioSource {Describe()}: {call} on a source that is not active and enabled");
        return false;
    }

    private void VolumeChanged()
    {
        _volumeChanged = true;
        if (_voice != 0 || _oneShots.Count > 0)
        {
            Audio.Register(this);
        }
    }

    private void StopVoice(IAudioBackend backend)
    {
        if (_voice == 0)
        {
            return;
        }

        backend.Stop(_voice);
        _voice = 0;
    }
}
