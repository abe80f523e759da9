/*
 * Steps particle systems frame by frame and compares particle counts, life cycle and start
 * positions with values worked out from their settings. A default frame is 1/30 s, and the
 * expected counts depend on that step. The timing tests let a system play by itself, while the
 * shape tests turn PlayOnAwake off, emit by hand and recover the positions from the quads that
 * BuildBatch returns.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class ParticleTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds an effect with known times: the rate is 0, so particles come from the bursts alone,
    /// 10 at the start and 5 at 0.5 s. With a lifetime of 0.3 s the second burst is gone by about
    /// 0.8 s, before the duration of 1 s ends.
    /// </summary>
    private static ParticleSystem OneShot(string name = "Sparks")
    {
        var o = new SceneObject(name);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = 1f;
        p.EmissionRate = 0f;
        p.StartLifetime = new FloatRange(0.3f);
        p.Bursts.Add(new ParticleBurst(0f, 10));
        p.Bursts.Add(new ParticleBurst(0.5f, 5));
        return p;
    }

    [Theory]
    [InlineData(StopAction.None)]
    [InlineData(StopAction.Disable)]
    [InlineData(StopAction.Destroy)]
    public void BurstsEmitOnTimeLivesEndAndAFinishedEffectEndsItself(StopAction action)
    {
        var p = OneShot();
        p.StopAction = action;
        f.Frame();
        Assert.Equal(10, p.ParticleCount);
        f.Frames(12); // 0.43 s: the first burst has died, the second not come
        Assert.Equal(0, p.ParticleCount);
        f.Frames(3); // 0.53 s
        Assert.Equal(5, p.ParticleCount);
        f.Frames(12); // 0.93 s: still inside its duration
        Assert.True(p.IsPlaying);
        Assert.True(p.SceneObject.ActiveSelf);
        // 32 frames in all, 1.07 s: the duration is over and no particle is left, so the stop
        // action has run. Disable leaves an inactive object, Destroy removes it, and None does
        // neither.
        f.Frames(4);
        Assert.False(p.IsAlive());
        Assert.Equal(action != StopAction.Disable, p.SceneObject.ActiveSelf);
        Assert.Equal(action != StopAction.Destroy, p.SceneObject.Exists);
    }

    [Fact]
    public void AStopActionWaitsForTheSystemsUnderIt()
    {
        var p = OneShot("Root");
        p.StopAction = StopAction.Destroy;
        p.Duration = 0.1f;
        // Drops the burst at 0.5 s, which lies beyond the shortened duration.
        p.Bursts.RemoveAt(1);
        var child = new SceneObject("Trail", p.Transform).AddComponent<ParticleSystem>();
        child.Looping = false;
        child.Duration = 0.1f;
        child.EmissionRate = 0f;
        child.StartLifetime = new FloatRange(1f);
        child.Bursts.Add(new ParticleBurst(0f, 3));
        f.Frames(15); // 0.5 s: the root's own particles are gone, the child's live on
        Assert.True(p.SceneObject.Exists);
        // 35 frames are 1.17 s, past the child's lifetime of 1 s, so nothing under the root holds
        // the stop action back any more.
        f.Frames(20);
        Assert.False(p.SceneObject.Exists);
    }

    [Fact]
    public void ALoopingSystemEmitsByRateAndRepeatsItsBurstsEachCycle()
    {
        var o = new SceneObject("Fountain");
        var p = o.AddComponent<ParticleSystem>();
        p.Duration = 0.5f;
        p.EmissionRate = 30f;
        // Longer than the test runs, so no particle dies and the count is the sum of all emitted.
        p.StartLifetime = new FloatRange(10f);
        p.Bursts.Add(new ParticleBurst(0f, 4));
        f.Frames(33); // 1.1 s: bursts at 0, 0.5 and 1.0
        // Three bursts of 4 plus 30 per second over 1.1 s give 12 + 33 = 45; one either way allows
        // for rounding at the frame steps.
        Assert.InRange(p.ParticleCount, 3 * 4 + 32, 3 * 4 + 34);
        // Stop ends emission but leaves living particles alone; at this rate three more frames
        // would otherwise add about three. Clear then removes them, and with nothing left to emit
        // or show the system is no longer alive.
        p.Stop();
        int left = p.ParticleCount;
        f.Frames(3);
        Assert.Equal(left, p.ParticleCount);
        p.Clear();
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsAlive());
    }

    [Theory]
    [InlineData(ParticleShape.Ring)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Sphere)]
    public void ShapesStartParticlesWithinTheirRadius(ParticleShape shape)
    {
        var o = new SceneObject("Ring");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Shape = shape;
        p.Radius = 2f;
        // Without speed the particles stay where the shape put them, so the frame below doesn't
        // blur the check.
        p.StartSpeed = new FloatRange(0f);
        p.StartSize = new FloatRange(0.5f);
        p.Emit(50);
        f.Frame();
        var batch = p.BuildBatch(Vector3.UnitX, Vector3.UnitY, new Vector3(0, 0, -10));
        Assert.Equal(50 * 4, batch.Vertices.Count);
        for (int q = 0; q < 50; q++)
        {
            // A particle is a quad of four vertices, and vertices 0 and 2 are opposite corners, so
            // their midpoint is the particle's position.
            var centre = (batch.Vertices[q * 4].Position + batch.Vertices[q * 4 + 2].Position) * 0.5f;
            float r = centre.Length();
            if (shape == ParticleShape.Ring)
                Assert.Equal(2f, r, 3);
            else
                Assert.InRange(r, 0f, 2.0001f);
            // Ring and circle lie flat in the XZ plane; the sphere alone spreads along Y.
            if (shape != ParticleShape.Sphere)
                Assert.Equal(0f, centre.Y, 4);
            // Quads face the view: their corners span the view's right and up by the size.
            Assert.Equal(0.5f, batch.Vertices[q * 4 + 2].Position.X - batch.Vertices[q * 4].Position.X, 3);
        }
    }

    [Fact]
    public void ARectangleStartsParticlesAlongItsWholeEdge()
    {
        var o = new SceneObject("Box");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Shape = ParticleShape.Rectangle;
        // Extents are half sizes: the rectangle is 3 by 6, with an edge of 18 in all.
        p.Extents = new Vector2(1.5f, 3f);
        p.StartSpeed = new FloatRange(0f);
        // Set to the number emitted, so the cap can't cut the sample short.
        p.MaxParticles = 400;
        p.Emit(400);
        f.Frame();
        var batch = p.BuildBatch(Vector3.UnitX, Vector3.UnitY, new Vector3(0, 0, -10));
        int across = 0, along = 0;
        for (int q = 0; q < 400; q++)
        {
            var c = (batch.Vertices[q * 4].Position + batch.Vertices[q * 4 + 2].Position) * 0.5f;
            // The ends lie at Z = ±3 and the sides at X = ±1.5. A particle right at a corner meets
            // both tests and is counted as an end.
            bool onEnd = MathF.Abs(MathF.Abs(c.Z) - 3f) < 1e-3f && MathF.Abs(c.X) <= 1.5001f;
            bool onSide = MathF.Abs(MathF.Abs(c.X) - 1.5f) < 1e-3f && MathF.Abs(c.Z) <= 3.0001f;
            Assert.True(onEnd || onSide, $"particle at {c} is off the edge");
            if (onEnd)
                across++;
            else
                along++;
        }
        // Spread by length: the long sides (12 of the 18 units of edge) take about two thirds.
        Assert.InRange(along / 400f, 0.55f, 0.78f);
        Assert.True(across > 0);
    }
}
