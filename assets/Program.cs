namespace Pinebrake.Assets;

/// <summary>The baker's command line: bakes all content into bundles, or previews one recipe as a picture.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return args switch
            {
                ["bake", var outDir] => Bake(outDir, null),
                ["bake", var outDir, var stamp] => Bake(outDir, stamp),
                ["preview", var name, var png] => Preview(name, png, 0f),
                ["preview", var name, var png, var time] => Preview(name, png, float.Parse(time, System.Globalization.CultureInfo.InvariantCulture)),
                _ => Usage(),
            };
        }
        catch (BakeException e)
        {
            Console.Error.WriteLine($"bake failed: {e.Message}");
            return 1;
        }
    }

    private static int Bake(string outDir, string? stamp)
    {
        var report = new Baker(SourceRoot()).Bake(outDir);
        Console.WriteLine(report);
        if (stamp != null)
            File.WriteAllText(stamp, report + "\n");
        return 0;
    }

    private static int Preview(string name, string png, float time)
    {
        new Baker(SourceRoot()).Preview(name, png, time);
        Console.WriteLine($"wrote {png}");
        return 0;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Pinebrake.Assets bake OUT_DIR [STAMP] | preview NAME OUT.png [TIME]");
        return 2;
    }

    /// <summary>The assets folder: beside the sources when run from the tree, else the working folder's assets/.</summary>
    internal static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Pinebrake.Assets.csproj");
            if (File.Exists(candidate))
                return Path.GetDirectoryName(candidate)!;
        }
        return Path.GetFullPath("assets");
    }
}
