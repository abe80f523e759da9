using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>What keeps the game from starting ends it with one message, a non-zero exit and the data folder as it was.</summary>
[Collection(GameProcess.Collection)]
public sealed class BadInputTests
{
    private const int Failed = 1;

    [Theory]
    [InlineData("{ \"showFps\": ", "settings.json")]
    [InlineData("{ \"showFps\": \"yes\" }", "$.showFps")]
    [InlineData("{ \"resourceUrl\": 5 }", "$.resourceUrl")]
    [InlineData("[1, 2]", "expected a JSON object")]
    [InlineData("", "settings.json")]
    public void MalformedSettingsNameTheFileAndTheError(string settings, string detail)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["settings.json"], settings);
        var before = TempFolder.Snapshot(temp.Path);
        // Offered a display, the game must still stop at the settings.
        var (code, _, error) = GameProcess.Run(["--data-dir", temp.Path], new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "offscreen" });
        Assert.Equal(Failed, code);
        Assert.Contains(temp["settings.json"], error);
        Assert.Contains(detail, error);
        Assert.Equal(before, TempFolder.Snapshot(temp.Path));
    }

    public static TheoryData<string, string, string> MachineFaults => new()
    {
        // SDL finds no X server to talk to.
        { "SDL_VIDEO_DRIVER", "x11", "no display" },
        // Mesa offers an older OpenGL than the 3.3 core the renderer needs.
        { "MESA_GL_VERSION_OVERRIDE", "3.1", "OpenGL 3.3" },
        // A font configuration without any font folder: nothing draws Chinese.
        { "FONTCONFIG_FILE", "{fonts}", "no font with Chinese characters" },
    };

    [Theory]
    [MemberData(nameof(MachineFaults))]
    public void MissingDisplayOpenGlOrFontStopsBeforeTheDataFolderIsMade(string variable, string value, string message)
    {
        using var temp = new TempFolder();
        var fonts = temp["fonts.conf"];
        File.WriteAllText(fonts, $"<?xml version=\"1.0\"?>\n<fontconfig><cachedir>{temp["font-cache"]}</cachedir></fontconfig>\n");
        var environment = new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "offscreen" };
        environment[variable] = value.Replace("{fonts}", fonts);
        var data = temp["data"];
        var (code, _, error) = GameProcess.Run(["--data-dir", data], environment);
        Assert.Equal(Failed, code);
        Assert.Contains(message, error);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void DataFolderThatCannotBeMadeIsRefused()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["file"], "not a folder");
        var (code, _, error) = GameProcess.Run(["--data-dir", Path.Combine(temp["file"], "data")],
            new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "offscreen" });
        Assert.Equal(Failed, code);
        Assert.Contains("cannot be made", error);
        Assert.Equal("not a folder", File.ReadAllText(temp["file"]));
    }

    [Fact]
    public void SecondGameOnTheSameDataFolderIsRefusedWhileTheFirstPlaysOn()
    {
        using var temp = new TempFolder();
        var offscreen = new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "offscreen" };
        using var first = GameProcess.Start(["--data-dir", temp.Path], offscreen);
        Assert.True(first.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), first.Stdout + first.Stderr);
        var before = TempFolder.Snapshot(temp.Path);

        var (code, output, error) = GameProcess.Run(["--data-dir", temp.Path], offscreen);
        Assert.Equal(Failed, code);
        Assert.Contains("another Pinebrake is already running", error);
        Assert.DoesNotContain("OnAppQuit", output);
        // The first game writes its log file as it plays; the second leaves all else alone and starts no log of its own.
        Assert.Equal(WithoutLogs(before), WithoutLogs(TempFolder.Snapshot(temp.Path)));
        var log = Assert.Single(Directory.GetFiles(temp.Path, "*分.txt"));
        var text = File.ReadAllText(log);
        Assert.Single(text.Split("日志记录开始时间").Skip(1));
        Assert.Contains("Log：Pinebrake 1.0 on", text); // the first game's, so the file was not started again

        Assert.False(first.HasExited);
        first.Signal("TERM");
        first.AssertCleanExit(TimeSpan.FromSeconds(20));

        // Once the first has gone, the folder is free again.
        using var again = GameProcess.Start(["--data-dir", temp.Path], offscreen);
        Assert.True(again.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), again.Stdout + again.Stderr);
        again.Signal("TERM");
        again.AssertCleanExit(TimeSpan.FromSeconds(20));
    }

    [Fact]
    public void ADamagedBundleAtStartIsNamedAndTheGameStops()
    {
        using var temp = new TempFolder();
        // Downloaded bundles in the data folder come before the packaged ones; the badge's is the first the start needs.
        var badge = Path.Combine(temp.Path, "tallbrook", "ui", "logoui.ab");
        Directory.CreateDirectory(Path.GetDirectoryName(badge)!);
        File.WriteAllBytes(badge, [0x50, 0x4b, 0x03, 0x04, 1, 2, 3]);
        var (code, _, error) = GameProcess.Run(["--data-dir", temp.Path],
            new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "offscreen" });
        Assert.Equal(Failed, code);
        Assert.Contains($"bundle {badge}", error);
        Assert.DoesNotContain("Unhandled exception", error);
        Assert.Single(error.Trim().Split('\n'));
    }

    /// <summary>A folder snapshot without the lines of log files.</summary>
    private static string WithoutLogs(string snapshot) =>
        string.Join("\n", snapshot.Split('\n').Where(line => !line.Contains("分.txt ", StringComparison.Ordinal)));
}
