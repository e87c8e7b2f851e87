using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A map object that other objects activate: a switch, a trigger, a chest or a dying monster names it, and
/// the chain goes on from it. Chests open, portals and gates show or hide, switches switch, triggers fire
/// after their delay, spawn points spawn, fog lifts, generators spawn or take back, fireworks go up.
/// </summary>
public interface JiHuoObject
{
    /// <summary>Activates (true) or deactivates (false) the object.</summary>
    void JiHuo(bool on);

    /// <summary>The activator on an object (the first component that is one), or none; none for a missing or destroyed object.</summary>
    static JiHuoObject? Of(GameObject? go) => go is { IsAlive: true } ? go.GetComponent<JiHuoObject>() : null;

    /// <summary>Activates or deactivates the activator on an object; an object without one is left as it is.</summary>
    static void Activate(GameObject? go, bool on) => Of(go)?.JiHuo(on);
}
