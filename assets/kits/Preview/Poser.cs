/*
 * Works out where a model's bones stand at a moment of a clip and bakes that pose into plain
 * geometry. Posed takes the bones from BoneMatrices, derives skinning matrices from them, and
 * moves a part's vertices by blended bones, by one bone or not at all. Matrices follow the
 * row-vector order of System.Numerics, so in a product the left one acts first.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Poses a model at a time of one of its clips: bone matrices and the skinned mesh in model space.</summary>
public static class Poser
{
    public static Matrix4x4[] BoneMatrices(ToyModel model, Clip? clip, float time)
    {
        var bones = model.Skeleton.Bones;
        var world = new Matrix4x4[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            var rotation = Quaternion.Identity;
            var offset = Vector3.Zero;
            if (clip != null && clip.Tracks.TryGetValue(bones[i].Name, out var track))
            {
                rotation = track.RotationAt(time);
                offset = track.OffsetAt(time);
            }
            var local = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(bones[i].Offset + offset);
            // A parent must come before its children in the bone list, because its matrix is read
            // here while the array is still being filled; a later parent would still be all zeros.
            world[i] = bones[i].Parent < 0 ? local : local * world[bones[i].Parent];
        }
        return world;
    }

    /// <summary>Every part of the model, posed and moved by <paramref name="placement"/>, as one mesh.</summary>
    public static MeshBuilder Posed(ToyModel model, Clip? clip, float time, Matrix4x4 placement)
    {
        var world = BoneMatrices(model, clip, time);
        var skinning = new Matrix4x4[world.Length];
        // Taking the bind position off first makes a vertex relative to its bone, so the bone's
        // matrix then turns it about the joint.
        for (int i = 0; i < world.Length; i++)
            skinning[i] = Matrix4x4.CreateTranslation(-model.Skeleton.BindPosition(i)) * world[i];
        var result = new MeshBuilder();
        foreach (var part in model.Parts)
        {
            var mesh = new MeshBuilder();
            foreach (var v in part.Mesh.Vertices)
            {
                var m = part.Skinned ? Blend(skinning, v.Skin) : part.Bone != null ? world[model.Skeleton.IndexOf(part.Bone)] : Matrix4x4.Identity;
                var n = Vector3.TransformNormal(v.Normal, m);
                mesh.Add(v with { Position = Vector3.Transform(v.Position, m), Normal = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY });
            }
            mesh.Indices.AddRange(part.Mesh.Indices);
            result.Append(mesh, placement);
        }
        return result;
    }

    private static Matrix4x4 Blend(Matrix4x4[] skinning, BoneWeights skin)
    {
        // Starts from zeros, not identity, because weighted matrices are summed; weights that do
        // not add up to 1 would scale the vertex about the model's origin.
        var m = new Matrix4x4();
        foreach (var (bone, weight) in skin.Pairs())
            if (weight > 0)
                m += skinning[bone] * weight;
        return m;
    }
}
