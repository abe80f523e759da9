namespace Pinebrake.Tests.Assets.Tables;

/// <summary>A folder of its own under the temporary folder, deleted on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    /// <summary>Writes <paramref name="lines"/> as the file <paramref name="name"/>, each ended by a line break.</summary>
    public string Write(string name, params string[] lines)
    {
        var file = System.IO.Path.Combine(Path, name);
        File.WriteAllText(file, string.Concat(lines.Select(l => l + "\n")));
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
