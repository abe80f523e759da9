/*
 * Checks TreePaths.Resolve against a small tree on disk, with real files and links that stay
 * inside it or lead out. The constructor builds the tree next to the files that must stay out of
 * reach, anew for every case, and Dispose removes both. A refusal is a null result; a success is
 * the path under the root.
 */
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;
using Xunit;

namespace Pinebrake.Tests.Server;

/// <summary>Which request paths reach a file of the served tree.</summary>
public sealed class TreePathsTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly string root;

    public TreePathsTests()
    {
        root = temp["tree"];
        Directory.CreateDirectory(Path.Combine(root, "operation/android/base"));
        File.WriteAllText(Path.Combine(root, "operation/android/base/config.ab"), "config");
        File.WriteAllText(temp["secret.txt"], "outside");
        Directory.CreateDirectory(temp["elsewhere"]);
        File.WriteAllText(temp["elsewhere/other.ab"], "outside");
        File.CreateSymbolicLink(Path.Combine(root, "operation/android/out.ab"), temp["secret.txt"]);
        Directory.CreateSymbolicLink(Path.Combine(root, "operation/android/outdir"), temp["elsewhere"]);
        File.CreateSymbolicLink(Path.Combine(root, "operation/android/in.ab"), Path.Combine(root, "operation/android/base/config.ab"));
        // A folder reached under another name, holding a relative link that climbs out from where it really is.
        Directory.CreateDirectory(Path.Combine(root, "operation/b/c"));
        // The link counts from the folder that holds it: four steps up pass "b", "operation" and
        // the root to reach the temporary folder, where secret.txt lies.
        File.CreateSymbolicLink(Path.Combine(root, "operation/b/c/evil.ab"), "../../../../secret.txt");
        Directory.CreateSymbolicLink(Path.Combine(root, "operation/android/alias"), Path.Combine(root, "operation/b/c"));
        File.WriteAllText(Path.Combine(root, "operation/b/c/fine.ab"), "inside");
    }

    /// <summary>
    /// Recursive deletion removes a directory link itself and does not follow it, so the links in
    /// the tree do no harm here.
    /// </summary>
    public void Dispose() => Directory.Delete(temp.Path, true);

    /// <summary>
    /// Paths with "." or a doubled slash are refused even though tidying them would give a real
    /// file. A link that stays inside comes back under the name asked for: "in.ab", not the
    /// "config.ab" it points to.
    /// </summary>
    [Theory]
    [InlineData("/operation/android/base/config.ab", "operation/android/base/config.ab")]
    [InlineData("/operation/android/in.ab", "operation/android/in.ab")]
    [InlineData("/operation/android/base", null)]
    [InlineData("/operation/android/missing.ab", null)]
    [InlineData("/../secret.txt", null)]
    [InlineData("/operation/../../secret.txt", null)]
    [InlineData("/operation/./android/base/config.ab", null)]
    [InlineData("/operation//android/base/config.ab", null)]
    [InlineData("/operation\\android\\base\\config.ab", null)]
    [InlineData("/operation/android/out.ab", null)]
    [InlineData("/operation/android/outdir/other.ab", null)]
    [InlineData("/operation/android/alias/evil.ab", null)]
    [InlineData("/operation/android/alias/fine.ab", "operation/android/alias/fine.ab")]
    public void ResolvesOnlyFilesInsideTheTree(string request, string? expected)
    {
        var got = TreePaths.Resolve(root, request);
        Assert.Equal(expected == null ? null : Path.Combine(root, expected), got);
    }

    [Fact]
    public void ATreeReachedThroughALinkStillServesItsFiles()
    {
        var link = temp["linked-tree"];
        // Here the root itself is a link, so a file's real location does not begin with the root
        // as given; a containment check has to resolve both sides, and must still refuse the link
        // that leads out.
        Directory.CreateSymbolicLink(link, root);
        Assert.NotNull(TreePaths.Resolve(link, "/operation/android/base/config.ab"));
        Assert.Null(TreePaths.Resolve(link, "/operation/android/out.ab"));
    }
}
