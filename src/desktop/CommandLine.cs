/*
 * Reads the program's arguments in one pass from left to right and stops at the first one it
 * cannot accept. Parse returns a pair with one side null: either the finished record or an error
 * message, so a caller tests the error before using the record. An absent folder stays null,
 * leaving the choice of a default to the caller.
 */
namespace Pinebrake.Desktop;

/// <summary>The program's arguments: <c>--data-dir DIR</c> and <c>--help</c>.</summary>
internal sealed record CommandLine(string? DataDir, bool Help)
{
    public const string Usage = """
        usage: Pinebrake [--data-dir DIR]

          --data-dir DIR   keep the save, settings.json and logs in DIR instead of the per-user data folder
          --help           show this text
        """;

    /// <summary>Reads the arguments; the error is a one-line message when they make no sense.</summary>
    public static (CommandLine? Line, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Null also means "not given yet", which is how a second folder is noticed in either
        // spelling.
        string? dataDir = null;
        bool help = false;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the list still gives
                    // an error.
                    help = true;
                    break;
                case "--data-dir":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return (null, "--data-dir needs a folder");
                    if (dataDir != null)
                        return (null, "--data-dir is given twice");
                    // Moving the index on here keeps the folder from being read as an argument of
                    // its own.
                    dataDir = args[++i];
                    break;
                default:
                    // The length test turns away a bare "--data-dir=", which ends as an unknown
                    // argument; "--data-dir=/tmp/a" gives "/tmp/a".
                    if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal) && args[i].Length > "--data-dir=".Length)
                    {
                        if (dataDir != null)
                            return (null, "--data-dir is given twice");
                        dataDir = args[i]["--data-dir=".Length..];
                        break;
                    }
                    return (null, $"unknown argument: {args[i]}");
            }
        }
        return (new CommandLine(dataDir, help), null);
    }
}
