/*
 * Turns a command line into one headless run of the game and reports the outcome through stdout
 * and the exit code. The first argument picks a parser, which fills an options record or gives a
 * problem text; a good parse leads straight to the matching runner, and a bad one to the problem
 * and the usage on stderr. The parsers share one option reader that moves their loop index, so
 * they must read the option's name from behind that index. Each runner owns its driver and
 * disposes it on leaving, which also removes a temporary data folder.
 */
using System.Diagnostics;
using System.Globalization;

namespace Pinebrake.Playtest;

/// <summary>The headless driver's command line.</summary>
internal static class Program
{
    /// <summary>
    /// A game that ran and failed exits with 1, while a command line that could not be parsed exits
    /// with 2 before any driver is made.
    /// </summary>
    private const int ExitFailed = 1;
    private const int ExitUsage = 2;

    /// <summary>
    /// The indentation of the closing quotes is stripped from every line, so no text line may start
    /// left of them. The options and limits described here are enforced by the parsers below, so
    /// both have to change together.
    /// </summary>
    private const string Usage = """
        usage: playtest run SECONDS [--data-dir DIR] [--seed N]
               playtest campaign --seed N --to-floor F [--data-dir DIR]
               playtest tour --out DIR [--seed N]

        run: starts the game headless on a stepped clock and runs it for SECONDS of simulated time, then reports the
        frames run, the simulated and wall-clock time and every error the game logged. Exits non-zero on any error.

        campaign: plays the game headless from its start, tapping its widgets as a player would (the login, the launch
        notice, the reward screen, the boss call and its notice, the revive panel), until the stage reaches floor F.
        Progress goes to stdout line by line; the last line is one JSON object with floor, gameSeconds, wallSeconds,
        deaths, errors and stalls. Exits non-zero on a logged error or a refused tap, on a stall (60 game seconds with no
        damage dealt and no screen waiting for the player), or when floor F is not reached in 10 hours of game time.
        The same seed plays the same game.

        tour: plays the game headless from a new player's start and pictures every screen it reaches, drawn by the game's
        own renderer at 540 x 1124 into DIR as numbered PNG files (without a display, SDL's offscreen driver serves). Each
        picture is checked: not blank, no label showing a raw text id, no label cut short. The last line is one JSON object
        with pictures, problems, missed and errors. Exits non-zero on any problem, missed screen or logged error.

          --data-dir DIR   the persistent data folder (default: a fresh temporary one, deleted afterwards)
          --seed N         the seed of the game's random numbers (run: default 1)
          --to-floor F     the floor to reach, 1 or more
          --out DIR        where the tour's pictures go
        """;

    private static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            return 0;
        }
        string problem;
        if (args.Length > 0 && args[0] == "campaign")
        {
            // A failed parse does not return here: it falls through to the shared error output at
            // the end, with the problem already set.
            if (TryParseCampaign(args, out var campaign, out problem))
                return Campaign(campaign);
        }
        else if (args.Length > 0 && args[0] == "tour")
        {
            if (TryParseTour(args, out var tour, out problem))
                return Tour(tour);
        }
        else if (TryParseRun(args, out var run, out problem))
        {
            return Run(run);
        }
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine(Usage);
        return ExitUsage;
    }

    private static int Run(RunOptions options)
    {
        var wall = Stopwatch.StartNew();
        // With StopOnError off, a logged error is collected and the run goes on, so the report can
        // list them all. An exception that escapes a frame still throws.
        using var driver = new GameDriver(options.DataFolder, seed: options.Seed) { StopOnError = false, SettlesNetwork = true };
        try
        {
            driver.StartGame();
            // The time is rounded to whole frames of 1/30 second, with a minimum of one: 2 seconds
            // give 60 frames, and 0.01 seconds still give 1.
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
        // A broken frame also counts here, because the driver's Step records the error before it
        // throws.
        return driver.Errors.Count == 0 ? 0 : ExitFailed;
    }

    private static int Campaign(CampaignOptions options)
    {
        using var driver = new GameDriver(options.DataFolder, seed: options.Seed);
        var result = new CampaignPlayer(driver, Console.Out).Play(options.ToFloor);
        Console.WriteLine(result.ToJson());
        return result.Succeeded ? 0 : ExitFailed;
    }

    private static int Tour(TourOptions options)
    {
        var wall = Stopwatch.StartNew();
        using var driver = new GameDriver(seed: options.Seed);
        var (width, height) = driver.Host.ScreenSize;
        // Opened at the host's screen size so that the pictures match the game's layout. Being
        // declared after the driver, it is disposed before it.
        using var capture = Desktop.FrameCapture.Open(width, height);
        Console.WriteLine("drawing with " + capture.RendererName);
        var guide = new TourGuide(driver, capture, options.OutFolder, Console.Out);
        try
        {
            guide.Run();
        }
        catch (PlaytestFailure e)
        {
            Console.WriteLine(e.Message);
        }
        // The place is added only when the error came with a stack trace; otherwise Where is empty
        // and the brackets are left out.
        foreach (var error in driver.Errors)
            Console.WriteLine("error: " + error + (error.Where.Length > 0 ? $" ({error.Where})" : ""));
        // Problems are summed over the pictures, so one blank picture with two bad labels counts
        // as 3.
        var result = new TourResult(guide.Pictures.Count, guide.Pictures.Sum(p => p.Problems.Count), guide.Missed,
            driver.Errors.Count, wall.Elapsed.TotalSeconds);
        Console.WriteLine(result.ToJson());
        return result.Succeeded ? 0 : ExitFailed;
    }

    private static bool TryParseTour(string[] args, out TourOptions options, out string problem)
    {
        options = new TourOptions("");
        for (int i = 1; i < args.Length; i++)
        {
            if (!TryOption(args, ref i, out var value, out problem, "--out", "--seed"))
                return false;
            // TryOption has left i on the value, so the name is at i - 1, and the loop's own i++
            // then steps past the value. For "tour --out shots --seed 7", i goes from 1 to 2 for
            // the folder, then from 3 to 4 for the seed. A repeated option overwrites the earlier
            // one.
            options = args[i - 1] == "--seed" ? options with { Seed = (int)value! } : options with { OutFolder = (string)value! };
        }
        problem = options.OutFolder.Length == 0 ? "tour needs --out DIR" : "";
        return problem.Length == 0;
    }

    private static bool TryParseRun(string[] args, out RunOptions options, out string problem)
    {
        options = new RunOptions();
        problem = "";
        // Main sends everything that is not campaign or tour to this parser, so it also words the
        // errors for a missing or unknown command.
        if (args.Length == 0 || args[0] != "run")
        {
            problem = args.Length == 0 ? "no command given" : $"unknown command: {args[0]}";
            return false;
        }
        // IsFinite is needed besides the sign test: "NaN" parses as a double, and NaN <= 0 is
        // false.
        if (args.Length < 2 || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds <= 0)
        {
            problem = "run needs a positive number of SECONDS";
            return false;
        }
        options = options with { Seconds = seconds };
        for (int i = 2; i < args.Length; i++)
        {
            if (!TryOption(args, ref i, out var value, out problem, "--data-dir", "--seed"))
                return false;
            options = args[i - 1] == "--seed" ? options with { Seed = (int)value! } : options with { DataFolder = (string)value! };
        }
        return true;
    }

    private static bool TryParseCampaign(string[] args, out CampaignOptions options, out string problem)
    {
        options = new CampaignOptions();
        // Any whole number is a valid seed, so no value could mean "not given" and a flag has to.
        // The floor needs none, since TryOption refuses 0.
        bool seeded = false;
        for (int i = 1; i < args.Length; i++)
        {
            if (!TryOption(args, ref i, out var value, out problem, "--data-dir", "--seed", "--to-floor"))
                return false;
            switch (args[i - 1])
            {
                case "--seed":
                    options = options with { Seed = (int)value! };
                    seeded = true;
                    break;
                case "--to-floor":
                    options = options with { ToFloor = (uint)value! };
                    break;
                // Only --data-dir can get here, because TryOption rejects names outside the list
                // passed above. An option added to that list needs its own case.
                default:
                    options = options with { DataFolder = (string)value! };
                    break;
            }
        }
        problem = !seeded ? "campaign needs --seed N" : options.ToFloor == 0 ? "campaign needs --to-floor F" : "";
        return problem.Length == 0;
    }

    /// <summary>Reads the option at <paramref name="i"/> and its value, leaving <paramref name="i"/> on the value.</summary>
    private static bool TryOption(string[] args, ref int i, out object? value, out string problem, params string[] allowed)
    {
        value = null;
        problem = "";
        var name = args[i];
        if (!allowed.Contains(name))
        {
            problem = $"unknown argument: {name}";
            return false;
        }
        // Null when the option is the last argument. The number parsers return false for null and
        // the folder case tests for it, so a missing value ends in the default branch.
        var text = i + 1 < args.Length ? args[i + 1] : null;
        switch (name)
        {
            // The value is boxed as exactly int here and uint for the floor; the callers' casts
            // must name the same type, as unboxing does not convert.
            case "--seed" when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                value = seed;
                break;
            // NumberStyles.None takes digits only, so "+4", "-1" and " 4" are refused.
            case "--to-floor" when uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var floor) && floor > 0:
                value = floor;
                break;
            case "--data-dir" or "--out" when text != null:
                value = Path.GetFullPath(text);
                break;
            default:
                // An allowed name whose value failed its case's test lands here, so the message is
                // chosen by name again.
                problem = name switch
                {
                    "--seed" => "--seed needs a whole number",
                    "--to-floor" => "--to-floor needs a floor of 1 or more",
                    "--out" => "--out needs a folder",
                    _ => "--data-dir needs a folder",
                };
                return false;
        }
        i++;
        return true;
    }
}
