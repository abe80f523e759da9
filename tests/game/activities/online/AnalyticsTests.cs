/*
 * Checks when analytics reports wait in memory, when they reach the file and what the file then
 * holds. Started brings up the tracker and its service on a fresh data folder; each scenario makes
 * calls like those of the game, then reads the file back through Lines, one JSON object to a line.
 * Reports are held back, so a scenario must call End, flush or let the waiting time pass before it
 * reads.
 */
using System.Text.Json;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Online;

/// <summary>Analytics kept on the device: the account, reports in batches, purchases merged, and a file of bounded size.</summary>
/// <remarks>The tracker and its service are statics, so each case runs in fresh ones.</remarks>
public sealed class AnalyticsTests
{
    /// <summary>
    /// Scenarios are found by name: a new one needs its own row here, or it will not run.
    /// </summary>
    [Theory]
    [InlineData(nameof(SetLevelBeforeAnAccountSendsNothing))]
    [InlineData(nameof(TheSecondAccountIsKept))]
    [InlineData(nameof(AFlightOfCoinsIsNotWrittenPerCoin))]
    [InlineData(nameof(AWaitingReportIsWrittenWithinItsTime))]
    [InlineData(nameof(TheFilesStayBounded))]
    public void Scenario(string name) => FreshStatics.Run(typeof(AnalyticsTests), name);

    private static EngineFixture Started()
    {
        var f = new EngineFixture();
        Directory.CreateDirectory(f.Host.DataFolder);
        AnalyticsTracker.Listen();
        AnalyticsSdk.Start(f.Host.DataFolder, "0123456789abcdef0123456789abcdef", "test");
        return f;
    }

    private static string FilePath(EngineFixture f) => Path.Combine(f.Host.DataFolder, AnalyticsSdk.FileName);

    /// <summary>
    /// Each line is parsed by itself, so a cut-off line throws and fails the scenario. Clone frees
    /// the element from its document.
    /// </summary>
    private static List<JsonElement> Lines(EngineFixture f) =>
        File.ReadAllLines(FilePath(f)).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    internal static void SetLevelBeforeAnAccountSendsNothing()
    {
        using var f = Started();
        // Not zero to begin with, since the launch report is already waiting; hence the comparison
        // with a count taken beforehand.
        int before = AnalyticsSdk.Pending;
        AnalyticsTracker.SetLevel(7);
        Assert.Equal(before, AnalyticsSdk.Pending);
        AnalyticsSdk.End();
        Assert.DoesNotContain(Lines(f), l => l.GetProperty("event").GetString() == "level");
    }

    internal static void TheSecondAccountIsKept()
    {
        using var f = Started();
        AnalyticsTracker.SetAccount("device-1", "小松", "官方");
        // Replaces the first account whole, so the level set next must be reported under 42 and
        // not under device-1.
        AnalyticsTracker.SetAccount("42", "小松", "世界服");
        AnalyticsTracker.SetLevel(12);
        var account = AnalyticsTracker.account!;
        Assert.Equal(("42", "小松", AnalyticsAccount.Anonymous, "世界服", 12),
            (account.Id, account.Name, account.Type, account.GameServer, account.Level));
        AnalyticsSdk.End();
        var level = Assert.Single(Lines(f), l => l.GetProperty("event").GetString() == "level");
        Assert.Equal("42", level.GetProperty("account").GetString());
        Assert.Contains("世界服", File.ReadAllText(FilePath(f))); // readable, not escaped
    }

    internal static void AFlightOfCoinsIsNotWrittenPerCoin()
    {
        using var f = Started();
        // Writes out the launch report first, so that the file exists and has a size to compare
        // with.
        AnalyticsSdk.Flush();
        var size = new FileInfo(FilePath(f)).Length;
        // Purchases of the same item in a row become one report: 500 times 3 gives a count of
        // 1500. A different item ends the row, so the last 2 coins stay a report of their own and
        // the order is kept.
        for (int i = 0; i < 500; i++)
            ShellLinks.Purchase("获得金币", 3, 1f);
        ShellLinks.Purchase("消耗金币", 40, 1f);
        ShellLinks.Purchase("获得金币", 2, 1f);
        Assert.Equal(size, new FileInfo(FilePath(f)).Length);
        AnalyticsSdk.End();

        var purchases = Lines(f).Where(l => l.GetProperty("event").GetString() == "purchase")
            .Select(l => (l.GetProperty("item").GetString(), l.GetProperty("count").GetInt32(), l.GetProperty("price").GetDouble()))
            .ToList();
        Assert.Equal([("获得金币", 1500, 1.0), ("消耗金币", 40, 1.0), ("获得金币", 2, 1.0)], purchases);
        Assert.Equal("launch", Lines(f)[0].GetProperty("event").GetString());
        Assert.Equal("end", Lines(f)[^1].GetProperty("event").GetString());
    }

    internal static void AWaitingReportIsWrittenWithinItsTime()
    {
        using var f = Started();
        AnalyticsTracker.OnBegin("3");
        Assert.False(File.Exists(FilePath(f)));
        // Passing the time makes the next report write out everything that waits, itself included,
        // so three events are found without a call to End.
        f.Host.Advance(AnalyticsSdk.MaxWaitSeconds);
        AnalyticsTracker.onFailed("3", "关卡战斗失败");
        var events = Lines(f).Select(l => l.GetProperty("event").GetString()).ToList();
        Assert.Equal(["launch", "missionBegin", "missionFailed"], events);
        Assert.Equal(0, AnalyticsSdk.Pending);
    }

    internal static void TheFilesStayBounded()
    {
        using var f = Started();
        // Enough reports to fill the file past its limit, so that the older ones move to the
        // second file.
        for (int i = 0; i < 20_000; i++)
            AnalyticsTracker.OnBegin(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AnalyticsSdk.End();
        var old = Path.Combine(f.Host.DataFolder, AnalyticsSdk.OldFileName);
        Assert.True(File.Exists(old));
        Assert.InRange(new FileInfo(FilePath(f)).Length, 1, AnalyticsSdk.MaxFileBytes);
        Assert.InRange(new FileInfo(old).Length, 1, AnalyticsSdk.MaxFileBytes);
        // The newest reports are kept, whole lines only.
        var last = Lines(f);
        // The last line is the end report, so the newest mission is the one before it.
        Assert.Equal("19999", last[^2].GetProperty("mission").GetString());
        Assert.Equal(2, Directory.GetFiles(f.Host.DataFolder).Length); // the two files, no others
    }
}
