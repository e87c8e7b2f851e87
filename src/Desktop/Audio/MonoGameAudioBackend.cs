/*
 * Each started sound gets a positive number, and the other calls take that number to find it
 * again. Start tries the single media player slot first and otherwise creates an instance from a
 * cached effect. SetVolume, Pause, Stop and IsPlaying compare the number with the song's voice
 * before looking among the effect voices. Ended voices are cleaned up when IsPlaying asks about
 * them, so a caller should keep polling a voice or stop it.
 */
using Cindervale.Engine;
using Cindervale.Engine.Audio;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Media;

namespace Cindervale.Desktop.Audio;

/// <summary>
/// Sound through MonoGame: WAV clips and short OGG clips (decoded with NVorbis) play as sound effect
/// instances, and the first looping OGG (the music) streams as the media player's song. Decoded clips are
/// kept for the run. No call lets an exception out: a failing clip is refused with one log line, and a
/// failing voice reads as ended.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly ILogSink _log;
    /// <summary>
    /// A null value records a file that failed to load, so later starts are refused without reading
    /// it again.
    /// </summary>
    private readonly Dictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Song?> _songs = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds effect voices only; the song's voice lives in _songVoice. An entry stays until Stop,
    /// an IsPlaying call that finds it ended, or Dispose.
    /// </summary>
    private readonly Dictionary<int, SoundEffectInstance> _voices = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    /// <summary>
    /// Counts up for songs and effects alike, so their numbers do not collide. The first voice is
    /// 1, which leaves 0 free to mean that nothing started.
    /// </summary>
    private int _lastVoice;
    /// <summary>
    /// The voice that owns the media player, or 0 while the slot is free.
    /// </summary>
    private int _songVoice;

    public MonoGameAudioBackend(ILogSink log) => _log = log;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        if (clip?.FilePath is not string file)
        {
            return 0;
        }

        try
        {
            // SongFor comes last so that a file is opened as a song only when it loops, is an OGG
            // and the slot is free. If voice 1 is the song and a second looping OGG starts, it
            // fails the slot test and becomes effect voice 2.
            if (loop && _songVoice == 0 && file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) && SongFor(file) is { } song)
            {
                MediaPlayer.IsRepeating = true;
                MediaPlayer.Volume = Level(volume);
                MediaPlayer.Play(song);
                _songVoice = ++_lastVoice;
                return _songVoice;
            }

            if (EffectFor(file) is not { } effect)
            {
                return 0;
            }

            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Level(volume);
            instance.Play();
            // Stored only after Play succeeds, so a start that throws leaves no voice behind and
            // the caller gets 0.
            _voices[++_lastVoice] = instance;
            return _lastVoice;
        }
        catch (Exception e)
        {
            Report(file, $"the sound {clip.Path} could not start ({e.Message})");
            return 0;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        try
        {
            // The test for 0 matters: with no song, _songVoice is also 0, and a refused sound's
            // number would otherwise control the media player.
            if (voice != 0 && voice == _songVoice)
            {
                MediaPlayer.Volume = Level(volume);
            }
            else if (_voices.TryGetValue(voice, out var instance))
            {
                instance.Volume = Level(volume);
            }
        }
        catch (Exception e)
        {
            Report("volume", $"a sound's volume could not be set ({e.Message})");
        }
    }

    public void Pause(int voice, bool paused)
    {
        try
        {
            if (voice != 0 && voice == _songVoice)
            {
                if (paused)
                {
                    MediaPlayer.Pause();
                }
                else
                {
                    MediaPlayer.Resume();
                }
            }
            else if (_voices.TryGetValue(voice, out var instance))
            {
                if (paused)
                {
                    instance.Pause();
                }
                else
                {
                    instance.Resume();
                }
            }
        }
        catch (Exception e)
        {
            Report("pause", $"a sound could not be paused or resumed ({e.Message})");
        }
    }

    public void Stop(int voice)
    {
        try
        {
            if (voice != 0 && voice == _songVoice)
            {
                // The slot is freed before the player is told to stop, so a new song can claim it
                // even if that call throws.
                _songVoice = 0;
                MediaPlayer.Stop();
            }
            else if (_voices.Remove(voice, out var instance))
            {
                instance.Stop();
                instance.Dispose();
            }
        }
        catch (Exception e)
        {
            Report("stop", $"a sound could not be stopped ({e.Message})");
        }
    }

    public bool IsPlaying(int voice)
    {
        try
        {
            if (voice != 0 && voice == _songVoice)
            {
                // A paused song is not Stopped, so it still counts as playing and keeps its slot.
                if (MediaPlayer.State != MediaState.Stopped)
                {
                    return true;
                }

                _songVoice = 0;
                return false;
            }

            if (!_voices.TryGetValue(voice, out var instance))
            {
                return false;
            }

            if (instance.State != SoundState.Stopped)
            {
                return true;
            }

            // Asking about an ended voice also releases its instance; later calls with the same
            // number find nothing and return false.
            _voices.Remove(voice);
            instance.Dispose();
            return false;
        }
        catch (Exception e)
        {
            Report("state", $"a sound's state could not be read ({e.Message})");
            _voices.Remove(voice);
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            if (_songVoice != 0)
            {
                MediaPlayer.Stop();
            }

            // Instances go before the effects they were created from, since they play those
            // effects' sample data.
            foreach (var instance in _voices.Values)
            {
                instance.Dispose();
            }

            foreach (var effect in _effects.Values)
            {
                effect?.Dispose();
            }

            foreach (var song in _songs.Values)
            {
                song?.Dispose();
            }
        }
        catch (Exception e)
        {
            Report("dispose", $"sound could not be shut down cleanly ({e.Message})");
        }

        _voices.Clear();
        _effects.Clear();
        _songs.Clear();
    }

    /// <summary>
    /// NaN and infinities become 0, as Math.Clamp would let NaN through. Otherwise 1.5 gives 1 and
    /// -0.2 gives 0.
    /// </summary>
    private static float Level(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    private SoundEffect? EffectFor(string file)
    {
        if (_effects.TryGetValue(file, out var effect))
        {
            return effect;
        }

        try
        {
            if (file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
            {
                var (pcm, rate, channels) = OggDecoder.Decode(file);
                // The decoder throws for anything but one or two channels, so whatever is not mono
                // here is stereo.
                effect = new SoundEffect(pcm, rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
            }
            else
            {
                effect = SoundEffect.FromFile(file);
            }
        }
        catch (Exception e)
        {
            Report(file, $"the sound {file} could not be read ({e.Message}); it stays silent");
            effect = null;
        }

        _effects[file] = effect;
        return effect;
    }

    private Song? SongFor(string file)
    {
        if (_songs.TryGetValue(file, out var song))
        {
            return song;
        }

        try
        {
            // The path must be absolute, or the Uri constructor throws. The catch then caches
            // null, and Start falls through to EffectFor.
            song = Song.FromUri(Path.GetFileNameWithoutExtension(file), new Uri(file, UriKind.Absolute));
        }
        catch (Exception e)
        {
            Report(file, $"the music {file} could not be opened ({e.Message}); playing it as a sound");
            song = null;
        }

        _songs[file] = song;
        return song;
    }

    private void Report(string key, string message)
    {
        // Add returns false for a key already seen, so repeats stay quiet. Keys are file paths or
        // fixed words such as "volume", so load and start failures of one file share a single
        // line.
        if (_reported.Add(key))
        {
            _log.Write(new LogEntry(LogLevel.Warning, message, 0));
        }
    }
}
