using System.IO.Compression;
using System.Text;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Content;

public sealed class BundleTests : IDisposable
{
    private readonly EngineFixture f = new();
    private readonly string data;
    private readonly string packaged;
    private readonly BundleCatalog catalog;

    public BundleTests()
    {
        ComponentTypes.Register(typeof(Wired));
        data = Path.Combine(f.Host.DataFolder, "tallbrook");
        packaged = Path.Combine(f.Host.DataFolder, "packaged");
        catalog = new BundleCatalog(data, packaged);
    }

    public void Dispose() => f.Dispose();

    public sealed class Table
    {
        public string name = "";
        public Row[] rows = [];
    }

    public sealed class Row
    {
        public uint id;
        public string text = "";
    }

    /// <summary>A bundle with one of each kind of asset; the template refers to the atlas's sprite and the sound.</summary>
    private static byte[] WriteUiBundle()
    {
        var writer = new BundleWriter("base/ui.ab");
        var page = new Texture(16, 16);
        var star = new Sprite(page, new Rect(0, 8, 8, 8)) { Name = "star" };
        writer.AddAtlas("Icons", [ContentFixtures.Png(16, 16)],
            [new AtlasSprite { name = "star", x = 0, y = 8, width = 8, height = 8, border = [1, 2, 3, 4] }, new AtlasSprite { name = "moon", x = 8, width = 8, height = 8 }],
            [star]);
        var clip = AudioClip.FromWav(ContentFixtures.Wav(AudioClip.SampleRate, 2, 100));
        writer.AddSound("click", ContentFixtures.Wav(AudioClip.SampleRate, 2, 100), clip);
        var backdrop = new Texture(4, 2);
        writer.AddTexture("Backdrop", ContentFixtures.Png(4, 2), backdrop);
        var glaze = new Material("toon") { Colour = new Colour(1, 0.5f, 0.25f), MainTexture = backdrop, Blend = BlendMode.Additive, Outline = 0.02f };
        glaze.SetFloat("steps", 3);
        glaze.Textures["ramp"] = backdrop;
        writer.AddMaterial("Glaze", glaze);
        writer.AddData("Tables", new Table { name = "t", rows = [new Row { id = 3, text = "三" }] });
        writer.AddText("Notes", "hello");
        writer.AddModel("Blob", [1, 2, 3], ".bin");
        writer.AddModel("Cube", ContentFixtures.Glb("CubeRoot"));
        writer.AddDependency("base/shared.ab");

        var root = new SceneObject("Popup");
        var child = new SceneObject("Close", root.Transform);
        var w = root.AddComponent<Wired>();
        w.Icon = star;
        w.Sound = clip;
        w.Target = child;
        w.Clicks.Add(new Binding { Target = w, Method = "Clicked" });
        writer.AddTemplate("Popup", root);
        writer.AddScene("Meadow", [new SceneObject("Ground"), new SceneObject("Sky")]);
        root.Destroy();
        return writer.ToBytes();
    }

    private string Put(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void ABundleRoundTripsEveryKindOfAsset()
    {
        Put(packaged, "base/ui.ab", WriteUiBundle());
        var bundle = catalog.Load("base/ui.ab");
        Assert.Equal(["base/shared.ab"], bundle.Dependencies);

        var atlas = bundle.LoadAsset<SpriteAtlas>("Icons")!;
        var star = atlas.GetSprite("star")!;
        Assert.Equal((new Rect(0, 8, 8, 8), new System.Numerics.Vector4(1, 2, 3, 4)), (star.Pixels, star.Border));
        Assert.Equal(2, atlas.Count);
        Assert.Equal((16, 16), (star.Texture.Width, star.Texture.Height));
        Assert.Equal(100, bundle.LoadAsset<AudioClip>("click")!.Frames);
        Assert.Equal((4, 2), (bundle.LoadAsset<Texture>("Backdrop")!.Width, bundle.LoadAsset<Texture>("Backdrop")!.Height));
        Assert.Equal("三", bundle.LoadAsset<Table>("Tables")!.rows[0].text);
        Assert.Equal("hello", bundle.LoadAsset<TextAsset>("Notes")!.Text);
        var glaze = bundle.LoadAsset<Material>("Glaze")!;
        Assert.Equal(("toon", new Colour(1, 0.5f, 0.25f), BlendMode.Additive, 0.02f, 3f), (glaze.Shader, glaze.Colour, glaze.Blend, glaze.Outline, glaze.GetFloat("steps")));
        Assert.Same(bundle.LoadAsset<Texture>("Backdrop"), glaze.MainTexture);
        Assert.Same(glaze.MainTexture, glaze.Textures["ramp"]);
        Assert.Equal([1, 2, 3], bundle.LoadAsset<TextAsset>("Blob")!.Bytes);
        Assert.Equal("Cube", bundle.LoadAsset<Model>("Cube")!.Name);
        Assert.Null(bundle.LoadAsset<Texture>("Nothing"));
        Assert.Throws<InvalidCastException>(() => bundle.LoadAsset<Texture>("click"));

        var prototype = bundle.LoadAsset<SceneObject>("Popup")!;
        Assert.Same(prototype, bundle.LoadAsset<SceneObject>("Popup"));
        Assert.False(prototype.ActiveInHierarchy);
        var copy = SceneObject.Instantiate(prototype);
        f.Frame();
        var wired = copy.GetComponent<Wired>()!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal("Popup", copy.Name);
        Assert.Same(star, wired.Icon);
        Assert.Same(bundle.LoadAsset<AudioClip>("click"), wired.Sound);
        Assert.Same(copy.Transform.Find("Close")!.SceneObject, wired.Target);
        Assert.Same(wired, wired.Clicks[0].Target);
        Assert.Same(copy.Transform.Find("Close")!.SceneObject, SceneObject.Find("Popup/Close"));
    }

    [Fact]
    public void TheSameContentGivesTheSameBytes() => Assert.Equal(WriteUiBundle(), WriteUiBundle());

    [Fact]
    public void TheDataFolderWinsOverThePackagedFolder()
    {
        var old = new BundleWriter("a.ab");
        old.AddText("Which", "packaged");
        var fresh = new BundleWriter("a.ab");
        fresh.AddText("Which", "downloaded");
        Put(packaged, "a.ab", old.ToBytes());
        Assert.Equal("packaged", catalog.Load("a.ab").LoadAsset<TextAsset>("Which")!.Text);
        catalog.Unload("a.ab", true);
        Put(data, "a.ab", fresh.ToBytes());
        Assert.Equal("downloaded", catalog.Load("a.ab").LoadAsset<TextAsset>("Which")!.Text);
        Assert.Same(catalog.Load("a.ab"), catalog.Get("a.ab"));
        Assert.Throws<KeyNotFoundException>(() => catalog.Unload("never.ab", false));
        Assert.Contains("never.ab", Assert.Throws<BundleException>(() => catalog.Load("never.ab")).Message);
    }

    public static TheoryData<string, Func<byte[]>> Damaged => new()
    {
        { "not a readable bundle", () => Encoding.UTF8.GetBytes("plain text, no zip") },
        { "no manifest.json", () => Zip(("templates/x.json", "{}")) },
        { "damaged manifest.json", () => Zip(("manifest.json", "{\"assets\":5")) },
        { "has no entry", () => Zip(("manifest.json", "{\"name\":\"d.ab\",\"assets\":[{\"name\":\"X\",\"kind\":\"text\",\"entry\":\"text/X.txt\"}]}")) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedBundleIsAnErrorThatNamesItsFile(string problem, Func<byte[]> bytes)
    {
        var path = Put(packaged, "d.ab", bytes());
        var e = Assert.Throws<BundleException>(() => catalog.Load("d.ab"));
        Assert.Equal(path, e.File);
        Assert.Contains(path, e.Message);
        Assert.Contains(problem, e.Message);
        Assert.False(catalog.IsLoaded("d.ab"));
    }

    [Theory]
    [InlineData("template", "{\"roots\":[{\"name\":\"A\",\"transform\":{\"type\":\"Pinebrake.Engine.Transform\"},\"components\":[{\"type\":\"Evil.Payload\"}]}]}", "Evil.Payload")]
    [InlineData("template", "{\"roots\":[{\"name\":\"A\",\"transform\":{\"type\":\"System.IO.FileInfo\"}}]}", "System.IO.FileInfo")]
    [InlineData("template", "{\"roots\":[{\"broken\"", "template A")]
    [InlineData("template", "{\"roots\":[{\"name\":\"A\",\"transform\":{\"type\":\"Pinebrake.Engine.Camera\"}}]}", "is not a transform")]
    [InlineData("template", "{\"roots\":[{\"name\":\"A\",\"layer\":\"five\",\"transform\":{\"type\":\"Pinebrake.Engine.Transform\"}}]}", "template A")]
    [InlineData("data", "[1,2,", "data A")]
    [InlineData("sound", "RIFF....WAVEjunk", "sound A")]
    [InlineData("model", "glTF but not really", "model A")]
    public void ABadEntryOrAnUnregisteredTypeIsAnErrorNamingTheBundle(string kind, string content, string named)
    {
        var path = Put(packaged, "bad.ab", Zip(
            ("manifest.json", $"{{\"name\":\"bad.ab\",\"assets\":[{{\"name\":\"A\",\"kind\":\"{kind}\",\"entry\":\"{(kind == "model" ? "e.glb" : "e")}\"}}]}}"),
            (kind == "model" ? "e.glb" : "e", content)));
        var bundle = catalog.Load("bad.ab");
        var e = Assert.Throws<BundleException>(() => bundle.LoadAsset("A", kind == "data" ? typeof(Table) : typeof(object)));
        Assert.Contains(path, e.Message);
        Assert.Contains(named, e.Message);
        Assert.DoesNotContain(f.Runtime.Objects, o => o.Name == "A" && o.Exists);
    }

    [Fact]
    public void AnUnregisteredComponentOnATemplateNamesTheBundleAndType()
    {
        var json = Encoding.UTF8.GetString(SceneSerializer.WriteTemplate(new SceneObject("Plain")))
            .Replace("\"components\": []", "\"components\": [{\"id\": 9, \"type\": \"" + typeof(Stray).FullName + "\", \"fields\": {}}]");
        var path = Put(packaged, "stray.ab", Zip(
            ("manifest.json", "{\"name\":\"stray.ab\",\"assets\":[{\"name\":\"T\",\"kind\":\"template\",\"entry\":\"t.json\"}]}"),
            ("t.json", json)));
        var e = Assert.Throws<BundleException>(() => catalog.Load("stray.ab").LoadAsset<SceneObject>("T"));
        Assert.Contains(path, e.Message);
        Assert.Contains(typeof(Stray).FullName!, e.Message);
        Assert.Null(ComponentTypes.Find(typeof(Stray).FullName!));
    }

    [Fact]
    public void UnloadingWithObjectsDestroysThePrototypes()
    {
        Put(packaged, "base/ui.ab", WriteUiBundle());
        var prototype = catalog.Load("base/ui.ab").LoadAsset<SceneObject>("Popup")!;
        var copy = SceneObject.Instantiate(prototype);
        catalog.Unload("base/ui.ab", true);
        Assert.False(prototype.Exists);
        Assert.True(copy.Exists);
        Assert.False(catalog.IsLoaded("base/ui.ab"));
    }

    [Fact]
    public void TheDependencyManifestListsEveryBundleNeededInOrder()
    {
        var manifest = new DependencyManifest();
        manifest.bundles.Add(new DependencyManifestEntry { name = "world.ab", dependencies = { "models.ab", "ui.ab" } });
        manifest.bundles.Add(new DependencyManifestEntry { name = "models.ab", dependencies = { "textures.ab" } });
        manifest.bundles.Add(new DependencyManifestEntry { name = "ui.ab", dependencies = { "textures.ab" } });
        var writer = new BundleWriter(BundleCatalog.ManifestBundle);
        writer.AddDependencyManifest("AssetBundleManifest", manifest);
        Put(packaged, BundleCatalog.ManifestBundle, writer.ToBytes());

        var loaded = catalog.LoadDependencyManifest();
        Assert.False(catalog.IsLoaded(BundleCatalog.ManifestBundle));
        Assert.Equal(["textures.ab", "models.ab", "ui.ab"], loaded.GetAllDependencies("world.ab"));
        Assert.Empty(loaded.GetAllDependencies("textures.ab"));
    }

    [Fact]
    public void ABackgroundLoadReportsProgressAndJoinsTheCatalog()
    {
        var writer = new BundleWriter("big.ab");
        var noise = new byte[3 << 20];
        new Random(4).NextBytes(noise);
        writer.AddModel("Noise", noise, ".bin");
        Put(packaged, "big.ab", writer.ToBytes());

        var load = catalog.LoadAsync("big.ab");
        Assert.True(load.Progress < 1f);
        var seen = new List<float>();
        for (int i = 0; i < 500 && load.KeepWaiting; i++)
        {
            seen.Add(load.Progress);
            Thread.Sleep(2);
        }
        Assert.True(load.IsDone);
        Assert.Null(load.Error);
        Assert.Equal(1f, load.Progress);
        Assert.Same(load.Bundle, catalog.Get("big.ab"));
        Assert.Equal(seen.Order(), seen);
        Assert.Same(catalog.Get("big.ab"), catalog.LoadAsync("big.ab").Bundle);

        var missing = catalog.LoadAsync("none.ab");
        Assert.False(missing.KeepWaiting);
        Assert.IsType<BundleException>(missing.Error);
    }

    [Fact]
    public void AnAssetRequestFinishesOnTheNextFrame()
    {
        Put(packaged, "base/ui.ab", WriteUiBundle());
        var load = catalog.Load("base/ui.ab").LoadAssetAsync<AudioClip>("click");
        Assert.True(load.KeepWaiting);
        Assert.Equal(0f, load.Progress);
        f.Frame();
        Assert.False(load.KeepWaiting);
        Assert.IsType<AudioClip>(load.Asset);
        Assert.Equal(1f, load.Progress);
    }

    [Fact]
    public void ScenesOfLoadedBundlesLoadByName()
    {
        Put(packaged, "base/ui.ab", WriteUiBundle());
        var source = new BundleSceneSource(catalog);
        f.Runtime.Scenes.AddSource(source);
        Assert.False(f.Runtime.Scenes.Exists("Meadow"));
        catalog.Load("base/ui.ab");
        Scenes.Load("Meadow");
        f.Frames(4);
        Assert.Equal("Meadow", Scenes.Active.Name);
        Assert.Equal(["Ground", "Sky"], Scenes.Active.RootObjects.Select(o => o.Name));
    }

    /// <summary>A scene whose objects refer to a sprite, a sound and a material over a texture; one texture nothing uses.</summary>
    private static byte[] WriteGladeBundle(bool damagedTexture = false)
    {
        var writer = new BundleWriter("base/glade.ab");
        var star = new Sprite(new Texture(16, 16), new Rect(0, 8, 8, 8)) { Name = "star" };
        writer.AddAtlas("Icons", [ContentFixtures.Png(16, 16)], [new AtlasSprite { name = "star", x = 0, y = 8, width = 8, height = 8 }], [star]);
        var clip = AudioClip.FromWav(ContentFixtures.Wav(AudioClip.SampleRate, 2, 100));
        writer.AddSound("click", ContentFixtures.Wav(AudioClip.SampleRate, 2, 100), clip);
        var backdrop = new Texture(4, 2);
        writer.AddTexture("Backdrop", damagedTexture ? [1, 2, 3] : ContentFixtures.Png(4, 2), backdrop);
        writer.AddTexture("Unused", ContentFixtures.Png(2, 2));
        var glaze = new Material("toon") { MainTexture = backdrop };
        writer.AddMaterial("Glaze", glaze);
        var root = new SceneObject("Well");
        var w = root.AddComponent<Wired>();
        w.Icon = star;
        w.Sound = clip;
        new SceneObject("Stone", root.Transform).AddComponent<MeshRenderer>().Material = glaze;
        writer.AddScene("Glade", [root]);
        root.Destroy();
        return writer.ToBytes();
    }

    private sealed class ProgressLog : IProgress<float>
    {
        public readonly List<float> Reports = new();

        public void Report(float value)
        {
            lock (Reports)
                Reports.Add(value);
        }
    }

    [Fact]
    public void ABackgroundSceneLoadDecodesWhatTheSceneRefersToBeforeBuildingIt()
    {
        Put(packaged, "base/glade.ab", WriteGladeBundle());
        var bundle = catalog.Load("base/glade.ab");
        var source = new BundleSceneSource(catalog);
        f.Runtime.Scenes.AddSource(source);
        var load = Scenes.LoadInBackground("Glade");
        f.Frame();
        Assert.Equal(0.9f, load.Progress, 1e-5f);
        Assert.Null(SceneObject.Find("Well"));
        // The atlas, the sound and the material's texture are decoded; the material itself is made on the main thread.
        Assert.Equal([true, true, true, false, false],
            new[] { "Icons", "click", "Backdrop", "Glaze", "Unused" }.Select(bundle.IsDecoded));
        f.Frame();
        Assert.True(load.IsDone);
        var wired = SceneObject.Find("Well")!.GetComponent<Wired>()!;
        Assert.Same(bundle.LoadAsset<AudioClip>("click"), wired.Sound);
        Assert.Same(bundle.LoadAsset<Texture>("Backdrop"), SceneObject.Find("Well/Stone")!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        Assert.Empty(f.Errors);

        // Progress: reading the references, then one step per asset decoded.
        var fresh = new BundleCatalog(data, packaged);
        fresh.Load("base/glade.ab");
        var log = new ProgressLog();
        Assert.True(new BundleSceneSource(fresh).Prepare("Glade", log).IsCompletedSuccessfully);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], log.Reports);
    }

    [Fact]
    public void ASceneWhoseAssetCannotBeDecodedLoadsWithoutItsObjectsAndTheErrorIsLogged()
    {
        Put(packaged, "base/glade.ab", WriteGladeBundle(damagedTexture: true));
        catalog.Load("base/glade.ab");
        f.Runtime.Scenes.AddSource(new BundleSceneSource(catalog));
        var load = Scenes.LoadInBackground("Glade");
        f.Frames(2);
        Assert.True(load.IsDone);
        Assert.Equal("Glade", Scenes.Active.Name);
        Assert.Empty(Scenes.Active.RootObjects);
        var error = Assert.Single(f.Errors);
        Assert.Contains("Backdrop", error);
        f.Errors.Clear();
    }

    [Fact]
    public async Task ThreadsAskingForTheSameAssetAtOnceGetOneObject()
    {
        Put(packaged, "base/glade.ab", WriteGladeBundle());
        var bundle = catalog.Load("base/glade.ab");
        const int Threads = 8;
        using var start = new Barrier(Threads);
        var got = new object?[Threads];
        var workers = Enumerable.Range(0, Threads).Select(i => Task.Run(() =>
        {
            start.SignalAndWait();
            got[i] = bundle.LoadAsset<SpriteAtlas>("Icons");
        })).ToArray();
        await Task.WhenAll(workers);
        Assert.All(got, a => Assert.Same(got[0], a));
        Assert.Same(got[0], bundle.LoadAsset<SpriteAtlas>("Icons"));
    }

    [Fact]
    public void DecodersPlugInByExtension()
    {
        AssetDecoders.Register(".probe", new UpperDecoder());
        var writer = new BundleWriter("m.ab");
        writer.AddModel("Shout", Encoding.UTF8.GetBytes("quiet"), ".probe");
        Put(packaged, "m.ab", writer.ToBytes());
        Assert.Equal("QUIET", catalog.Load("m.ab").LoadAsset<string>("Shout"));
    }

    private sealed class UpperDecoder : IAssetDecoder
    {
        public object Decode(byte[] bytes, string name) => Encoding.UTF8.GetString(bytes).ToUpperInvariant();
    }

    [Fact]
    public void BuiltInResourcesAreReadFromThePackagedFolder()
    {
        var host = new PackagedHost(f.Host.DataFolder, packaged);
        var runtime = new Runtime(host);
        Put(Path.Combine(packaged, Resources.FolderName), "StockroomPairs.json", Encoding.UTF8.GetBytes("{\"name\":\"pairs\",\"rows\":[{\"id\":1,\"text\":\"Hero\"}]}"));
        Assert.Equal("Hero", Resources.Load<Table>("StockroomPairs")!.rows[0].text);
        Assert.Null(Resources.Load("Absent"));
        Assert.Null(Resources.Load("../escape"));
        f.Runtime.MakeCurrent();
        GC.KeepAlive(runtime);
    }

    private sealed class PackagedHost(string data, string packaged) : SteppedHost(data)
    {
        public override string PackagedFolder => packaged;
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var s = zip.CreateEntry(name).Open();
                s.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return stream.ToArray();
    }
}
