/*
 * Checks when trigger callbacks fire as colliders meet, part, go inactive or are destroyed. Small
 * handler components on the scene objects record the calls they receive while the tests move or
 * switch objects and step frames through the fixture. The assertions then read the recorded order
 * and counts, so a missing call and a repeated one both show.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Logs each call with the other object's name, so one list keeps both the order and the
    /// partner.
    /// </summary>
    private sealed class Recorder : Component, ITriggerHandler
    {
        public readonly List<string> Calls = new();

        public void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);

        public void OnTriggerStay(Collider other) => Calls.Add("stay " + other.Name);

        public void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
    }

    /// <summary>
    /// Implements one of the three callbacks; the interface supplies bodies for the others.
    /// </summary>
    private sealed class EnterOnly : Component, ITriggerHandler
    {
        public int Entered;

        public void OnTriggerEnter(Collider other) => Entered++;
    }

    [Fact]
    public void AWalkerThroughATriggerEntersStaysAndLeavesOnce()
    {
        var zone = new SceneObject("Zone");
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        sphere.IsTrigger = true;
        var zoneLog = zone.AddComponent<Recorder>();
        var walker = new SceneObject("Walker");
        walker.AddComponent<BoxCollider>();
        var walkerLog = walker.AddComponent<Recorder>();
        walker.Transform.Position = new Vector3(-3, 0, 0);
        for (int i = 0; i < 60; i++)
        {
            // Sixty steps of 0.1 carry the walker from x = -3 to 3, so it starts and ends clear of
            // the zone.
            walker.Transform.Position += new Vector3(0.1f, 0, 0);
            // A frame as long as the fixed step pairs each move with one physics step, which the
            // count of stay calls depends on.
            f.Frame(Time.FixedDeltaTime);
        }
        Assert.Equal("enter Walker", zoneLog.Calls[0]);
        Assert.Equal("exit Walker", zoneLog.Calls[^1]);
        Assert.Equal(1, zoneLog.Calls.Count(c => c.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Equal(1, zoneLog.Calls.Count(c => c.StartsWith("exit", StringComparison.Ordinal)));
        // Overlapping from x = -1.5 to 1.5 (radius 1 plus half the box): about 30 steps in touch.
        Assert.InRange(zoneLog.Calls.Count(c => c.StartsWith("stay", StringComparison.Ordinal)), 27, 31);
        // Both sides must get the same calls in the same order, each naming the other, although
        // the zone alone is a trigger.
        Assert.Equal(zoneLog.Calls.Select(c => c.Replace("Walker", "Zone", StringComparison.Ordinal)), walkerLog.Calls);
    }

    [Fact]
    public void SolidsDoNotTriggerEachOtherAndHandlersMayImplementOneCall()
    {
        var a = new SceneObject("A");
        a.AddComponent<BoxCollider>();
        var aHits = a.AddComponent<EnterOnly>();
        var b = new SceneObject("B");
        b.AddComponent<BoxCollider>();
        // A and B both sit at the origin and overlap, but neither is a trigger, so no call is due.
        f.Frames(3);
        Assert.Equal(0, aHits.Entered);
        var effect = new SceneObject("Effect");
        effect.AddComponent<BoxCollider>().IsTrigger = true;
        f.Frames(3);
        // The effect overlaps A for three frames and still counts as one entry.
        Assert.Equal(1, aHits.Entered);
    }

    [Fact]
    public void ADeactivatedTriggerEndsQuietlyAndEntersAgainWhenBack()
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var log = zone.AddComponent<Recorder>();
        var monster = new SceneObject("Monster");
        monster.AddComponent<SphereCollider>();
        f.Frame();
        // The monster is switched off here, not the zone. Its return counts as a new entry, hence
        // two enters, while neither switching off nor destroying it sends an exit.
        monster.SetActive(false);
        f.Frame();
        monster.SetActive(true);
        f.Frame();
        monster.Destroy();
        f.Frames(2);
        Assert.Equal(2, log.Calls.Count(c => c == "enter Monster"));
        Assert.DoesNotContain("exit Monster", log.Calls);
        Assert.Empty(f.Errors);
    }
}
