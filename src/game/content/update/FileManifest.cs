namespace Pinebrake.Game;

/// <summary>Reads "files.txt": "\n" separated lines of path "|" MD5; blanks around both are trimmed and empty lines skipped.</summary>
public static class FileManifest
{
    public const string FileName = "files.txt";

    /// <summary>The entries in file order; a line without "|" is not an entry and is left out with a warning.</summary>
    public static List<ManifestEntry> Parse(string text)
    {
        var entries = new List<ManifestEntry>();
        foreach (var line in text.Split('\n'))
        {
            if (line.Trim().Length == 0)
                continue;
            int bar = line.IndexOf('|');
            if (bar < 0)
            {
                Pinebrake.Engine.Log.Warning($"files.txt: no \"|\" in line \"{line.Trim()}\"");
                continue;
            }
            var rest = line[(bar + 1)..];
            int nextBar = rest.IndexOf('|');
            entries.Add(new ManifestEntry(line[..bar].Trim(), (nextBar < 0 ? rest : rest[..nextBar]).Trim()));
        }
        return entries;
    }
}
