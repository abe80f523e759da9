using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>One node of a loaded model: its name, local pose, drawn parts and children.</summary>
public sealed class ModelNode
{
    public ModelNode(int index, string name)
    {
        Index = index;
        Name = name;
    }

    /// <summary>Position of the node in the model's node list (skins name their bones by it).</summary>
    public int Index { get; }

    public string Name { get; }

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;

    public List<ModelPart> Parts { get; } = new();

    public List<ModelNode> Children { get; } = new();
}

/// <summary>A mesh drawn at a node with its material; skinned parts name their bones by node index.</summary>
public sealed record ModelPart(Mesh Mesh, Material Material, int[]? Bones);
