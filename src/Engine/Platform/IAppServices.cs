namespace Cindervale.Engine.Platform;

/// <summary>What the game asks of the machine it runs on. Every member is safe to call; none throws.</summary>
public interface IAppServices
{
    /// <summary>The informational version of the entry assembly.</summary>
    string Version { get; }

    /// <summary>Opens an absolute http or https address in the system's browser; refuses anything else with a warning.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to close; the host then takes the world's quit path.</summary>
    void Quit();

    bool KeepScreenAwake { get; set; }

    /// <summary>Charge in 0..1, or −1 when unknown.</summary>
    float BatteryLevel { get; }

    string DeviceName { get; }

    string OperatingSystem { get; }

    /// <summary>A random id created once and kept in the preferences; no hardware id.</summary>
    string DeviceUniqueId { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Where the game keeps its preferences, saves and logs.</summary>
    string UserDataFolder { get; }

    TimeZoneInfo LocalTimeZone { get; }

    /// <summary>The wall clock, for displays only; game time comes from the world.</summary>
    DateTimeOffset Now { get; }
}
