namespace Pinebrake.Tests.Desktop;

/// <summary>A scratch folder removed after the test, with a way to see whether anything in it changed.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("pinebrake-desktop-").FullName;

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Every file below <paramref name="folder"/> with its bytes, to compare before and after a run.</summary>
    public static string Snapshot(string folder)
    {
        if (!Directory.Exists(folder))
            return "(absent)";
        return string.Join("\n", Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(p => File.Exists(p) ? $"{p} {Describe(p)}" : p + "/"));
    }

    private static string Describe(string file)
    {
        var info = new FileInfo(file);
        try
        {
            return $"{info.LastWriteTimeUtc.Ticks} {Convert.ToHexString(File.ReadAllBytes(file))}";
        }
        catch (IOException)
        {
            // A file that a running game holds locked: its size and time still show a change.
            return $"{info.LastWriteTimeUtc.Ticks} {info.Length} (locked)";
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
