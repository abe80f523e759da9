using System.Numerics;
using SharpGLTF.Schema2;

namespace Pinebrake.Engine;

/// <summary>Reads binary glTF into a <see cref="Model"/>, turning its right-handed space into ours by negating Z.</summary>
/// <remarks>
/// Positions, normals and translations have Z negated; rotations (x, y, z, w) become (−x, −y, z, w); matrices are
/// mirrored on both sides; triangles are rewound so their fronts stay fronts. Clip events come from each animation's
/// extras: either an array <c>[{"time":0.4,"name":"Hit","arg":"x"}]</c> or an object <c>{"loop":true,"events":[...]}</c>.
/// With the array form (no loop flag) a clip loops when its name holds "idle", "move", "walk" or "run".
/// </remarks>
public static partial class ModelLoader
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Model Load(byte[] glb, string name)
    {
        ModelRoot root;
        try
        {
            root = ModelRoot.ParseGLB(new ArraySegment<byte>(glb));
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"model {name} cannot be read: {e.Message}", e);
        }
        try
        {
            return Convert(root, name);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"model {name} is damaged: {e.Message}", e);
        }
    }

    private static Model Convert(ModelRoot root, string name)
    {
        var materials = new Dictionary<int, Engine.Material>();
        var nodes = new ModelNode[root.LogicalNodes.Count];
        foreach (var gn in root.LogicalNodes)
        {
            var node = new ModelNode(gn.LogicalIndex, NodeName(gn));
            Matrix4x4.Decompose(MirrorMatrix(gn.LocalMatrix), out var scale, out var rotation, out var translation);
            node.Position = translation;
            node.Rotation = Rotations.Safe(rotation);
            node.Scale = scale;
            nodes[gn.LogicalIndex] = node;
        }
        foreach (var gn in root.LogicalNodes)
        {
            foreach (var child in gn.VisualChildren)
                nodes[gn.LogicalIndex].Children.Add(nodes[child.LogicalIndex]);
            if (gn.Mesh != null)
                AddParts(nodes[gn.LogicalIndex], gn, name, materials);
        }
        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault();
        var roots = scene == null
            ? root.LogicalNodes.Where(n => n.VisualParent == null).Select(n => nodes[n.LogicalIndex]).ToList()
            : scene.VisualChildren.Select(n => nodes[n.LogicalIndex]).ToList();
        var clips = root.LogicalAnimations.Select(a => ReadClip(a, name)).ToList();
        var duplicate = clips.GroupBy(c => c.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
            throw new InvalidDataException($"model {name} has two clips named {duplicate.Key}");
        return new Model(name, roots, nodes, clips);
    }

    private static string NodeName(Node n) => string.IsNullOrEmpty(n.Name) ? $"node{n.LogicalIndex}" : n.Name;

    internal static Matrix4x4 MirrorMatrix(Matrix4x4 m) => Mirror * m * Mirror;

    internal static Vector3 MirrorPoint(Vector3 v) => new(v.X, v.Y, -v.Z);

    internal static Quaternion MirrorRotation(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);
}
