using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The camera rig of the first scene. Only the follow switch the screens call is declared here; following,
/// zooming and shaking belong to the game flow.
/// </summary>
public partial class CameraFollw : Behaviour
{
    /// <summary>Follows the companion for −2, the hero for any other code.</summary>
    public virtual void SetFollowObject(int code)
    {
    }
}
