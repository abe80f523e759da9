using Xunit;

namespace Pinebrake.Tests.Desktop;

/// <summary>Runs xdotool against a virtual display: window searches, pointer moves and clicks.</summary>
internal static class XTool
{
    /// <summary>Runs xdotool with <paramref name="args"/> on <paramref name="display"/> and returns what it printed.</summary>
    public static string Run(XvfbDisplay display, params string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var tool = System.Diagnostics.Process.Start(info)!;
        var output = tool.StandardOutput.ReadToEnd();
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(20)), $"xdotool {string.Join(' ', args)} hung");
        Assert.Equal(0, tool.ExitCode);
        return output;
    }
}
