using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>The one place that plays music and sounds; a component of the first scene.</summary>
public class MusicManager : Behaviour
{
    /// <summary>The registered music manager, or none.</summary>
    public static MusicManager? Instance { get; set; }

    protected override void Awake() => Instance = this;
}
