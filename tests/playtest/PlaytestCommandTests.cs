/*
 * Starts the built playtest program with dotnet, waits for it to end, and checks its exit code and
 * printed text. The tests share Run, which returns the code with stdout followed by stderr. Code 0
 * means a clean run or help, 1 a run that met errors, and 2 refused arguments. The program must
 * already be built, since ProgramPath only works out where it lies.
 */
using System.Diagnostics;
using Xunit;

namespace Pinebrake.Tests.Playtest;

/// <summary>The <c>playtest</c> command, run as its own process, as a developer or the build would run it.</summary>
public sealed class PlaytestCommandTests
{
    /// <summary>
    /// Real time for one process, not simulated seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("--help", 0, "usage: playtest run SECONDS")]
    [InlineData("", 2, "no command given")]
    [InlineData("walk", 2, "unknown command: walk")]
    [InlineData("run", 2, "run needs a positive number of SECONDS")]
    [InlineData("run -1", 2, "run needs a positive number of SECONDS")]
    [InlineData("run 5 --fast", 2, "unknown argument: --fast")]
    [InlineData("run 5 --seed x", 2, "--seed needs a whole number")]
    [InlineData("run 5 --data-dir", 2, "--data-dir needs a folder")]
    [InlineData("campaign --to-floor 3", 2, "campaign needs --seed N")]
    [InlineData("campaign --seed 1", 2, "campaign needs --to-floor F")]
    [InlineData("campaign --seed 1 --to-floor 0", 2, "--to-floor needs a floor of 1 or more")]
    [InlineData("campaign --seed 1 --to-floor x", 2, "--to-floor needs a floor of 1 or more")]
    [InlineData("campaign --seed 1 --to-floor 3 --fast", 2, "unknown argument: --fast")]
    [InlineData("tour", 2, "tour needs --out DIR")]
    [InlineData("tour --out", 2, "--out needs a folder")]
    [InlineData("tour --out x --to-floor 3", 2, "unknown argument: --to-floor")]
    public void ArgumentsAreCheckedBeforeAnythingRuns(string args, int code, string says)
    {
        // Dropping empty entries turns "" into no arguments at all, which is the "no command
        // given" case. Splitting on spaces means a row cannot hold an argument that contains one.
        var (exit, output) = Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(code, exit);
        Assert.Contains(says, output);
    }

    [Fact]
    public void TheGameStartsHeadlessAndReportsACleanRun()
    {
        var (exit, output) = Run(["run", "2"]);
        Assert.Equal(0, exit);
        // Two seconds in 60 frames is 30 frames a second. The closing \n keeps 60 from matching
        // 600.
        Assert.Contains("frames run: 60\n", output);
        Assert.Contains("simulated seconds: 2.000\n", output);
        // Wall time differs from run to run, so only its format is checked.
        Assert.Matches(@"wall time: \d+\.\d{3} s\n", output);
        Assert.Contains("errors: 0\n", output);
    }

    [Fact]
    public void ADamagedBundleIsReportedAndTheRunExitsNonZero()
    {
        var data = Directory.CreateTempSubdirectory("pinebrake-playtest-").FullName;
        try
        {
            // Bundles in the data folder win over the packaged ones, as downloaded ones do; the badge's is the first the start reads.
            var badge = Path.Combine(data, "tallbrook", "ui", "logoui.ab");
            // The temporary folder starts empty, and WriteAllText does not create missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(badge)!);
            File.WriteAllText(badge, "not a bundle");
            var (exit, output) = Run(["run", "1", "--data-dir", data, "--seed", "7"]);
            Assert.Equal(1, exit);
            // The error does not cut the run short: all 30 frames of the second are played, and
            // only the exit code and the report show it.
            Assert.Contains("frames run: 30\n", output);
            Assert.Contains("simulated seconds: 1.000\n", output);
            Assert.Contains("errors: 1\n", output);
            Assert.Contains($"BundleException: bundle {badge}: not a readable bundle", output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The driver, built beside the tests in the same configuration.</summary>
    private static string ProgramPath
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            // For example, tests in out/Tests/debug give
            // out/Pinebrake.Playtest/debug/Pinebrake.Playtest.dll. A change to the output layout
            // must be followed here.
            return Path.Combine(here.Parent!.Parent!.FullName, "Pinebrake.Playtest", here.Name, "Pinebrake.Playtest.dll");
        }
    }

    internal static (int Code, string Output) Run(string[] args) => Run(args, Patience);

    internal static (int Code, string Output) Run(string[] args, TimeSpan patience)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the PATH.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            // Takes down child processes too, so none outlives the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"playtest {string.Join(' ', args)} did not end within {patience}");
        }
        // The streams are joined one after the other, so the text does not show how their lines
        // interleaved.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
