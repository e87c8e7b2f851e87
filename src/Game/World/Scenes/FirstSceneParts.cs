using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>The parts of a built first scene, for the host's galleries and the tests.</summary>
public sealed class FirstSceneParts
{
    public required GameManager Game { get; init; }

    public required LoadSceneManager Loader { get; init; }

    public required CameraFollw Camera { get; init; }

    public required LiZiManager Ambience { get; init; }

    public required Player Hero { get; init; }

    /// <summary>The hero's companion, shown while a hired companion fights.</summary>
    public required TongBan Companion { get; init; }

    /// <summary>The hero's pet, shown while a pet is worn.</summary>
    public required ChongWu Pet { get; init; }

    public required GameUIManager Screens { get; init; }

    public required TiShiManager Tips { get; init; }

    public required MusicManager Music { get; init; }

    /// <summary>The world's map builder.</summary>
    public required MapSceneBuilder Maps { get; init; }
}
