namespace Cindervale.Game.Online;

/// <summary>
/// The external account service the external login stands on: it logs the player in with the service's
/// own screens, then gives the profile whose union id becomes the account name. Both calls complete
/// asynchronously; the login routine waits for them without holding the frame and goes on on the main
/// thread. The game uses it only while the "online.externalLoginValue" setting is set.
/// </summary>
public interface IExternalAccountClient
{
    /// <summary>Sets the service up with the game's client id (when the login screen is filled).</summary>
    void Init(string clientId);

    /// <summary>Asks the player to log in with the service.</summary>
    Task<ExternalAccountResult> LogIn();

    /// <summary>Fetches the logged-in player's profile; its union id is the result's.</summary>
    Task<ExternalAccountResult> FetchProfile();
}
