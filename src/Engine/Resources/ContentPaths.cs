namespace Cindervale.Engine.Resources;

/// <summary>
/// The one resolver every content file goes through. A resource path is relative and '/'-separated; a path
/// with a ".." segment, a leading '/', a backslash or a drive letter is refused, so names built from table
/// cells can never leave the content root.
/// </summary>
public static class ContentPaths
{
    /// <summary>Why a resource path is refused, or null when it is acceptable.</summary>
    public static string? Check(string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath))
        {
            return "the path is empty";
        }

        if (relativePath[0] == '/')
        {
            return "it starts with '/'";
        }

        if (relativePath.Contains('\\'))
        {
            return "it contains a backslash";
        }

        if (relativePath.Contains('\0'))
        {
            return "it contains a NUL character";
        }

        if (relativePath.Length >= 2 && relativePath[1] == ':' && char.IsAsciiLetter(relativePath[0]))
        {
            return "it starts with a drive letter";
        }

        foreach (var segment in relativePath.Split('/'))
        {
            if (segment == "..")
            {
                return "it has a \"..\" segment";
            }
        }

        return null;
    }

    /// <summary>Joins an acceptable resource path (plus a file extension) to a root; false with the reason otherwise.</summary>
    public static bool TryResolve(string root, string relativePath, out string fullPath, out string? reason)
    {
        ArgumentNullException.ThrowIfNull(root);
        fullPath = "";
        reason = Check(relativePath);
        if (reason is not null)
        {
            return false;
        }

        string fullRoot = System.IO.Path.GetFullPath(root);
        string candidate = System.IO.Path.GetFullPath(System.IO.Path.Combine(fullRoot, relativePath));
        string rootWithSeparator = fullRoot.EndsWith(System.IO.Path.DirectorySeparatorChar) ? fullRoot : fullRoot + System.IO.Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            reason = "it leaves the content root";
            return false;
        }

        fullPath = candidate;
        return true;
    }
}
