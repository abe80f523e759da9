using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>The sound device pulls the engine's mix; without a device the game plays on in silence.</summary>
[Collection(GameProcess.Collection)]
public sealed class SoundTests
{
    private const int SampleRate = 44100, Channels = 2;
    private const string Started = "Pinebrake 1.0 on";
    private const int DisplayWidth = 720, DisplayHeight = 1280;

    [Fact]
    public void TheMixReachesTheDeviceAndNeverClips()
    {
        using var display = new XvfbDisplay(DisplayWidth, DisplayHeight);
        using var temp = new TempFolder();
        var output = temp["speaker.raw"];
        using var game = GameProcess.Start(["--data-dir", temp["data"]], new Dictionary<string, string>
        {
            ["DISPLAY"] = display.Name,
            // SDL's file "speaker" writes what it is given, in the stream's own format: 32-bit floats, stereo.
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = output,
        });
        Assert.True(game.WaitForOutput(Started, TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        RealStart.EnterTheWorld(game, display);
        game.Signal("TERM");
        game.AssertCleanExit(TimeSpan.FromSeconds(20));

        var bytes = File.ReadAllBytes(output);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        Assert.True(samples.Length > SampleRate * Channels, $"only {samples.Length} samples reached the device");
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // The meadow's tune plays once the login's tap has brought the world in: the last second the device got is not silent.
        float loudest = samples.TakeLast(SampleRate * Channels).Select(MathF.Abs).Max();
        Assert.True(loudest > 0.01f, $"the loudest sample of the last second is {loudest}");
    }

    [Fact]
    public void WithoutASoundDeviceTheGamePlaysOnInSilence()
    {
        using var temp = new TempFolder();
        using var game = GameProcess.Start(["--data-dir", temp.Path], new Dictionary<string, string>
        {
            ["SDL_VIDEO_DRIVER"] = "offscreen",
            ["SDL_AUDIO_DRIVER"] = "no-such-driver",
        });
        Assert.True(game.WaitForOutput(Started, TimeSpan.FromSeconds(30)), game.Stdout + game.Stderr);
        Assert.True(game.WaitForOutput("playing on in silence", TimeSpan.FromSeconds(10)), game.Stdout + game.Stderr);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.HasExited);
        game.Signal("TERM");
        game.AssertCleanExit(TimeSpan.FromSeconds(20));
        Assert.Contains("OnAppQuit ran after", game.Stdout);
    }
}
