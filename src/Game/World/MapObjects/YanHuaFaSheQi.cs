using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>A fireworks launcher of a map: each activation sends up one firework from its launch point.</summary>
public class YanHuaFaSheQi : Behaviour
{
    /// <summary>The launch point.</summary>
    public Transform? _fasheDian;

    /// <summary>The firework in the air.</summary>
    public GameObject? currentFirework;
}
