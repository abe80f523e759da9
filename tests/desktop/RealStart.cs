using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>Takes a freshly started program through its start as a player would: badge, content check, login, and a tap on
/// the login's picture into the world.</summary>
internal static class RealStart
{
    /// <summary>What the game logs when the login shows, and when the login's tap starts the world.</summary>
    private const string LoginShown = "the content check is over; the login shows";
    private const string WorldStarts = "the world starts";
    private const string NoticeShown = "the launch notice shows";

    /// <summary>Where the launch notice's close button sits, as a share of the window's height (it is centred across).</summary>
    private const double NoticeCloseHeight = 0.70;

    /// <summary>What the stage logs when the first load's atlases are in, right before it enters the world.</summary>
    private const string WorldLoaded = "图集加载结束";

    /// <summary>Time for the world to settle once it is loaded.</summary>
    private static readonly TimeSpan WorldLoad = TimeSpan.FromSeconds(2.5);

    public static void EnterTheWorld(GameProcess game, XvfbDisplay display)
    {
        Assert.True(game.WaitForOutput(LoginShown, TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        XTool.Run(display, "search", "--sync", "--onlyvisible", "--name", "^Pinebrake$");
        // The login's picture fills the window, so the middle of the screen is on it.
        XTool.Run(display, "mousemove", $"{display.Width / 2}", $"{display.Height / 2}", "click", "1");
        Assert.True(game.WaitForOutput(WorldStarts, TimeSpan.FromSeconds(10)), game.Stdout + game.Stderr);
        // The launch notice holds the game still until it is closed.
        Assert.True(game.WaitForOutput(NoticeShown, TimeSpan.FromSeconds(20)), game.Stdout + game.Stderr);
        XTool.Run(display, "mousemove", $"{display.Width / 2}", $"{(int)(display.Height * NoticeCloseHeight)}", "click", "1");
        Assert.True(game.WaitForOutput(WorldLoaded, TimeSpan.FromSeconds(20)), game.Stdout + game.Stderr);
        Thread.Sleep(WorldLoad);
    }
}
