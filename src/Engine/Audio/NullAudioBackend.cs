namespace Cindervale.Engine.Audio;

/// <summary>
/// A silent backend: the headless default, recording every call, and the host's fallback when there is no
/// sound device, with recording off. A voice that does not loop ends once its clip's length has passed in
/// unscaled time (at once for length 0); a paused voice does not advance.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<AudioRecord> _records = [];
    private WorldTime? _clock;
    private int _lastVoice;

    public NullAudioBackend(bool recording = true) => Recording = recording;

    public bool Recording { get; set; }

    /// <summary>The calls made, in order, while recording.</summary>
    public IReadOnlyList<AudioRecord> Records => _records;

    /// <summary>The voices started and not yet ended or stopped.</summary>
    public int PlayingCount
    {
        get
        {
            int count = 0;
            foreach (var voice in _voices.Values)
            {
                if (!HasEnded(voice))
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void ClearRecords() => _records.Clear();

    public int Start(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = ++_lastVoice;
        _voices[id] = new Voice(clip.Length, loop, Now);
        Record(AudioOperation.Start, clip.Path, volume, loop, id);
        return id;
    }

    public void SetVolume(int voice, float volume) => Record(AudioOperation.SetVolume, null, volume, false, voice);

    public void Pause(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v) && v.PausedAt is null == paused)
        {
            double now = Now;
            _voices[voice] = paused ? v with { PausedAt = now } : v with { PausedAt = null, PausedFor = v.PausedFor + (now - v.PausedAt!.Value) };
        }

        Record(paused ? AudioOperation.Pause : AudioOperation.Resume, null, 0f, false, voice);
    }

    public void Stop(int voice)
    {
        _voices.Remove(voice);
        Record(AudioOperation.Stop, null, 0f, false, voice);
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return false;
        }

        if (!HasEnded(v))
        {
            return true;
        }

        _voices.Remove(voice);
        return false;
    }

    /// <summary>Binds the voice clock to a world's unscaled time and frame count.</summary>
    internal void AttachClock(WorldTime clock) => _clock = clock;

    private bool HasEnded(in Voice v) => !v.Loop && (v.PausedAt ?? Now) - v.StartedAt - v.PausedFor >= v.Length;

    private double Now => _clock?.UnscaledTimeAsDouble ?? 0.0;

    private void Record(AudioOperation op, string? clipPath, float volume, bool loop, int voice)
    {
        if (Recording)
        {
            _records.Add(new AudioRecord(_clock?.FrameCount ?? 0, op, clipPath, volume, loop, voice));
        }
    }

    private readonly record struct Voice(float Length, bool Loop, double StartedAt, double? PausedAt = null, double PausedFor = 0.0);
}
