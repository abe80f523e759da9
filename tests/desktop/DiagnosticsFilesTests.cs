/*
 * Launches the game twice on one data folder, ending each run with a signal, then reads what both
 * left on disk. Logs and reports are checked for content, while the device id is taken from each
 * run's standard output and compared across the two. The files are read only after both processes
 * have ended, so their closing entries are in place.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>A launch leaves its log file, its analytics reports and its device id in the data folder, and nothing beside it.</summary>
[Collection(GameProcess.Collection)]
public sealed partial class DiagnosticsFilesTests
{
    private const string Started = "Pinebrake 1.0 on";

    /// <summary>
    /// Numbers carry no leading zero: 3月7日-9时5分.txt matches, 03月07日-09时05分.txt does not. With no
    /// seconds in the name, two launches in one minute can share it, so the test asks for at least
    /// one log, not two.
    /// </summary>
    [GeneratedRegex(@"^([1-9]|1[0-2])月([1-9]|[12][0-9]|3[01])日-([0-9]|1[0-9]|2[0-3])时([0-9]|[1-5][0-9])分\.txt$")]
    private static partial Regex LogName();

    [Fact]
    public void ALaunchWritesItsLogAndReportsIntoTheDataFolder()
    {
        using var temp = new TempFolder();
        var data = temp["data"];
        var ids = new List<string>();
        for (int launch = 0; launch < 2; launch++)
        {
            using var game = GameProcess.Start(["--data-dir", data], new Dictionary<string, string>
            {
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            });
            Assert.True(game.WaitForOutput(Started, TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            game.Signal("TERM");
            game.AssertCleanExit(TimeSpan.FromSeconds(20));
            ids.Add(Regex.Match(game.Stdout, "获取到的唯一ID：([0-9a-f-]{36})").Groups[1].Value);
        }

        var logs = Directory.GetFiles(data, "*.txt").Select(Path.GetFileName).ToList();
        Assert.NotEmpty(logs);
        Assert.All(logs, name => Assert.Matches(LogName(), name!));
        var log = File.ReadAllText(Path.Combine(data, logs[^1]!));
        Assert.StartsWith("Log：日志记录开始时间: ", log);
        Assert.Contains("\nLog：" + Started, log);
        Assert.EndsWith("Log：Pinebrake has quit\n", log);
        Assert.Contains("\nLog：*** 加载认证：成功 = True\n", log);

        var reports = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
        Assert.Equal(2, reports.Count(r => r.Contains("\"event\":\"launch\"", StringComparison.Ordinal)));
        Assert.Equal(2, reports.Count(r => r.Contains("\"event\":\"end\"", StringComparison.Ordinal)));

        // Two failed matches would also compare equal, so the length is checked before the ids are
        // compared.
        Assert.Equal(36, ids[0].Length);
        Assert.Equal(ids[0], ids[1]);
        // Nothing is written beside the data folder.
        Assert.Equal(["data"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }
}
