/*
 * Gives update tests a small running world: temporary folders for player data, packaged files and
 * served files, an engine fixture, and a worker that carries the routines. A test fills folders
 * through the static writers, builds an update with Update, then hands its routine to Run, which
 * steps frames until it ends. The two servers share one served folder and start on first use, so a
 * test pays just for what it touches. Disposal stops the worker before the servers and deletes the
 * folders last.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;
using Pinebrake.Tests.Engine;

namespace Pinebrake.Tests.Game.Content.Update;

/// <summary>A runtime with a download worker, a data folder, a packaged folder and a served tree behind the real server and a faulty one.</summary>
internal sealed class UpdateRig : IDisposable
{
    private const double RunLimitSeconds = 30;
    public readonly EngineFixture F = new();
    public readonly TempFolder Temp = new();
    public readonly ThreadManager Worker;
    private EmbeddedServer? server;
    private FaultyServer? faulty;

    public UpdateRig()
    {
        // The player data folder is deliberately absent from this list: a test starts without it
        // until something writes there.
        Directory.CreateDirectory(Android);
        Directory.CreateDirectory(Packaged);
        Worker = new SceneObject("worker").AddComponent<ThreadManager>();
        Worker.MaxAttempts = 2;
        Worker.StallSeconds = 0.5f;
        F.Frame();
    }

    public string Data => Temp["player/tallbrook"];

    public string Packaged => Temp["program/bundles"];

    public string Android => Temp["served/operation/android"];

    /// <summary>
    /// Started on first read and kept, so later reads return the same instance and Dispose can skip
    /// a server that was not used.
    /// </summary>
    public EmbeddedServer Server => server ??= EmbeddedServer.Start(Temp["served"]);

    public FaultyServer Faulty => faulty ??= new FaultyServer(Temp["served"]);

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));

    public static void Write(string folder, string relative, byte[] bytes)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public static void Write(string folder, string relative, string text) => Write(folder, relative, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes "files.txt" into <paramref name="folder"/> from the given lines.</summary>
    public static void List(string folder, params string[] lines) => Write(folder, FileManifest.FileName, string.Join("\n", lines) + "\n");

    /// <summary>
    /// Reading Server here starts it, unless the caller passes its own base address, such as that
    /// of the faulty one.
    /// </summary>
    public ResourceUpdate Update(string? resourceBase = null) =>
        new(Data, Packaged, resourceBase ?? Server.BaseUrl, Worker, TimeProvider.System);

    /// <summary>Steps frames until <paramref name="routine"/> ends (failing after a real-time limit).</summary>
    public void Run(IEnumerator routine)
    {
        bool ended = false;
        // The wrapper sets the flag after the inner routine finishes, which is how the loop below
        // learns of the end.
        Worker.StartRoutine(Wrap(routine, () => ended = true));
        var deadline = DateTime.UtcNow.AddSeconds(RunLimitSeconds);
        while (!ended)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the update routine did not end");
            F.Frame();
            // Downloads take real time on other threads, so each frame gives them a moment instead
            // of spinning.
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Worker.SceneObject.Destroy();
        F.Frame();
        server?.Dispose();
        faulty?.Dispose();
        F.Dispose();
        Directory.Delete(Temp.Path, true);
    }

    private static IEnumerator Wrap(IEnumerator routine, Action ended)
    {
        yield return routine;
        ended();
    }
}
