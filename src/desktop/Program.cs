namespace Pinebrake.Desktop;

/// <summary>The launcher: reads the arguments and runs the game in a desktop window.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var (line, error) = CommandLine.Parse(args);
        if (line == null)
        {
            Console.Error.WriteLine($"Pinebrake: {error} (see --help)");
            return ExitCode.Usage;
        }
        if (line.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return ExitCode.Ok;
        }
        return DesktopGame.Run(line.DataDir ?? DataFolder.DefaultPath());
    }
}
