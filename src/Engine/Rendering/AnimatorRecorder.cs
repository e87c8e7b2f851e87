using System.Globalization;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Keeps every animator call and state entry of a world (<c>world.Recorders.Animator</c>), on by default
/// when headless, so tests assert what the game asked its animations to do, art or not.
/// </summary>
public sealed class AnimatorRecorder
{
    private readonly World _world;
    private readonly List<AnimatorRecord> _entries = [];

    internal AnimatorRecorder(World world)
    {
        _world = world;
        Enabled = world.Headless;
    }

    public bool Enabled { get; set; }

    public IReadOnlyList<AnimatorRecord> Entries => _entries;

    /// <summary>The entries of one object, in order.</summary>
    public IReadOnlyList<AnimatorRecord> For(GameObject gameObject) => _entries.FindAll(e => e.ObjectId == gameObject.Id);

    public void Clear() => _entries.Clear();

    /// <summary>Keeps one entry; the animator asks only while <see cref="Enabled"/>, so an off recorder costs it no boxing.</summary>
    internal void Add(Animator animator, AnimatorOperation operation, string parameter, object? value)
    {
        string? text = value switch
        {
            null => null,
            bool b => b ? "true" : "false",
            float f => f.ToString("R", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString(),
        };
        var go = animator.GameObject;
        _entries.Add(new AnimatorRecord(_world.Time.FrameCount, _world.Time.Time, go.Id, go.Name, operation, parameter, text));
    }
}
