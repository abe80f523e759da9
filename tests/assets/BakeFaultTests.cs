/*
 * Bakes from a temporary copy of the sprite sources with one broken SVG added, so the real sources
 * stay untouched. The constructor fills the copy, the test breaks it and runs the baker, and
 * Dispose removes both the copy and the output folder. The other pictures are sound copies, so the
 * error has to single out the added file.
 */
using Pinebrake.Assets;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>A bake over faulty sources stops and names the file at fault.</summary>
public sealed class BakeFaultTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pinebrake-sources-").FullName;
    private readonly string _out = Directory.CreateTempSubdirectory("pinebrake-out-").FullName;

    public BakeFaultTests()
    {
        foreach (var folder in new[] { "sprites/bgs", "sprites/commons", "sprites/icons" })
        {
            var from = Path.Combine(Program.SourceRoot(), folder);
            Directory.CreateDirectory(Path.Combine(_root, folder));
            foreach (var file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(_root, folder, Path.GetFileName(file)));
        }
    }

    public void Dispose()
    {
        Directory.Delete(_root, true);
        Directory.Delete(_out, true);
    }

    [Fact]
    public void TheFaultyFileIsNamedAndNothingIsWritten()
    {
        const string relative = "sprites/commons/Broken.svg", text = "<svg", problem = "not a readable SVG picture";
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        var e = Assert.Throws<BakeException>(() => new Baker(_root).Bake(Path.Combine(_out, "bundles"), Path.Combine(_out, "resources")));
        Assert.Contains(file, e.Message);
        Assert.Contains(problem, e.Message);
        // Searches both output folders at once, since they lie below this one; only files count,
        // not empty folders.
        Assert.Empty(Directory.GetFiles(_out, "*", SearchOption.AllDirectories));
    }
}
