namespace Cindervale.Game.Foundation;

/// <summary>Where the game keeps its files on this machine, and the settings that move them.</summary>
public static class SaveLocation
{
    /// <summary>Overrides the data folder (environment <c>CINDERVALE_SAVE_DATADIR</c>).</summary>
    public const string DataDirSetting = "save.dataDir";

    /// <summary>The store password (environment <c>CINDERVALE_SAVE_PASSWORD</c>); without it the install's key file is used.</summary>
    public const string PasswordSetting = "save.password";

    /// <summary>
    /// The data folder: the <c>save.dataDir</c> setting, else <c>$XDG_DATA_HOME/cindervale</c> when that
    /// is set and absolute, else <c>~/.local/share/cindervale</c>. A configured folder must be absolute:
    /// a relative one (or one starting with "~", which no shell expands here) would move with the folder
    /// the game happens to be started from, and the player's saves with it, so it is refused
    /// (<see cref="SaveStartRefusedException"/>).
    /// </summary>
    public static string DataFolder(GameSettingsFile settings, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? configured = settings.Get(DataDirSetting);
        if (!string.IsNullOrEmpty(configured))
        {
            if (!System.IO.Path.IsPathFullyQualified(configured))
            {
                string hint = configured.StartsWith('~')
                    ? "\"~\" is not expanded here; write the whole path, such as /home/you/saves"
                    : "write the whole path, starting with /";
                throw new SaveStartRefusedException(
                    $"The setting {DataDirSetting} (or {GameSettingsFile.EnvironmentName(DataDirSetting)}) must name an absolute folder, and \"{configured}\" is not one: {hint}.");
            }

            return System.IO.Path.GetFullPath(configured);
        }

        string? data = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data) || !System.IO.Path.IsPathRooted(data))
        {
            data = System.IO.Path.Combine(GameSettingsFile.HomeFolder(environment), ".local", "share");
        }

        return System.IO.Path.Combine(data, "cindervale");
    }
}
