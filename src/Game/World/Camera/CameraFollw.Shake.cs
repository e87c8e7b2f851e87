namespace Cindervale.Game.GameWorld;

// The camera shakes the fights ask for.
public partial class CameraFollw
{
    /// <summary>Shakes the camera for a blow of the creature with this tag; only the hero's tag shakes it.</summary>
    public virtual void Shake_Player(string tag)
    {
    }

    /// <summary>Shakes the camera for the hero's blow landing on a monster.</summary>
    public virtual void Shake_Guai()
    {
    }
}
