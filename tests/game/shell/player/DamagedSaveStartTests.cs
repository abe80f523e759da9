/*
 * Starts the game in-process over bundles served from a temporary folder, with a cut-off save
 * already in the preferences, and checks what the player is told. The fact runs StartOnDamage
 * through FreshStatics.Run, handing it the baked app folder and getting back the toast texts.
 * Inside, the order matters: served tree, server, driver, damaged save, then the start, which must
 * find that save in place.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Server;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>The real start on the baked bundles over a data folder whose save is damaged: the player is told by a toast.</summary>
public sealed class DamagedSaveStartTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const double StartTimeout = 10;

    private readonly StockroomBakedTests.Baked baked;

    public DamagedSaveStartTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void ADamagedSaveAtTheStartIsKeptAndToldByAToast()
    {
        var shown = FreshStatics.Run(typeof(DamagedSaveStartTests), nameof(StartOnDamage), baked.App) as string[];
        Assert.NotNull(shown);
        Assert.Contains(new SaveReport(SaveReportKind.NewPlayer, null).Message, shown!);
    }

    private static string[] StartOnDamage(string app)
    {
        var bundles = Path.Combine(app, Stockroom.PackagedFolderName);
        var served = Directory.CreateTempSubdirectory("pinebrake-served-").FullName;
        try
        {
            if (!File.Exists(Path.Combine(bundles, FileManifest.FileName)))
                FileList.Write(bundles);
            ServedTree.Build(bundles, served, Application.Version);
            using var server = EmbeddedServer.Start(served);
            // Declared after the server, so it is disposed first; both are gone before the finally
            // block deletes the served folder.
            using var driver = new GameDriver(packagedFolder: app);
            var damaged = new PrefsStore(driver.Host.DataFolder);
            damaged.SetString(GameConstant.CacheKey, "{\"coin\":12,\"hero\":{\"packEq");
            damaged.Save();
            driver.Start(runtime =>
            {
                TimeLimited.webUrl = server.TimeUrl;
                Init.Boot(runtime, server.BaseUrl);
            });
            driver.RunUntilPaced(() => Main.LoadReport != null, StartTimeout, "the load of the damaged save");
            Assert.Equal(SaveReportKind.NewPlayer, Main.LoadReport!.Kind);
            // The damaged text must survive unchanged under the key the report names.
            Assert.Equal("{\"coin\":12,\"hero\":{\"packEq", LocalCache.GetString(Main.LoadReport.KeptAs!));
            // With no toast this yields an empty array, so the caller's Contains fails with a
            // clear message.
            return TipsMessage.msg?.showLabels.Select(l => l.Value).ToArray() ?? [];
        }
        finally
        {
            Directory.Delete(served, recursive: true);
        }
    }
}
