/*
 * Checks the update's parsing and acceptance rules directly, with strings in and results out, so
 * no server, worker or running engine is involved. The rows cover the file list, the paths it may
 * name, folder overlap, the control file and the addresses used for downloads and for a new
 * version. Refusals are read from a null result or a fault text rather than from exceptions.
 */
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Update;

/// <summary>The update's rules on their own: reading "files.txt" and the control file, and which paths and addresses are accepted.</summary>
public sealed class UpdateRulesTests
{
    private const string Md5 = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Each entry is flattened to path=digest and joined with semicolons, so order and count are
    /// checked too. Blank lines and lines without a bar are dropped, spaces around either field are
    /// trimmed, text after a second bar is ignored, and an uppercase digest keeps its case.
    /// </summary>
    [Theory]
    [InlineData("base/config.ab|" + Md5 + "\n", "base/config.ab=" + Md5)]
    [InlineData("base/config.ab|" + Md5 + "\r\n\r\n\nrole/a.ab| " + Md5 + " \r\n", "base/config.ab=" + Md5 + ";role/a.ab=" + Md5)]
    [InlineData(" base/config.ab |" + Md5, "base/config.ab=" + Md5)]
    [InlineData("a.ab|" + Md5 + "|extra", "a.ab=" + Md5)]
    [InlineData("no bar here\nb.ab|" + Md5, "b.ab=" + Md5)]
    [InlineData("a.ab|" + "0123456789ABCDEF0123456789ABCDEF", "a.ab=0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("\n\n", "")]
    public void ReadsTheFileList(string text, string expected) =>
        Assert.Equal(expected, string.Join(";", FileManifest.Parse(text).Select(e => e.Path + "=" + e.Md5)));

    /// <summary>
    /// A parent step is refused even when the result would stay inside, as in base/../config.ab.
    /// The list's own name is refused as an entry, and backslashes and drive letters are refused
    /// whatever the platform running the test.
    /// </summary>
    [Theory]
    [InlineData("base/config.ab", true)]
    [InlineData("StreamingAssets", true)]
    [InlineData("a/b/c/d.ab", true)]
    [InlineData("../escape.ab", false)]
    [InlineData("base/../../escape.ab", false)]
    [InlineData("base/../config.ab", false)]
    [InlineData("./config.ab", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("base//config.ab", false)]
    [InlineData("base\\..\\..\\escape.ab", false)]
    [InlineData("C:/escape.ab", false)]
    [InlineData("files.txt", false)]
    [InlineData("", false)]
    public void AcceptsOnlyPathsInsideTheDataFolder(string relative, bool accepted)
    {
        var folder = Path.Combine(Path.GetTempPath(), "data", "tallbrook");
        var resolved = DataFolderPath.Resolve(folder, relative);
        Assert.Equal(accepted, resolved != null);
        // An accepted path must come back as the plain join of folder and entry, with nothing
        // rewritten.
        if (resolved != null)
            Assert.Equal(Path.Combine(folder, relative), resolved);
    }

    /// <summary>
    /// Overlap holds for equal folders and for nesting in either direction. The bundles2 row guards
    /// against a bare prefix comparison: the text starts alike, but the folders are siblings.
    /// </summary>
    [Theory]
    [InlineData("/p/data", "/p/bundles", false)]
    [InlineData("/p/bundles", "/p/bundles/", true)]
    [InlineData("/p/bundles/tallbrook", "/p/bundles", true)]
    [InlineData("/p", "/p/bundles", true)]
    [InlineData("/p/bundles2", "/p/bundles", false)]
    public void TellsWhetherTwoFoldersOverlap(string a, string b, bool overlap) => Assert.Equal(overlap, DataFolderPath.Overlap(a, b));

    [Theory]
    [InlineData("{\"version\":\"1.3\",\"update_content\":\"new things\",\"down_url\":\"https://example.org/p.apk\"}", "1.0", -1, "new things", "https://example.org/p.apk")]
    [InlineData("{\"version\":1.0}", "1.0", 0, "", "")]
    [InlineData("{\"version\":\"0.9\"}", "1.0", 1, "", "")]
    [InlineData("{\"version\":1.3,\"update_content\":7}", "1.2", -1, "7", "")]
    public void ReadsTheControlFile(string json, string app, int order, string content, string url)
    {
        var control = ControlFile.Parse(json, out var fault);
        Assert.Null(fault);
        Assert.NotNull(control);
        // The sign is that of the app against the control file: app 1.0 with control version 1.3
        // gives -1, meaning a newer version is offered, while control version 0.9 gives 1.
        Assert.Equal(order, Math.Sign(control.CompareApp(app)!.Value));
        // Missing text fields read as empty strings, and a number such as 7 is taken as its text.
        Assert.Equal(content, control.update_content);
        Assert.Equal(url, control.down_url);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>503</html>")]
    [InlineData("[1,2]")]
    [InlineData("{\"update_content\":\"x\"}")]
    [InlineData("{\"version\":\"soon\"}")]
    public void AControlFileThatCannotBeReadGivesItsReason(string json)
    {
        Assert.Null(ControlFile.Parse(json, out var fault));
        Assert.False(string.IsNullOrEmpty(fault));
    }

    [Fact]
    public void ReadsVersionsInTheInvariantCultureWhateverTheMachines()
    {
        // German number format uses the point to group digits, so a culture-dependent read of
        // "1.5" would give 15.
        using var german = new GermanCulture();
        var control = ControlFile.Parse("{\"version\":\"1.5\"}", out _)!;
        Assert.Equal(1.5f, control.version);
        // Versions compare as numbers, so "1.50" equals 1.5.
        Assert.Equal(0, control.CompareApp("1.50"));
    }

    [Theory]
    [InlineData("https://res.example.org", null)]
    [InlineData("http://127.0.0.1:8000", null)]
    [InlineData("http://localhost:8000/", null)]
    [InlineData("http://[::1]:8000", null)]
    [InlineData("http://res.example.org", "https")]
    [InlineData("http://192.168.1.5:8000", "https")]
    [InlineData("file:///tmp/res", "not a web address")]
    [InlineData("res.example.org", "not a web address")]
    public void AResourceAddressOffThisMachineMustBeHttps(string address, string? refusal)
    {
        var fault = ResourceAddress.CheckBase(address);
        if (refusal == null)
            Assert.Null(fault);
        else
            Assert.Contains(refusal, fault);
    }

    /// <summary>
    /// Unlike the resource base, a new version's page may use plain http on another host; other
    /// schemes, relative paths and empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/pinebrake.apk", true)]
    [InlineData("http://example.org/pinebrake.apk", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpenedForANewVersion(string url, bool openable) => Assert.Equal(openable, ResourceAddress.IsOpenable(url));

    /// <summary>
    /// The base ends with a slash here, and the result must not contain a doubled one.
    /// </summary>
    [Fact]
    public void BuildsAddressesBelowOperation() =>
        Assert.Equal("https://res.example.org/operation/android/files.txt", ResourceAddress.Of("https://res.example.org/", ResourceAddress.BundleRoot + "files.txt"));
}
