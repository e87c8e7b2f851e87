namespace Cindervale.Game.Online;

/// <summary>
/// The external account service on a machine that has none: every login fails with an error code, which
/// the login routine writes to the log while the login screen stays as it is.
/// </summary>
public sealed class NoExternalAccountClient : IExternalAccountClient
{
    /// <summary>The code of a login on a machine without the service.</summary>
    public const int NoService = -1;

    public void Init(string clientId)
    {
    }

    public Task<ExternalAccountResult> LogIn() => Task.FromResult(ExternalAccountResult.Failure(NoService));

    public Task<ExternalAccountResult> FetchProfile() => Task.FromResult(ExternalAccountResult.Failure(NoService));
}
