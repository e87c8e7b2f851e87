namespace Cindervale.Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moves in sub-steps and slides out of static solids.</summary>
    Dynamic,
    /// <summary>Moves where it is told, through everything.</summary>
    Kinematic,
    /// <summary>Counts as a static solid for dynamic bodies.</summary>
    Static,
}
