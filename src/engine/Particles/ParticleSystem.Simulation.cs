/*
 * Advances the particles by one time step and measures the box that drawing uses. Simulate runs
 * emission first, which turns elapsed time into Spawn calls, then Move ages, drops and shifts the
 * particles, and last it checks whether a one-shot system has finished. Live particles fill the
 * first count slots of the array, in no lasting order. Their positions and velocities are in
 * object or world space according to Space, so Spawn and Move convert to match.
 */
using System.Numerics;

namespace Pinebrake.Engine;

public sealed partial class ParticleSystem
{
    private const float DegToRad = MathF.PI / 180f;
    private Vector3 boundsMin, boundsMax;
    private float largestSize;

    internal void Simulate(float dt)
    {
        // The negated test also rejects NaN, which would otherwise spread into elapsed and the
        // particles. Zero passes.
        if (!(dt >= 0f) || !float.IsFinite(dt))
            return;
        if (emitting)
            RunEmission(dt);
        Move(dt);
        // Tested after Move, so the step that removes the last particle can also end the system.
        // IsAlive counts child systems, so the action waits for them, and stopHandled limits it to
        // once per Play.
        if (!stopHandled && !Looping && !IsAlive())
        {
            stopHandled = true;
            if (StopAction == StopAction.Disable)
                SceneObject.SetActive(false);
            else if (StopAction == StopAction.Destroy)
                SceneObject.Destroy();
        }
    }

    private void RunEmission(float dt)
    {
        float before = elapsed - StartDelay;
        elapsed += dt;
        float now = elapsed - StartDelay;
        if (now < 0f)
            return;
        float duration = MathF.Max(Duration, 1e-3f);
        // Drops the part of the step before the delay ran out: with a delay of 0.5, elapsed at 0.4
        // and dt 0.2, only 0.1 s emits.
        float from = MathF.Max(before, 0f);
        float until = Looping ? now : MathF.Min(now, duration);
        if (EmissionEnabled && EmissionRate > 0f)
        {
            // The fraction is carried over so that short steps still add up: 10 a second over 0.02
            // s adds 0.2, giving one particle about every fifth step.
            emitDebt += MathF.Max(0f, until - from) * EmissionRate;
            int whole = (int)emitDebt;
            emitDebt -= whole;
            Emit(whole);
        }
        // Bursts fire as each cycle passes their time; a looping system re-arms them every cycle.
        while (true)
        {
            float cycleStart = cycle * duration;
            // The index only moves forward within a cycle, so a burst listed early with a late
            // time holds back those after it.
            while (nextBurst < Bursts.Count && cycleStart + Bursts[nextBurst].Time <= until)
            {
                if (EmissionEnabled)
                    Emit(Bursts[nextBurst].Count);
                nextBurst++;
            }
            // One long step may cross several cycles: with a duration of 1 and until at 2.5,
            // cycles 0 and 1 are completed and cycle ends at 2.
            if (!Looping || until < cycleStart + duration)
                break;
            cycle++;
            nextBurst = 0;
        }
        if (!Looping && now >= duration)
            emitting = false;
    }

    private void Spawn()
    {
        // At the limit the particle is dropped, not queued for later.
        if (count >= MaxParticles)
            return;
        // Capacity doubles from 16 and is capped at the limit, so with 500 it goes from 256 to
        // 500.
        if (particles.Length <= count)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
        var (position, direction) = ShapePoint();
        float speed = StartSpeed.Pick(random);
        float size = StartSize.Pick(random);
        // World-space particles take the object's placement and scale once, at birth, and so don't
        // follow it afterwards.
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
            size *= ScaleOf(Transform);
        }
        // Age starts at zero, and the floor on Lifetime keeps Age / Lifetime defined when drawing.
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * speed,
            Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-3f),
            Size = size,
            Rotation = StartRotation.Pick(random) * DegToRad,
            Colour = Colour.Lerp(StartColour, StartColourAlt, (float)random.NextDouble()),
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        float angle = (float)random.NextDouble() * MathF.Tau;
        // Recentres the angle on a quarter turn, which is +Z in flat: an Arc of 90 gives 45 to 135
        // degrees.
        if (Arc < 360f)
            angle = MathF.PI / 2 + (angle / MathF.Tau - 0.5f) * Arc * DegToRad;
        var flat = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        switch (Shape)
        {
            case ParticleShape.Sphere:
                {
                    var dir = RandomDirection();
                    // The cube root spreads points evenly through the volume; a plain random
                    // radius would crowd the centre. The discs below use a square root for the
                    // same reason.
                    return (dir * Radius * MathF.Cbrt((float)random.NextDouble()), dir);
                }
            case ParticleShape.Cone:
                {
                    var at = flat * Radius * MathF.Sqrt((float)random.NextDouble());
                    float tilt = Angle * DegToRad * MathF.Sqrt((float)random.NextDouble());
                    var dir = Vector3.UnitY * MathF.Cos(tilt) + flat * MathF.Sin(tilt);
                    return (at, dir);
                }
            case ParticleShape.Circle:
                return (flat * Radius * MathF.Sqrt((float)random.NextDouble()), flat);
            case ParticleShape.Ring:
                return (flat * Radius, flat);
            case ParticleShape.Rectangle:
                return RectanglePoint();
            default:
                return (Vector3.Zero, RandomDirection());
        }
    }

    /// <summary>A point spread evenly along the rectangle's edge, leaving straight out of its side.</summary>
    private (Vector3 Position, Vector3 Direction) RectanglePoint()
    {
        float x = Extents.X, z = Extents.Y;
        float along = (float)random.NextDouble() * 2f * (x + z);
        float side = (float)random.NextDouble() < 0.5f ? -1f : 1f;
        // Picks a side pair in proportion to its length: half sizes 2 and 1 give along 0 to 6,
        // where below 4 lies on the Z sides and 5 maps to z = 0.
        if (along < 2f * x)
            return (new Vector3(along - x, 0f, side * z), new Vector3(0f, 0f, side));
        return (new Vector3(side * x, 0f, along - 2f * x - z), new Vector3(side, 0f, 0f));
    }

    private Vector3 RandomDirection()
    {
        // A uniform height with a uniform angle covers the sphere evenly, without bunching at the
        // poles.
        float z = (float)random.NextDouble() * 2f - 1f;
        float a = (float)random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private void Move(float dt)
    {
        var pull = new Vector3(0f, -GravityAcceleration * Gravity, 0f);
        // Local velocities are in object space, so the world-down pull is turned into it to keep
        // particles falling down when the object is tilted.
        if (Space == SimulationSpace.Local && Gravity != 0f)
            pull = Transform.InverseTransformDirection(pull);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        largestSize = 0f;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and i steps back so that it is aged in
                // this pass too.
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += pull * dt;
            p.Position += p.Velocity * dt;
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            largestSize = MathF.Max(largestSize, p.Size);
        }
        (boundsMin, boundsMax) = count > 0 ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// Takes the largest axis because a particle has a single size, even when the object is scaled
    /// unevenly.
    /// </summary>
    private static float ScaleOf(Transform t)
    {
        var s = t.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }
}
