using System.Runtime.CompilerServices;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

/// <summary>The contact events of one world, as "self>other:Kind" lines in delivery order.</summary>
public static class ContactLog
{
    private static readonly ConditionalWeakTable<World, List<string>> s_logs = new();

    public static List<string> Of(World world) => s_logs.GetOrCreateValue(world);

    /// <summary>The lines so far, clearing the log.</summary>
    public static string[] Take(World world)
    {
        var log = Of(world);
        var lines = log.ToArray();
        log.Clear();
        return lines;
    }
}

/// <summary>
/// Keeps the colliders it touches, the way the game's range lists do (added on Enter, removed on Exit), and
/// logs every event. Optional actions let a test act inside a contact hook.
/// </summary>
public class ContactRecorder : Behaviour
{
    public List<Collider2D> Touching { get; } = [];

    public Action<ContactRecorder, Collider2D>? OnEnterDo { get; set; }
    public Action<ContactRecorder, Collider2D>? OnStayDo { get; set; }
    public Action<ContactRecorder, Collider2D>? OnExitDo { get; set; }

    private void Record(string kind, Collider2D other) => ContactLog.Of(World).Add($"{Name}>{other.Name}:{kind}");

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Record("Enter", other);
        Touching.Add(other);
        OnEnterDo?.Invoke(this, other);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        Record("Stay", other);
        OnStayDo?.Invoke(this, other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        Record("Exit", other);
        Touching.Remove(other);
        OnExitDo?.Invoke(this, other);
    }
}
