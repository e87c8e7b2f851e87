using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The development switch: the error console, the device information screen and the test tools are
/// placed only while the setting <c>dev.tools</c> is on ("1", "true" or "on"; environment
/// <c>CINDERVALE_DEV_TOOLS</c>). A player's build leaves it off.
/// </summary>
public static class DevelopmentTools
{
    public const string Setting = "dev.tools";

    public static bool IsOn(GameSettingsFile settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        string? value = settings.Get(Setting)?.Trim();
        return value is not null
            && (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase) || value.Equals("on", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Adds the tool to the object while the setting is on; none otherwise.</summary>
    public static T? Add<T>(GameObject target, GameSettingsFile settings) where T : Behaviour, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        return IsOn(settings) ? target.AddComponent<T>() : null;
    }

    /// <summary>The log feed of the error console while the setting is on, for the host to chain beside its own sinks; none otherwise.</summary>
    public static ErrorLogFeed? LogFeed(GameSettingsFile settings) => IsOn(settings) ? new ErrorLogFeed() : null;
}
