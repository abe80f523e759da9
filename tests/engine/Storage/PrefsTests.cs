/*
 * Checks how PrefsStore keeps typed values on disk and what it does when its file is broken or
 * unreadable. A save goes through a temporary file, and the file it replaces becomes the backup,
 * so most tests save twice to have both. Opening a new store on the same folder plays the part of
 * a restart. The raw files are also read directly, so the store is not judged by its own reading.
 */
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Storage;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// A fresh GUID keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist, since the test on the running game writes to the fixture's
        // folder instead.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Fact]
    public void ValuesKeepTheirTypesAcrossASave()
    {
        var store = new PrefsStore(folder);
        store.SetString("name", "苗苗 \"quoted\"");
        store.SetInt("level", 42);
        store.SetFloat("whole", 2f);
        store.SetFloat("part", 0.1f);
        store.Save();
        var again = new PrefsStore(folder);
        Assert.Equal("苗苗 \"quoted\"", again.GetString("name"));
        Assert.Equal(42, again.GetInt("level"));
        Assert.Equal(2f, again.GetFloat("whole"));
        // A whole float must still be a float after the trip through text: asked for as an
        // integer, it gives the default 0, not 2.
        Assert.Equal(0, again.GetInt("whole"));
        Assert.Equal(0.1f, again.GetFloat("part"));
        Assert.False(again.HasKey("other"));
        again.DeleteKey("level");
        Assert.False(again.HasKey("level"));
    }

    [Fact]
    public void ASaveReplacesTheFileAndKeepsThePreviousOneAsTheLastGoodCopy()
    {
        var store = new PrefsStore(folder);
        store.SetInt("n", 1);
        store.Save();
        // The first save has no earlier file to keep, so there is no backup yet.
        Assert.False(File.Exists(store.BackupPath));
        store.SetInt("n", 2);
        store.Save();
        Assert.Equal(1, ReadN(store.BackupPath));
        Assert.Equal(2, ReadN(store.FilePath));
        Assert.False(File.Exists(store.TempPath));
        // Sorted, because the order in which GetFiles returns names is not guaranteed.
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void TheLastGoodCopyCanBeReadByKey()
    {
        var store = new PrefsStore(folder);
        Assert.Null(store.BackupString("s"));
        store.SetString("s", "first");
        store.Save();
        store.SetString("s", "second");
        store.SetInt("n", 4);
        store.Save();
        Assert.Equal("first", store.BackupString("s"));
        // Saving with nothing changed still moves the current file to the backup, so "second" now
        // appears there.
        store.Save();
        Assert.Equal("second", store.BackupString("s"));
        // The backup does hold "n", but as an integer, and BackupString answers only for strings.
        Assert.Null(store.BackupString("n"));
        Assert.Null(store.BackupString("missing"));
        // A backup cut off in the middle of a value must give null, not an exception.
        File.WriteAllText(store.BackupPath, "{\"s\":");
        Assert.Null(store.BackupString("s"));
    }

    /// <summary>
    /// The cases are a cut-off object, an empty file, an array at the root, and a value of a kind
    /// that prefs cannot hold.
    /// </summary>
    [Theory]
    [InlineData("{\"n\":3")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"n\":{\"nested\":1}}")]
    public void ABrokenFileFallsBackToTheLastGoodCopyAndIsKeptAside(string broken)
    {
        var store = new PrefsStore(folder);
        store.SetInt("n", 1);
        store.Save();
        store.SetInt("n", 2);
        store.Save();
        File.WriteAllText(store.FilePath, broken);

        var reopened = new PrefsStore(folder);
        // The value 2 was only in the broken file, so the store goes back to 1 from the backup.
        Assert.Equal(1, reopened.GetInt("n"));
        Assert.NotNull(reopened.DamagedCopy);
        Assert.Equal(broken, File.ReadAllText(reopened.DamagedCopy!));

        reopened.SetInt("n", 5);
        reopened.Save();
        // Saving after the recovery must not touch the copy set aside, which is the only trace of
        // the broken text.
        Assert.Equal(broken, File.ReadAllText(reopened.DamagedCopy!));
        Assert.Equal(5, new PrefsStore(folder).GetInt("n"));
    }

    // Skipped as root (root reads a file whatever its mode); run the tests as a normal user to see it.
    [UnlessRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFileThatCannotBeReadIsLeftInPlaceAndNotSavedOver()
    {
        var store = new PrefsStore(folder);
        store.SetInt("n", 1);
        store.Save();
        store.SetInt("n", 2);
        store.Save();
        var kept = File.ReadAllText(store.FilePath);
        var errors = new List<string>();
        // A named function, so that the same handler can be taken off again in the finally block.
        void OnLog(LogKind kind, string text, string _)
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        }
        Log.Logged += OnLog;
        try
        {
            File.SetUnixFileMode(store.FilePath, UnixFileMode.None);
            var reopened = new PrefsStore(folder);
            // A file that cannot be opened is not known to be damaged, so it is not set aside.
            Assert.Null(reopened.DamagedCopy);
            Assert.Equal(1, reopened.GetInt("n")); // the last good copy
            reopened.SetInt("n", 9);
            reopened.Save();
            // Opening and saving together log a single error.
            Assert.Single(errors);
            File.SetUnixFileMode(store.FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(kept, File.ReadAllText(store.FilePath));
            Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());

            // Readable again, the file is saved over as usual and becomes the last good copy.
            reopened.Save();
            Assert.Equal(9, ReadN(store.FilePath));
            // The backup is 2, the content that was protected while unreadable, and not the older
            // 1.
            Assert.Equal(2, ReadN(store.BackupPath));
            Assert.Single(errors);
        }
        finally
        {
            // Log outlives the test, so the handler must come off even when an assertion fails,
            // and the mode is restored so the file is accessible again.
            Log.Logged -= OnLog;
            if (File.Exists(store.FilePath))
                File.SetUnixFileMode(store.FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    [Fact]
    public void PrefsOfTheRunningGameLiveInItsDataFolder()
    {
        // The static Prefs calls work on the running game, so an engine must be up before they are
        // made.
        using var f = new EngineFixture();
        Prefs.SetString("k", "v");
        Prefs.Save();
        Assert.True(File.Exists(Path.Combine(f.Host.DataFolder, "prefs.json")));
        Assert.Equal("v", new PrefsStore(f.Host.DataFolder).GetString("k"));
    }

    /// <summary>
    /// Parses the file itself instead of using a PrefsStore; it throws if "n" is missing or is not
    /// an integer.
    /// </summary>
    private static int ReadN(string path) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("n").GetInt32();
}
