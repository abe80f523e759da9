/*
 * Checks the asset manager against the bundles the real bake produces, where StockroomTests uses
 * small ones made by hand. The Baked fixture bakes once into a temporary program folder that the
 * tests of a class share and that is deleted afterwards. Each test passes that folder to a static
 * method run on fresh statics, which opens a StockroomStage over it, registers the component types
 * and then starts the manager.
 */
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Assets;

/// <summary>The asset manager over the game's own baked bundles and map, as the program ships them.</summary>
public sealed class StockroomBakedTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly Baked baked;

    public StockroomBakedTests(Baked baked) => this.baked = baked;

    /// <summary>One bake into a program folder laid out like the real one.</summary>
    public sealed class Baked : IDisposable
    {
        /// <summary>
        /// Set before the constructor body runs, so the bake below already has its folder. The
        /// random part of the name keeps runs apart.
        /// </summary>
        public readonly string App = Directory.CreateTempSubdirectory("pinebrake-app-").FullName;

        public Baked() => new Baker(Program.SourceRoot()).Bake(Path.Combine(App, Stockroom.PackagedFolderName), Path.Combine(App, Resources.FolderName));

        public void Dispose() => Directory.Delete(App, true);
    }

    [Fact]
    public void TheHeroineTheBlobAndAnIconComeByName() => FreshStatics.Run(typeof(StockroomBakedTests), nameof(ByName), baked.App);

    private static void ByName(string app)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();

        var heroine = Stockroom.GetAsset<SceneObject>("Role04_Body")!;
        Assert.Equal("Role04_Body", heroine.Name);
        Assert.NotEmpty(heroine.GetComponent<Animation>()!.Clips);
        Assert.Contains(Catalogue.HeroBundle, Stockroom.LoadedBundles.Keys);
        // Asking twice gives the very same object: GetAsset returns the shared template, not a
        // copy.
        Assert.Same(heroine, Stockroom.GetAsset<SceneObject>("Role04_Body"));

        // Creating the request is not enough to finish it; a component has to step it as a routine
        // while the stage runs frames.
        var blob = Stockroom.GetAssetAsync<SceneObject>("211001");
        new SceneObject("Driver").AddComponent<StockroomTests.Driver>().StartRoutine(blob);
        stage.FramesUntil(() => blob.asset != null);
        Assert.Equal("211001", blob.asset!.Name);
        Assert.NotEmpty(blob.asset.GetComponent<Animation>()!.Clips);
        Assert.Same(Stockroom.LoadedBundles[Catalogue.MonsterBundle], blob.mainBundle);

        var coin = Stockroom.GetSprite("Icon_Coin")!;
        Assert.Equal("Icon_Coin", coin.Name);
        Assert.True(coin.Pixels.Width > 0);

        var slash = Stockroom.GetInstance("Fx_SwordSlash");
        Assert.Equal("Fx_SwordSlash", slash.Name);
        // Once pushed, the effect is handed out again by its name instead of a new copy being
        // made.
        ObjectPool.global.Push(slash);
        Assert.Same(slash, Stockroom.GetInstance("Fx_SwordSlash"));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void TheTablesOutliveTheirUnloadedBundle() => FreshStatics.Run(typeof(StockroomBakedTests), nameof(Tables), baked.App);

    private static void Tables(string app)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();

        OstraFramework.Start(new OstraFrameworkSettings());
        // The tables' bundle is no longer loaded here, so the reads below can only succeed if the
        // data was taken out of it first.
        Assert.DoesNotContain(SerializableSet.BundleName, Stockroom.LoadedBundles.Keys);
        Assert.NotEmpty(ParameterConfig.GetDictionary());
        Assert.False(string.IsNullOrEmpty(ParameterConfig.Get("goldRatio").value));
        Assert.Empty(stage.Errors);
    }
}
