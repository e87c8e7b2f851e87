using System.Globalization;

namespace Cindervale.Game.Online;

/// <summary>
/// Where the game server is and what the client sends it: the base address, the shared request password,
/// the announcement key, the external-login value, the hosts of the two time pages, the request time-out,
/// the store page, the player group's page, the user agreement and privacy statement, and the chat groups' links. Read from the client settings ("online.*"); in the embedded mode the host fills the
/// address and the secrets of the local server it started. None of the secrets reaches a log line.
/// </summary>
public sealed record OnlineSettings
{
    public const string ModeSetting = "online.mode";
    public const string BaseAddressSetting = "online.baseAddress";
    public const string SharedPasswordSetting = "online.sharedPassword";
    public const string AnnouncementKeySetting = "online.announcementKey";
    public const string ExternalLoginValueSetting = "online.externalLoginValue";
    public const string ExternalClientIdSetting = "online.externalClientId";
    public const string TimeHostSetting = "online.timeHost";
    public const string FallbackTimeHostSetting = "online.fallbackTimeHost";
    public const string RequestTimeoutSetting = "online.requestTimeoutSeconds";
    public const string StorePageSetting = "online.storePage";
    public const string GroupPageSetting = "online.groupPage";
    public const string AgreementPageSetting = "online.agreementPage";
    public const string PrivacyPageSetting = "online.privacyPage";
    public const string GroupLinksSetting = "online.groupLinks";

    /// <summary>How many chat-group invitation links the settings panel offers.</summary>
    public const int GroupLinkCount = 4;

    /// <summary>The mode in which the host starts the local server in its own process.</summary>
    public const string EmbeddedMode = "embedded";

    /// <summary>The mode in which the client talks to a server someone else runs.</summary>
    public const string RemoteMode = "remote";

    /// <summary>The length of the shared request password.</summary>
    public const int SharedPasswordLength = 18;

    /// <summary>The length of the announcement key.</summary>
    public const int AnnouncementKeyLength = 8;

    /// <summary>The time-out of a game-server request unless a setting gives another.</summary>
    public static readonly TimeSpan DefaultRequestTimeout = TimeSpan.FromSeconds(30);

    /// <summary>No server: every request meets a network error at once, and the clock knows no time.</summary>
    public static OnlineSettings Off { get; } = new();

    /// <summary>"embedded" or "remote".</summary>
    public string Mode { get; init; } = EmbeddedMode;

    /// <summary>The game server's base address, ending in "/"; none while online requests are off.</summary>
    public Uri? BaseAddress { get; init; }

    /// <summary>The shared request password (a client constant: it keeps casual traffic out and authorises nothing).</summary>
    public string SharedPassword { get; init; } = "";

    /// <summary>The 8 ASCII characters that key the announcement payload.</summary>
    public string AnnouncementKey { get; init; } = "";

    /// <summary>The value the external login sends in its first field; none turns the external login off.</summary>
    public string? ExternalLoginValue { get; init; }

    /// <summary>The external account service's client id.</summary>
    public string ExternalClientId { get; init; } = "";

    /// <summary>The host of the time page; none uses the base address.</summary>
    public Uri? TimeHost { get; init; }

    /// <summary>The host of the fallback time service; none uses the base address.</summary>
    public Uri? FallbackTimeHost { get; init; }

    /// <summary>How long a game-server request may take before it counts as a network error.</summary>
    public TimeSpan RequestTimeout { get; init; } = DefaultRequestTimeout;

    /// <summary>The store page the upgrade dialog opens; none opens nothing.</summary>
    public string? StorePage { get; init; }

    /// <summary>The player group's join page a control of the interface opens; none opens nothing.</summary>
    public string? GroupPage { get; init; }

    /// <summary>The user agreement the login screen opens; none opens nothing.</summary>
    public string? AgreementPage { get; init; }

    /// <summary>The privacy statement the login screen opens; none opens nothing.</summary>
    public string? PrivacyPage { get; init; }

    /// <summary>The chat groups' invitation links the settings panel offers, at most <see cref="GroupLinkCount"/>, in order; an empty entry opens nothing.</summary>
    public IReadOnlyList<string> GroupLinks { get; init; } = [];

    /// <summary>True when requests can be sent: a base address and a shared password are known.</summary>
    public bool IsOn => BaseAddress is not null && SharedPassword.Length > 0;

    /// <summary>True when the external login may be used.</summary>
    public bool ExternalLoginOn => !string.IsNullOrEmpty(ExternalLoginValue);

    /// <summary>The host the clock asks first.</summary>
    public Uri? TimePageHost => TimeHost ?? BaseAddress;

    /// <summary>The host the clock falls back to.</summary>
    public Uri? FallbackHost => FallbackTimeHost ?? BaseAddress;

    /// <summary>
    /// The settings of the client's settings file. An address that is not absolute http or https, a secret
    /// of the wrong length or a time-out that is not a positive number is left out with an error line; the
    /// remote mode without a base address or a shared password turns online requests off with an error
    /// line. In the embedded mode the address and the missing secrets are the host's to fill.
    /// </summary>
    public static OnlineSettings Read(GameSettingsFile file, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(log);
        string mode = file.Get(ModeSetting) ?? EmbeddedMode;
        if (mode is not (EmbeddedMode or RemoteMode))
        {
            log.Error($"Setting \"{ModeSetting}\" must be \"{EmbeddedMode}\" or \"{RemoteMode}\"; \"{EmbeddedMode}\" is used.");
            mode = EmbeddedMode;
        }

        var settings = new OnlineSettings
        {
            Mode = mode,
            BaseAddress = Address(file, BaseAddressSetting, log),
            SharedPassword = Secret(file, SharedPasswordSetting, SharedPasswordLength, log),
            AnnouncementKey = Secret(file, AnnouncementKeySetting, AnnouncementKeyLength, log),
            ExternalLoginValue = NonEmpty(file.Get(ExternalLoginValueSetting)),
            ExternalClientId = file.Get(ExternalClientIdSetting) ?? "",
            TimeHost = Address(file, TimeHostSetting, log),
            FallbackTimeHost = Address(file, FallbackTimeHostSetting, log),
            RequestTimeout = Timeout(file, log),
            StorePage = NonEmpty(file.Get(StorePageSetting)),
            GroupPage = NonEmpty(file.Get(GroupPageSetting)),
            AgreementPage = NonEmpty(file.Get(AgreementPageSetting)),
            PrivacyPage = NonEmpty(file.Get(PrivacyPageSetting)),
            GroupLinks = Links(file, log),
        };
        if (mode == RemoteMode && !settings.IsOn)
        {
            log.Error($"Online requests are off: the remote mode needs \"{BaseAddressSetting}\" and \"{SharedPasswordSetting}\".");
        }

        return settings;
    }

    /// <summary>The address as a base for relative paths: absolute http or https, ending in "/"; none otherwise.</summary>
    public static Uri? AsBase(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            return null;
        }

        return uri.AbsolutePath.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
    }

    /// <summary>Names the mode and the addresses only: the secrets never reach a log line.</summary>
    public override string ToString() =>
        $"OnlineSettings {{ mode = {Mode}, base = {BaseAddress?.ToString() ?? "none"}, time = {TimePageHost?.ToString() ?? "none"}, fallback time = {FallbackHost?.ToString() ?? "none"} }}";

    private static Uri? Address(GameSettingsFile file, string key, GameLog log)
    {
        string? text = file.Get(key);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        Uri? uri = AsBase(text);
        if (uri is null)
        {
            log.Error($"Setting \"{key}\" must be an absolute http or https address; it is not used.");
        }

        return uri;
    }

    private static string Secret(GameSettingsFile file, string key, int length, GameLog log)
    {
        string? text = file.Get(key);
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        if (text.Length != length || !IsPrintableAscii(text))
        {
            log.Error($"Setting \"{key}\" must be {length} printable ASCII characters; it is not used.");
            return "";
        }

        return text;
    }

    private static TimeSpan Timeout(GameSettingsFile file, GameLog log)
    {
        string? text = file.Get(RequestTimeoutSetting);
        if (string.IsNullOrEmpty(text))
        {
            return DefaultRequestTimeout;
        }

        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || !(seconds is > 0 and <= 3600))
        {
            log.Error($"Setting \"{RequestTimeoutSetting}\" must be a number of seconds from 0 to 3600; 30 is used.");
            return DefaultRequestTimeout;
        }

        return TimeSpan.FromSeconds(seconds);
    }

    // ";"-separated links, in order; an empty entry keeps its place. More than four: the first four, with an error line.
    private static string[] Links(GameSettingsFile file, GameLog log)
    {
        string? text = file.Get(GroupLinksSetting);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        string[] links = [.. text.Split(';').Select(link => link.Trim())];
        if (links.Length > GroupLinkCount)
        {
            log.Error($"Setting \"{GroupLinksSetting}\" holds {links.Length} links; the first {GroupLinkCount} are used.");
            links = links[..GroupLinkCount];
        }

        return links;
    }

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static bool IsPrintableAscii(string text)
    {
        foreach (char c in text)
        {
            if (c is < '!' or > '~')
            {
                return false;
            }
        }

        return true;
    }
}
