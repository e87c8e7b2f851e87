using System.Text;

namespace Cindervale.Tools.Tables;

/// <summary>Writes a file through a temporary file and a rename, so a reader never sees half a file.</summary>
internal static class AtomicFile
{
    private static readonly Encoding Utf8NoBom = new UTF8Encoding(false);

    public static void WriteText(string path, string text)
    {
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, text, Utf8NoBom);
        File.Move(tmp, path, overwrite: true);
    }
}
