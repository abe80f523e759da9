/*
 * Journals engine hooks as "name.hook" lines, so that a test can compare the order of calls across
 * objects with an expected list.
 */
using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine;

/// <summary>A component that writes each hook it gets into a shared journal.</summary>
internal class Probe : Component
{
    /// <summary>
    /// Static, so probes on different objects share one order. Nothing here empties it, so lines
    /// from an earlier test remain until the list is cleared.
    /// </summary>
    public static readonly List<string> Journal = new();
    public SceneObject? Other;
    public Probe? Partner;
    public int Count;
    public List<SceneObject> Friends = new();

    /// <summary>
    /// Built anew for each entry from the current name.
    /// </summary>
    private string Me => $"{Name}.";

    protected internal override void OnCreated() => Journal.Add(Me + "created");
    protected internal override void OnActivated() => Journal.Add(Me + "activated");
    protected internal override void OnStarted() => Journal.Add(Me + "started");
    protected internal override void OnFrame() => Journal.Add(Me + "frame");
    protected internal override void OnDeactivated() => Journal.Add(Me + "deactivated");
    protected internal override void OnDestroyed() => Journal.Add(Me + "destroyed");

    public void Ping() => Journal.Add(Me + "ping");
}
