/*
 * Turns the command line into one of two jobs: writing a file list, or serving a tree until
 * shutdown. Main reads the arguments to the end first, so --write-list wins over the serving
 * options wherever it stands. Without --root it finds the baked bundles, has ServedTree lay them
 * out and serves the result. The exit code is 0 after a finished job, 1 when no bundles are found
 * and 2 for an unknown argument.
 */
namespace Pinebrake.Server;

// pinebrake-server [--root DIR | --bundles DIR] [--urls URLS] [--version V]
//   --root     serve DIR as it is
//   --bundles  lay out the served tree from the baked bundles in DIR first (default: the nearest artifacts/bundles)
// pinebrake-server --write-list DIR    writes DIR/files.txt and exits

/// <summary>Runs the file server and time service on its own.</summary>
public static class ServerProgram
{
    private const string DefaultUrls = "http://127.0.0.1:8000";
    private const string AppVersion = "1.0";

    public static async Task<int> Main(string[] args)
    {
        string? root = null, bundles = null, urls = DefaultUrls, version = AppVersion, listFolder = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Advances the loop's own index, so a value is consumed and not read as an option;
            // when none is left the index stays, and the message names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--root": root = Next(); break;
                case "--bundles": bundles = Next(); break;
                case "--urls": urls = Next(); break;
                case "--version": version = Next(); break;
                case "--write-list": listFolder = Next(); break;
                default:
                    Console.Error.WriteLine($"unknown argument {args[i]}");
                    return 2;
            }
        }

        if (listFolder != null)
        {
            FileList.Write(listFolder);
            return 0;
        }

        if (root == null)
        {
            bundles ??= FindUp(Directory.GetCurrentDirectory(), "artifacts/bundles") ?? FindUp(AppContext.BaseDirectory, "artifacts/bundles");
            if (bundles == null)
            {
                Console.Error.WriteLine("no baked bundles found: build the desktop program first, or pass --bundles DIR or --root DIR");
                return 1;
            }
            // The tree goes beside the bundles, not into them, so the next run does not copy it as
            // a bundle. Without the trim, "/x/bundles/" would give "/x/bundles/served" and not
            // "/x/served".
            root = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(bundles).TrimEnd(Path.DirectorySeparatorChar))!, "served");
            ServedTree.Build(bundles, root, version);
        }

        var app = ResourceServer.Build(root, urls, quiet: false);
        await app.StartAsync();
        // Read after the start, because a port given as 0 gets its real number only then.
        foreach (var address in ResourceServer.Addresses(app))
            Console.WriteLine($"serving {Path.GetFullPath(root)} at {address}");
        await app.WaitForShutdownAsync();
        return 0;
    }

    private static string? FindUp(string start, string relative)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
