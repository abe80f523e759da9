/*
 * Checks how SlotManager places and hands out five slots around an owner. Ring builds the owner
 * and Follower the objects that ask for a place; the tests then call Reserve and Release and read
 * the slots list, where an index is both the slot's number and its place on the ring. Order
 * matters in these tests, as each reservation narrows what the next one can get.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>The ring of attacker places: where the slots lie, who gets which, and when a slot is free again.</summary>
public sealed class SlotManagerTests : IDisposable
{
    /// <summary>
    /// Made anew for each test, as xUnit builds a new instance per case, and before any scene
    /// object is created.
    /// </summary>
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static SlotManager Ring(Vector3 at)
    {
        var owner = new SceneObject("Owner");
        owner.Transform.Position = at;
        // An odd heading on purpose: slots that turned with the owner would miss the expected
        // places.
        owner.Transform.Rotation = Rotations.Euler(0, 123, 0);
        return owner.AddComponent<SlotManager>();
    }

    private static SceneObject Follower(Vector3 at)
    {
        var o = new SceneObject("Follower");
        o.Transform.Position = at;
        return o;
    }

    [Fact]
    public void SlotsLieOnAFixedRingWhateverWayTheOwnerFaces()
    {
        var ring = Ring(new Vector3(10, 0, 10));
        Assert.Equal(5, ring.slots.Count);
        AssertNear(new Vector3(10, 0, 11), ring.GetSlotPosition(0));
        // Five slots lie 360 / 5 = 72 degrees apart, running from +Z toward +X at a distance of 1.
        float a = 72f * MathF.PI / 180f;
        AssertNear(new Vector3(10 + MathF.Sin(a), 0, 10 + MathF.Cos(a)), ring.GetSlotPosition(1));
    }

    [Fact]
    public void EachFollowerGetsTheFreeSlotOnItsSideAndAFullRingRefuses()
    {
        var ring = Ring(Vector3.Zero);
        Assert.Equal(0, ring.Reserve(Follower(new Vector3(0, 0, 5))));
        // The same side again: slot 0 is taken, so one of its neighbours at an equal distance, the lower index.
        Assert.Equal(1, ring.Reserve(Follower(new Vector3(0, 0, 5))));
        // Slot 4 is the other neighbour of slot 0, as near as slot 1 was.
        Assert.Equal(4, ring.Reserve(Follower(new Vector3(0, 0, 5))));
        var last = Follower(new Vector3(0, 0, -5));
        Assert.Equal(2, ring.Reserve(last));
        Assert.Equal(3, ring.Reserve(Follower(new Vector3(3, 0, -5))));

        var before = ring.slots.ToArray();
        // A refusal returns -1 and must leave the holders untouched.
        Assert.Equal(-1, ring.Reserve(Follower(Vector3.One)));
        Assert.Equal(before, ring.slots);

        ring.Release(1);
        // This follower stands on the side of slot 4, but the freed slot 1 is the only one open.
        Assert.Equal(1, ring.Reserve(Follower(new Vector3(-5, 0, 0))));
    }

    [Fact]
    public void ASlotWhoseHolderIsGoneIsFreeWithoutARelease()
    {
        var ring = Ring(Vector3.Zero);
        var holders = Enumerable.Range(0, 5).Select(_ => Follower(new Vector3(0, 0, 5))).ToArray();
        foreach (var h in holders)
            ring.Reserve(h);
        // Looked up because followers are not placed in index order: the third one from this side
        // gets slot 4.
        int slot = ring.slots.IndexOf(holders[3]);
        holders[3].Destroy();
        f.Frame();
        Assert.Equal(slot, ring.Reserve(Follower(new Vector3(0, 0, 5))));
    }

    [Fact]
    public void AFollowerOnTheOwnerAimsAtTheOwnerAndTakesTheLowestFreeSlot()
    {
        var ring = Ring(new Vector3(2, 0, 2));
        // Filled directly, so that the lowest free index is 1. From the owner's own position all
        // slots are equally far.
        ring.slots[0] = Follower(Vector3.Zero);
        Assert.Equal(1, ring.Reserve(Follower(new Vector3(2, 0, 2))));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
