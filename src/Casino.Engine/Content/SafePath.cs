namespace Casino.Engine;

/// <summary>
/// Checks for names and relative paths that come from outside (bundle indexes, addresses, resource
/// paths) before they touch the file system.
/// </summary>
public static class SafePath
{
    /// <summary>Longest relative path accepted.</summary>
    public const int MaxPathLength = 400;

    /// <summary>Longest single name (one folder or file) accepted.</summary>
    public const int MaxNameLength = 200;

    /// <summary>
    /// True when <paramref name="path"/> is a relative path of forward-slash separated names that
    /// cannot leave the folder it is resolved in: not empty, not rooted, no drive, no backslash, no
    /// "." or ".." segment, no empty segment, no control character.
    /// </summary>
    public static bool IsSafeRelativePath(string? path, out string error)
    {
        if (string.IsNullOrEmpty(path))
        {
            error = "empty path";
            return false;
        }

        if (path.Length > MaxPathLength)
        {
            error = "path longer than " + MaxPathLength + " characters";
            return false;
        }

        if (path[0] == '/' || path.Contains('\\') || path.Contains(':'))
        {
            error = "absolute path or drive (\"" + path + "\")";
            return false;
        }

        foreach (var segment in path.Split('/'))
        {
            if (!IsSafeName(segment, out error))
            {
                error = "path \"" + path + "\": " + error;
                return false;
            }
        }

        error = string.Empty;
        return true;
    }

    /// <summary>True when <paramref name="name"/> is one folder or file name with nothing that escapes.</summary>
    public static bool IsSafeName(string? name, out string error)
    {
        if (string.IsNullOrEmpty(name))
        {
            error = "empty name";
            return false;
        }

        if (name is "." or "..")
        {
            error = "\"" + name + "\" leaves the folder";
            return false;
        }

        if (name.Length > MaxNameLength)
        {
            error = "name longer than " + MaxNameLength + " characters";
            return false;
        }

        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c))
            {
                error = "name holds a separator or control character";
                return false;
            }
        }

        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Resolves <paramref name="relative"/> (already checked) under <paramref name="root"/> and
    /// returns the full path, or null when the result would not lie inside the root.
    /// </summary>
    public static string? Resolve(string root, string relative)
    {
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        return IsInside(fullRoot, full) ? full : null;
    }

    /// <summary>True when <paramref name="fullPath"/> lies strictly inside <paramref name="fullRoot"/>.</summary>
    public static bool IsInside(string fullRoot, string fullPath)
    {
        var root = Path.TrimEndingDirectorySeparator(fullRoot) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return fullPath.Length > root.Length && fullPath.StartsWith(root, comparison);
    }
}
