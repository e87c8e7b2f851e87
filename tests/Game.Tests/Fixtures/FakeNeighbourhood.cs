using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>
/// The one fake neighbourhood every test binds: recording screens, the hero's and the companion's bodies
/// and a map. Each keeps its own lines; <see cref="Calls"/> holds all of them in the order they came.
/// </summary>
internal sealed class FakeNeighbourhood
{
    public FakeNeighbourhood()
    {
        Screens = new RecordingScreens(Calls);
        Hero = new RecordingBody("hero", Calls);
        Companion = new RecordingBody("companion", Calls);
        Map = new RecordingMap(Calls);
    }

    /// <summary>Every push to every fake, in order.</summary>
    public List<string> Calls { get; } = [];

    public RecordingScreens Screens { get; }

    public RecordingBody Hero { get; }

    public RecordingBody Companion { get; }

    public RecordingMap Map { get; }

    /// <summary>The items put on the ground, in order.</summary>
    public List<ItemClass> Ground => Map.Ground;

    public bool MapLoaded
    {
        get => Map.Loaded;
        set => Map.Loaded = value;
    }

    public bool Has(string call) => Calls.Contains(call);

    /// <summary>Forgets every line so far, so a test sees only what its own step pushed.</summary>
    public void Clear()
    {
        Calls.Clear();
        Screens.Calls.Clear();
        Hero.Calls.Clear();
        Companion.Calls.Clear();
        Map.Calls.Clear();
    }

    /// <summary>Binds every fake to its port, as the screens, the creatures and the map manager bind themselves.</summary>
    public FakeNeighbourhood BindTo(GameNeighbours neighbours)
    {
        neighbours.Screens.Bind(Screens);
        neighbours.HeroBody.Bind(Hero);
        neighbours.CompanionBody.Bind(Companion);
        neighbours.Map.Bind(Map);
        return this;
    }
}
