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
}
