namespace Cindervale.Tools.Tests;

/// <summary>Two folders hold files of the same names with the same bytes, and nothing else (no temporary files).</summary>
internal static class SameFiles
{
    public static void Assert(string expected, string actual)
    {
        Xunit.Assert.Equal(Directory.GetFiles(expected).Select(Path.GetFileName).Order(), Directory.GetFiles(actual).Select(Path.GetFileName).Order());
        foreach (var file in Directory.GetFiles(expected))
        {
            Xunit.Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(Path.Combine(actual, Path.GetFileName(file))));
        }
    }
}
