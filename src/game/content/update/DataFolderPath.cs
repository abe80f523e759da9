namespace Pinebrake.Game;

/// <summary>Turns a manifest path into a file of the data folder, refusing one that is absolute or would leave the folder.</summary>
public static class DataFolderPath
{
    /// <summary>The full path of <paramref name="relative"/> inside <paramref name="folder"/>, or null when it is refused.</summary>
    /// <remarks>The local "files.txt" is refused as well: only the update itself replaces it, and last.</remarks>
    public static string? Resolve(string folder, string relative)
    {
        if (relative.Length == 0 || relative.IndexOfAny(['\\', ':', '\0']) >= 0 || relative.StartsWith('/') || Path.IsPathRooted(relative))
            return null;
        foreach (var segment in relative.Split('/'))
        {
            if (segment is "" or "." or "..")
                return null;
        }
        if (relative == FileManifest.FileName)
            return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>True when one folder is the other or lies inside it.</summary>
    public static bool Overlap(string a, string b)
    {
        static string Norm(string p) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(p)) + Path.DirectorySeparatorChar;
        var x = Norm(a);
        var y = Norm(b);
        return x.StartsWith(y, StringComparison.Ordinal) || y.StartsWith(x, StringComparison.Ordinal);
    }
}
