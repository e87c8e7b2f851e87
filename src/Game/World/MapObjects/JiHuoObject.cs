namespace Cindervale.Game.GameWorld;

/// <summary>
/// A map object that other objects activate: a switch, a trigger, a chest or a dying monster names it, and
/// the chain goes on from it.
/// </summary>
public interface JiHuoObject
{
    /// <summary>Activates (true) or deactivates (false) the object.</summary>
    void JiHuo(bool on);
}
