using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>Runs the real game with no window on a stepped clock: steps frames, taps widgets by path and watches the log.</summary>
/// <remarks>
/// Every step ends by checking the log: an error or exception that the scenario did not declare with
/// <see cref="Expect"/> fails the run with a <see cref="PlaytestFailure"/> (unless <see cref="StopOnError"/> is off).
/// </remarks>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>The length of one frame: the game runs at 30 frames a second.</summary>
    public const double FrameSeconds = 1.0 / 30;

    private readonly bool ownsDataFolder;
    private bool disposed;

    /// <param name="dataFolder">The persistent data folder; null makes a fresh one that is deleted afterwards.</param>
    /// <param name="packagedFolder">The folder the game is packaged in (its bundles and resources below it); null takes this program's.</param>
    /// <param name="seed">The seed of the game's random numbers.</param>
    /// <param name="start">The calendar's start; null takes the stepped host's default date.</param>
    public GameDriver(string? dataFolder = null, string? packagedFolder = null, int seed = 1, DateTimeOffset? start = null)
    {
        ownsDataFolder = dataFolder == null;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "pinebrake-playtest", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        packagedFolder ??= AppContext.BaseDirectory;
        Host = new HeadlessHost(dataFolder, packagedFolder, seed, start);
        Log.Logged += OnLogged;
        Runtime = new Runtime(Host);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime { get; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Simulated seconds run so far.</summary>
    public double SimulatedSeconds => Host.RealTime;

    /// <summary>Starts the game through <paramref name="start"/>, which sets up the first objects and scenes.</summary>
    public void Start(Action<Runtime> start)
    {
        Runtime.MakeCurrent();
        try
        {
            start(Runtime);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        CheckErrors();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of simulated time (at least one frame).</summary>
    public void Run(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="timeout"/> simulated seconds.</summary>
    /// <returns>The simulated seconds it took.</returns>
    public double RunUntil(Func<bool> condition, double timeout, string? what = null)
    {
        double began = SimulatedSeconds;
        while (!condition())
        {
            if (SimulatedSeconds - began >= timeout)
                throw new PlaytestFailure($"{what ?? "the condition"} did not come true within {timeout:0.###} simulated seconds");
            Step();
        }
        return SimulatedSeconds - began;
    }

    /// <summary>Like <see cref="RunUntil"/>, but simulated time never runs ahead of the wall clock: for waits on a real server or
    /// worker, whose replies come in wall time while the time-outs count stepped time.</summary>
    /// <returns>The simulated seconds it took.</returns>
    public double RunUntilPaced(Func<bool> condition, double timeout, string? what = null)
    {
        var pace = System.Diagnostics.Stopwatch.StartNew();
        double began = SimulatedSeconds;
        return RunUntil(() =>
        {
            var ahead = SimulatedSeconds - began - pace.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            return condition();
        }, timeout, what);
    }

    /// <summary>When on, every frame waits (in wall time) for the web transfers in flight to end before it runs, so that
    /// replies arrive at the same frame in every run: what makes a run repeatable. A transfer that hangs is waited for at
    /// most <see cref="SettleWallSeconds"/>.</summary>
    public bool SettlesNetwork { get; set; }

    /// <summary>Wall seconds a frame waits at most for the transfers in flight when <see cref="SettlesNetwork"/> is on.</summary>
    public const double SettleWallSeconds = 30;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (SettlesNetwork)
            SettleTransfers();
        Host.Advance(FrameSeconds);
        try
        {
            Runtime.Step();
        }
        catch (Exception e)
        {
            // The engine catches what hooks throw; anything that still escapes has broken the frame, so the run ends.
            var error = new LoggedError(LogKind.Exception, $"{e.GetType().Name} escaped the frame: {e.Message}", Host.RealTime, e.StackTrace ?? "");
            errors.Add(error);
            reported = errors.Count;
            throw new PlaytestFailure(error + Environment.NewLine + e.StackTrace);
        }
        finally
        {
            Frames++;
        }
        CheckErrors();
    }

    private static void SettleTransfers()
    {
        if (WebRequest.InFlight == 0)
            return;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (WebRequest.InFlight > 0 && waited.Elapsed.TotalSeconds < SettleWallSeconds)
            Thread.Sleep(1);
    }

    /// <summary>Quits the game as closing the window would: every <c>OnAppQuit</c> runs.</summary>
    public void Quit()
    {
        Runtime.Quit();
        CheckErrors();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Log.Logged -= OnLogged;
        StopServer();
        if (ownsDataFolder && Directory.Exists(Host.DataFolder))
        {
            try
            {
                Directory.Delete(Host.DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open only leaves a temporary folder behind.
            }
        }
    }
}
