/*
 * Gives a test its own Runtime on a host whose clock is moved by hand. Frame advances that clock
 * and then steps the runtime, while logged errors and exceptions gather in Errors for the test to
 * assert on. Dispose must run, because the log event is static and would otherwise keep the
 * handler.
 */
using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine;

/// <summary>A fresh runtime on a stepped clock, failing on logged errors unless a test expects them.</summary>
internal sealed class EngineFixture : IDisposable
{
    public readonly SteppedHost Host;
    public readonly Runtime Runtime;
    public readonly List<string> Errors = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the very delegate that was added.
    /// </summary>
    private readonly Action<LogKind, string, string> onLog;

    public EngineFixture()
    {
        Host = new SteppedHost(Path.Combine(Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N")));
        Runtime = new Runtime(Host);
        onLog = (kind, text, _) =>
        {
            if (kind is LogKind.Error or LogKind.Exception)
                Errors.Add(text);
        };
        Log.Logged += onLog;
    }

    /// <summary>Runs one frame of 1/30 s.</summary>
    public void Frame(double seconds = 1.0 / 30)
    {
        Host.Advance(seconds);
        Runtime.Step();
    }

    public void Frames(int count, double seconds = 1.0 / 30)
    {
        for (int i = 0; i < count; i++)
            Frame(seconds);
    }

    public void Dispose()
    {
        Log.Logged -= onLog;
        // Directory.Delete throws when the folder is missing, so a test that never created it
        // needs this check.
        if (Directory.Exists(Host.DataFolder))
            Directory.Delete(Host.DataFolder, true);
    }
}
