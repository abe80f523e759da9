/*
 * Turns the command line into one of three jobs (a bake, a recipe preview or a screen preview) and
 * its outcome into an exit code. Main picks the job from the first word and the argument count,
 * and each job hands the work to another class, then prints a result once that returns. Exit codes
 * are 0 for success, 1 for a bake or table error and 2 for unmatched arguments.
 */
namespace Pinebrake.Assets;

/// <summary>The baker's command line: bakes all content into bundles, or previews one recipe as a picture.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            // Each pattern matches one exact length, so an extra or missing argument falls through
            // to Usage. Times are parsed with a dot as decimal point whatever the machine's
            // locale: "0,0.5" gives two frames, 0 and 0.5.
            return args switch
            {
                ["bake", var bundles, var resources] => Bake(bundles, resources, null),
                ["bake", var bundles, var resources, var stamp] => Bake(bundles, resources, stamp),
                ["preview-screen", var bundles, var screen, var png] => PreviewScreen(bundles, screen, png, 0),
                ["preview-screen", var bundles, var screen, var png, var seconds] => PreviewScreen(bundles, screen, png, float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture)),
                ["preview", var name, var png] => Preview(name, png, [0f]),
                ["preview", var name, var png, var times] => Preview(name, png, times.Split(',').Select(t => float.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToArray()),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is BakeException or TableException)
        {
            Console.Error.WriteLine($"bake failed: {e.Message}");
            return 1;
        }
    }

    private static int Bake(string bundleDir, string resourceDir, string? stamp)
    {
        var report = new Baker(SourceRoot()).Bake(bundleDir, resourceDir);
        Console.WriteLine(report);
        // Written only after the bake has returned, so a bake that throws leaves any earlier stamp
        // untouched.
        if (stamp != null)
            File.WriteAllText(stamp, report + "\n");
        return 0;
    }

    private static int Preview(string name, string png, float[] times)
    {
        int triangles = Previewer.Render(name, png, times);
        Console.WriteLine($"wrote {png} ({triangles} triangles a frame)");
        return 0;
    }

    private static int PreviewScreen(string bundleDir, string screen, string png, float seconds)
    {
        ScreenPreview.Render(bundleDir, screen, png, seconds);
        Console.WriteLine($"wrote {png}");
        return 0;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Pinebrake.Assets bake BUNDLE_DIR RESOURCE_DIR [STAMP] | preview NAME[:CLIP] OUT.png [TIME,TIME,...] | preview-screen BUNDLE_DIR SCREEN OUT.png [SECONDS]");
        return 2;
    }

    /// <summary>The assets folder: beside the sources when run from the tree, else the working folder's assets/.</summary>
    internal static string SourceRoot()
    {
        // Climbs from the program's own folder, not the working one; the nearest ancestor holding
        // the project file wins, and Parent is null past the root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Pinebrake.Assets.csproj");
            if (File.Exists(candidate))
                return Path.GetDirectoryName(candidate)!;
        }
        return Path.GetFullPath("assets");
    }
}
