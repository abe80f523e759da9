using System.Globalization;
using System.Security.Cryptography;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Update;

/// <summary>The whole start against the embedded server: what the served manifest does to the data folder and to the tables the game reads.</summary>
public sealed class UpdateFlowTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string TableBundle = "base/config.ab";
    private const string TunedKey = "heroSize";
    private const float ServedHeroSize = 1.75f;
    private const double StepTimeout = 20;
    private const string MissingEquipment = "EquipConfig has no row";

    private readonly StockroomBakedTests.Baked baked;

    public UpdateFlowTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void AChangedTableBundleIsDownloadedAndTheGameReadsTheNewTable()
    {
        var run = (string[])FreshStatics.Run(typeof(UpdateFlowTests), nameof(Start), baked.App, "changed")!;
        Assert.Equal("", run[0]);
        Assert.Equal(ServedHeroSize.ToString(CultureInfo.InvariantCulture), run[1]);
        Assert.Equal("changed", run[2]);
    }

    [Fact]
    public void TheOlderPathFromTheSettingsDownloadsTheChangedTableBehindItsOwnScreenAndStartsTheWorld()
    {
        var run = (string[])FreshStatics.Run(typeof(UpdateFlowTests), nameof(Start), baked.App, "twin-changed")!;
        Assert.Equal("", run[0]);
        Assert.Equal(ServedHeroSize.ToString(CultureInfo.InvariantCulture), run[1]);
        Assert.Equal("changed", run[2]);
    }

    [Theory]
    [InlineData("truncated", "MD5")]
    [InlineData("wrong-md5", "MD5")]
    [InlineData("missing", "404")]
    [InlineData("escape", "")]
    [InlineData("twin-missing", "404")]
    public void ABadEntryChangesNothingOnDiskAndTheGameStartsOnItsOldTables(string kind, string reason)
    {
        var run = (string[])FreshStatics.Run(typeof(UpdateFlowTests), nameof(Start), baked.App, kind)!;
        if (reason.Length == 0)
            Assert.Equal("", run[0]);
        else
            Assert.Contains(reason, run[0]);
        Assert.Equal("1", run[1]);
        Assert.Equal("unchanged", run[2]);
    }

    [Theory]
    [InlineData("{\"version\": 1.0")]
    [InlineData(null)]
    public void AControlFileThatCannotBeReadShowsAToastAndTheGameStartsFromItsPackagedContent(string? control)
    {
        var run = (string[])FreshStatics.Run(typeof(UpdateFlowTests), nameof(Start), baked.App, control == null ? "no-control" : "bad-control:" + control)!;
        Assert.Equal("", run[0]);
        Assert.Equal("1", run[1]);
        Assert.Equal("copied", run[2]);
        Assert.Equal(GameResManagerMediator.NoControlText, run[3]);
    }

    [Theory]
    [InlineData("https://example.com/pinebrake.apk", true)]
    [InlineData("file:///etc/passwd", false)]
    public void AnOlderAppGetsTheDialog_ItsDownloadOpensOnlyAWebAddress_AndSkippingClosesItAndGoesOn(string url, bool opened)
    {
        var run = (string[])FreshStatics.Run(typeof(UpdateFlowTests), nameof(Dialog), baked.App, url)!;
        Assert.Equal(["新版本说明", opened ? url : "", "closed", "login"], run);
    }

    [Fact]
    public void ANewerAppThanTheControlFileGetsAToastAndGoesNoFurther()
    {
        var run = (string[])FreshStatics.Run(typeof(UpdateFlowTests), nameof(TooNew), baked.App)!;
        Assert.Equal([GameResManagerMediator.TooNewText, "no update screen", "no dialog", "no login"], run);
    }

    private static string[] TooNew(string app)
    {
        var bundles = Path.Combine(app, Stockroom.PackagedFolderName);
        using var temp = new TempFolder();
        var served = temp["served"];
        ServedTree.Build(bundles, served, Application.Version);
        File.WriteAllText(Path.Combine(served, ServedTree.GameResRoot, ServedTree.ControlFile), "{\"version\": 0.5}");
        using var server = EmbeddedServer.Start(served);
        using var driver = new GameDriver(dataFolder: temp["player"], packagedFolder: app);
        driver.Start(runtime =>
        {
            ShowcaseBoot.RegisterBundleTypes();
            TimeLimited.webUrl = server.TimeUrl;
            Init.Boot(runtime, server.BaseUrl, static () => { });
        });
        Paced(driver, () => TipsMessage.msg != null, "the toast");
        driver.Run(GameResManagerMediator.LogoSeconds + 1);
        return
        [
            string.Join("|", TipsMessage.msg!.showLabels.Select(l => l.Value)),
            UIMgr.getUI(GameResManagerView.ViewName) == null ? "no update screen" : "update screen",
            UIMgr.getUI(NewVersionUpdateView.ViewName) == null ? "no dialog" : "dialog",
            UIMgr.getUI(LoginView.ViewName) == null ? "no login" : "login",
        ];
    }

    private const string TwinScreen = "Canvas(UIManager)/Layer7/" + AbLoadingUI.TemplateName;
    private const string DialogPath = "Canvas(UIManager)/Layer3/" + NewVersionUpdateView.ViewName + "/";

    private static string[] Dialog(string app, string url)
    {
        var bundles = Path.Combine(app, Stockroom.PackagedFolderName);
        if (!File.Exists(Path.Combine(bundles, FileManifest.FileName)))
            FileList.Write(bundles);
        using var temp = new TempFolder();
        var served = temp["served"];
        ServedTree.Build(bundles, served, Application.Version);
        File.WriteAllText(Path.Combine(served, ServedTree.GameResRoot, ServedTree.ControlFile),
            System.Text.Json.JsonSerializer.Serialize(new { version = "9.9", update_content = "新版本说明", down_url = url }));
        using var server = EmbeddedServer.Start(served);
        using var driver = new GameDriver(dataFolder: temp["player"], packagedFolder: app);
        driver.Expect(MissingEquipment);
        driver.Start(runtime =>
        {
            ShowcaseBoot.RegisterBundleTypes();
            TimeLimited.webUrl = server.TimeUrl;
            Init.Boot(runtime, server.BaseUrl, static () => { });
        });
        Paced(driver, () => Shown(NewVersionUpdateView.ViewName), "the new-version dialog");
        var notes = driver.Text(DialogPath + NewVersionUpdateView.ContentPath);
        Assert.False(Shown(GameResManagerView.ViewName));
        driver.Tap(DialogPath + NewVersionUpdateView.DownloadPath);
        driver.Run(1);
        Assert.True(Shown(NewVersionUpdateView.ViewName));
        Assert.False(Shown(GameResManagerView.ViewName));
        var openedUrls = string.Join("|", driver.Host.OpenedUrls);
        driver.Tap(DialogPath + NewVersionUpdateView.SkipPath);
        driver.Step();
        var closed = UIMgr.getUI(NewVersionUpdateView.ViewName) is { } v && v.SceneObject.Exists ? "open" : "closed";
        Paced(driver, () => Shown(LoginView.ViewName), "the login screen");
        return [notes, openedUrls, closed, "login"];
    }

    private static void Paced(GameDriver driver, Func<bool> condition, string what)
    {
        var pace = System.Diagnostics.Stopwatch.StartNew();
        double began = driver.SimulatedSeconds;
        driver.RunUntil(() =>
        {
            var ahead = driver.SimulatedSeconds - began - pace.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            return condition();
        }, StepTimeout, what);
    }

    private static bool Shown(string view) => UIMgr.getUI(view) is { } v && v.SceneObject.Exists && v.SceneObject.ActiveInHierarchy;

    /// <summary>One start; returns the update's failure, the tuned value the game read, what happened to the data folder, and the toasts.</summary>
    private static string[] Start(string app, string kind)
    {
        var bundles = Path.Combine(app, Stockroom.PackagedFolderName);
        if (!File.Exists(Path.Combine(bundles, FileManifest.FileName)))
            FileList.Write(bundles);
        using var temp = new TempFolder();
        var served = temp["served"];
        ServedTree.Build(bundles, served, Application.Version);
        var android = Path.Combine(served, ServedTree.BundleRoot);
        var data = Path.Combine(temp["player"], Stockroom.DataFolderName);
        bool firstRun = kind.Contains("control", StringComparison.Ordinal);
        if (!firstRun)
            CopyFolder(bundles, data);
        bool twin = kind.StartsWith("twin-", StringComparison.Ordinal);
        kind = twin ? kind["twin-".Length..] : kind;
        Serve(kind, served, android);
        var before = WithoutList(TempFolder.Snapshot(data));

        using var server = EmbeddedServer.Start(served);
        using var driver = new GameDriver(dataFolder: temp["player"], packagedFolder: app);
        driver.Expect(MissingEquipment);
        int worldStarts = 0;
        GameResManagerMediator.UseTwinPath = twin;
        driver.Start(runtime =>
        {
            ShowcaseBoot.RegisterBundleTypes();
            TimeLimited.webUrl = server.TimeUrl;
            Init.Boot(runtime, server.BaseUrl, () => worldStarts++);
        });
        ResourceUpdate? update;
        if (twin)
        {
            Paced(driver, () => driver.FindAny(TwinScreen) != null, "the older update screen");
            Paced(driver, () => worldStarts > 0, "the world");
            Assert.Null(driver.FindAny(TwinScreen));
            Assert.Null(UIMgr.getUI(GameResManagerView.ViewName));
            update = Runtime.Current.Scenes.PersistentScene.RootObjects.Single(r => r.Name == GameManager.ObjectName).GetComponent<GameManager>()!.update;
        }
        else
        {
            Paced(driver, () => Shown(LoginView.ViewName), "the login screen");
            update = ((GameResManagerMediator)GameFacade.Instance.RetrieveMediator(GameResManagerMediator.NAME)!).update;
        }

        var after = WithoutList(TempFolder.Snapshot(data));
        var state = firstRun ? "copied" : before == after ? "unchanged" : "changed";
        if (state == "changed")
            Assert.Equal(File.ReadAllBytes(Path.Combine(android, TableBundle)), File.ReadAllBytes(Path.Combine(data, TableBundle)));
        Assert.DoesNotContain(Directory.EnumerateFiles(temp.Path, "escape.ab", SearchOption.AllDirectories), f => !f.StartsWith(served, StringComparison.Ordinal));
        var toasts = TipsMessage.msg == null ? "" : string.Join("|", TipsMessage.msg.showLabels.Select(l => l.Value));
        return [update!.Failure ?? "", ParameterConfig.GetFloat(TunedKey).ToString(CultureInfo.InvariantCulture), state, toasts];
    }

    /// <summary>Lays out the served tree for one kind of start: its table bundle, its list, its control file.</summary>
    private static void Serve(string kind, string served, string android)
    {
        var control = Path.Combine(served, ServedTree.GameResRoot, ServedTree.ControlFile);
        if (kind == "no-control")
        {
            File.Delete(control);
            return;
        }
        if (kind.StartsWith("bad-control:", StringComparison.Ordinal))
        {
            File.WriteAllText(control, kind["bad-control:".Length..]);
            return;
        }
        var table = ChangedTables();
        var listed = Md5(table);
        var servedTable = Path.Combine(android, TableBundle);
        switch (kind)
        {
            case "changed":
                File.WriteAllBytes(servedTable, table);
                break;
            case "truncated":
                File.WriteAllBytes(servedTable, table[..(table.Length / 2)]);
                break;
            case "wrong-md5":
                File.WriteAllBytes(servedTable, table);
                listed = Md5([1, 2, 3]);
                break;
            case "missing":
                File.Delete(servedTable);
                break;
            case "escape":
                File.WriteAllBytes(Path.Combine(served, "operation", "escape.ab"), table);
                break;
        }
        var lines = FileList.Build(android).Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith(TableBundle + "|", StringComparison.Ordinal)).ToList();
        lines.Add(kind == "escape" ? "../escape.ab|" + listed : TableBundle + "|" + listed);
        if (kind == "escape")
            lines.Add(TableBundle + "|" + Md5(File.ReadAllBytes(servedTable)));
        File.WriteAllText(Path.Combine(android, FileManifest.FileName), string.Join("\n", lines) + "\n");
    }

    /// <summary>The table set packed from the project's tables with one tuning value changed.</summary>
    private static byte[] ChangedTables()
    {
        using var tables = new TempFolder();
        var source = Path.Combine(Pinebrake.Assets.Program.SourceRoot(), "tables");
        foreach (var file in Directory.EnumerateFiles(source, "*.csv"))
            File.Copy(file, tables[Path.GetFileName(file)]);
        var parameters = tables["ParameterConfig.csv"];
        var changed = File.ReadAllLines(parameters)
            .Select(l => l.StartsWith(TunedKey + ",", StringComparison.Ordinal) ? TunedKey + "," + ServedHeroSize.ToString(CultureInfo.InvariantCulture) : l);
        File.WriteAllLines(parameters, changed);
        return TableSetPacker.Bundle(TableSetPacker.Pack(tables.Path)).ToBytes();
    }

    private static string WithoutList(string snapshot) =>
        string.Join("\n", snapshot.Split('\n').Where(l => !l.Contains(FileManifest.FileName, StringComparison.Ordinal)));

    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
