namespace Pinebrake.Playtest;

/// <summary>The headless driver's command line.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            Console.WriteLine("usage: playtest run SECONDS [--data-dir DIR] [--seed N]");
            Console.WriteLine("Runs the game headless on a stepped clock and reports logged errors.");
            return args.Length == 0 ? 2 : 0;
        }
        Console.Error.WriteLine($"unknown command: {args[0]}");
        return 2;
    }
}
