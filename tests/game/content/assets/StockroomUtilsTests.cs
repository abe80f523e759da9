/*
 * Checks how ConvertUnixPath turns a path into a slash-separated one cut at a named folder.
 */
using Pinebrake.Game.Plugins.Stockroom;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Assets;

public sealed class StockroomUtilsTests
{
    /// <summary>
    /// The folder must match a whole segment: in the fourth row "Repository.old" is passed over,
    /// and the dot in "a.b" is not taken for an extension.
    /// </summary>
    [Theory]
    [InlineData(@"D:\work\Assets\Repository\Icons\coin.png", "Repository", true, false, "Repository/Icons/coin")]
    [InlineData(@"D:\work\Assets\Repository\Icons\coin.png", "Repository", false, false, "Icons/coin")]
    [InlineData("Repository/Icons/coin.png", "Repository", false, true, "Icons/coin.png")]
    [InlineData("/work/Repository.old/Repository/a.b/coin", "Repository", false, false, "a.b/coin")]
    [InlineData("other/Icons/coin.png", "Repository", true, false, "other/Icons/coin")]
    public void PathsAreCutAtTheirFolder(string path, string folder, bool withDirectory, bool withExtension, string expected) =>
        Assert.Equal(expected, StockroomUtils.ConvertUnixPath(path, folder, withDirectory, withExtension));
}
