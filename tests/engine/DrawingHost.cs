using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine;

/// <summary>A stepped host that shows frames, so cameras gather draw lists (no window is opened).</summary>
internal sealed class DrawingHost : SteppedHost, IDrawingHost
{
    public DrawingHost() : base(Path.Combine(Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N"))) { }

    public bool DrawsFrames { get; set; } = true;
}
