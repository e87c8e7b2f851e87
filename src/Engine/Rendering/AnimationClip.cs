namespace Cindervale.Engine.Rendering;

/// <summary>Sprite frames shown at a fixed rate, once or looping.</summary>
public sealed class AnimationClip
{
    private readonly Sprite[] _frames;

    public AnimationClip(IEnumerable<Sprite> frames, float frameRate = 12f, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(frames);
        _frames = frames.ToArray();
        FrameRate = frameRate > 0f ? frameRate : 12f;
        Loop = loop;
    }

    public IReadOnlyList<Sprite> Frames => _frames;

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one pass through the frames.</summary>
    public float Length => _frames.Length / FrameRate;

    /// <summary>The frame shown at a time into the clip: wrapping when looping, holding the last one otherwise.</summary>
    public Sprite? FrameAt(float time)
    {
        if (_frames.Length == 0)
        {
            return null;
        }

        long index = (long)MathF.Floor(time * FrameRate);
        if (index < 0)
        {
            index = 0;
        }

        index = Loop ? index % _frames.Length : Math.Min(index, _frames.Length - 1);
        return _frames[index];
    }
}
