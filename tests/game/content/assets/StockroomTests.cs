/*
 * Checks how the asset manager finds, loads, caches and hands out assets, with tiny bundles
 * written on the spot. Each fact calls Fresh with the name of a private static method that holds
 * the real case. Those methods have Shop write the bundles, the manifest and the name map, and
 * then call Stockroom.Start before asking for assets. Requests are stepped either by hand with
 * MoveNext or by a Driver component while the stage runs frames. The bundle cache and the global
 * pool are static, so within a case each load or push affects the calls after it.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine.Content;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Assets;

/// <summary>The asset manager over small bundles: each case runs on fresh statics, as the manager keeps its state in them.</summary>
public sealed class StockroomTests
{
    private const string Core = "common/core.ab";
    private const string Mid = "common/mid.ab";
    private const string Hit = "fx/hit.ab";
    private const string Icons = "ui/icons.ab";

    [Fact]
    public void ASyncLoadBringsDependenciesFirstAndReusesCachedBundles() => Fresh(nameof(SyncLoad));

    [Fact]
    public void LoadFailuresAreReportedAndCacheNothing() => Fresh(nameof(SyncFailures));

    [Fact]
    public void ADownloadedBundleWinsOverThePackagedOne() => Fresh(nameof(DataFolderFirst));

    [Fact]
    public void FilesReplacedByTheUpdateAreTheOnesUsedNext_TheDependencyManifestIncluded() => Fresh(nameof(Replaced));

    [Fact]
    public void ARequestOverUncachedDependenciesStepsThroughEachAsAnEqualShare() => Fresh(nameof(AsyncWithDependencies));

    [Fact]
    public void ARequestOverACachedBundleGoesFromHalfToOne() => Fresh(nameof(AsyncCached));

    [Fact]
    public void TwoRequestsOverOneUncachedBundleShareIt() => Fresh(nameof(AsyncTwice));

    [Fact]
    public void ARequestForAMissingBundleEndsEmpty() => Fresh(nameof(AsyncMissingBundle));

    [Fact]
    public void InstancesComeFromThePoolByAssetNameElseAsNewCopies() => Fresh(nameof(Instances));

    [Fact]
    public void SpritesComeFromTheirAtlasLoadedOnce() => Fresh(nameof(Sprites));

    [Fact]
    public void TheRuntimesAtlasAndLowMemorySignalsReachTheManager() => Fresh(nameof(Signals));

    [Fact]
    public void ADuplicateNameInTheMapStopsStart() => Fresh(nameof(DuplicatePair));

    /// <summary>
    /// Takes the case by name, since it is looked up and run on a fresh set of statics. The cases
    /// must therefore stay static methods of this class.
    /// </summary>
    private static void Fresh(string method) => FreshStatics.Run(typeof(StockroomTests), method);

    /// <summary>core ← mid ← hit (a template, a text and a mapped name it lacks), an icon atlas, and a name whose bundle no folder holds.</summary>
    private static StockroomStage Shop(bool manifestDownloaded = false)
    {
        var stage = new StockroomStage();
        var core = new BundleWriter(Core);
        core.AddText("CoreNote", "core");
        stage.Put(core);
        var mid = new BundleWriter(Mid);
        mid.AddText("MidNote", "mid");
        mid.AddDependency(Core);
        stage.Put(mid);
        var hit = new BundleWriter(Hit);
        // The effect is built as a live object only to be written into the bundle; it is destroyed
        // right after, so later copies can come only from there.
        var spark = new SceneObject("Fx_Hit");
        _ = new SceneObject("Glow", spark.Transform);
        hit.AddTemplate("Fx_Hit", spark);
        spark.Destroy();
        hit.AddText("HitNote", "hit");
        hit.AddDependency(Mid);
        stage.Put(hit);
        var icons = new BundleWriter(Icons);
        icons.AddAtlas("Atlas_Test", [ContentFixtures.Png(16, 16)],
            [new AtlasSprite { name = "Icon_A", width = 8, height = 8 }, new AtlasSprite { name = "Icon_B", x = 8, width = 8, height = 8 }]);
        stage.Put(icons);
        // The manifest lists direct needs only: Hit names Mid, and Core has to be found through
        // Mid.
        stage.Manifest(manifestDownloaded, (Core, []), (Mid, [Core]), (Hit, [Mid]), (Icons, []));
        // An icon name maps to its atlas, not to a bundle, so finding a sprite takes two steps:
        // Icon_A to Atlas_Test, then Atlas_Test to the icon bundle.
        stage.Pairs(("CoreNote", Core), ("MidNote", Mid), ("Fx_Hit", Hit), ("HitNote", Hit), ("Lost_One", Hit),
            ("Atlas_Test", Icons), ("Icon_A", "Atlas_Test"), ("Icon_B", "Atlas_Test"), ("Ghost", "ghost/none.ab"));
        // Lets the destroyed template source go before the case begins.
        stage.Frame();
        return stage;
    }

    private static void SyncLoad()
    {
        using var stage = Shop();
        Stockroom.Start();
        // Logged when the data folder holds no manifest, as in this shop; DataFolderFirst has a
        // downloaded one and checks that the message stays away.
        Assert.Contains(stage.Infos, i => i == "manifesetBundle  is Null!!!!!!!!!!!!!!!!!!!!!!!!");
        Assert.Empty(Stockroom.LoadedBundles);

        Assert.Equal("hit", Stockroom.GetAsset<TextAsset>("HitNote")!.Text);
        // The order of the keys is the order of loading: asking for HitNote loads Core, then Mid,
        // then Hit itself.
        Assert.Equal([Core, Mid, Hit], Stockroom.LoadedBundles.Keys);
        var bundles = Stockroom.LoadedBundles.Values.ToList();

        // A second asset of a loaded bundle, and an asset of a dependency, load nothing more.
        Assert.Equal("Fx_Hit", Stockroom.GetAsset<SceneObject>("Fx_Hit")!.Name);
        Assert.Equal("core", Stockroom.GetAsset<TextAsset>("CoreNote")!.Text);
        // Compares the bundle objects and not just their names, so a bundle loaded a second time
        // would show up here.
        Assert.Equal(bundles, Stockroom.LoadedBundles.Values);

        // Only the named bundle leaves the cache; what it depended on stays. Unloading it once
        // more throws because its key is gone.
        Stockroom.Unload(Hit, true);
        Assert.Equal([Core, Mid], Stockroom.LoadedBundles.Keys);
        Assert.True(bundles[2].IsUnloaded);
        Assert.Throws<KeyNotFoundException>(() => Stockroom.Unload(Hit, false));
        Assert.Equal("hit", Stockroom.GetAsset<TextAsset>("HitNote")!.Text);
        // The bundle was read again from its file, so the cache now holds a new object for the
        // same name.
        Assert.NotSame(bundles[2], Stockroom.LoadedBundles[Hit]);
        Assert.Empty(stage.Errors);
    }

    private static void SyncFailures()
    {
        using var stage = Shop();
        Stockroom.Start();
        Assert.Throws<KeyNotFoundException>(() => Stockroom.GetAsset<TextAsset>("Nobody"));
        Assert.Throws<KeyNotFoundException>(() => Stockroom.GetSprite("Nobody"));
        // Nobody has no entry in the map, so the lookup throws. Ghost has one, but its bundle file
        // is in neither folder, so the failure comes from the bundle load instead.
        Assert.Throws<BundleException>(() => Stockroom.GetAsset<TextAsset>("Ghost"));
        Assert.Empty(Stockroom.LoadedBundles);

        // The bundle loads but lacks the asset: GetAsset logs an error and returns null, while
        // Instantiate, which has nothing to copy, throws.
        Assert.Null(Stockroom.GetAsset<TextAsset>("Lost_One"));
        Assert.Contains(stage.Errors, e => e.Contains("Asset获取失败：Lost_One", StringComparison.Ordinal));
        // An asset that exists but has another type throws rather than giving null, so a wrong
        // type is not mistaken for a missing asset.
        Assert.Throws<InvalidCastException>(() => Stockroom.GetAsset<SpriteAtlas>("HitNote"));
        Assert.Throws<InvalidOperationException>(() => Stockroom.Instantiate("Lost_One"));
    }

    private static void DataFolderFirst()
    {
        using var stage = Shop(manifestDownloaded: true);
        // Core now lies in both folders and Mid only in the packaged one. The file paths checked
        // below show that the folder is chosen bundle by bundle.
        var newer = new BundleWriter(Core);
        newer.AddText("CoreNote", "downloaded");
        stage.Put(newer, downloaded: true);
        Stockroom.Start();
        Assert.DoesNotContain(stage.Infos, i => i.StartsWith("manifesetBundle", StringComparison.Ordinal));
        Assert.EndsWith("tallbrook", Stockroom.DataPath, StringComparison.Ordinal);

        Assert.Equal("downloaded", Stockroom.GetAsset<TextAsset>("CoreNote")!.Text);
        Assert.Equal("mid", Stockroom.GetAsset<TextAsset>("MidNote")!.Text);
        Assert.StartsWith(stage.DataBundles, Stockroom.LoadedBundles[Core].FilePath, StringComparison.Ordinal);
        Assert.StartsWith(stage.PackagedBundles, Stockroom.LoadedBundles[Mid].FilePath, StringComparison.Ordinal);
    }

    private static void Replaced()
    {
        using var stage = Shop();
        Stockroom.Start();
        Assert.Equal("core", Stockroom.GetAsset<TextAsset>("CoreNote")!.Text);
        // Brings Core, Mid and Hit into the cache from the packaged folder, so there are old
        // bundles to replace.
        Assert.Equal("hit", Stockroom.GetAsset<TextAsset>("HitNote")!.Text);
        Assert.Contains(Mid, Stockroom.LoadedBundles.Keys);

        // The update brings a new core and a manifest in which the icons need the core.
        var newer = new BundleWriter(Core);
        newer.AddText("CoreNote", "downloaded");
        stage.Put(newer, downloaded: true);
        stage.Manifest(true, (Core, []), (Mid, [Core]), (Hit, [Mid]), (Icons, [Core]));
        // The list names a loaded bundle, the manifest, and a bundle that was never loaded; the
        // last must be passed over without an error.
        Stockroom.OnContentUpdated([Core, BundleCatalog.ManifestBundle, "ui/not-loaded.ab"]);

        Assert.DoesNotContain(Core, Stockroom.LoadedBundles.Keys);
        // By the first manifest the icons needed nothing, so finding Core here proves that the new
        // manifest is in use.
        Assert.Equal([Core], Stockroom.GetAssetAsync<SpriteAtlas>("Atlas_Test").dependencies);
        Assert.Equal("downloaded", Stockroom.GetAsset<TextAsset>("CoreNote")!.Text);
        Assert.StartsWith(stage.DataBundles, Stockroom.LoadedBundles[Core].FilePath, StringComparison.Ordinal);
        Assert.Empty(stage.Errors);
    }

    private static void AsyncWithDependencies()
    {
        using var stage = Shop();
        Stockroom.Start();
        var request = Stockroom.GetAssetAsync<SceneObject>("Fx_Hit");
        var finished = new List<string>();
        request.onLoadBundleCompleted += b => finished.Add(b.Name);
        // The whole chain is worked out when the request is made, deepest bundle first, though the
        // manifest gives Hit only Mid.
        Assert.Equal([Core, Mid], request.dependencies);
        Assert.Equal(AssetRequest.Phase.LoadDependencies, request.phase);
        // The work is split into equal shares: two dependencies, the main bundle and the asset
        // make four, so each is worth 0.25.
        Assert.InRange(request.progress, 0f, 0.25f);

        var driver = new SceneObject("Driver").AddComponent<Driver>();
        driver.StartRoutine(request);
        var seen = new List<(AssetRequest.Phase Phase, int Loaded, float Progress)>();
        // The condition is asked before each frame, so it doubles as a probe: it records the state
        // once per frame, the finished one included.
        stage.FramesUntil(() =>
        {
            seen.Add((request.phase, request.loadedDependencies, request.progress));
            return request.asset != null;
        });

        Assert.Equal([Core, Mid, Hit], finished);
        Assert.Equal([Core, Mid, Hit], Stockroom.LoadedBundles.Keys);
        Assert.Same(Stockroom.LoadedBundles[Hit], request.mainBundle);
        Assert.Equal("Fx_Hit", request.asset!.Name);
        Assert.Equal(1f, request.progress);
        for (int i = 1; i < seen.Count; i++)
            Assert.True(seen[i].Progress >= seen[i - 1].Progress, $"progress went back at step {i}: {seen[i - 1]} then {seen[i]}");
        // After the first dependency: a quarter done, the second one's read still to come.
        var second = seen.Where(s => s.Phase == AssetRequest.Phase.LoadDependencies && s.Loaded == 1).ToList();
        // Assert.All accepts an empty list, so the test does not depend on a frame catching the
        // request in this state.
        Assert.All(second, s => Assert.InRange(s.Progress, 0.25f, 0.5f));
        Assert.Contains(seen, s => s.Phase == AssetRequest.Phase.LoadAsset);

        // The same template again: its bundle is cached, so the instance request goes straight to the asset.
        var instance = Stockroom.InstantiateAsync("Fx_Hit");
        Assert.Equal(AssetRequest.Phase.LoadAsset, instance.phase);
        // With no dependencies to load there are two shares, the bundle and the asset. The bundle
        // is already there, so progress starts at 1 / 2.
        Assert.Equal(0.5f, instance.progress);
        driver.StartRoutine(instance);
        stage.FramesUntil(() => instance.instance != null);
        Assert.Equal("Fx_Hit", instance.instance!.Name);
        // The instance is a copy; the request above gave the template itself.
        Assert.NotSame(request.asset, instance.instance);
        Assert.Equal(1f, instance.progress);
        Assert.Throws<NotSupportedException>(() => request.Reset());
        Assert.Empty(stage.Errors);
    }

    private static void AsyncCached()
    {
        using var stage = Shop();
        Stockroom.Start();
        // The direct load puts Core in the cache, so the request below has only the asset left to
        // fetch.
        Stockroom.GetAsset<TextAsset>("CoreNote");
        var request = Stockroom.GetAssetAsync<TextAsset>("CoreNote");
        Assert.Empty(request.dependencies);
        Assert.Equal(AssetRequest.Phase.LoadAsset, request.phase);
        Assert.Equal(0.5f, request.progress);
        // True means still at work: the asset arrives only after a frame has run, so this first
        // step leaves progress at 0.5.
        Assert.True(request.MoveNext());
        Assert.Equal(0.5f, request.progress);
        stage.Frame();
        Assert.False(request.MoveNext());
        Assert.Equal(1f, request.progress);
        Assert.Equal("core", request.asset!.Text);
    }

    private static void AsyncTwice()
    {
        using var stage = Shop();
        Stockroom.Start();
        var first = Stockroom.GetAssetAsync<TextAsset>("MidNote");
        var second = Stockroom.GetAssetAsync<TextAsset>("MidNote");
        // The single & steps both requests every frame; with && the second would stand still until
        // the first was done. It also means a finished request may be stepped again and must go on
        // returning false.
        stage.FramesUntil(() => !first.MoveNext() & !second.MoveNext());
        Assert.Equal(("mid", "mid"), (first.asset!.Text, second.asset!.Text));
        Assert.Same(first.mainBundle, second.mainBundle);
        // Each bundle appears once, although both requests began before either was loaded.
        Assert.Equal([Core, Mid], Stockroom.LoadedBundles.Keys);
        Assert.Empty(stage.Errors);
    }

    private static void AsyncMissingBundle()
    {
        using var stage = Shop();
        Stockroom.Start();
        // A name missing from the map throws as soon as the request is made; a missing file shows
        // only once the request is stepped.
        Assert.Throws<KeyNotFoundException>(() => Stockroom.GetAssetAsync<TextAsset>("Nobody"));
        var request = Stockroom.GetAssetAsync<TextAsset>("Ghost");
        Assert.Equal(AssetRequest.Phase.LoadMainBundle, request.phase);
        stage.FramesUntil(() => !request.MoveNext());
        // A failed request ends like a finished one, with MoveNext returning false, so callers
        // tell them apart by the null asset and the error it carries.
        Assert.Equal(AssetRequest.Phase.None, request.phase);
        Assert.Null(request.asset);
        Assert.IsType<BundleException>(request.error);
        Assert.Empty(Stockroom.LoadedBundles);
        Assert.Single(stage.Errors);
    }

    private static void Instances()
    {
        using var stage = Shop();
        Stockroom.Start();
        var first = Stockroom.GetInstance("Fx_Hit");
        // The copy bears the plain asset name. The pool files objects by name, so this is what
        // lets GetInstance find it again after a push.
        Assert.Equal("Fx_Hit", first.Name);
        Assert.True(first.ActiveInHierarchy);
        Assert.Equal("Glow", first.Transform.Children.Single().SceneObject.Name);

        ObjectPool.global.Push(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, Stockroom.GetInstance("Fx_Hit"));
        Assert.True(first.ActiveInHierarchy);
        // The pool is empty again after the pull above, so this call has to make a new copy.
        var second = Stockroom.GetInstance("Fx_Hit");
        Assert.NotSame(first, second);
        Assert.Equal("Fx_Hit", second.Name);

        // Instantiate always copies, even with a pooled one waiting.
        ObjectPool.global.Push(second);
        Assert.NotSame(second, Stockroom.Instantiate("Fx_Hit"));
        var pooled = Stockroom.GetInstanceAsync("Fx_Hit");
        Assert.Same(second, pooled.instance);
        // A request served from the pool is complete from the start: its instance is set, progress
        // is 1, and the first MoveNext returns false.
        Assert.Equal((AssetRequest.Phase.None, 1f), (pooled.phase, pooled.progress));
        Assert.False(pooled.MoveNext());

        // HUDText is not in the name map: the object is built with the given component types, then
        // pooled and reused by name like the others.
        var text = Stockroom.GetObject("HUDText", typeof(Driver));
        Assert.Equal("HUDText", text.Name);
        Assert.NotNull(text.GetComponent<Driver>());
        ObjectPool.global.Push(text);
        Assert.Same(text, Stockroom.GetObject("HUDText", typeof(Driver)));
        Assert.Empty(stage.Errors);
    }

    private static void Sprites()
    {
        using var stage = Shop();
        Stockroom.Start();
        var a = Stockroom.GetSprite("Icon_A");
        Assert.Equal("Icon_A", a!.Name);
        Assert.Equal([Icons], Stockroom.LoadedBundles.Keys);
        var atlas = Stockroom.GetAsset<SpriteAtlas>("Atlas_Test")!;
        // The manager hands out the atlas's own sprite object, so repeated requests share one
        // sprite instead of cutting new ones.
        Assert.Same(a, atlas.GetSprite("Icon_A"));
        Assert.Same(atlas.GetSprite("Icon_B"), Stockroom.GetSprite("Icon_B"));
        Assert.Equal([Icons], Stockroom.LoadedBundles.Keys);
        Assert.Empty(stage.Errors);
    }

    private static void Signals()
    {
        using var stage = Shop();
        // False means nobody answers atlas requests yet; the manager starts listening in Start.
        Assert.False(stage.Runtime.RequestAtlas("Atlas_Test", _ => { }));
        Stockroom.Start();
        SpriteAtlas? answer = null;
        Assert.True(stage.Runtime.RequestAtlas("Atlas_Test", a => answer = a));
        // The answer is read right after the call, so it must arrive during it. Sorting the names
        // keeps the check free of the atlas's own order.
        Assert.Equal(["Icon_A", "Icon_B"], answer!.Sprites.Select(s => s.Name).Order());
        Assert.Contains("Atlas_Test", stage.Infos);

        var kept = Stockroom.GetInstance("Fx_Hit");
        ObjectPool.global.Push(kept);
        // The signal empties the global pool. After the frame the pooled copy no longer exists, so
        // the next GetInstance must make another.
        stage.Runtime.SignalLowMemory();
        stage.Frame();
        Assert.False(kept.Exists);
        Assert.NotSame(kept, Stockroom.GetInstance("Fx_Hit"));
    }

    private static void DuplicatePair()
    {
        using var stage = Shop();
        // Replaces the shop's map with one whose third entry repeats the name of the first.
        stage.Pairs(("CoreNote", Core), ("HitNote", Hit), ("CoreNote", Mid), ("MidNote", Mid));
        Assert.Throws<ArgumentException>(Stockroom.Start);
        // Entries are added in order until the repeated one throws: CoreNote keeps its first
        // bundle, and MidNote, which comes after, is never added.
        Assert.Equal("core", Stockroom.GetAsset<TextAsset>("CoreNote")!.Text);
        Assert.Throws<KeyNotFoundException>(() => Stockroom.GetAsset<TextAsset>("MidNote"));
        // The exception also ends Start before it begins to answer atlas requests.
        Assert.False(stage.Runtime.RequestAtlas("Atlas_Test", _ => { }));
    }

    /// <summary>Owns the routines that step requests.</summary>
    public sealed class Driver : Component
    {
    }
}
