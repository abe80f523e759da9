using System.Diagnostics;
using System.Globalization;

namespace Pinebrake.Playtest;

/// <summary>The headless driver's command line.</summary>
internal static class Program
{
    private const int ExitErrors = 1;
    private const int ExitUsage = 2;

    private const string Usage = """
        usage: playtest run SECONDS [--data-dir DIR] [--seed N]

        Runs the game headless on a stepped clock for SECONDS of simulated time, then reports the frames run,
        the simulated and wall-clock time and every error the game logged. Exits non-zero on any error.
          --data-dir DIR   the persistent data folder (default: a fresh temporary one, deleted afterwards)
          --seed N         the seed of the game's random numbers (default: 1)
        """;

    private static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            return 0;
        }
        if (!TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(Usage);
            return ExitUsage;
        }
        return Run(options);
    }

    private static int Run(RunOptions options)
    {
        var wall = Stopwatch.StartNew();
        using var driver = new GameDriver(options.DataFolder, seed: options.Seed) { StopOnError = false };
        try
        {
            driver.StartShowcase();
            driver.Run(options.Seconds);
            driver.Quit();
        }
        catch (PlaytestFailure)
        {
            // The frame broke; the report below lists what broke it.
        }
        wall.Stop();
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"frames run: {driver.Frames}"));
        Console.WriteLine(string.Create(inv, $"simulated seconds: {driver.SimulatedSeconds:0.000}"));
        Console.WriteLine(string.Create(inv, $"wall time: {wall.Elapsed.TotalSeconds:0.000} s"));
        Console.WriteLine(string.Create(inv, $"errors: {driver.Errors.Count}"));
        foreach (var error in driver.Errors)
            Console.WriteLine("  " + error);
        return driver.Errors.Count == 0 ? 0 : ExitErrors;
    }

    private static bool TryParse(string[] args, out RunOptions options, out string problem)
    {
        options = new RunOptions();
        problem = "";
        if (args.Length == 0 || args[0] != "run")
        {
            problem = args.Length == 0 ? "no command given" : $"unknown command: {args[0]}";
            return false;
        }
        if (args.Length < 2 || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds <= 0)
        {
            problem = "run needs a positive number of SECONDS";
            return false;
        }
        options = options with { Seconds = seconds };
        for (int i = 2; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--data-dir" when hasValue:
                    options = options with { DataFolder = Path.GetFullPath(args[++i]) };
                    break;
                case "--seed" when hasValue && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    i++;
                    break;
                case "--data-dir" or "--seed":
                    problem = $"{args[i]} needs a {(args[i] == "--seed" ? "whole number" : "folder")}";
                    return false;
                default:
                    problem = $"unknown argument: {args[i]}";
                    return false;
            }
        }
        return true;
    }
}
