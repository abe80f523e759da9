/*
 * Checks the geometry of transforms: rotation order, degenerate input, and what a change of parent
 * keeps for plain objects and for rectangles. Tests set a pose through one property and read it
 * back through another, so the conversion between world, local and anchored values is what gets
 * tested.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class SpaceTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Compares by distance, since rotations and scales leave rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void EulerAppliesZThenXThenYInALeftHandedSpace()
    {
        // Turning 90 degrees about Y takes forward (+Z) to the right (+X).
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        // Z first, then X: up is first tipped to -X by Z, which X then leaves alone; Y takes -X to +Z.
        var q = Rotations.Euler(90, 90, 90);
        // Builds the expected vector from three single-axis turns, the innermost applied first, so
        // the order is spelled out independently of the combined call.
        var expected = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitY,
            Rotations.Euler(0, 0, 90)), Rotations.Euler(90, 0, 0)), Rotations.Euler(0, 90, 0));
        Near(expected, Vector3.Transform(Vector3.UnitY, q));
        // Angles come back in the range of a full turn: 250 stays 250 and does not become -110.
        var back = Rotations.ToEuler(Rotations.Euler(30, 250, 10));
        Near(new Vector3(30, 250, 10), back);
    }

    [Fact]
    public void DegenerateInputNeverYieldsNaN()
    {
        var o = new SceneObject("o");
        // An all-zero quaternion has no length to normalise by, so the setter has to fall back to
        // identity.
        o.Transform.LocalRotation = new Quaternion(0, 0, 0, 0);
        Assert.Equal(Quaternion.Identity, o.Transform.LocalRotation);
        o.Transform.LocalScale = Vector3.Zero;
        var child = new SceneObject("c", o.Transform);
        // Turning a world position into a local one divides by the parent's scale, here zero. The
        // test asks only for a finite result, not for (1, 1, 1).
        child.Transform.Position = new Vector3(1, 1, 1);
        Assert.True(float.IsFinite(child.Transform.Position.X));
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
        // Looking at its own position gives a zero direction, which must leave the rotation
        // unchanged.
        o.Transform.LookAt(o.Transform.Position);
        Assert.Equal(Quaternion.Identity, o.Transform.Rotation);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        a.Transform.Rotation = Rotations.Euler(0, 90, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(1, 2, 3);
        // Without a second argument SetParent keeps the world pose, although the parent is turned
        // and scaled by 2.
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 2, 3), b.Transform.Position);
        a.Transform.Position = new Vector3(6, 0, 0);
        // The parent moved 1 along world x, so the child moves by exactly that; the parent's scale
        // and rotation do not alter the shift.
        Near(new Vector3(2, 2, 3), b.Transform.Position);
        // The object a is already the parent of b, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void AWidgetReparentedInPlaceKeepsItsWorldPositionAndOtherwiseItsAnchoredOne()
    {
        var from = new SceneObject("from", rect: true);
        from.RectTransform.SizeDelta = new Vector2(400, 400);
        var to = new SceneObject("to", rect: true);
        to.RectTransform.SizeDelta = new Vector2(200, 100);
        to.Transform.Position = new Vector3(30, -20, 0);
        var widget = new SceneObject("w", from.Transform, rect: true);
        widget.RectTransform.SetLayout(new Vector2(0, 0), new Vector2(0, 0), new Vector2(50, 60), new Vector2(10, 10));
        var world = widget.Transform.Position;

        widget.Transform.SetParent(to.Transform, true);
        Near(world, widget.Transform.Position);
        // Anchored at the lower left of the new parent's 200 x 100 rectangle, which sits about (30, -20).
        Assert.Equal(new Vector2(world.X - (30 - 100), world.Y - (-20 - 50)), widget.RectTransform.AnchoredPosition);

        var anchored = widget.RectTransform.AnchoredPosition;
        // Passing false keeps the anchored numbers instead, so the widget may land elsewhere in
        // the world.
        widget.Transform.SetParent(from.Transform, false);
        Assert.Equal(anchored, widget.RectTransform.AnchoredPosition);
    }
}
