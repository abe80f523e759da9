/*
 * Builds the drawable parts of a node from the triangle primitives of its glTF mesh. AddParts
 * reads the node's skin once, then gets geometry from ReadMesh and a material from MaterialFor for
 * each primitive. A vertex's joint number indexes both the bind poses and the bone list, so those
 * two arrays must keep the skin's joint order. The material dictionary belongs to the caller and
 * spans one load, which lets nodes share materials. Inconsistent vertex data raises
 * InvalidDataException.
 */
using System.Numerics;
using SharpGLTF.Schema2;

namespace Pinebrake.Engine;

public static partial class ModelLoader
{
    /// <summary>
    /// ReadMesh stores bone numbers as bytes, so this limit must not exceed 256.
    /// </summary>
    private const int MaxJoints = SkinnedMeshRenderer.MaxBones;

    /// <summary>The material extra that gives the toon outline's width in world units.</summary>
    public const string OutlineExtra = "outline";

    private static void AddParts(ModelNode node, Node gn, string model, Dictionary<int, Engine.Material> materials)
    {
        var skin = gn.Skin;
        Matrix4x4[]? binds = null;
        int[]? bones = null;
        if (skin != null)
        {
            if (skin.JointsCount > MaxJoints)
                throw new InvalidDataException($"model {model}: skin of {node.Name} has {skin.JointsCount} bones, more than {MaxJoints}");
            binds = new Matrix4x4[skin.JointsCount];
            bones = new int[skin.JointsCount];
            for (int i = 0; i < skin.JointsCount; i++)
            {
                var (joint, inverseBind) = skin.GetJoint(i);
                // Mirrored on both sides because mesh space and joint space are both flipped; the
                // bind poses then agree with the mirrored vertices and nodes.
                binds[i] = MirrorMatrix(inverseBind);
                // Convert gives each ModelNode its glTF logical index, so this number also finds
                // the bone in the model's node list.
                bones[i] = joint.LogicalIndex;
            }
        }
        int part = 0;
        foreach (var prim in gn.Mesh.Primitives)
        {
            // Strips and fans are skipped along with points and lines. The part number advances
            // only for primitives that are kept, so triangles, lines, triangles gives "#0" and
            // "#1".
            if (prim.DrawPrimitiveType != PrimitiveType.TRIANGLES)
                continue;
            var mesh = ReadMesh(prim, $"{gn.Mesh.Name ?? node.Name}#{part++}", model, binds);
            var material = MaterialFor(prim.Material, materials);
            // A primitive without joints or weights gets no bone data in ReadMesh, even under a
            // skinned node, so the mesh is asked here and not the skin.
            node.Parts.Add(new ModelPart(mesh, material, mesh.IsSkinned ? bones : null));
        }
    }

    private static Mesh ReadMesh(MeshPrimitive prim, string name, string model, Matrix4x4[]? binds)
    {
        var positions = prim.GetVertexAccessor("POSITION")?.AsVector3Array().Select(MirrorPoint).ToArray()
            ?? throw new InvalidDataException($"model {model}: mesh {name} has no positions");
        int count = positions.Length;
        var mesh = new Mesh { Name = name, Positions = positions };
        // Normals can be mirrored like points because negating one axis keeps lengths and angles.
        if (prim.GetVertexAccessor("NORMAL") is { } normals)
            mesh.Normals = Checked(normals.AsVector3Array().Select(MirrorPoint).ToArray(), count, "normals", name, model);
        if (prim.GetVertexAccessor("TEXCOORD_0") is { } uvs)
            mesh.Uvs = Checked(uvs.AsVector2Array().ToArray(), count, "uvs", name, model);
        // Colours without alpha read as opaque through the 1f default. Only red, green and blue
        // are converted, so linear 0.5 becomes about 0.735 while alpha stays as it is.
        if (prim.GetVertexAccessor("COLOR_0") is { } colours)
            mesh.Colours = Checked(colours.AsColorArray(1f).Select(c => new Colour(ToDisplay(c.X), ToDisplay(c.Y), ToDisplay(c.Z), c.W).ToRgba32()).ToArray(), count, "colours", name, model);
        // Only the first joint and weight set is read, which limits a vertex to four bones.
        if (binds != null && prim.GetVertexAccessor("JOINTS_0") is { } joints && prim.GetVertexAccessor("WEIGHTS_0") is { } weights)
        {
            var j = Checked(joints.AsVector4Array().ToArray(), count, "joints", name, model);
            var w = Checked(weights.AsVector4Array().ToArray(), count, "weights", name, model);
            var indices = new byte[count * 4];
            for (int v = 0; v < count; v++)
            {
                var jv = j[v];
                Span<float> js = [jv.X, jv.Y, jv.Z, jv.W];
                for (int k = 0; k < 4; k++)
                {
                    int bone = (int)MathF.Round(js[k]);
                    // Unused slots are checked as well: an out-of-range joint is rejected even
                    // when its weight is zero.
                    if (bone < 0 || bone >= binds.Length)
                        throw new InvalidDataException($"model {model}: mesh {name} names bone {bone} of {binds.Length}");
                    indices[v * 4 + k] = (byte)bone;
                }
                float sum = w[v].X + w[v].Y + w[v].Z + w[v].W;
                // Scales the weights to sum to 1, so (0.4, 0.4, 0, 0) becomes (0.5, 0.5, 0, 0). A
                // vertex with no weight follows its first joint fully, which avoids dividing by
                // zero.
                w[v] = sum > 0f ? w[v] / sum : new Vector4(1, 0, 0, 0);
            }
            mesh.BoneIndices = indices;
            mesh.BoneWeights = w;
            mesh.BindPoses = binds;
        }
        var tris = new List<int>();
        foreach (var (a, b, c) in prim.GetTriangleIndices())
        {
            if (a >= count || b >= count || c >= count)
                throw new InvalidDataException($"model {model}: mesh {name} has an index past its {count} vertices");
            // Mirroring turns the winding round: swap two corners to keep the front.
            tris.Add(a);
            tris.Add(c);
            tris.Add(b);
        }
        mesh.Indices = tris.ToArray();
        mesh.MarkChanged();
        return mesh;
    }

    private static T[] Checked<T>(T[] values, int count, string what, string mesh, string model) =>
        values.Length == count ? values
            : throw new InvalidDataException($"model {model}: mesh {mesh} has {values.Length} {what} for {count} vertices");

    /// <summary>One shared material per glTF material: toon with an outline, unlit, or blended as the file says.</summary>
    private static Engine.Material MaterialFor(SharpGLTF.Schema2.Material? gm, Dictionary<int, Engine.Material> made)
    {
        // Primitives without a material share one "Default" under -1, which cannot clash with
        // logical indices, as those start at 0.
        int key = gm?.LogicalIndex ?? -1;
        if (made.TryGetValue(key, out var found))
            return found;
        var m = Shaders.Create(gm?.Unlit == true ? Shaders.Unlit : Shaders.Toon, gm?.Name ?? "Default");
        if (gm != null)
        {
            if (gm.FindChannel("BaseColor") is { } channel)
            {
                var c = channel.Color;
                m.Colour = new Colour(c.X, c.Y, c.Z, c.W);
            }
            m.TwoSided = gm.DoubleSided;
            // The extras may give the outline's width; zero draws the material without one.
            if (gm.Extras is System.Text.Json.Nodes.JsonObject extras && extras[OutlineExtra] is System.Text.Json.Nodes.JsonValue width
                && width.TryGetValue(out float outline) && float.IsFinite(outline) && outline >= 0f)
                m.Outline = outline;
            // Must come after the extras: a blended material loses its outline even if its extra
            // asks for one. Masked materials take the same path as opaque ones.
            if (gm.Alpha == AlphaMode.BLEND)
            {
                m.Blend = BlendMode.Transparent;
                m.DepthWrite = false;
                m.Outline = 0f;
            }
        }
        made[key] = m;
        return m;
    }

    /// <summary>glTF keeps vertex colours linear; our colours are the screen's (sRGB).</summary>
    private static float ToDisplay(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
}
