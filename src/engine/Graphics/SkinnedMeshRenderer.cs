using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Draws a mesh bent by bones; the bone matrices are worked out only when a camera draws it.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The most bones one mesh may use (the renderer's bone palette).</summary>
    public const int MaxBones = 64;

    public Mesh? Mesh;

    /// <summary>One transform per bind pose of the mesh, in the same order.</summary>
    public Transform[] Bones = [];

    /// <summary>The bone the skeleton hangs from, for the culling bounds.</summary>
    public Transform? RootBone;

    private Matrix4x4[] palette = [];

    public override (Vector3 Centre, Vector3 Extents)? WorldBounds
    {
        get
        {
            if (Mesh == null)
                return null;
            var box = Bounds.Transform(Mesh.Bounds, Transform.LocalToWorld);
            if (Bones.Length == 0)
                return box;
            // The clip may carry the figure away from where it was bound: cover the bones too, with room for the skin.
            var e = Mesh.Bounds.Extents;
            float pad = MathF.Max(e.X, MathF.Max(e.Y, e.Z)) * BonePadding;
            foreach (var bone in Bones)
            {
                if (bone != null)
                    box = Bounds.Union(box, (bone.Position, new Vector3(pad)));
            }
            return box;
        }
    }

    private const float BonePadding = 0.5f;

    public override void Collect(Camera camera, CameraPass pass)
    {
        if (Mesh == null || Material == null || Mesh.Indices.Length == 0)
            return;
        GetComponentInParent<Animation>()?.EnsurePosed();
        var bones = ComputeBoneMatrices();
        pass.Items.Add(new DrawItem { Mesh = Mesh, Material = Material, World = Transform.LocalToWorld, Bones = bones });
    }

    /// <summary>The bone palette for the current pose: bind pose to this renderer's space, one matrix per bone;
    /// the renderer's own matrix then carries the skin to world, as for any mesh.</summary>
    public Matrix4x4[] ComputeBoneMatrices()
    {
        var binds = Mesh?.BindPoses ?? [];
        int count = Math.Min(Math.Min(binds.Length, Bones.Length), MaxBones);
        if (palette.Length != count)
            palette = new Matrix4x4[count];
        var toLocal = Transform.WorldToLocal;
        for (int i = 0; i < count; i++)
        {
            var bone = Bones[i];
            palette[i] = bone == null ? Matrix4x4.Identity : binds[i] * bone.LocalToWorld * toLocal;
        }
        // A new array each time: the draw list of this frame keeps its own.
        return (Matrix4x4[])palette.Clone();
    }
}
