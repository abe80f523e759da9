using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>The real window under a virtual X display: it fits the desktop, draws, keeps moving, sleeps between frames and quits cleanly on a signal.</summary>
public sealed class WindowTests
{
    private const int ScreenWidth = 720, ScreenHeight = 1280;
    private const float Portrait = 1080f / 2248f;
    private const string QuitLine = "showcase: OnAppQuit ran";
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

    /// <summary>The bounding box of everything that is not the black root window.</summary>
    private static (int Left, int Top, int Width, int Height) WindowArea(XwdImage image)
    {
        int left = image.Width, top = image.Height, right = -1, bottom = -1;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (image[x, y] == (0, 0, 0))
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        Assert.True(right >= 0, "the screen is all black: no window was drawn");
        return (left, top, right - left + 1, bottom - top + 1);
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3;
}
