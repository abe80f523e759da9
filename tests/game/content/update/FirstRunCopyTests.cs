/*
 * Runs ResourceUpdate on an UpdateRig whose packaged and served folders get the same files and the
 * same list, so a completed copy leaves nothing to download. xUnit creates the class anew for each
 * case, which gives every case its own rig. The cases run the update's routine on the rig's
 * worker, cut short or to its end, and compare folder snapshots and file bytes.
 */
using System.Text;
using Pinebrake.Game;
using Pinebrake.Tests.Desktop;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Update;

/// <summary>The first-run copy: it fills the data folder from the packaged one, starts again when cut short, and only ever reads the packaged folder.</summary>
public sealed class FirstRunCopyTests : IDisposable
{
    /// <summary>
    /// The order counts: the interrupted case expects the second file to be copied and the last one
    /// not yet.
    /// </summary>
    private static readonly string[] Files = ["StreamingAssets", "base/config.ab", "role/role04.ab", "scene/world001.ab"];
    private readonly UpdateRig rig = new();

    public FirstRunCopyTests()
    {
        var lines = new List<string>();
        foreach (var file in Files)
        {
            var bytes = Encoding.UTF8.GetBytes("bytes of " + file);
            UpdateRig.Write(rig.Packaged, file, bytes);
            UpdateRig.Write(rig.Android, file, bytes);
            lines.Add(file + "|" + UpdateRig.Md5(bytes));
        }
        UpdateRig.List(rig.Packaged, [.. lines]);
        UpdateRig.List(rig.Android, [.. lines]);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnInterruptedCopyStartsAgainNextTime_AndThePackagedFolderIsKept()
    {
        // A stray file does not make the folder count as filled, and the finished copy must have
        // removed it.
        UpdateRig.Write(rig.Data, "leftover.ab", "from an older install");
        var packaged = TempFolder.Snapshot(rig.Packaged);

        var first = rig.Update();
        Assert.True(first.NeedsFirstRunCopy);
        rig.Worker.StartRoutine(first.Run());
        // Two frames stop the routine midway, with some files copied; the copy must still count as
        // needed afterwards.
        rig.F.Frames(2);
        rig.Worker.StopAllRoutines();
        Assert.True(File.Exists(Path.Combine(rig.Data, "base/config.ab")));
        Assert.False(File.Exists(Path.Combine(rig.Data, "scene/world001.ab")));
        Assert.True(first.NeedsFirstRunCopy);

        // A new object knows nothing of the first run, so its answer has to come from the disk.
        var again = rig.Update();
        Assert.True(again.NeedsFirstRunCopy);
        var shares = new List<float>();
        again.Extracted += shares.Add;
        rig.Run(again.Run());

        Assert.True(again.Finished);
        Assert.Empty(again.Downloaded);
        Assert.Equal(1f, shares[^1]);
        Assert.False(again.NeedsFirstRunCopy);
        Assert.False(File.Exists(Path.Combine(rig.Data, "leftover.ab")));
        foreach (var file in Files.Append("files.txt"))
            Assert.Equal(File.ReadAllBytes(Path.Combine(rig.Packaged, file)), File.ReadAllBytes(Path.Combine(rig.Data, file)));
        Assert.Equal(packaged, TempFolder.Snapshot(rig.Packaged));
    }

    [Theory]
    [InlineData("program/bundles")]
    [InlineData("program/bundles/tallbrook")]
    [InlineData("program")]
    public void ADataFolderOverlappingThePackagedFolderIsRefused(string dataFolder)
    {
        // A copy clears leftovers from its target, so with overlapping folders it could delete its
        // own source.
        var packaged = TempFolder.Snapshot(rig.Packaged);
        var update = new ResourceUpdate(rig.Temp[dataFolder], rig.Packaged, rig.Server.BaseUrl, rig.Worker, TimeProvider.System);

        // Calls Extract directly, so the refusal must come from the copy itself and not from a
        // check in Run.
        rig.Run(update.Extract());

        Assert.StartsWith(ResourceUpdate.FailedText, update.Failure);
        Assert.Equal(packaged, TempFolder.Snapshot(rig.Packaged));
    }

    [Fact]
    public void AMissingPackagedListFailsWithoutTouchingTheDataFolder()
    {
        File.Delete(Path.Combine(rig.Packaged, "files.txt"));
        // This file would vanish if the data folder were cleared before the packaged list had been
        // read.
        UpdateRig.Write(rig.Data, "leftover.ab", "kept");
        var before = TempFolder.Snapshot(rig.Data);
        var update = rig.Update();

        rig.Run(update.Run());

        Assert.StartsWith(ResourceUpdate.FailedText, update.Failure);
        Assert.Equal(before, TempFolder.Snapshot(rig.Data));
    }
}
