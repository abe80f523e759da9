/*
 * Starts the game offscreen with and without addresses in its settings and watches standard output
 * for the file server's announcement. Without them, the address and scratch folder parsed from
 * that line drive the HTTP requests and the disk checks. With them, the announcement must still be
 * missing when the run has ended.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>The program serves its own packaged bundles on loopback when the settings name no addresses.</summary>
public sealed class LocalServersTests
{
    private const string Announced = "embedded file server at ";
    private static readonly Dictionary<string, string> Offscreen = new() { ["SDL_VIDEO_DRIVER"] = "offscreen" };

    [Fact]
    public async Task WithoutSettingsThePackagedBundlesAreServedOnLoopback_AndTheScratchTreeGoesWithTheRun()
    {
        using var temp = new TempFolder();
        using var game = GameProcess.Start(["--data-dir", temp["data"]], Offscreen);
        Assert.True(game.WaitForOutput(Announced, TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        // Output is appended a whole line at a time, so once the announced prefix has been seen,
        // the address and folder after it are there to parse too.
        var match = Regex.Match(game.Stdout, Announced + @"(http://127\.0\.0\.1:[0-9]+), serving (\S+)");
        Assert.True(match.Success, game.Stdout);
        var (address, scratch) = (match.Groups[1].Value, match.Groups[2].Value);
        var packaged = Path.Combine(Path.GetDirectoryName(GameProcess.ProgramPath)!, "bundles");

        using (var http = new HttpClient())
        {
            var list = await http.GetStringAsync(address + "/operation/android/files.txt?v=1");
            Assert.Equal(File.ReadAllText(Path.Combine(packaged, "files.txt")), list);
            // The list's first line up to its first '|' is a file name: from "a.bin|12" it would
            // take "a.bin", which is then fetched and compared byte for byte.
            var first = list.Split('\n')[0].Split('|')[0];
            Assert.Equal(File.ReadAllBytes(Path.Combine(packaged, first)), await http.GetByteArrayAsync(address + "/operation/android/" + first));
            Assert.Contains("\"version\":\"1.0\"", await http.GetStringAsync(address + "/operation/gameres/outTime.txt"));
            Assert.Matches("=[0-9]{10}", await http.GetStringAsync(address + "/cgi-bin/gts/time5a.pr?a=2"));
        }
        Assert.False(scratch.StartsWith(Path.GetDirectoryName(GameProcess.ProgramPath)!, StringComparison.Ordinal));
        // Checked while the game still runs; otherwise the absence after exit could not show that
        // the run removed the folder.
        Assert.True(Directory.Exists(scratch));

        game.Signal("TERM");
        game.AssertCleanExit(TimeSpan.FromSeconds(20));
        Assert.False(Directory.Exists(scratch));
    }

    [Fact]
    public void AddressesInTheSettingsLeaveTheServerUnstarted()
    {
        using var temp = new TempFolder();
        // TempFolder creates only its root, so the data folder must be made before the settings
        // can be written into it.
        Directory.CreateDirectory(temp["data"]);
        File.WriteAllText(temp["data/settings.json"], """{ "resourceUrl": "https://res.example.org", "timeUrl": "https://time.example.org/t?a=2" }""");
        using var game = GameProcess.Start(["--data-dir", temp["data"]], Offscreen);
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.Signal("TERM");
        game.AssertCleanExit(TimeSpan.FromSeconds(20));
        Assert.DoesNotContain(Announced, game.Stdout);
    }
}
