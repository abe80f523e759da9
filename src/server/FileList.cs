using System.Security.Cryptography;
using System.Text;

namespace Pinebrake.Server;

/// <summary>Writes "files.txt" for a folder: one "relative/path|md5" line per file, in ordinal order, each ending in "\n".</summary>
public static class FileList
{
    public const string FileName = "files.txt";

    /// <summary>The list's text for every file below <paramref name="folder"/>, leaving out the list itself and hidden files.</summary>
    public static string Build(string folder)
    {
        var text = new StringBuilder();
        foreach (var relative in FilesOf(folder))
            text.Append(relative).Append('|').Append(Md5(Path.Combine(folder, relative))).Append('\n');
        return text.ToString();
    }

    /// <summary>Writes the list into <paramref name="folder"/> and returns its text.</summary>
    public static string Write(string folder)
    {
        var text = Build(folder);
        File.WriteAllText(Path.Combine(folder, FileName), text, new UTF8Encoding(false));
        return text;
    }

    /// <summary>The files below <paramref name="folder"/> as "/" separated relative paths, in ordinal order.</summary>
    internal static List<string> FilesOf(string folder)
    {
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (relative == FileName || relative.Split('/').Any(part => part.StartsWith('.')))
                continue;
            found.Add(relative);
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    internal static string Md5(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }
}
