namespace Cindervale.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. The shapes, the physics step and the contact rules come with the physics
/// system; this declaration lets <see cref="Behaviour"/> name the contact hooks.
/// </summary>
public abstract class Collider2D : Behaviour
{
}
