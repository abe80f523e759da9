/*
 * Runs ResourceUpdate on a data folder that is already filled, so the first-run copy is not
 * needed. A case writes the served files and their list of "path|MD5" lines, runs the update to
 * its end and checks the downloads, the failure text and the disk. The rig's normal server is the
 * default; cases about troubled transfers pass the address of the faulty one to rig.Update.
 * Snapshots taken before and after the run show whether the data folder changed.
 */
using System.Text;
using Pinebrake.Game;
using Pinebrake.Tests.Desktop;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Update;

/// <summary>The update against servers on loopback: what is downloaded, and that a bad entry leaves the data folder as it was.</summary>
public sealed class ResourceUpdateTests : IDisposable
{
    private static readonly byte[] OldTable = Encoding.UTF8.GetBytes("table, old rows");
    private static readonly byte[] NewTable = Encoding.UTF8.GetBytes("table, new rows and one more");
    private static readonly byte[] Model = Encoding.UTF8.GetBytes("a model that did not change");
    private readonly UpdateRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A filled data folder holding an old table and a current model, with its own list.</summary>
    private void FillDataFolder()
    {
        // Writing the list is what makes the folder count as filled; without it the update would
        // ask for the first-run copy.
        UpdateRig.Write(rig.Data, "base/config.ab", OldTable);
        UpdateRig.Write(rig.Data, "role/role04.ab", Model);
        UpdateRig.List(rig.Data, "base/config.ab|" + UpdateRig.Md5(OldTable), "role/role04.ab|" + UpdateRig.Md5(Model));
    }

    [Fact]
    public void AChangedFileIsDownloaded_TheSameFileIsKept_AndTheListIsWrittenLast()
    {
        FillDataFolder();
        // Comparing bytes could not show that the model was left alone, since a fresh download
        // would write the same ones; the time can.
        var modelWritten = File.GetLastWriteTimeUtc(Path.Combine(rig.Data, "role/role04.ab"));
        UpdateRig.Write(rig.Android, "base/config.ab", NewTable);
        UpdateRig.Write(rig.Android, "role/role04.ab", Model);
        UpdateRig.Write(rig.Android, "role/role05.ab", Model);
        // Windows line ends, blanks around the MD5, an empty line, and an upper-case MD5 (never equal, so fetched again).
        var list = $"base/config.ab|{UpdateRig.Md5(NewTable)}\r\n\r\nrole/role04.ab| {UpdateRig.Md5(Model)} \r\nrole/role05.ab|{UpdateRig.Md5(Model).ToUpperInvariant()}\n";
        // Written raw, because the uneven line ends and blanks are the point; the data folder must
        // end up with this exact text.
        UpdateRig.Write(rig.Android, "files.txt", list);

        var update = rig.Update();
        rig.Run(update.Run());

        Assert.Null(update.Failure);
        Assert.True(update.Finished);
        Assert.Equal([Path.Combine(rig.Data, "base/config.ab"), Path.Combine(rig.Data, "role/role05.ab")], update.Downloaded);
        Assert.Equal(NewTable, File.ReadAllBytes(Path.Combine(rig.Data, "base/config.ab")));
        Assert.Equal(modelWritten, File.GetLastWriteTimeUtc(Path.Combine(rig.Data, "role/role04.ab")));
        Assert.Equal(list, File.ReadAllText(Path.Combine(rig.Data, "files.txt")));
        // Both endings belong to temporary files, and none may remain once the update has
        // finished.
        Assert.DoesNotContain(Directory.EnumerateFiles(rig.Data, "*", SearchOption.AllDirectories), f => f.EndsWith(".download") || f.EndsWith(".new"));
        Assert.Empty(rig.F.Errors);
    }

    /// <summary>
    /// The kind becomes the file name, and FaultyServer looks for "cut" and "stall" in that name,
    /// so renaming a row changes how its file is served.
    /// </summary>
    public static TheoryData<string, bool, string> BadEntries => new()
    {
        // name of the served file, whether the faulty server serves it, a piece of the reason
        { "wrong-md5", false, "MD5" },
        { "short-on-server", false, "MD5" },
        { "missing", false, "404" },
        { "cut", true, "prematurely" },
        { "stall", true, "no data" },
        { "blocked", false, "blocked.ab" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadEntryIsRetried_ThenFailsWithItsReason_AndChangesNothingOnDisk(string kind, bool faulty, string reason)
    {
        FillDataFolder();
        // The fixed seed gives the same bytes on each run. For "cut" and "stall" the server
        // promises 200,000 bytes and sends 100,000.
        var big = new byte[200_000];
        new Random(5).NextBytes(big);
        var path = $"base/{kind}.ab";
        if (kind != "missing")
            UpdateRig.Write(rig.Android, path, kind == "short-on-server" ? big[..1000] : big);
        // For "wrong-md5" the file is whole but the list names the MD5 of another one. For
        // "short-on-server" the list describes all 200,000 bytes while 1,000 are served with a
        // matching length, so the MD5 alone reveals it.
        var listed = kind == "wrong-md5" ? UpdateRig.Md5(OldTable) : UpdateRig.Md5(big);
        UpdateRig.Write(rig.Android, "base/config.ab", NewTable);
        // The bad entry stands first and a good, changed table follows. The unchanged snapshot
        // therefore also proves that the later entry was not applied.
        UpdateRig.List(rig.Android, $"{path}|{listed}", "base/config.ab|" + UpdateRig.Md5(NewTable));
        // A folder at the target path keeps the downloaded file from taking its place. It is
        // created before the snapshot, so it belongs to the expected state.
        if (kind == "blocked")
            Directory.CreateDirectory(Path.Combine(rig.Data, path));
        var before = TempFolder.Snapshot(rig.Data);

        var update = rig.Update(faulty ? rig.Faulty.BaseUrl : null);
        rig.Run(update.Run());

        Assert.False(update.Finished);
        Assert.NotNull(update.Failure);
        Assert.StartsWith(ResourceUpdate.FailedText, update.Failure);
        Assert.Contains(reason, update.Failure);
        Assert.Equal(update.Failure, update.Status);
        Assert.Equal(before, TempFolder.Snapshot(rig.Data));
        // MaxAttempts counts the first try as well, so the server sees exactly that many requests
        // for the path.
        if (faulty)
            Assert.Equal(rig.Worker.MaxAttempts, rig.Faulty.Requests["/operation/android/" + path]);
    }

    [Fact]
    public void EntriesThatAreAbsoluteOrLeaveTheDataFolderAreRefused()
    {
        FillDataFolder();
        // Gives the climbing entries a real file to find, so that a 404 is not what keeps them
        // out.
        UpdateRig.Write(rig.Temp["served/operation"], "escape.ab", NewTable);
        // Four entries to refuse: a climb, a climb hidden behind "base", an absolute path and the
        // list itself. The last entry is valid and current, so it needs no download. Refused
        // entries are passed over and the update still finishes, unlike a failed transfer.
        UpdateRig.List(rig.Android,
            "../escape.ab|" + UpdateRig.Md5(NewTable),
            "base/../../escape.ab|" + UpdateRig.Md5(NewTable),
            rig.Temp["escape.ab"] + "|" + UpdateRig.Md5(NewTable),
            "files.txt|" + UpdateRig.Md5(NewTable),
            "role/role04.ab|" + UpdateRig.Md5(Model));
        // The list is left out of the comparison because a finished update replaces it.
        var data = TempFolder.Snapshot(rig.Data).Split('\n').Where(l => !l.Contains("files.txt")).ToList();
        var around = TempFolder.Snapshot(rig.Temp["player"]);

        var update = rig.Update();
        rig.Run(update.Run());

        Assert.True(update.Finished);
        Assert.Empty(update.Downloaded);
        Assert.Equal(data, TempFolder.Snapshot(rig.Data).Split('\n').Where(l => !l.Contains("files.txt")).ToList());
        Assert.False(File.Exists(rig.Temp["escape.ab"]));
        Assert.False(File.Exists(rig.Temp["player/escape.ab"]));
        // Compares the number of lines, not their text: the list has new content, but an escaped
        // file would add a line.
        Assert.Equal(around.Split('\n').Length, TempFolder.Snapshot(rig.Temp["player"]).Split('\n').Length);
    }

    [Fact]
    public void ARetriedTransferAndATransferOfUnknownLengthBothComplete()
    {
        FillDataFolder();
        UpdateRig.Write(rig.Android, "base/flaky.ab", NewTable);
        UpdateRig.Write(rig.Android, "base/nolength.ab", Model);
        // The flaky file gets a 500 first and is served on the second request, hence the count of
        // 2 below. The other reply has no length and ends when the connection closes, so the byte
        // comparison shows that it arrived whole.
        UpdateRig.List(rig.Android, "base/flaky.ab|" + UpdateRig.Md5(NewTable), "base/nolength.ab|" + UpdateRig.Md5(Model));

        var update = rig.Update(rig.Faulty.BaseUrl);
        rig.Run(update.Run());

        Assert.Null(update.Failure);
        Assert.True(update.Finished);
        Assert.Equal(2, rig.Faulty.Requests["/operation/android/base/flaky.ab"]);
        Assert.Equal(NewTable, File.ReadAllBytes(Path.Combine(rig.Data, "base/flaky.ab")));
        Assert.Equal(Model, File.ReadAllBytes(Path.Combine(rig.Data, "base/nolength.ab")));
    }

    /// <summary>
    /// The null row uses the faulty server, which has no list to give. The second row is refused
    /// for plain http on an address that is not loopback, while the third fails for its scheme even
    /// on loopback.
    /// </summary>
    [Theory]
    [InlineData(null, "404")]
    [InlineData("http://203.0.113.7:8000", "https")]
    [InlineData("ftp://127.0.0.1/", "not a web address")]
    public void AListThatCannotBeFetchedOrAnUnsafeAddressEndsTheUpdateWithTheReason(string? resourceBase, string reason)
    {
        FillDataFolder();
        // File.Delete does not throw when the file is absent, so this holds whether or not a list
        // was there.
        File.Delete(Path.Combine(rig.Android, "files.txt"));
        var before = TempFolder.Snapshot(rig.Data);

        var update = rig.Update(resourceBase ?? rig.Faulty.BaseUrl);
        rig.Run(update.Run());

        Assert.StartsWith(ResourceUpdate.FailedText, update.Failure);
        Assert.Contains(reason, update.Failure);
        Assert.Equal(before, TempFolder.Snapshot(rig.Data));
    }
}
