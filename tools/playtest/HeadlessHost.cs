using Pinebrake.Engine;

namespace Pinebrake.Playtest;

/// <summary>A stepped host that draws nothing unless asked, so cameras gather no frames and no window is needed.</summary>
public sealed class HeadlessHost : SteppedHost, IDrawingHost
{
    private readonly string packagedFolder;

    public HeadlessHost(string dataFolder, string packagedFolder, int seed, DateTimeOffset? start)
        : base(dataFolder, seed, start) => this.packagedFolder = packagedFolder;

    /// <summary>Whether the cameras gather a frame at each step; off unless a tool wants pictures.</summary>
    public bool DrawsFrames { get; set; }

    public override string PackagedFolder => packagedFolder;

    /// <summary>The addresses the game asked to open in a browser, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    public override void OpenUrl(string url) => OpenedUrls.Add(url);
}
