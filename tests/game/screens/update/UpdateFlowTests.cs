/*
 * Starts the game against a served tree that has been spoiled or changed in one chosen way, then
 * reports what came of it as a few strings. The theories call Run, which starts Update, Dialog or
 * TooNew in fresh statics, and they compare the strings. Within a scenario the order is fixed:
 * fill the data folder if wanted, lay out the served files, take the snapshot, boot, wait, and
 * take the second snapshot. UpdateStart owns the server, the driver and the temporary folder, and
 * disposes of them at the end.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Update;

/// <summary>The whole start against the embedded server: what the served files do to the data folder, to the tables the game reads, and to the screens.</summary>
public sealed class UpdateFlowTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string TableBundle = "base/config.ab";
    private const string TunedKey = "heroSize";
    /// <summary>
    /// Must differ from the packaged value below, or a start on the new table could not be told
    /// from one on the old. Both are compared as text in the invariant culture, so 1.75 keeps its
    /// point on every machine.
    /// </summary>
    private const float ServedHeroSize = 1.75f;
    private const string OldHeroSize = "1";
    private const string TwinScreen = "Canvas(UIManager)/Layer7/" + AbLoadingUI.TemplateName;
    /// <summary>Long enough for the badge's clip and a moment after it.</summary>
    private const float BadgeSeconds = 3f;

    private const string DialogPath = "Canvas(UIManager)/Layer3/" + NewVersionUpdateView.ViewName + "/";

    private readonly StockroomBakedTests.Baked baked;

    public UpdateFlowTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Theory]
    [InlineData("changed")]
    [InlineData("twin-changed")]
    public void AChangedTableBundleIsDownloadedAndTheGameReadsTheNewTable_OnBothPaths(string kind)
    {
        var run = Run(nameof(Update), kind);
        // Checks the failure text, the value read and the folder's state; the toasts in the fourth
        // place are left out of this comparison.
        Assert.Equal(["", ServedHeroSize.ToString(CultureInfo.InvariantCulture), "changed"], run[..3]);
    }

    /// <summary>
    /// The second value is a part of the expected failure text. For "escape" it is empty, and then
    /// the failure must be empty too: that entry is passed over without failing the update.
    /// </summary>
    [Theory]
    [InlineData("truncated", "MD5")]
    [InlineData("wrong-md5", "MD5")]
    [InlineData("missing", "404")]
    [InlineData("twin-missing", "404")]
    [InlineData("escape", "")]
    public void ABadEntryChangesNothingOnDiskAndTheGameStartsOnItsOldTables(string kind, string reason)
    {
        var run = Run(nameof(Update), kind);
        if (reason.Length == 0)
            Assert.Equal("", run[0]);
        else
            Assert.Contains(reason, run[0]);
        Assert.Equal([OldHeroSize, "unchanged"], run[1..3]);
    }

    /// <summary>
    /// Without a readable control file the update reports no failure. The toast is what tells the
    /// player, and the value read is the packaged one.
    /// </summary>
    [Theory]
    [InlineData("bad-control")]
    [InlineData("no-control")]
    public void AControlFileThatCannotBeReadShowsAToastAndTheGameStartsFromItsPackagedContent(string kind)
    {
        var run = Run(nameof(Update), kind);
        Assert.Equal(["", OldHeroSize, "copied", GameResManagerMediator.NoControlText], run);
    }

    [Theory]
    [InlineData("https://example.com/pinebrake.apk", true)]
    [InlineData("file:///etc/passwd", false)]
    public void AnOlderAppGetsTheDialog_ItsDownloadOpensOnlyAWebAddress_AndSkippingClosesItAndGoesOn(string url, bool opened)
    {
        // The first result is the served update text, which shows that the dialog took its notes
        // from the control file. The second is what the host was asked to open, empty for the file
        // address.
        var run = Run(nameof(Dialog), url);
        Assert.Equal(["新版本说明", opened ? url : "", "closed", "login"], run);
    }

    [Fact]
    public void ANewerAppThanTheControlFileGetsAToastAndGoesNoFurther()
    {
        var run = Run(nameof(TooNew), "");
        Assert.Equal([GameResManagerMediator.TooNewText, "no update screen", "no dialog", "no login"], run);
    }

    /// <summary>
    /// The scenario is found by its name and given the app folder and one string, so the scenarios
    /// share that signature.
    /// </summary>
    private string[] Run(string method, string argument) => (string[])FreshStatics.Run(typeof(UpdateFlowTests), method, baked.App, argument)!;

    /// <summary>One start; returns the update's failure, the tuned value the game read, what happened to the data folder, and the toasts.</summary>
    private static string[] Update(string app, string kind)
    {
        using var start = new UpdateStart(app);
        // The prefix picks the older update path and is then cut off: "twin-missing" becomes the
        // older path with kind "missing", so Serve needs to know only the bare kinds.
        bool twin = kind.StartsWith("twin-", StringComparison.Ordinal);
        kind = twin ? kind["twin-".Length..] : kind;
        // True for "bad-control" and "no-control". Their data folder stays empty, so the tables
        // the game reads cannot come from an earlier fill.
        bool firstRun = kind.EndsWith("control", StringComparison.Ordinal);
        if (!firstRun)
            start.FillDataFolder();
        Serve(start, kind);
        // Taken after the fill and before the boot, so a difference later is the start's own
        // doing. The list file is left out, so rewriting it alone does not count as a change.
        var before = WithoutList(TempFolder.Snapshot(start.Data));

        start.Boot(twin);
        ResourceUpdate? update;
        // The two paths end differently and keep their update in different places. The older one
        // goes straight to the world and holds it in the GameManager component; the other stops at
        // the login and holds it in the mediator.
        if (twin)
        {
            start.Until(() => start.Driver.FindAny(TwinScreen) != null, "the older update screen");
            start.Until(() => start.WorldStarts > 0, "the world");
            // Once the world has started, the older screen must be gone again, and the newer
            // update screen must not have been made beside it.
            Assert.Null(start.Driver.FindAny(TwinScreen));
            Assert.Null(UIMgr.getUI(GameResManagerView.ViewName));
            update = Runtime.Current.Scenes.PersistentScene.RootObjects.Single(r => r.Name == GameManager.ObjectName).GetComponent<GameManager>()!.update;
        }
        else
        {
            start.Until(() => UpdateStart.Shown(LoginView.ViewName), "the login screen");
            update = ((GameResManagerMediator)GameFacade.Instance.RetrieveMediator(GameResManagerMediator.NAME)!).update;
        }

        var after = WithoutList(TempFolder.Snapshot(start.Data));
        // For the control-file kinds the word follows from the kind itself; for the others it
        // comes from comparing the two snapshots.
        var state = firstRun ? "copied" : before == after ? "unchanged" : "changed";
        // A changed snapshot alone does not show that the right bytes arrived, so the table bundle
        // is compared with the served file.
        if (state == "changed")
            Assert.Equal(File.ReadAllBytes(Path.Combine(start.Android, TableBundle)), File.ReadAllBytes(Path.Combine(start.Data, TableBundle)));
        // The search covers the whole temporary folder, because an entry with "../" would land
        // outside the data folder. The served tree is excepted, as Serve puts its own escape.ab
        // there.
        Assert.DoesNotContain(Directory.EnumerateFiles(start.Temp.Path, "escape.ab", SearchOption.AllDirectories), f => !f.StartsWith(start.Served, StringComparison.Ordinal));
        return [update!.Failure ?? "", ParameterConfig.GetFloat(TunedKey).ToString(CultureInfo.InvariantCulture), state, UpdateStart.Toasts];
    }

    private static string[] Dialog(string app, string url)
    {
        using var start = new UpdateStart(app);
        // A version above the app's own leads to the dialog.
        File.WriteAllText(start.ControlFile, JsonSerializer.Serialize(new { version = "9.9", update_content = "新版本说明", down_url = url }));
        start.Boot();
        start.Until(() => UpdateStart.Shown(NewVersionUpdateView.ViewName), "the new-version dialog");
        var driver = start.Driver;
        var notes = driver.Text(DialogPath + NewVersionUpdateView.ContentPath);
        driver.Tap(DialogPath + NewVersionUpdateView.DownloadPath);
        driver.Run(1);
        // Following the download does not answer the dialog: after a further run it is still up
        // and the update has not begun. Only the skip below lets the start go on.
        Assert.True(UpdateStart.Shown(NewVersionUpdateView.ViewName));
        Assert.False(UpdateStart.Shown(GameResManagerView.ViewName));
        // Joined so that no opened address gives an empty string and a second one would show up in
        // the comparison.
        var openedUrls = string.Join("|", driver.Host.OpenedUrls);
        driver.Tap(DialogPath + NewVersionUpdateView.SkipPath);
        driver.Step();
        // A dialog that is merely hidden counts as open here; its object has to be gone, or the
        // manager must no longer hold it.
        var closed = UIMgr.getUI(NewVersionUpdateView.ViewName) is { } v && v.SceneObject.Exists ? "open" : "closed";
        start.Until(() => UpdateStart.Shown(LoginView.ViewName), "the login screen");
        return [notes, openedUrls, closed, "login"];
    }

    /// <summary>
    /// The second parameter is there because Run passes two arguments to every scenario.
    /// </summary>
    private static string[] TooNew(string app, string unused)
    {
        using var start = new UpdateStart(app);
        File.WriteAllText(start.ControlFile, "{\"version\": 0.5}");
        start.Boot();
        start.Until(() => TipsMessage.msg != null, "the toast");
        // A screen that came up late would be missed right after the toast, so the game runs on
        // past the badge before the screens are looked for.
        start.Driver.Run(BadgeSeconds);
        return
        [
            UpdateStart.Toasts,
            UIMgr.getUI(GameResManagerView.ViewName) == null ? "no update screen" : "update screen",
            UIMgr.getUI(NewVersionUpdateView.ViewName) == null ? "no dialog" : "dialog",
            UIMgr.getUI(LoginView.ViewName) == null ? "no login" : "login",
        ];
    }

    /// <summary>Lays out the served files for one kind of start: the table bundle and its line in the list, or the control file.</summary>
    private static void Serve(UpdateStart start, string kind)
    {
        // The control-file kinds return early and leave the bundles and their list as they were
        // built.
        switch (kind)
        {
            case "no-control":
                File.Delete(start.ControlFile);
                return;
            case "bad-control":
                // The closing brace is missing, so the file is there but does not parse.
                File.WriteAllText(start.ControlFile, "{\"version\": 1.0");
                return;
        }
        var table = ChangedTables();
        // The sum of the whole new table. For "truncated" it is listed against half of the bytes,
        // so the download succeeds and the MD5 check has to catch it.
        var listed = Md5(table);
        var servedTable = Path.Combine(start.Android, TableBundle);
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
                // Here the file is whole and the listed sum is that of three other bytes.
                listed = Md5([1, 2, 3]);
                break;
            case "missing":
                File.Delete(servedTable);
                break;
            case "escape":
                File.WriteAllBytes(Path.Combine(start.Served, "operation", "escape.ab"), table);
                break;
        }
        // Built after the files are in place. The table's own line is taken out, if there is one,
        // so that the line added below is the only one for it, even when the file is missing.
        var lines = FileList.Build(start.Android).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => !l.StartsWith(TableBundle + "|", StringComparison.Ordinal)).ToList();
        // The table's line gets the sum of the file actually served, untouched for this kind, so
        // the entry that climbs out of the folder is the only odd one.
        if (kind == "escape")
            lines.AddRange(["../escape.ab|" + listed, TableBundle + "|" + Md5(File.ReadAllBytes(servedTable))]);
        else
            lines.Add(TableBundle + "|" + listed);
        File.WriteAllText(Path.Combine(start.Android, FileManifest.FileName), string.Join("\n", lines) + "\n");
    }

    /// <summary>The table set packed from the project's tables with one tuning value changed.</summary>
    private static byte[] ChangedTables()
    {
        // The change is made to copies, so the project's own tables stay as they are.
        using var tables = new TempFolder();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Pinebrake.Assets.Program.SourceRoot(), "tables"), "*.csv"))
            File.Copy(file, tables[Path.GetFileName(file)]);
        var parameters = tables["ParameterConfig.csv"];
        // The comma is part of the match, so a longer key that begins with the same letters is
        // left alone. The matching line becomes "heroSize,1.75".
        File.WriteAllLines(parameters, File.ReadAllLines(parameters)
            .Select(l => l.StartsWith(TunedKey + ",", StringComparison.Ordinal) ? TunedKey + "," + ServedHeroSize.ToString(CultureInfo.InvariantCulture) : l));
        return TableSetPacker.Bundle(TableSetPacker.Pack(tables.Path)).ToBytes();
    }

    private static string WithoutList(string snapshot) =>
        string.Join("\n", snapshot.Split('\n').Where(l => !l.Contains(FileManifest.FileName, StringComparison.Ordinal)));

    /// <summary>
    /// Lower-case hex, 32 characters, as written after the "|" in the list.
    /// </summary>
    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}
