/*
 * Collects asset files, their listing and the names of other bundles, then packs them into a zip
 * in memory. Add lists an asset and stores its file through AddFile, which also takes unlisted
 * side files. Write builds the manifest from what was collected so far and returns the finished
 * bytes without changing the collected state.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Pinebrake.Assets;

/// <summary>Writes one bundle: a zip of asset files with a manifest.json, entries sorted and stamped with a fixed time so bakes agree.</summary>
public sealed class BundleWriter(string bundleName)
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Ordinal sorting makes the entry order independent of the order of the calls and of the
    /// machine's culture.
    /// </summary>
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly List<(string Name, string Kind, string File)> _assets = [];
    private readonly SortedSet<string> _dependencies = new(StringComparer.Ordinal);

    public string Name { get; } = bundleName;

    public IEnumerable<string> AssetNames => _assets.Select(a => a.Name);

    public IEnumerable<string> Dependencies => _dependencies;

    public BundleWriter Add(string assetName, string kind, string file, byte[] bytes)
    {
        if (_assets.Any(a => a.Name == assetName))
            throw new BakeException($"asset '{assetName}' is added twice to bundle {Name}");
        // The file goes in first, so a clash of file names throws before the asset is listed.
        AddFile(file, bytes);
        _assets.Add((assetName, kind, file));
        return this;
    }

    /// <summary>A file that belongs to an asset already listed (an atlas page beside its rectangles).</summary>
    public BundleWriter AddFile(string file, byte[] bytes)
    {
        if (!_files.TryAdd(file, bytes))
            throw new BakeException($"file '{file}' is added twice to bundle {Name}");
        return this;
    }

    public BundleWriter DependsOn(string bundle)
    {
        _dependencies.Add(bundle);
        return this;
    }

    public byte[] Write()
    {
        var manifest = new
        {
            bundle = Name,
            dependencies = _dependencies.ToArray(),
            assets = _assets.OrderBy(a => a.Name, StringComparer.Ordinal).Select(a => new { name = a.Name, kind = a.Kind, file = a.File }).ToArray(),
        };
        var files = new SortedDictionary<string, byte[]>(_files, StringComparer.Ordinal)
        {
            ["manifest.json"] = JsonSerializer.SerializeToUtf8Bytes(manifest, new JsonSerializerOptions { WriteIndented = true }),
        };
        using var stream = new MemoryStream();
        // The zip must be disposed before the stream is read, because closing it writes the
        // central directory.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in files)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                // The time has to be set before Open, since an archive in Create mode refuses the
                // change once the entry is being written.
                entry.LastWriteTime = FixedTime;
                using var s = entry.Open();
                s.Write(bytes);
            }
        }
        return stream.ToArray();
    }
}
