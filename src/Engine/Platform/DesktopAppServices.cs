using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Cindervale.Engine.Platform;

/// <summary>The real machine on a Linux desktop: xdg-open for links, /sys for the battery.</summary>
public sealed class DesktopAppServices : IAppServices
{
    /// <summary>The preference key of the device id.</summary>
    public const string DeviceUniqueIdKey = "DeviceUniqueId";

    private readonly IPrefs _prefs;
    private readonly ILogSink? _log;
    private readonly Action _quit;
    private readonly Action<bool>? _keepScreenAwakeChanged;
    private readonly string _powerSupplyFolder;
    private bool _keepScreenAwake;

    /// <param name="prefs">Keeps the device id.</param>
    /// <param name="userDataFolder">Where the game keeps its files.</param>
    /// <param name="quit">Asks the host to close.</param>
    /// <param name="keepScreenAwakeChanged">Lets the host switch the screensaver; may be null.</param>
    /// <param name="log">Where refusals and failures are written.</param>
    /// <param name="powerSupplyFolder">The folder of battery entries (tests point it elsewhere).</param>
    public DesktopAppServices(
        IPrefs prefs,
        string userDataFolder,
        Action quit,
        Action<bool>? keepScreenAwakeChanged = null,
        ILogSink? log = null,
        string powerSupplyFolder = "/sys/class/power_supply")
    {
        _prefs = prefs;
        UserDataFolder = userDataFolder;
        _quit = quit;
        _keepScreenAwakeChanged = keepScreenAwakeChanged;
        _log = log;
        _powerSupplyFolder = powerSupplyFolder;
        Version = ReadVersion();
    }

    public string Version { get; }

    public string UserDataFolder { get; }

    public bool KeepScreenAwake
    {
        get => _keepScreenAwake;
        set
        {
            if (_keepScreenAwake == value)
            {
                return;
            }

            _keepScreenAwake = value;
            _keepScreenAwakeChanged?.Invoke(value);
        }
    }

    public float BatteryLevel => ReadBatteryLevel(_powerSupplyFolder);

    public string DeviceName => Environment.MachineName;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string DeviceUniqueId
    {
        get
        {
            string id = _prefs.GetString(DeviceUniqueIdKey, "");
            if (id.Length == 0)
            {
                id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
                _prefs.SetString(DeviceUniqueIdKey, id);
            }

            return id;
        }
    }

    public bool IsNetworkReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    public TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;

    public DateTimeOffset Now => DateTimeOffset.Now;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryGetOpenable(url, out string normalised))
        {
            PlatformLog.Warning(_log, UrlPolicy.RefusalMessage(url));
            return false;
        }

        try
        {
            // An argument list, never a shell string: the address cannot become a command.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(normalised);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            PlatformLog.Warning(_log, $"OpenUrl could not start the system opener: {ex.Message}");
            return false;
        }
    }

    public void Quit() => _quit();

    /// <summary>The first battery's capacity (BAT0, BAT1… by name) over 100, or −1 when there is none or it cannot be read.</summary>
    internal static float ReadBatteryLevel(string powerSupplyFolder)
    {
        try
        {
            if (!Directory.Exists(powerSupplyFolder))
            {
                return -1f;
            }

            var batteries = Directory.GetDirectories(powerSupplyFolder, "BAT*");
            Array.Sort(batteries, StringComparer.Ordinal);
            foreach (string battery in batteries)
            {
                string file = System.IO.Path.Combine(battery, "capacity");
                if (!File.Exists(file))
                {
                    continue;
                }

                if (int.TryParse(File.ReadAllText(file).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int percent))
                {
                    return Math.Clamp(percent, 0, 100) / 100f;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unknown is a valid answer.
        }

        return -1f;
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        return assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly?.GetName().Version?.ToString()
            ?? "0.0.0";
    }
}
