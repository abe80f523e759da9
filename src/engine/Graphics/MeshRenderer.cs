using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Draws a mesh with its material at its object's pose; the material's <see cref="Material.Outline"/> adds the outline.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override (Vector3 Centre, Vector3 Extents)? WorldBounds =>
        Mesh == null ? null : Bounds.Transform(Mesh.Bounds, Transform.LocalToWorld);

    public override void Collect(Camera camera, CameraPass pass)
    {
        if (Mesh == null || Material == null || Mesh.Indices.Length == 0)
            return;
        // Rigid parts hung on animated bones follow the clip: bring the pose up to date before reading it.
        GetComponentInParent<Animation>()?.EnsurePosed();
        pass.Items.Add(new DrawItem { Mesh = Mesh, Material = Material, World = Transform.LocalToWorld });
    }
}
