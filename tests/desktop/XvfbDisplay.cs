using System.Diagnostics;

namespace Pinebrake.Tests.Desktop;

/// <summary>A virtual X display on a free number, whose framebuffer can be read from a file.</summary>
internal sealed class XvfbDisplay : IDisposable
{
    private readonly Process server;
    private readonly string folder;

    public XvfbDisplay(int width, int height)
    {
        Width = width;
        Height = height;
        folder = Directory.CreateTempSubdirectory("pinebrake-xvfb-").FullName;
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd picks a free display and prints its number; -br paints the uncovered root black.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-nolisten", "tcp", "-br" })
            info.ArgumentList.Add(a);
        server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLine();
        if (line == null || !int.TryParse(line.Trim(), out int number))
            throw new InvalidOperationException($"Xvfb gave no display number (exited: {server.HasExited})");
        Name = $":{number}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public XwdImage Capture() => XwdImage.Read(Path.Combine(folder, "Xvfb_screen0"));

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
