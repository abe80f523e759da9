using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>The real window under a virtual X display: it fits the desktop, draws, keeps moving, sleeps between frames and quits cleanly on a signal.</summary>
public sealed class WindowTests
{
    private const int ScreenWidth = 720, ScreenHeight = 1280;
    private const float Portrait = 1080f / 2248f;
    private const string QuitLine = "showcase: OnAppQuit ran";
    private const string ClickLine = "showcase: button clicked";
    private const string TypedLine = "showcase: typed";
    private const string KeyLine = "showcase: key";
    private static readonly (byte R, byte G, byte B) Sky = (199, 230, 242);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void WindowDrawsTheSceneAndQuitsThroughOnAppQuit(string signal)
    {
        using var display = new XvfbDisplay(ScreenWidth, ScreenHeight);
        using var temp = new TempFolder();
        // Keys the desktop does not know belong to the game and must not stop it.
        File.WriteAllText(temp["settings.json"], "{ \"showFps\": true, \"musicVolume\": 0.5 }");
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));

        double cpuBefore = game.MainThreadCpuSeconds();
        var first = display.Capture();
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var second = display.Capture();
        double mainThreadShare = (game.MainThreadCpuSeconds() - cpuBefore) / 2.0;

        var (left, top, width, height) = WindowArea(second);
        Assert.InRange(height, ScreenHeight * 0.85, ScreenHeight);
        Assert.InRange(width / (float)height, Portrait * 0.98f, Portrait * 1.02f);

        var colours = new HashSet<(byte, byte, byte)>();
        int sky = 0, changed = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                var p = second[x, y];
                colours.Add(p);
                if (Near(p, Sky))
                    sky++;
                if (p != first[x, y])
                    changed++;
            }
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the window");
        Assert.True(sky > width * height / 100, $"the sky's colour covers {sky} pixels");
        Assert.True(changed > 100, $"{changed} pixels changed in 2 s: the scene does not move");
        // A busy wait would keep the main thread running all the time.
        Assert.True(mainThreadShare < 0.25, $"the main thread was busy {mainThreadShare:P0} of the time");

        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Contains(QuitLine, game.Stdout);
        Assert.Equal("", game.Stderr);
    }

    [Fact]
    public void TheWindowsButtonAnswersARealClickAndOnlyInsideIt()
    {
        using var display = new XvfbDisplay(ScreenWidth, ScreenHeight);
        using var temp = new TempFolder();
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        var window = XTool(display, "search", "--sync", "--onlyvisible", "--name", "^Pinebrake$").Trim().Split('\n')[0];
        // Shown is not yet drawn: give the first frames time to come.
        Thread.Sleep(TimeSpan.FromSeconds(1));

        // The showcase's button spans x 36 to 288 and y 68 to 112 from the window's top left.
        void Click(int x, int y) => XTool(display, "mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
        Click(160, 90);
        Assert.True(game.WaitForOutput(ClickLine + " 1", TimeSpan.FromSeconds(10)), game.Stdout);
        Click(160, 300);
        Click(160, 90);
        Assert.True(game.WaitForOutput(ClickLine + " 2", TimeSpan.FromSeconds(10)), game.Stdout);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        Assert.DoesNotContain(ClickLine + " 3", game.Stdout);

        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void TheGameStepsThirtyTimesASecondAlsoWhileItsWindowIsHidden()
    {
        const double FrameRate = 30;
        using var display = new XvfbDisplay(ScreenWidth, ScreenHeight);
        using var temp = new TempFolder();
        var started = DateTime.UtcNow;
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        var running = DateTime.UtcNow;
        var window = XTool(display, "search", "--sync", "--onlyvisible", "--name", "^Pinebrake$").Trim().Split('\n')[0];
        Thread.Sleep(TimeSpan.FromSeconds(1));

        XTool(display, "windowunmap", window);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        var hidden = display.Capture();
        Assert.True(WindowAreaOrNull(hidden) == null, "the window is still on the screen");
        Thread.Sleep(TimeSpan.FromSeconds(2));
        XTool(display, "windowmap", window);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.NotNull(WindowAreaOrNull(display.Capture()));

        game.Signal("TERM");
        var signalled = DateTime.UtcNow;
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        var quit = game.Stdout.Split('\n').Single(l => l.Contains(QuitLine));
        long frames = long.Parse(quit.Split(' ')[^2]);
        double most = (signalled - started).TotalSeconds * FrameRate, least = (signalled - running).TotalSeconds * FrameRate;
        // Hidden for half the run: a game that stopped stepping would fall far short; one that raced would overshoot.
        Assert.InRange(frames, (long)(least * 0.75), (long)(most * 1.05) + 2);
    }

    [Fact]
    public void AResizedWindowDrawsAtItsNewSize()
    {
        const int Width = 400, Height = 700;
        using var display = new XvfbDisplay(ScreenWidth, ScreenHeight);
        using var temp = new TempFolder();
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        var window = XTool(display, "search", "--sync", "--onlyvisible", "--name", "^Pinebrake$").Trim().Split('\n')[0];
        XTool(display, "windowmove", window, "0", "0");
        XTool(display, "windowsize", window, $"{Width}", $"{Height}");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));

        var image = display.Capture();
        var (left, top, width, height) = WindowArea(image);
        Assert.Equal((0, 0, Width, Height), (left, top, width, height));
        // The sky fills the top edge and the meadow the bottom edge, corner to corner: nothing is left of the old size.
        Assert.True(Near(image[2, 2], Sky) && Near(image[Width - 3, 2], Sky), $"top corners {image[2, 2]} {image[Width - 3, 2]}");
        Assert.True(image[Width - 3, Height - 3].G > image[Width - 3, Height - 3].R + 40, $"bottom corner {image[Width - 3, Height - 3]}");

        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void TypingReachesTheGameAsTextAndNamedKeys()
    {
        using var display = new XvfbDisplay(ScreenWidth, ScreenHeight);
        using var temp = new TempFolder();
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        XTool(display, "search", "--sync", "--onlyvisible", "--name", "^Pinebrake$");
        Thread.Sleep(TimeSpan.FromSeconds(1));

        XTool(display, "type", "pine");
        // A quick Ctrl+V, both keys down and up between two frames, must still show Ctrl held with V.
        XTool(display, "key", "BackSpace", "ctrl+v", "Return", "Left", "Delete", "Home", "End", "Escape");
        Assert.True(game.WaitForOutput(KeyLine + " Escape", TimeSpan.FromSeconds(10)), game.Stdout);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));

        var lines = game.Stdout.Split('\n').Select(l => l.TrimEnd()).ToList();
        var typed = string.Concat(lines.Where(l => l.Contains(TypedLine)).Select(l => l[(l.IndexOf(TypedLine) + TypedLine.Length + 1)..]));
        Assert.Equal("pine", typed);
        foreach (var key in new[] { "Backspace", "V with Ctrl", "Return", "Left", "Delete", "Home", "End", "Escape" })
            Assert.Contains(lines, l => l.EndsWith($"{KeyLine} {key}", StringComparison.Ordinal) || l.EndsWith($"{KeyLine} {key} with Ctrl", StringComparison.Ordinal));
    }

    /// <summary>Runs xdotool against the virtual display and returns what it printed.</summary>
    private static string XTool(XvfbDisplay display, params string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var tool = System.Diagnostics.Process.Start(info)!;
        var output = tool.StandardOutput.ReadToEnd();
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(20)), $"xdotool {string.Join(' ', args)} hung");
        Assert.Equal(0, tool.ExitCode);
        return output;
    }

    /// <summary>The bounding box of everything that is not the black root window.</summary>
    private static (int Left, int Top, int Width, int Height) WindowArea(XwdImage image)
    {
        var area = WindowAreaOrNull(image);
        Assert.True(area != null, "the screen is all black: no window was drawn");
        return area.Value;
    }

    /// <summary>Rows and columns with more lit pixels than the pointer's cursor has, which Xvfb also draws.</summary>
    private static (int Left, int Top, int Width, int Height)? WindowAreaOrNull(XwdImage image)
    {
        const int CursorSize = 24;
        var rows = new int[image.Height];
        var columns = new int[image.Width];
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (image[x, y] == (0, 0, 0))
                    continue;
                rows[y]++;
                columns[x]++;
            }
        }
        int top = Array.FindIndex(rows, n => n > CursorSize), bottom = Array.FindLastIndex(rows, n => n > CursorSize);
        int left = Array.FindIndex(columns, n => n > CursorSize), right = Array.FindLastIndex(columns, n => n > CursorSize);
        return top < 0 || left < 0 ? null : (left, top, right - left + 1, bottom - top + 1);
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3;
}
