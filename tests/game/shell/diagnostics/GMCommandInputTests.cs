/*
 * Checks the command field in two steps: the parser alone on a table of texts, then a submitted
 * field that raises the static command event. The second runs in fresh statics, so its handler
 * does not stay on the event for other tests.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Diagnostics;

/// <summary>The command field: a submitted text splits into a command and its arguments.</summary>
public sealed class GMCommandInputTests
{
    /// <summary>
    /// Null arguments mean the text had no equals sign, while "cmd=" gives one empty argument. Text
    /// after a second equals sign is dropped, so "gold=1=2" keeps only "1".
    /// </summary>
    public static TheoryData<string, string, string[]?> Inputs => new()
    {
        { "cmd=a,b", "cmd", ["a", "b"] },
        { "cmd", "cmd", null },
        { "cmd=", "cmd", [""] },
        { "gold=1=2", "gold", ["1"] },
        { "=x", "", ["x"] },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void TheTextSplitsAtEqualsAndCommas(string text, string command, string[]? args)
    {
        var (c, a) = GMCommandInput.Parse(text);
        Assert.Equal(command, c);
        Assert.Equal(args, a?.ToArray());
    }

    [Fact]
    public void SubmittingTheFieldRaisesTheCommand() => FreshStatics.Run(typeof(GMCommandInputTests), nameof(Submit));

    internal static void Submit()
    {
        using var f = new EngineFixture();
        // The folder must exist before the rig is installed, or the logger cannot create its file.
        Directory.CreateDirectory(f.Host.DataFolder);
        var rig = DiagnosticsRig.Install(showFps: false, showLog: true, showCommandField: true);
        var heard = new List<string>();
        GMCommandInput.GMCommondSubmit += (command, args) => heard.Add(command + "|" + string.Join(",", args ?? []));
        var field = rig.GetComponentInChildren<InputField>()!;
        field.Text = "coin=100";
        field.OnSubmit.Invoke(field.Text);
        Assert.Equal(["coin|100"], heard);
        f.Frame();
        Assert.Contains("日志记录开始时间", rig.GetComponent<LoggerMono>()!.logText!.Value);
    }
}
