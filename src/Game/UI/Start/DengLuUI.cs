using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The login screen. Declared with what the login requests touch: the privacy consent toggle, the
/// external login button's routine and the union id it last sent; its fields, checks and other buttons
/// belong to the interface.
/// </summary>
public class DengLuUI : Behaviour
{
    /// <summary>The privacy consent toggle.</summary>
    public Toggle? toggle;

    /// <summary>The external account's union id as last sent (with every "/" made "@"); a retry sends it again.</summary>
    public string PendingUnionId { get; internal set; } = "";

    /// <summary>Redraws the screen when it opens.</summary>
    public virtual void SetUI()
    {
    }

    /// <summary>
    /// The external login button: with the privacy consent on, logs in with the external account service,
    /// fetches the profile and sends its union id to the game server.
    /// </summary>
    public void TapDengLu() => StartCoroutine(new AccountRequests(GameContext.Of(World)).ExternalLogin(this));

    /// <summary>Sends the external-account login request with a union id (already with "/" made "@").</summary>
    public void TapDengLu(string id)
    {
        PendingUnionId = id;
        StartCoroutine(new AccountRequests(GameContext.Of(World)).TapDengLu(id));
    }
}
