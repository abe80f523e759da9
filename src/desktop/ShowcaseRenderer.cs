/*
 * Reports bounds for one mesh and adds a draw item for it to the pass it is given; without a mesh
 * it does neither.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>Draws one mesh at its object's pose; the showcase scene's stand-in until the engine's model renderers arrive.</summary>
internal sealed class ShowcaseRenderer : Renderer
{
    public Mesh? Mesh;

    public override (Vector3 Centre, Vector3 Extents)? WorldBounds
    {
        get
        {
            if (Mesh == null)
                return null;
            var (centre, extents) = Mesh.Bounds;
            var scale = Vector3.Abs(Transform.LossyScale);
            // Uses the extents' length as a sphere radius, so rotation can't push the mesh
            // outside: extents (1, 2, 2) with a largest scale of 2 give 6.
            float radius = extents.Length() * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            return (Transform.TransformPoint(centre), new Vector3(radius));
        }
    }

    public override void Collect(Camera camera, CameraPass pass)
    {
        if (Mesh == null || Material == null)
            return;
        pass.Items.Add(new DrawItem { Mesh = Mesh, Material = Material, World = Transform.LocalToWorld });
    }
}
