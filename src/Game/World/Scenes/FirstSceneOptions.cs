using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// What a first scene may be built with instead of the game's own parts: another map source, and a
/// subclass for the controller, the UI root, the tip manager, the hero or the map manager (a test's
/// recording ones). Each factory adds its component to the object it is given.
/// </summary>
public sealed class FirstSceneOptions
{
    /// <summary>Where the map files are read; none reads the content folder.</summary>
    public IMapFileSource? MapFiles { get; init; }

    public Func<GameObject, GameManager>? Controller { get; init; }

    public Func<GameObject, GameUIManager>? Screens { get; init; }

    public Func<GameObject, TiShiManager>? Tips { get; init; }

    public Func<GameObject, Player>? Hero { get; init; }

    /// <summary>Adds the map manager to each map scene's manager object.</summary>
    public Func<GameObject, ChangJingManager>? MapManager { get; init; }
}
