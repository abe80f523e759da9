using Pinebrake.Engine;

namespace Pinebrake.Playtest;

/// <summary>A stepped host that says it draws nothing, so cameras gather no frames and no window is needed.</summary>
public sealed class HeadlessHost : SteppedHost, IDrawingHost
{
    private readonly string packagedFolder;

    public HeadlessHost(string dataFolder, string packagedFolder, int seed, DateTimeOffset? start)
        : base(dataFolder, seed, start) => this.packagedFolder = packagedFolder;

    public bool DrawsFrames => false;

    public override string PackagedFolder => packagedFolder;

    /// <summary>The addresses the game asked to open in a browser, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    public override void OpenUrl(string url) => OpenedUrls.Add(url);
}
