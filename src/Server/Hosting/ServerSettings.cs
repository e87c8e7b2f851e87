using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Cindervale.Server.Hosting;

/// <summary>
/// The server's settings under their dotted names (a config file may nest them). Secrets have no
/// built-in value: without a shared password and an announcement key the server does not start.
/// </summary>
public sealed record ServerSettings
{
    public const int SharedPasswordLength = 18;
    public const int AnnouncementKeyLength = 8;

    private static readonly Regex Version = new(@"\A[0-9]{1,9}\.[0-9]{1,9}\.[0-9]{1,9}\z");

    /// <summary>Addresses to listen on, ";"-separated; port 0 takes a free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:8087";
    /// <summary>A SQLite file, or a PostgreSQL connection string without its password (Host=…;Database=…;Username=…).</summary>
    public string Database { get; init; } = "./server.db";
    /// <summary>The PostgreSQL password; <c>PGPASSWORD</c> when none. Never logged.</summary>
    public string? DatabasePassword { get; init; }
    public string SharedPassword { get; init; } = "";
    public string AnnouncementKey { get; init; } = "";
    /// <summary>The lowest app version allowed, unless the admin set another in the database.</summary>
    public string BanBenId { get; init; } = "1.0.0";
    public int DownloadWaitSeconds { get; init; }
    public int UploadWaitSeconds { get; init; }
    public int BoardSize { get; init; } = 50;
    public int Pbkdf2Iterations { get; init; } = 600_000;
    public int SessionHours { get; init; } = 24;
    public int LoginMaxFailures { get; init; } = 10;
    public int LoginWindowMinutes { get; init; } = 10;
    public int LimitsPerAddressPerMinute { get; init; } = 600;
    public int LimitsFormBytes { get; init; } = 4 * 1024 * 1024;
    public int LimitsRecordBytes { get; init; } = 2 * 1024 * 1024;
    public int CodesLifetimeMinutes { get; init; } = 10;
    public int CodesMaxPerAddress { get; init; } = 5;
    public int GenerationsKept { get; init; } = 5;
    public bool ExternalLoginEnabled { get; init; }
    public string ExternalLoginValue { get; init; } = "";
    /// <summary>
    /// Addresses of the proxies in front (";"-separated) whose <c>X-Forwarded-For</c> names the client: the
    /// address that the request limit and verification codes go by. None: the connection's own address.
    /// </summary>
    public string TrustedProxies { get; init; } = "";
    public string? TlsCertificate { get; init; }
    public string? TlsPassword { get; init; }

    /// <summary>The names a config file or the command line may set.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "urls", "database", "databasePassword", "sharedPassword", "announcementKey", "banBenId", "downloadWaitSeconds", "uploadWaitSeconds",
        "boardSize", "pbkdf2Iterations", "sessionHours", "login.maxFailures", "login.windowMinutes",
        "limits.perAddressPerMinute", "limits.formBytes", "limits.recordBytes", "codes.lifetimeMinutes",
        "codes.maxPerAddress", "generationsKept", "externalLogin.enabled", "externalLogin.value", "trustedProxies", "tls.certificate",
        "tls.password",
    ];

    /// <summary>
    /// Settings from dotted names over the defaults. Answers none and the reasons, one a line, when a
    /// name is unknown or a value is out of its range.
    /// </summary>
    public static ServerSettings? FromValues(IReadOnlyDictionary<string, string> values, out IReadOnlyList<string> errors)
    {
        var problems = new List<string>();
        var known = new HashSet<string>(Keys, StringComparer.Ordinal);
        foreach (string key in values.Keys)
        {
            if (!known.Contains(key))
            {
                problems.Add($"unknown setting \"{key}\"");
            }
        }

        string Text(string key, string fallback) => values.TryGetValue(key, out string? v) ? v : fallback;
        int Number(string key, int fallback, int min, int max)
        {
            if (!values.TryGetValue(key, out string? v))
            {
                return fallback;
            }

            if (int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
            {
                return n;
            }

            problems.Add($"setting \"{key}\" must be a whole number from {min} to {max}");
            return fallback;
        }
        bool Flag(string key)
        {
            if (!values.TryGetValue(key, out string? v))
            {
                return false;
            }

            if (bool.TryParse(v, out bool b))
            {
                return b;
            }

            problems.Add($"setting \"{key}\" must be true or false");
            return false;
        }

        var settings = new ServerSettings
        {
            Urls = Text("urls", "http://127.0.0.1:8087"),
            Database = Text("database", "./server.db"),
            DatabasePassword = values.GetValueOrDefault("databasePassword"),
            SharedPassword = Text("sharedPassword", ""),
            AnnouncementKey = Text("announcementKey", ""),
            BanBenId = Text("banBenId", "1.0.0"),
            DownloadWaitSeconds = Number("downloadWaitSeconds", 0, 0, 31_536_000),
            UploadWaitSeconds = Number("uploadWaitSeconds", 0, 0, 31_536_000),
            BoardSize = Number("boardSize", 50, 1, 1000),
            Pbkdf2Iterations = Number("pbkdf2Iterations", 600_000, 1, 100_000_000),
            SessionHours = Number("sessionHours", 24, 1, 8760),
            LoginMaxFailures = Number("login.maxFailures", 10, 1, 1_000_000),
            LoginWindowMinutes = Number("login.windowMinutes", 10, 1, 10_080),
            LimitsPerAddressPerMinute = Number("limits.perAddressPerMinute", 600, 1, 100_000_000),
            LimitsFormBytes = Number("limits.formBytes", 4 * 1024 * 1024, 1024, 1024 * 1024 * 1024),
            LimitsRecordBytes = Number("limits.recordBytes", 2 * 1024 * 1024, 1024, 1024 * 1024 * 1024),
            CodesLifetimeMinutes = Number("codes.lifetimeMinutes", 10, 1, 1440),
            CodesMaxPerAddress = Number("codes.maxPerAddress", 5, 1, 1000),
            GenerationsKept = Number("generationsKept", 5, 1, 1000),
            ExternalLoginEnabled = Flag("externalLogin.enabled"),
            ExternalLoginValue = Text("externalLogin.value", ""),
            TrustedProxies = Text("trustedProxies", ""),
            TlsCertificate = values.GetValueOrDefault("tls.certificate"),
            TlsPassword = values.GetValueOrDefault("tls.password"),
        };
        problems.AddRange(settings.Check());
        errors = problems;
        return problems.Count == 0 ? settings : null;
    }

    /// <summary>What keeps these settings from starting a server, one reason a line; empty when they can.</summary>
    public IReadOnlyList<string> Check()
    {
        var problems = new List<string>();
        if (!IsPrintableAscii(SharedPassword, SharedPasswordLength))
        {
            problems.Add($"setting \"sharedPassword\" must be {SharedPasswordLength} printable ASCII characters (there is no built-in value)");
        }

        if (!IsPrintableAscii(AnnouncementKey, AnnouncementKeyLength))
        {
            problems.Add($"setting \"announcementKey\" must be {AnnouncementKeyLength} printable ASCII characters (there is no built-in value)");
        }

        if (!IsVersion(BanBenId))
        {
            problems.Add("setting \"banBenId\" must be a version of three numbers, such as 1.0.0");
        }

        if (string.IsNullOrWhiteSpace(Database))
        {
            problems.Add("setting \"database\" must name a file or a PostgreSQL database");
        }

        if (ExternalLoginEnabled && ExternalLoginValue.Length == 0)
        {
            problems.Add("setting \"externalLogin.value\" is needed when \"externalLogin.enabled\" is true");
        }

        if (ProxyAddresses() is null)
        {
            problems.Add("setting \"trustedProxies\" must list IP addresses separated by \";\"");
        }

        if (LimitsRecordBytes > LimitsFormBytes)
        {
            problems.Add("setting \"limits.recordBytes\" cannot exceed \"limits.formBytes\"");
        }

        return problems;
    }

    /// <summary>Names the listening addresses and the database only: the secrets never reach a log line.</summary>
    public override string ToString() => $"ServerSettings {{ urls = {Urls}, database = {Storage.ServerStores.Describe(Database)} }}";

    /// <summary>The addresses of <see cref="TrustedProxies"/>, or none when one of them is not an IP address.</summary>
    public IReadOnlyList<System.Net.IPAddress>? ProxyAddresses()
    {
        var addresses = new List<System.Net.IPAddress>();
        foreach (string part in TrustedProxies.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!System.Net.IPAddress.TryParse(part, out System.Net.IPAddress? address))
            {
                return null;
            }

            addresses.Add(address);
        }
        return addresses;
    }

    /// <summary>A version of three whole numbers joined by ".".</summary>
    public static bool IsVersion(string? text) => text is not null && Version.IsMatch(text);

    private static bool IsPrintableAscii(string text, int length)
    {
        if (text.Length != length)
        {
            return false;
        }

        foreach (char c in text)
        {
            if (c < 0x21 || c > 0x7E)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A random shared password for a server started by the game itself.</summary>
    public static string NewSharedPassword() => RandomText(SharedPasswordLength);

    /// <summary>A random announcement key for a server started by the game itself.</summary>
    public static string NewAnnouncementKey() => RandomText(AnnouncementKeyLength);

    private static string RandomText(int length)
    {
        const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        var text = new StringBuilder(length);
        for (int i = 0; i < length; i++)
        {
            text.Append(Alphabet[System.Security.Cryptography.RandomNumberGenerator.GetInt32(Alphabet.Length)]);
        }

        return text.ToString();
    }
}
