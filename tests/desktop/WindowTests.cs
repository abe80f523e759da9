using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>The real window under a virtual X display: it fits the desktop, goes through its start into the world, draws, keeps
/// moving, sleeps between frames, answers the mouse, follows a resize, plays on while hidden and quits cleanly on a signal.</summary>
[Collection(GameProcess.Collection)]
public sealed class WindowTests
{
    private const int ScreenWidth = 720, ScreenHeight = 1280;
    private const float Portrait = 1080f / 2248f;
    private const string QuitLine = "OnAppQuit ran after";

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
        RealStart.EnterTheWorld(game, display);

        var first = display.Capture();
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var second = display.Capture();

        var (left, top, width, height) = WindowArea(second);
        Assert.InRange(height, ScreenHeight * 0.85, ScreenHeight);
        Assert.InRange(width / (float)height, Portrait * 0.98f, Portrait * 1.02f);

        var colours = new HashSet<(byte, byte, byte)>();
        int changed = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                var p = second[x, y];
                colours.Add(p);
                if (p != first[x, y])
                    changed++;
            }
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the window");
        Assert.True(changed > 100, $"{changed} pixels changed in 2 s: the scene does not move");

        game.Signal(signal);
        game.AssertCleanExit(TimeSpan.FromSeconds(20));
        Assert.Contains(QuitLine, game.Stdout);
        Assert.Equal("", game.Stderr);
    }

    [Fact]
    public void TheSwingButtonDarkensUnderARealPressAndNotUnderOneBesideIt()
    {
        using var display = new XvfbDisplay(ScreenWidth, ScreenHeight);
        using var temp = new TempFolder();
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        RealStart.EnterTheWorld(game, display);

        // The swing button sits at the bottom centre of the 1080 × 2248 canvas: 260 up, 420 × 170.
        var (left, top, width, height) = WindowArea(display.Capture());
        float scale = height / 2248f;
        int cx = left + width / 2, cy = top + height - (int)(260 * scale);
        int patchLeft = cx - (int)(190 * scale), patchRight = cx - (int)(120 * scale);
        int patchTop = cy - (int)(30 * scale), patchBottom = cy + (int)(30 * scale);
        double Brightness()
        {
            var image = display.Capture();
            double sum = 0;
            for (int y = patchTop; y < patchBottom; y++)
            {
                for (int x = patchLeft; x < patchRight; x++)
                {
                    var p = image[x, y];
                    sum += p.R + p.G + p.B;
                }
            }
            return sum / ((patchRight - patchLeft) * (patchBottom - patchTop));
        }

        XTool(display, "mousemove", $"{cx}", $"{cy - (int)(500 * scale)}", "mousedown", "1");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        double beside = Brightness();
        XTool(display, "mouseup", "1", "mousemove", $"{cx}", $"{cy}");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        double released = Brightness();
        XTool(display, "mousedown", "1");
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        double pressed = Brightness();
        XTool(display, "mouseup", "1");

        // The press tint is 0.78 of the resting colour; a press elsewhere leaves the button alone.
        Assert.InRange(beside / released, 0.95, 1.05);
        Assert.InRange(pressed / released, 0.70, 0.88);

        game.Signal("TERM");
        game.AssertCleanExit(TimeSpan.FromSeconds(20));
    }

    [Fact]
    public void TheGameStepsThirtyTimesASecondWithoutABusyWaitAlsoWhileItsWindowIsHidden()
    {
        const double FrameRate = 30, HiddenSeconds = 4;
        using var display = new XvfbDisplay(ScreenWidth, ScreenHeight);
        using var temp = new TempFolder();
        var started = DateTime.UtcNow;
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(game.WaitForOutput("Pinebrake 1.0 on", TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        var window = XTool(display, "search", "--sync", "--onlyvisible", "--name", "^Pinebrake$").Trim().Split('\n')[0];
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // Counted from here, after the first scene has loaded, the game must keep its rate.
        var running = DateTime.UtcNow;

        XTool(display, "windowunmap", window);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        var hidden = display.Capture();
        Assert.True(WindowAreaOrNull(hidden) == null, "the window is still on the screen");
        double cpuBefore = game.MainThreadCpuSeconds();
        Thread.Sleep(TimeSpan.FromSeconds(HiddenSeconds));
        // Hidden, a frame is only the game's own work: a busy wait between frames would keep the main thread running.
        double mainThreadShare = (game.MainThreadCpuSeconds() - cpuBefore) / HiddenSeconds;
        Assert.True(mainThreadShare < 0.5, $"the main thread was busy {mainThreadShare:P0} of the time while hidden");
        XTool(display, "windowmap", window);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.NotNull(WindowAreaOrNull(display.Capture()));

        game.Signal("TERM");
        var signalled = DateTime.UtcNow;
        game.AssertCleanExit(TimeSpan.FromSeconds(20));
        var quit = game.Stdout.Split('\n').Single(l => l.Contains(QuitLine));
        long frames = long.Parse(quit.Split(' ')[^2]);
        double most = (signalled - started).TotalSeconds * FrameRate, least = (signalled - running).TotalSeconds * FrameRate;
        // Hidden for most of the run: a game that stopped stepping would fall far short; one that raced would overshoot.
        Assert.InRange(frames, (long)(least * 0.6), (long)(most * 1.05) + 2);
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
        // The scene reaches every corner of the new size.
        foreach (var (x, y) in new[] { (1, 1), (Width - 2, 1), (1, Height - 2), (Width - 2, Height - 2) })
            Assert.True(image[x, y] != (0, 0, 0), $"corner ({x}, {y}) is not drawn");

        game.Signal("TERM");
        game.AssertCleanExit(TimeSpan.FromSeconds(20));
    }

    private static string XTool(XvfbDisplay display, params string[] args) => Desktop.XTool.Run(display, args);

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
}
