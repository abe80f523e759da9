/*
 * Turns a model into the bytes of one binary glTF file. Write creates the bone nodes first, then
 * the skin, the part meshes and the clips, because each later step refers to those nodes by
 * skeleton index. Positions, normals, bone offsets and rotations go through Flip, and the triangle
 * winding is reversed to match, so these changes must stay together.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Pinebrake.Assets;

/// <summary>Writes a <see cref="ToyModel"/> as binary glTF: our left-handed space goes out with Z negated, colours as linear COLOR_0.</summary>
public static class GlbWriter
{
    public static byte[] Write(ToyModel model)
    {
        var root = ModelRoot.CreateModel();
        // Bones and parts sit at the top of the scene: an instance's root (named after the model) holds them directly,
        // so the game finds the body part among its direct children.
        var scene = root.UseScene("Scene");
        var material = root.CreateMaterial("VertexColour");
        material.DoubleSided = false;
        // Created when the first part without an outline needs it, then shared by the others.
        Material? plain = null;

        var boneNodes = new List<Node>();
        // A parent must come before its children in the skeleton, as its node is looked up here.
        // Adding one node per bone keeps boneNodes in skeleton order, which the skin, the parts
        // and the clips rely on.
        foreach (var bone in model.Skeleton.Bones)
        {
            var node = bone.Parent < 0 ? scene.CreateNode(bone.Name) : boneNodes[bone.Parent].CreateNode(bone.Name);
            node.LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, null, Flip(bone.Offset));
            boneNodes.Add(node);
        }

        Skin? skin = null;
        if (model.Parts.Any(p => p.Skinned))
        {
            skin = root.CreateSkin(model.Name + "_skin");
            // Bones bind without rotation or scale, so the inverse bind matrix only moves back by
            // the bind position: (0, 1, 0.5) flips to (0, 1, −0.5) and gives a translation of (0,
            // −1, 0.5). Joints follow bone order, so the vertices' bone indices serve as joint
            // indices unchanged.
            var joints = model.Skeleton.Bones.Select((b, i) =>
                (boneNodes[i], Matrix4x4.CreateTranslation(-Flip(model.Skeleton.BindPosition(i))))).ToList();
            skin.BindJoints(joints);
        }

        foreach (var part in model.Parts)
        {
            // A part with a bone hangs below that bone's node and moves with it; the others go to
            // the top of the scene.
            var node = part.Bone != null ? boneNodes[model.Skeleton.IndexOf(part.Bone)].CreateNode(part.Name) : scene.CreateNode(part.Name);
            node.Mesh = WriteMesh(root, part, part.Outlined ? material : plain ??= PlainMaterial(root));
            if (part.Skinned)
                node.Skin = skin;
        }

        foreach (var clip in model.Clips)
            WriteClip(root, clip, model, boneNodes);

        return root.WriteGLB().ToArray();
    }

    /// <summary>The vertex-colour material with the outline width set to nothing in its extras.</summary>
    private static Material PlainMaterial(ModelRoot root)
    {
        var plain = root.CreateMaterial("VertexColourPlain");
        plain.DoubleSided = false;
        plain.Extras = new JsonObject { [Pinebrake.Engine.ModelLoader.OutlineExtra] = 0f };
        return plain;
    }

    /// <summary>Our space to glTF's: Z is negated.</summary>
    public static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A rotation of our space in glTF's: the mirror through Z = 0 turns (x, y, z, w) into (−x, −y, z, w).</summary>
    public static Quaternion Flip(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>glTF keeps colours linear; authored colours are sRGB.</summary>
    public static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Writes one part as a single triangle primitive, with joints and weights only when it is
    /// skinned. The accessors all follow the order of the part's vertices, so one index picks
    /// matching data from each.
    /// </summary>
    private static Mesh WriteMesh(ModelRoot root, ToyPart part, Material material)
    {
        var verts = part.Mesh.Vertices;
        var mesh = root.CreateMesh(part.Name);
        var prim = mesh.CreatePrimitive();
        prim.Material = material;
        prim.DrawPrimitiveType = PrimitiveType.TRIANGLES;
        prim.SetVertexAccessor("POSITION", Accessor(root, verts.Select(v => Flip(v.Position)).ToArray()));
        prim.SetVertexAccessor("NORMAL", Accessor(root, verts.Select(v => Flip(v.Normal)).ToArray()));
        // Only red, green and blue are converted, 0.5 becoming about 0.214; alpha is not
        // sRGB-encoded and passes through.
        prim.SetVertexAccessor("COLOR_0", Accessor(root, verts.Select(v =>
            new Vector4(ToLinear(v.Colour.X), ToLinear(v.Colour.Y), ToLinear(v.Colour.Z), v.Colour.W)).ToArray()));
        if (part.Skinned)
        {
            var joints = verts.Select(v => new Vector4(v.Skin.B0, v.Skin.B1, v.Skin.B2, v.Skin.B3)).ToArray();
            prim.SetVertexAccessor("JOINTS_0", JointAccessor(root, joints));
            prim.SetVertexAccessor("WEIGHTS_0", Accessor(root, verts.Select(v => v.Skin.Weights).ToArray()));
        }
        // Mirroring turns the winding around, so each triangle is written the other way round.
        var indices = new uint[part.Mesh.Indices.Count];
        // Swapping the last two corners turns 0, 1, 2 into 0, 2, 1. The index count must be a
        // multiple of three, since each step reads two entries past i.
        for (int i = 0; i < indices.Length; i += 3)
        {
            indices[i] = (uint)part.Mesh.Indices[i];
            indices[i + 1] = (uint)part.Mesh.Indices[i + 2];
            indices[i + 2] = (uint)part.Mesh.Indices[i + 1];
        }
        var indexView = root.UseBufferView(MemoryMarshal.AsBytes(indices.AsSpan()).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var indexAccessor = root.CreateAccessor();
        indexAccessor.SetIndexData(indexView, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        prim.SetIndexAccessor(indexAccessor);
        return mesh;
    }

    /// <summary>
    /// Copies the vectors as tightly packed floats, 12 bytes per vertex, into a buffer view of
    /// their own.
    /// </summary>
    private static Accessor Accessor(ModelRoot root, Vector3[] data)
    {
        var view = root.UseBufferView(MemoryMarshal.AsBytes(data.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = root.CreateAccessor();
        accessor.SetVertexData(view, 0, data.Length, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3));
        return accessor;
    }

    private static Accessor Accessor(ModelRoot root, Vector4[] data)
    {
        var view = root.UseBufferView(MemoryMarshal.AsBytes(data.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = root.CreateAccessor();
        accessor.SetVertexData(view, 0, data.Length, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4));
        return accessor;
    }

    /// <summary>
    /// glTF takes joint indices as unsigned bytes or shorts, not floats, so the four components are
    /// narrowed to 16 bits each, 8 bytes per vertex.
    /// </summary>
    private static Accessor JointAccessor(ModelRoot root, Vector4[] joints)
    {
        var bytes = new ushort[joints.Length * 4];
        for (int i = 0; i < joints.Length; i++)
        {
            bytes[i * 4] = (ushort)joints[i].X;
            bytes[i * 4 + 1] = (ushort)joints[i].Y;
            bytes[i * 4 + 2] = (ushort)joints[i].Z;
            bytes[i * 4 + 3] = (ushort)joints[i].W;
        }
        var view = root.UseBufferView(MemoryMarshal.AsBytes(bytes.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = root.CreateAccessor();
        accessor.SetVertexData(view, 0, joints.Length, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT));
        return accessor;
    }

    /// <summary>
    /// Writes one animation with a channel for each kind of key that a track holds. A kind without
    /// keys gets no channel, so the node keeps its bind value there.
    /// </summary>
    private static void WriteClip(ModelRoot root, Clip clip, ToyModel model, List<Node> boneNodes)
    {
        var animation = root.CreateAnimation(clip.Name);
        foreach (var (boneName, track) in clip.Tracks)
        {
            int bone = model.Skeleton.IndexOf(boneName);
            var node = boneNodes[bone];
            if (track.Rotations.Count > 0)
            {
                // Sampling at the track's own key times returns the keys themselves, here
                // converted from Euler degrees to quaternions.
                var keys = track.Rotations.Keys.ToDictionary(t => t, t => Flip(track.RotationAt(t)));
                animation.CreateRotationChannel(node, keys);
            }
            if (track.Offsets.Count > 0)
            {
                // A translation channel replaces the node's translation instead of adding to it,
                // so the bind offset is added first: bind (0, 1, 0) with offset (0, 0, 0.2) is
                // written as (0, 1, −0.2).
                var bind = model.Skeleton.Bones[bone].Offset;
                var keys = track.Offsets.Keys.ToDictionary(t => t, t => Flip(bind + track.OffsetAt(t)));
                animation.CreateTranslationChannel(node, keys);
            }
            // Mirroring along Z leaves scales along the axes unchanged, so they need no Flip.
            if (track.Scales.Count > 0)
                animation.CreateScaleChannel(node, track.Scales.Keys.ToDictionary(t => t, track.ScaleAt));
        }
        // Events travel in the animation's extras, sorted by time; the sort is stable, so events
        // at the same time keep the order they were added in. A clip without events gets an empty
        // array.
        var events = new JsonArray();
        foreach (var e in clip.Events.OrderBy(e => e.Time))
            events.Add(new JsonObject { ["time"] = e.Time, ["name"] = e.Name, ["arg"] = e.Arg });
        animation.Extras = events;
    }
}
