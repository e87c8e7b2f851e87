using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Tests;

/// <summary>
/// Points SDL and OpenAL at their headless drivers before any native library loads. Native code reads
/// the process environment directly, which the managed setter does not change, so this goes through libc.
/// </summary>
internal static partial class NativeEnvironment
{
    public static readonly IReadOnlyDictionary<string, string> Headless = new Dictionary<string, string>
    {
        ["SDL_VIDEODRIVER"] = "offscreen",
        ["ALSOFT_DRIVERS"] = "null",
    };

    [ModuleInitializer]
    internal static void SetHeadlessDrivers()
    {
        foreach (var (name, value) in Headless)
        {
            Environment.SetEnvironmentVariable(name, value);
            if (!OperatingSystem.IsWindows())
            {
                _ = SetEnv(name, value, 1);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
