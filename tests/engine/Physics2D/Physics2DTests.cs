/*
 * Steps the engine's 2D physics through frames and checks falling, resting, point queries, bounds
 * and how bodies and transforms drive each other. The constructor requests the physics world
 * before a test adds its objects, and Dispose tears down the fixture that holds the engine. Tests
 * build a scene with Floor and Doll, move time on with Seconds or the fixture, then read
 * transforms or query a point. Dolls have a layer of their own, so a query with DollMask passes
 * over the floor and the claws.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Physics2D;

public sealed class Physics2DTests : IDisposable
{
    private const int DollLayer = 11;
    /// <summary>
    /// Queries take a set of bits, not a layer number: layer 11 becomes 1 &lt;&lt; 11 = 2048.
    /// </summary>
    private const int DollMask = 1 << DollLayer;
    private readonly EngineFixture f = new();

    public Physics2DTests() => f.Runtime.System<Physics2DWorld>();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Counts 30 frames to the second, so 1.5 s is 45 frames. It relies on the fixture's default
    /// frame being a thirtieth of a second.
    /// </summary>
    private void Seconds(float s) => f.Frames((int)MathF.Round(s * 30f));

    private static SceneObject Floor(float y = 0f)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, y, 0);
        // The edge is only 10 units wide, so whatever should land on it must stay within 5 units
        // of x = 0.
        floor.AddComponent<EdgeCollider2D>().Points = [new(-5, 0), new(5, 0)];
        return floor;
    }

    private static (SceneObject, Rigidbody2D) Doll(Vector2 at, Vector2 size, Transform? parent = null)
    {
        var o = parent == null ? new SceneObject("Doll") : new SceneObject("Doll", parent);
        o.Layer = DollLayer;
        o.Tag = "DollCraneCell";
        // Placed before the collider and body are added, so both come into being at the right
        // spot.
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
        var body = o.AddComponent<Rigidbody2D>();
        // With rotation locked a box stays upright, so its centre rests at half its height, the
        // figure the tests check.
        body.FreezeRotation = true;
        return (o, body);
    }

    [Fact]
    public void BodiesFallAndComeToRestOnAnEdge()
    {
        Floor();
        // The box and the ball are 4 units apart in x, so neither can disturb the other's landing.
        var (box, boxBody) = Doll(new Vector2(-2, 3), Vector2.One);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(2, 4, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        ball.AddComponent<Rigidbody2D>();
        f.Frames(3);
        Assert.True(box.Transform.Position.Y < 3f);
        Seconds(3f);
        // Resting on the line, give or take the physics' contact skin.
        Assert.InRange(box.Transform.Position.Y, 0.49f, 0.53f);
        // The ball's centre rests one radius, 0.25, above the line.
        Assert.InRange(ball.Transform.Position.Y, 0.24f, 0.27f);
        Assert.True(boxBody.Velocity.Length() < 0.05f);
        Assert.Equal(-2f, box.Transform.Position.X, 2);
        // Depth is compared exactly: a 2D body must leave Z alone.
        Assert.Equal(0f, box.Transform.Position.Z);
    }

    [Fact]
    public void RestingBodiesFallWhenWhatHoldsThemGoes()
    {
        Floor();
        // Two stacks of unit boxes start in contact, with centres at 0.5 and 1.5, so they only
        // have to settle.
        var (bottom, _) = Doll(new Vector2(0, 0.5f), Vector2.One);
        var (top, topBody) = Doll(new Vector2(0, 1.5f), Vector2.One);
        var (other, _) = Doll(new Vector2(3, 0.5f), Vector2.One);
        var (perched, _) = Doll(new Vector2(3, 1.5f), Vector2.One);
        Seconds(3f);
        // The test means something only if the upper box sleeps: a sleeping body does not move
        // until something wakes it.
        Assert.False(topBody.IsAwake);
        bottom.Destroy(); // caught and carried off
        other.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        other.Transform.Position += new Vector3(0, 5, 0); // gripped and lifted
        // Falling one unit takes about 0.45 s, which leaves a second to settle.
        Seconds(1.5f);
        Assert.InRange(top.Transform.Position.Y, 0.49f, 0.53f);
        Assert.InRange(perched.Transform.Position.Y, 0.49f, 0.53f);
    }

    [Fact]
    public void CollidersOnChildObjectsMoveWithTheBodyAbove()
    {
        Floor();
        var doll = new SceneObject("Doll");
        doll.Transform.Position = new Vector3(1, 4, 0);
        doll.AddComponent<Rigidbody2D>().FreezeRotation = true;
        // Layer and tag go on the child because it owns the collider, and the masked query below
        // must find it there.
        var shape = new SceneObject("Shape", doll.Transform) { Layer = DollLayer, Tag = "DollCraneCell" };
        shape.Transform.LocalPosition = new Vector3(0, -1, 0);
        shape.Transform.LocalScale = new Vector3(2, 2, 1);
        shape.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f); // 1 by 1 in the world
        Seconds(3f);
        // The shape's bottom rests on the floor: the shape's centre at 0.5, the body one unit above it.
        Assert.InRange(doll.Transform.Position.Y, 1.49f, 1.53f);
        Assert.Equal(new Vector3(1, 0, 0), shape.Transform.Position with { Y = 0 });
        // The point tells whether scale is applied: x = 1.4 is inside the scaled box (0.5 to 1.5)
        // but outside an unscaled one, which would end at 1.25.
        var found = Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(1.4f, 0.5f), DollMask);
        Assert.Same(shape.GetComponent<BoxCollider2D>(), found);
        Assert.Same(doll.GetComponent<Rigidbody2D>(), found!.AttachedRigidbody);
    }

    [Fact]
    public void GravityScaleScalesTheFall()
    {
        // The boxes stand at x = 0, 3 and 6, clear of each other. ToArray runs the lazy Select at
        // once, so the bodies exist before time moves.
        var bodies = new[] { 0f, 1f, 2f }.Select(scale =>
        {
            var (o, body) = Doll(new Vector2(scale * 3, 10), Vector2.One);
            body.GravityScale = scale;
            return o;
        }).ToArray();
        Seconds(0.5f);
        float Fell(int i) => 10f - bodies[i].Transform.Position.Y;
        Assert.Equal(0f, Fell(0), 3);
        // Free fall gives 0.5 * 9.81 * 0.5² = 1.23 units. The tenth either way allows for the
        // simulation moving in steps.
        Assert.InRange(Fell(1), 0.5f * 9.81f * 0.25f * 0.9f, 0.5f * 9.81f * 0.25f * 1.1f);
        // Both bodies share the same stepping error, so it cancels in the ratio and the range can
        // be tighter.
        Assert.InRange(Fell(2) / Fell(1), 1.9f, 2.1f);
    }

    [Fact]
    public void PointTestsFindTaggedCollidersOnTheMaskedLayers()
    {
        // The doll covers x -1 to 1 and y -0.5 to 0.5; the claw covers x -0.1 to 0.1 and y -1 to
        // 1. No frame runs in this test, so queries must see new colliders at once.
        var (doll, _) = Doll(new Vector2(0, 0), new Vector2(2, 1));
        var claw = new SceneObject("Claw");
        claw.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 2f);
        var hit = Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(0.9f, 0.4f), DollMask);
        Assert.NotNull(hit);
        Assert.Equal("DollCraneCell", hit.Tag);
        Assert.Same(doll.GetComponent<BoxCollider2D>(), hit);
        Assert.Null(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(1.1f, 0f), DollMask));
        // Only the claw covers this point, and the mask leaves it out; the unmasked query below
        // finds it.
        Assert.Null(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(0.05f, 0.8f), DollMask));
        Assert.Same(claw.GetComponent<BoxCollider2D>(), Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(0.05f, 0.8f)));
        Assert.Equal(2, Pinebrake.Engine.Physics2D.OverlapPointAll(new Vector2(0.05f, 0.2f)).Length);
        // Switching a collider off must count for the very next query, without a frame between.
        doll.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Null(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(0.9f, 0.4f), DollMask));
    }

    [Fact]
    public void StaticBodiesAndLoneCollidersFollowTheirTransforms()
    {
        var claw = new SceneObject("Claw");
        claw.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 2f);
        Assert.Null(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(0.7f, 0.7f)));
        claw.Transform.LocalEulerAngles = new Vector3(0, 0, -45); // the bar now leans to the right
        // The bar reaches 1 unit from its centre along the diagonal, and (0.6, 0.6) is 0.85 away.
        // No frame has run since the turn, so the query itself must pick up the new rotation.
        Assert.NotNull(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(0.6f, 0.6f)));

        Floor(-10f);
        var crane = new SceneObject("Crane");
        var (doll, body) = Doll(new Vector2(5, 0), Vector2.One);
        body.BodyType = RigidbodyType2D.Static;
        // Passing true keeps the world position, so the doll stays at (5, 0) under the crane.
        doll.Transform.SetParent(crane.Transform, true);
        Seconds(0.5f);
        // Half a second of gravity must not move a static body at all.
        Assert.Equal(new Vector3(5, 0, 0), doll.Transform.Position);
        crane.Transform.Position = new Vector3(0, 3, 0); // the crane carries the gripped doll up
        f.Frame();
        Assert.NotNull(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(5, 3), DollMask));
        body.BodyType = RigidbodyType2D.Dynamic; // the claw lets go
        Seconds(0.5f);
        // From y = 3, half a second of falling covers about 1.2 units, which ends near 1.8. The
        // floor at -10 is too far down to stop it.
        Assert.True(doll.Transform.Position.Y < 2f);
    }

    [Fact]
    public void ADynamicBodyPlacedByHandStartsFromThere()
    {
        Floor();
        var (doll, body) = Doll(new Vector2(0, 2), Vector2.One);
        // The doll is at rest on the floor by now, so the move below must also set a resting body
        // going again.
        Seconds(2f);
        doll.Transform.Position = new Vector3(-3, 1.5f, 0);
        body.Velocity = Vector2.Zero;
        f.Frame();
        Assert.Equal(-3f, doll.Transform.Position.X, 2);
        // One frame from rest drops it only about 0.01. Being above 1.3 shows it neither kept an
        // old speed nor went back to the floor.
        Assert.True(doll.Transform.Position.Y is < 1.5f and > 1.3f);
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3f)]
    public void BoundsFollowSizeAndScale(float scale, float width)
    {
        var (doll, _) = Doll(new Vector2(1, 1), new Vector2(2, 1));
        doll.Transform.LocalScale = new Vector3(scale);
        // Bounds are read without running a frame, so they must be worked out from the current
        // scale.
        var bounds = doll.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.Equal(width, bounds.Width, 4);
        Assert.Equal(1f, bounds.Center.X, 4);
        var ring = new SceneObject("Ring");
        ring.Transform.LocalScale = new Vector3(scale);
        // A new circle is 1 unit across at scale 1, so the default radius is 0.5.
        Assert.Equal(width * 0.5f, ring.AddComponent<CircleCollider2D>().Bounds.Width, 4);
    }

    [Fact]
    public void ConcavePolygonsKeepTheirNotch()
    {
        var cup = new SceneObject("Cup");
        // The outline is a U, 3 by 3, with a notch from x = 1 to 2 above y = 1.
        cup.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        Assert.NotNull(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(0.5f, 2.5f)));
        Assert.NotNull(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(2.5f, 2.5f)));
        Assert.NotNull(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(1.5f, 0.5f)));
        // This point is in the notch: outside the outline but inside its convex hull, so a
        // collider that filled the hull would be found here.
        Assert.Null(Pinebrake.Engine.Physics2D.OverlapPoint(new Vector2(1.5f, 2f)));
        Assert.Empty(f.Errors);
    }
}
