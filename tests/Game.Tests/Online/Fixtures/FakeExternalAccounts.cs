using Cindervale.Game.Online;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>
/// The external account service for tests: the login and the profile answer what the test set, either at
/// once or when the test completes them (<see cref="Hold"/>), the way the service answers from its own thread.
/// </summary>
internal sealed class FakeExternalAccounts : IExternalAccountClient
{
    private TaskCompletionSource<ExternalAccountResult>? _heldLogin;

    public ExternalAccountResult LoginResult { get; set; } = ExternalAccountResult.Success();

    public ExternalAccountResult ProfileResult { get; set; } = ExternalAccountResult.Success("union-1");

    /// <summary>When set, the login waits until <see cref="CompleteLogin"/>.</summary>
    public bool Hold { get; set; }

    public List<string> Calls { get; } = [];

    public void Init(string clientId) => Calls.Add("init " + clientId);

    public Task<ExternalAccountResult> LogIn()
    {
        Calls.Add("login");
        if (!Hold)
        {
            return Task.FromResult(LoginResult);
        }

        _heldLogin = new TaskCompletionSource<ExternalAccountResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        return _heldLogin.Task;
    }

    /// <summary>Completes a held login from another thread, as the service does.</summary>
    public void CompleteLogin() => Task.Run(() => _heldLogin!.SetResult(LoginResult)).Wait();

    public Task<ExternalAccountResult> FetchProfile()
    {
        Calls.Add("profile");
        return Task.FromResult(ProfileResult);
    }
}
