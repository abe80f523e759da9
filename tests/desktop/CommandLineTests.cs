/*
 * Runs the built game to its end with bad arguments or with --help, then checks the exit code,
 * both output streams and the disk. The data folder is only named, not created, so its absence
 * afterwards shows that the run wrote nothing there.
 */
using Xunit;

namespace Pinebrake.Tests.Desktop;

[Collection(GameProcess.Collection)]
public sealed class CommandLineTests
{
    private const int UsageError = 2;

    [Theory]
    [InlineData("--bogus", "unknown argument: --bogus")]
    [InlineData("--data-dir {dir} -x", "unknown argument: -x")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--data-dir {dir} --data-dir {dir}", "--data-dir is given twice")]
    public void BadArgumentsExitWithOneMessageAndTouchNothing(string args, string message)
    {
        using var temp = new TempFolder();
        var dir = temp["data"];
        // {dir} is filled in before the split, so "--data-dir {dir} -x" becomes three arguments;
        // the temp path must therefore hold no space.
        var (code, output, error) = GameProcess.Run(args.Replace("{dir}", dir).Split(' '));
        Assert.Equal(UsageError, code);
        Assert.Contains(message, error);
        Assert.Single(error.Trim().Split('\n'));
        Assert.Equal("", output);
        Assert.False(Directory.Exists(dir));
    }

    [Fact]
    public void HelpShowsUsageAndStartsNothing()
    {
        using var temp = new TempFolder();
        var (code, output, error) = GameProcess.Run(["--data-dir", temp["data"], "--help"]);
        Assert.Equal(0, code);
        Assert.Contains("usage: Pinebrake [--data-dir DIR]", output);
        Assert.Contains("--help", output);
        Assert.Equal("", error);
        Assert.False(Directory.Exists(temp["data"]));
    }
}
