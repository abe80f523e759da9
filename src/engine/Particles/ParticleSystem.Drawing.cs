/*
 * Turns the particles left by the last simulation step into something a camera can draw.
 * WorldBounds reports the box that Move measured, while Collect has BuildBatch make new quads on
 * each call, because facing and sort order depend on the viewer. Particle state is only read here,
 * and positions kept in object space are brought to world space on the way.
 */
using System.Numerics;

namespace Pinebrake.Engine;

public sealed partial class ParticleSystem
{
    public override (Vector3 Centre, Vector3 Extents)? WorldBounds
    {
        get
        {
            // Positions are quad centres, so the box is padded: a rotated quad's corner lies about
            // 0.71 of its size from the centre.
            var local = ((boundsMin + boundsMax) * 0.5f, (boundsMax - boundsMin) * 0.5f + new Vector3(largestSize));
            // Clear sets the count to zero without resetting the measured box, so the old box must
            // not be used here.
            if (count == 0)
                return (Transform.Position, Vector3.Zero);
            return Space == SimulationSpace.World ? local : Bounds.Transform(local, Transform.LocalToWorld);
        }
    }

    /// <summary>Builds this frame's camera-facing quads into a fresh batch (each camera gets its own).</summary>
    public override void Collect(Camera camera, CameraPass pass)
    {
        if (count == 0 || Material == null)
            return;
        var batch = BuildBatch(camera.Transform.Right, camera.Transform.Up, camera.Transform.Position);
        pass.Items.Add(new DrawItem { Batch = batch, Material = Material, World = Matrix4x4.Identity });
    }

    /// <summary>The quads of the live particles facing a view with the given axes, in world space.</summary>
    public VertexBatch BuildBatch(Vector3 right, Vector3 up, Vector3 eye)
    {
        var batch = new VertexBatch { Material = Material ?? DefaultMaterial, Texture = Material?.MainTexture ?? Texture.White };
        var toWorld = Transform.LocalToWorld;
        bool local = Space == SimulationSpace.Local;
        // In world space Spawn has already multiplied the object's scale into Size; applying it
        // here too would scale twice.
        float scale = local ? ScaleOf(Transform) : 1f;
        var order = new int[count];
        var centres = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            centres[i] = local ? Vector3.Transform(particles[i].Position, toWorld) : particles[i].Position;
        }
        if (batch.Material.Blend == BlendMode.Transparent)
        {
            // Blended particles draw far to near.
            var distance = centres.Select(c => Vector3.DistanceSquared(c, eye)).ToArray();
            // Only the indices are sorted, so centres and particles still share one index in the
            // loop below.
            Array.Sort(order, (a, b) => distance[b].CompareTo(distance[a]));
        }
        foreach (int i in order)
        {
            ref var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            // Size 0.2, scale 2 and a curve value of 0.5 give a half edge of 0.1.
            float half = p.Size * scale * 0.5f * (SizeOverLife?.Evaluate(life) ?? 1f);
            uint colour = (ColourOverLife == null ? p.Colour : p.Colour * ColourOverLife.Evaluate(life)).ToRgba32();
            float cos = MathF.Cos(p.Rotation), sin = MathF.Sin(p.Rotation);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            var c = centres[i];
            batch.AddQuad(
                new BatchVertex(c - r - u, new Vector2(0, 0), colour),
                new BatchVertex(c - r + u, new Vector2(0, 1), colour),
                new BatchVertex(c + r + u, new Vector2(1, 1), colour),
                new BatchVertex(c + r - u, new Vector2(1, 0), colour));
        }
        return batch;
    }
}
