using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A soft round shadow lying flat under its object (material "Shadow").</summary>
public sealed class BlobShadow : Renderer
{
    /// <summary>Radius of the blob in world units (scaled by the object's scale).</summary>
    public float Radius = 0.6f;

    /// <summary>Height above the object's origin, so the blob does not fight with the ground.</summary>
    public float Lift = 0.02f;

    private static readonly Colour DefaultTint = new(0.25f, 0.18f, 0.35f, 0.35f);
    private static Mesh? quad;

    public override (Vector3 Centre, Vector3 Extents)? WorldBounds
    {
        get
        {
            float r = WorldRadius;
            return (Transform.Position, new Vector3(r, Lift + r * 0.1f, r));
        }
    }

    private float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
    }

    protected internal override void OnCreated() => Material ??= MakeMaterial();

    public override void Collect(Camera camera, CameraPass pass)
    {
        if (Material == null)
            return;
        float r = WorldRadius;
        var world = Matrix4x4.CreateScale(r, 1f, r) * Matrix4x4.CreateTranslation(Transform.Position + new Vector3(0, Lift, 0));
        pass.Items.Add(new DrawItem { Mesh = Quad, Material = Material, World = world });
    }

    /// <summary>A blob material: the soft round dot in a dark violet.</summary>
    public static Material MakeMaterial()
    {
        var m = Shaders.Create(Shaders.Shadow, "Shadow");
        m.MainTexture = SoftDot.Texture;
        m.Colour = DefaultTint;
        return m;
    }

    /// <summary>A unit square on the ground plane (−1 to 1 in X and Z), facing up.</summary>
    public static Mesh Quad => quad ??= MakeQuad();

    private static Mesh MakeQuad()
    {
        var m = new Mesh
        {
            Name = "BlobShadowQuad",
            Positions = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        m.MarkChanged();
        return m;
    }
}
