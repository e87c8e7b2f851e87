namespace Cindervale.Engine.Rendering;

/// <summary>
/// A state of an <see cref="AnimatorController"/>: an optional clip, and a length and loop flag that hold
/// with or without art, so timed events and exit times behave the same when no picture plays.
/// </summary>
public sealed class AnimatorState
{
    private float? _length;
    private bool? _loop;

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Seconds of one pass: the clip's length unless set; 1 s for a state without frames.</summary>
    public float Length
    {
        get => _length ?? (Clip is { Length: > 0f } clip ? clip.Length : 1f);
        set => _length = value > 0f ? value : null;
    }

    /// <summary>Whether time wraps (events fire every pass): the clip's flag unless set; on without a clip.</summary>
    public bool Loop
    {
        get => _loop ?? Clip?.Loop ?? true;
        set => _loop = value;
    }

    /// <summary>A multiplier of the animator's speed in this state.</summary>
    public float Speed { get; set; } = 1f;
}
