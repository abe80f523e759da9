/*
 * Flies shots from one fighter to another and checks their curve, flight time, landing and damage.
 * A test stands its fighters, calls Emit on a bare shot and steps the fixture's frames. Landing
 * clears attackTarget, which is how Fly and the tests know that a flight is over. A landed shot
 * goes back to the static ObjectPool.global, so Dispose empties the pool before it ends the
 * fixture.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Pinebrake.Tests.Game.Battle.Actors;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Effects;

/// <summary>Shots on their arc: where they bend, that they follow and reach the head, and when they land without effect.</summary>
public sealed class BulletMoverTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose()
    {
        ObjectPool.global.Clear();
        f.Dispose();
    }

    private static Fighter Standing(string name, Vector3 at, float hp = 100)
    {
        var a = Models.OnOwnModel(name).WithHp(hp);
        a.Transform.Position = at;
        return a;
    }

    private static BulletMover Shot() => new SceneObject(BulletMover.AssetName).AddComponent<BulletMover>();

    /// <summary>Flies the shot until it lands, with the positions it passed.</summary>
    private List<Vector3> Fly(BulletMover shot, int maxFrames = 30)
    {
        var path = new List<Vector3>();
        // The loop also ends at maxFrames, so a filled path alone does not prove a landing. After
        // a landing, the last entry is where the shot came down.
        for (int i = 0; i < maxFrames && shot.attackTarget != null; i++)
        {
            f.Frame();
            path.Add(shot.Transform.Position);
        }
        return path;
    }

    [Fact]
    public void AShotBendsAboveTheMiddleAndLandsOnTheHeadWithItsDamage()
    {
        var shooter = Standing("Shooter", Vector3.Zero);
        var target = Standing("Target", new Vector3(4, 0.5f, 0));
        var shot = Shot();
        shot.Emit(shooter, target, new Vector3(0, 1, 0), 30);
        // The control point lies halfway along the ground: X is 2 for ends at 0 and 4.
        Assert.Equal(new Vector3(2, 2, 0), BulletMover.GetCtrlPosition(new Vector3(0, 1, 0), target.headPosition));
        Assert.Equal(new Vector3(0, 1, 0), shot.Transform.Position);
        Assert.InRange(shot.duration, BulletMover.MIN_DURATION, BulletMover.MAX_DURATION);

        var path = Fly(shot);
        Assert.InRange(path.Count, 6, 10);
        Assert.Equal(70f, target.hp);
        // The last frame may carry the curve's time slightly past 1, and the shot a little past the head.
        Assert.True(Vector3.Distance(path[^1], target.headPosition) < 0.35f, $"landed at {path[^1]}");
        Assert.False(shot.SceneObject.ActiveSelf);
        // The shot was made by hand, not pulled, so getting the same object here proves that
        // landing pushed it into the pool.
        Assert.Same(shot.SceneObject, ObjectPool.global.Pull(BulletMover.AssetName));
    }

    /// <summary>
    /// Two of the starts lie far from the origin, where an arc that mixed up offsets and world
    /// positions would leave the line between its ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1000f, -500f)]
    [InlineData(-3000f, 8000f)]
    public void AShotArcsOverItsOwnMidpointAnywhereInTheWorld(float x, float z)
    {
        var start = new Vector3(x, 1, z);
        var shooter = Standing("Shooter", start with { Y = 0 });
        var target = Standing("Target", new Vector3(x + 4, 0.5f, z + 2));
        var head = target.headPosition;
        var shot = Shot();
        shot.Emit(shooter, target, start, 1);
        // Replaces the flight time that Emit rolled, so that the last step's overshoot does not
        // vary. The bounds on the path below leave only 0.01 for it.
        shot.duration = 0.3f;

        var mid = (start + head) / 2;
        foreach (float t in new[] { 0.25f, 0.5f, 0.75f })
        {
            var p = shot.bezier.GetPointAtTime(t);
            // On the line between the ends, seen from above, and lifted above it toward the control height.
            var flat = new Vector2(p.X - start.X, p.Z - start.Z);
            var way = new Vector2(head.X - start.X, head.Z - start.Z);
            // The cross product is zero when the point lies on the line. With way (4, 2) and the
            // middle at (2, 1) it is 2 * 2 - 1 * 4 = 0, and the share below is (8 + 2) / 20 = 0.5.
            Assert.Equal(0f, flat.X * way.Y - flat.Y * way.X, 2);
            float share = Vector2.Dot(flat, way) / way.LengthSquared();
            Assert.InRange(share, 0f, 1f);
            Assert.True(p.Y > start.Y + (head.Y - start.Y) * share, $"t={t}: {p} is not above the straight line");
        }
        var top = shot.bezier.GetPointAtTime(0.5f);
        Assert.Equal(mid.X, top.X, 2);
        Assert.Equal(mid.Z, top.Z, 2);
        // A Bezier curve is drawn toward its control point without passing it, so the top lies
        // between the higher end and CTRL_HEIGHT.
        Assert.InRange(top.Y, Math.Max(start.Y, head.Y), BulletMover.CTRL_HEIGHT);

        foreach (var p in Fly(shot))
        {
            Assert.InRange(p.X, x - 0.01f, x + 4.01f);
            Assert.InRange(p.Z, z - 0.01f, z + 2.01f);
        }
    }

    [Fact]
    public void AWalkingTargetIsStillReached()
    {
        var shooter = Standing("Shooter", Vector3.Zero);
        var target = Standing("Target", new Vector3(4, 0, 0));
        var shot = Shot();
        shot.Emit(shooter, target, new Vector3(0, 1, 0), 10);
        var path = new List<Vector3>();
        // Fly cannot be used, as the target has to move before each frame. This loop has no cap
        // and ends only when landing clears attackTarget.
        while (shot.attackTarget != null)
        {
            target.Transform.Position += new Vector3(0, 0, 0.2f);
            f.Frame();
            path.Add(shot.Transform.Position);
        }
        Assert.Equal(90f, target.hp);
        // A flight of 6 to 10 frames lets the target walk 1.2 to 2 units, so a shot aimed at the
        // head's first position would miss this limit by far.
        Assert.True(Vector3.Distance(path[^1], target.headPosition) < 0.3f, $"landed at {path[^1]}, head at {target.headPosition}");
    }

    [Fact]
    public void AShotLandsWithoutEffectWhenItsShooterDiedOrItsTargetVanished()
    {
        var shooter = Standing("Shooter", Vector3.Zero);
        var target = Standing("Target", new Vector3(4, 0, 0));
        var first = Shot();
        first.Emit(shooter, target, Vector3.UnitY, 10);
        f.Frame();
        // The shooter dies in mid-flight, after Emit has accepted it, so the check falls on the
        // landing.
        shooter.isDead = true;
        Fly(first);
        Assert.Equal(100f, target.hp);

        var other = Standing("Other", new Vector3(0, 0, 4));
        var second = Shot();
        // The first target shoots this time, because the first shooter is dead and would spoil the
        // blow by itself.
        second.Emit(target, other, Vector3.UnitY, 10);
        f.Frame();
        other.DestroySelf();
        f.Frame();
        f.Frame();
        Assert.Null(second.attackTarget);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.Equal(100f, other.hp);
    }

    [Fact]
    public void FlightTimesStayWithinTheirBounds()
    {
        var shooter = Standing("Shooter", Vector3.Zero);
        var target = Standing("Target", new Vector3(4, 0, 0));
        var shot = Shot();
        var seen = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            // No frame runs between the calls, so the shot never lands; each Emit simply starts it
            // anew with another flight time, and the damage of 0 plays no part.
            shot.Emit(shooter, target, Vector3.UnitY, 0);
            seen.Add(shot.duration);
        }
        Assert.All(seen, d => Assert.InRange(d, BulletMover.MIN_DURATION, BulletMover.MAX_DURATION));
        Assert.True(seen.Max() - seen.Min() > 0.05f, "the flight time should vary");
    }
}
