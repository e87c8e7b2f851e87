namespace Cindervale.Game.Foundation;

/// <summary>File digests under their older name; the same digest as <see cref="Hash.GetMd5"/>.</summary>
public static class MD5
{
    public static string? GetFileMd5(string path) => Hash.GetMd5(path);
}
