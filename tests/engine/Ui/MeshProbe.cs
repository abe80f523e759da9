using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine.Ui;

/// <summary>A renderer that draws one fixed mesh, to see where a canvas places renderers among its widgets.</summary>
internal sealed class MeshProbe : Renderer
{
    public readonly Mesh Mesh = new() { Name = "probe" };

    public override (System.Numerics.Vector3 Centre, System.Numerics.Vector3 Extents)? WorldBounds => null;

    public override void Collect(Camera camera, CameraPass pass) =>
        pass.Items.Add(new DrawItem { Mesh = Mesh, Material = Material ?? new Material("Unlit"), World = Transform.LocalToWorld });
}
