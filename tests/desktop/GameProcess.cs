using System.Diagnostics;
using System.Text;
using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>The built game running as a child process, so no window or graphics library ever loads into the test host.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Tests that start the game run one at a time: several software-drawn windows at once would starve each other.</summary>
    public const string Collection = "Desktop program";

    /// <summary>Clock ticks per second of /proc's CPU times.</summary>
    private const double ClockTicks = 100;

    /// <summary>How much of each output stream a failed exit shows.</summary>
    private const int TailLength = 4000;

    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();

    private GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Append(stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The program, built beside the tests in the same configuration.</summary>
    public static string ProgramPath
    {
        get
        {
            // artifacts/bin/Pinebrake.Tests/<config>/ → artifacts/bin/Pinebrake.Desktop/<config>/Pinebrake.dll
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var path = Path.Combine(here.Parent!.Parent!.FullName, "Pinebrake.Desktop", here.Name, "Pinebrake.dll");
            if (!File.Exists(path))
                throw new FileNotFoundException($"the game is not built at {path}");
            return path;
        }
    }

    public int Id => process.Id;

    public string Stdout
    {
        get
        {
            lock (stdout)
                return stdout.ToString();
        }
    }

    public string Stderr
    {
        get
        {
            lock (stderr)
                return stderr.ToString();
        }
    }

    /// <summary>Starts the game with <paramref name="args"/>, no display unless <paramref name="environment"/> names one, and no sound card.</summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" })
            info.Environment.Remove(name);
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"));
    }

    /// <summary>Runs the game to its end.</summary>
    public static (int Code, string Out, string Error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var game = Start(args, environment);
        int code = game.WaitForExit(TimeSpan.FromSeconds(60));
        return (code, game.Stdout, game.Stderr);
    }

    /// <summary>True once <paramref name="text"/> has been printed on the standard output.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < end)
        {
            if (Stdout.Contains(text, StringComparison.Ordinal))
                return true;
            if (process.HasExited)
                return Stdout.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(50);
        }
        return false;
    }

    public bool HasExited => process.HasExited;

    /// <summary>The exit code; the game is killed and the test fails when it outlives <paramref name="timeout"/>.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {timeout}; output:\n{Stdout}\n{Stderr}");
        }
        process.WaitForExit(); // drains the redirected output
        return process.ExitCode;
    }

    /// <summary>Fails the test, with the game's last output, unless it ends with code 0 within <paramref name="timeout"/>.</summary>
    public void AssertCleanExit(TimeSpan timeout)
    {
        int code = WaitForExit(timeout);
        Assert.True(code == 0, $"the game ended with code {code}; output:\n{Tail(Stdout)}\n{Tail(Stderr)}");
    }

    private static string Tail(string text) => text.Length <= TailLength ? text : text[^TailLength..];

    /// <summary>Sends a signal by name ("TERM", "INT").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", $"-{name} {process.Id}");
        kill.WaitForExit();
    }

    /// <summary>Processor seconds spent so far by the game's main thread (Linux).</summary>
    public double MainThreadCpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{process.Id}/task/{process.Id}/stat");
        // Fields after the command name, which is in parentheses and may hold spaces: utime and stime are the 12th and 13th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / ClockTicks;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private static void Append(StringBuilder into, string? line)
    {
        if (line == null)
            return;
        lock (into)
            into.AppendLine(line);
    }
}
