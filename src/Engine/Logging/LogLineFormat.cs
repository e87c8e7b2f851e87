using System.Globalization;

namespace Cindervale.Engine;

/// <summary>The one-line text form shared by the console and file sinks.</summary>
internal static class LogLineFormat
{
    public static string Format(LogEntry entry)
    {
        string level = entry.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{entry.Frame,6} {level} {entry.Message}");
    }
}
