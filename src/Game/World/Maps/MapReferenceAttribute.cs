namespace Cindervale.Game.GameWorld;

/// <summary>
/// Says which kinds of map object an object-valued field may name; the map check refuses others.
/// <see cref="Activatable"/> stands for every kind that can be switched on and off by another object.
/// A field without it may name an object of any kind.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MapReferenceAttribute(params string[] kinds) : Attribute
{
    /// <summary>Any kind that can be activated: chests, portals, switches, gates, triggers, spawn points, fog, generators and launchers.</summary>
    public const string Activatable = "activatable";

    public IReadOnlyList<string> Kinds { get; } = kinds;
}
