using System.Text.Json;
using Pinebrake.Engine;

namespace Pinebrake.Tests.Game.Content.Assets;

/// <summary>A runtime over its own data and program folders, with the bundles, map and manifest a test writes.</summary>
internal sealed class StockroomStage : IDisposable
{
    public readonly string Root = Directory.CreateTempSubdirectory("pinebrake-stockroom-").FullName;
    public readonly StageHost Host;
    public readonly Runtime Runtime;
    public readonly List<string> Errors = new();
    public readonly List<string> Infos = new();
    private readonly Action<LogKind, string, string> onLog;

    public StockroomStage(string? packagedFolder = null)
    {
        Host = new StageHost(Path.Combine(Root, "data"), packagedFolder ?? Path.Combine(Root, "app"));
        Runtime = new Runtime(Host);
        onLog = (kind, text, _) => (kind is LogKind.Error or LogKind.Exception ? Errors : Infos).Add(text);
        Log.Logged += onLog;
    }

    /// <summary>Where downloaded bundles go.</summary>
    public string DataBundles => Path.Combine(Host.DataFolder, "tallbrook");

    public string PackagedBundles => Path.Combine(Host.PackagedFolder, "bundles");

    public void Put(BundleWriter writer, bool downloaded = false) =>
        writer.Save(Path.Combine(downloaded ? DataBundles : PackagedBundles, writer.Name));

    /// <summary>Writes the built-in asset-name map.</summary>
    public void Pairs(params (string Name, string Path)[] pairs)
    {
        var folder = Path.Combine(Host.PackagedFolder, Resources.FolderName);
        Directory.CreateDirectory(folder);
        var map = new { pairs = pairs.Select(p => new { name = p.Name, path = p.Path }).ToArray() };
        File.WriteAllBytes(Path.Combine(folder, "StockroomPairs.json"), JsonSerializer.SerializeToUtf8Bytes(map));
    }

    /// <summary>Writes the manifest bundle: each bundle with the bundles it needs directly.</summary>
    public void Manifest(bool downloaded, params (string Bundle, string[] Needs)[] bundles)
    {
        var manifest = new DependencyManifest();
        foreach (var (bundle, needs) in bundles)
            manifest.bundles.Add(new DependencyManifestEntry { name = bundle, dependencies = needs.ToList() });
        var writer = new BundleWriter(BundleCatalog.ManifestBundle);
        writer.AddDependencyManifest("AssetBundleManifest", manifest);
        Put(writer, downloaded);
    }

    public void Frame()
    {
        Host.Advance(1.0 / 30);
        Runtime.Step();
    }

    /// <summary>Steps frames until <paramref name="done"/>, giving background reads time; fails after a few seconds.</summary>
    public int FramesUntil(Func<bool> done)
    {
        const int MaxFrames = 2000;
        for (int frames = 0; frames < MaxFrames; frames++)
        {
            if (done())
                return frames;
            Thread.Sleep(1);
            Frame();
        }
        throw new TimeoutException("the load did not finish");
    }

    public void Dispose()
    {
        Log.Logged -= onLog;
        Directory.Delete(Root, true);
    }

    /// <summary>A stepped host whose program folder is chosen by the test.</summary>
    public sealed class StageHost(string data, string packaged) : SteppedHost(data)
    {
        public override string PackagedFolder => packaged;
    }
}
