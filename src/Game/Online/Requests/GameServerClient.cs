using Cindervale.Engine.Platform;

namespace Cindervale.Game.Online;

/// <summary>
/// The game's side of the game-server protocol, one per game: it builds each request from the table of
/// <see cref="GameServerRequests"/> (the address from the base address, or from the request-address row),
/// sends at most one request of a kind at a time, gives every request its time-out, and keeps the session
/// token of the last login in memory only. The token goes as <c>Authorization: Bearer</c> with the
/// requests that take it, and only to addresses below the base address; it is never stored or logged.
/// </summary>
public sealed class GameServerClient
{
    /// <summary>The reply header a login's session comes in.</summary>
    public const string SessionHeader = "X-Session-Token";

    private readonly Engine.World _world;
    private readonly ExcelDataManager _excel;
    private readonly GameLog _log;
    private readonly Dictionary<GameServerRequest, ServerCall> _running = [];
    private string? _sessionToken;

    public GameServerClient(Engine.World world, OnlineSettings settings, ExcelDataManager excel, GameLog log, IExternalAccountClient? externalAccounts = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(excel);
        ArgumentNullException.ThrowIfNull(log);
        _world = world;
        _excel = excel;
        _log = log;
        Settings = settings;
        ExternalAccounts = settings.ExternalLoginOn ? externalAccounts ?? new NoExternalAccountClient() : null;
    }

    public OnlineSettings Settings { get; }

    /// <summary>The external account service; none while the external login is off.</summary>
    public IExternalAccountClient? ExternalAccounts { get; }

    /// <summary>True while a session of a login is held.</summary>
    public bool HasSession => _sessionToken is not null;

    /// <summary>The address a request goes to: its request-address row's, else its path below the base address; none while online requests are off.</summary>
    public Uri? AddressOf(GameServerRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!Settings.IsOn)
        {
            return null;
        }

        string path = request.Path;
        if (request.AddressRow is { } rowName)
        {
            if (_excel.GetRow<UWR>(rowName) is { uwr.Length: > 0 } row)
            {
                path = row.uwr;
            }
            else
            {
                _log.ErrorOnce($"The request-address row \"{rowName}\" is missing; the {request.Name} goes to {request.Path}.");
            }
        }

        return Uri.TryCreate(Settings.BaseAddress, path, out Uri? address) ? address : null;
    }

    /// <summary>The form field names of a request-address row; none when the row has fewer than <paramref name="count"/>.</summary>
    public IReadOnlyList<string>? FormNamesOf(GameServerRequest request, int count)
    {
        string[]? names = request.AddressRow is { } rowName ? _excel.GetRow<UWR>(rowName)?.forms : null;
        return names is not null && names.Length >= count && names.Take(count).All(n => n.Length > 0) ? names : null;
    }

    /// <summary>True while a request of this kind is on its way (a second one is then not sent).</summary>
    public bool IsBusy(GameServerRequest request) => _running.TryGetValue(request, out ServerCall? call) && call.IsRunning;

    /// <summary>
    /// Posts the fields, in the order given, as a form. None when a request of this kind is still on its
    /// way: the caller then does nothing, and the one on its way reacts.
    /// </summary>
    public ServerCall? Post(GameServerRequest request, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return Send(request, fields);
    }

    /// <summary>Sends a GET; none when a request of this kind is still on its way.</summary>
    public ServerCall? Get(GameServerRequest request) => Send(request, null);

    /// <summary>
    /// After a successful login: keeps the session its reply carries, in place of any earlier one. A reply
    /// without a well-formed token leaves no session.
    /// </summary>
    public void TakeSession(ServerCall login)
    {
        ArgumentNullException.ThrowIfNull(login);
        string? token = login.ResponseHeader(SessionHeader);
        _sessionToken = IsToken(token) ? token : null;
        if (_sessionToken is null)
        {
            _log.Warning($"The {login.Request.Name} answered without a session; the account's requests will be refused.");
        }
    }

    /// <summary>Forgets the session.</summary>
    public void EndSession() => _sessionToken = null;

    /// <summary>The shared request password as a form field value.</summary>
    public string SharedPassword => Settings.SharedPassword;

    private ServerCall? Send(GameServerRequest request, IReadOnlyList<KeyValuePair<string, string>>? fields)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsBusy(request))
        {
            _log.Info($"A {request.Name} is already on its way; another is not sent.");
            return null;
        }

        Uri? address = AddressOf(request);
        ServerCall call;
        if (address is null)
        {
            _log.Info($"The {request.Name} is not sent: online requests are off.");
            call = ServerCall.NotSent(request);
        }
        else
        {
            IReadOnlyDictionary<string, string>? headers = SessionHeaders(request, address);
            WebRequest web = fields is null
                ? _world.Web.Get(address.AbsoluteUri, headers)
                : _world.Web.PostForm(address.AbsoluteUri, fields, headers);
            call = ServerCall.Sent(request, web, _world.Time, Settings.RequestTimeout);
        }

        _running[request] = call;
        return call;
    }

    private IReadOnlyDictionary<string, string>? SessionHeaders(GameServerRequest request, Uri address)
    {
        if (request.Session == SessionUse.None || _sessionToken is null || !IsBelowBase(address))
        {
            return null;
        }

        return new Dictionary<string, string> { ["Authorization"] = "Bearer " + _sessionToken };
    }

    /// <summary>True when the address has the base address's scheme, host and port and lies below its path.</summary>
    private bool IsBelowBase(Uri address)
    {
        Uri? baseAddress = Settings.BaseAddress;
        return baseAddress is not null
            && string.Equals(address.Scheme, baseAddress.Scheme, StringComparison.OrdinalIgnoreCase)
            && string.Equals(address.IdnHost, baseAddress.IdnHost, StringComparison.OrdinalIgnoreCase)
            && address.Port == baseAddress.Port
            && address.AbsolutePath.StartsWith(baseAddress.AbsolutePath, StringComparison.Ordinal);
    }

    // A token is base64url text; anything else (a line break above all) never goes into a header.
    private static bool IsToken(string? token)
    {
        if (token is null || token.Length is < 16 or > 256)
        {
            return false;
        }

        foreach (char c in token)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Names the settings' addresses and whether a session is held; never the token or a secret.</summary>
    public override string ToString() => $"GameServerClient {{ {Settings}, session = {(HasSession ? "held" : "none")} }}";
}
