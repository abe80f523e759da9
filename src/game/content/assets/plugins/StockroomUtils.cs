namespace Pinebrake.Game.Plugins.Stockroom;

/// <summary>Path helpers of the asset-map authoring side.</summary>
public static class StockroomUtils
{
    /// <summary>True when <paramref name="path"/> is an existing folder.</summary>
    public static bool IsDirectory(string path) => Directory.Exists(path);

    /// <summary>Backslashes to slashes.</summary>
    public static string ConverSeparator(string path) => path.Replace('\\', '/');

    /// <summary>
    /// The path with slashes, cut to start at the folder <paramref name="directoryName"/> (that folder's name kept when
    /// <paramref name="withDirectory"/>), its extension dropped unless <paramref name="withExtension"/>.
    /// </summary>
    public static string ConvertUnixPath(string path, string directoryName, bool withDirectory, bool withExtension)
    {
        var unix = ConverSeparator(path);
        var folder = directoryName.Trim('/') + "/";
        int at = unix.StartsWith(folder, StringComparison.Ordinal) ? 0 : unix.IndexOf("/" + folder, StringComparison.Ordinal) is var i and >= 0 ? i + 1 : -1;
        if (at >= 0)
            unix = unix[(withDirectory ? at : at + folder.Length)..];
        if (!withExtension)
        {
            int dot = unix.LastIndexOf('.');
            if (dot > unix.LastIndexOf('/'))
                unix = unix[..dot];
        }
        return unix;
    }
}
