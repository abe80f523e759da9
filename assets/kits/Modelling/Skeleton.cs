using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>A bone hierarchy in bind pose; bind rotations are identity, so a bone's bind is its offset from the model root.</summary>
public sealed class Skeleton
{
    public List<Bone> Bones { get; } = [];

    /// <summary>Adds a bone placed at a point of the model (not relative to its parent).</summary>
    public int Add(string name, string? parent, Vector3 modelPosition)
    {
        if (Bones.Any(b => b.Name == name))
            throw new InvalidOperationException($"bone '{name}' is defined twice");
        int parentIndex = parent == null ? -1 : IndexOf(parent);
        var offset = parentIndex < 0 ? modelPosition : modelPosition - BindPosition(parentIndex);
        Bones.Add(new Bone(name, parentIndex, offset));
        return Bones.Count - 1;
    }

    public int IndexOf(string name)
    {
        int i = Bones.FindIndex(b => b.Name == name);
        return i >= 0 ? i : throw new KeyNotFoundException($"no bone '{name}'");
    }

    public bool Has(string name) => Bones.Any(b => b.Name == name);

    public Vector3 BindPosition(int bone)
    {
        var p = Vector3.Zero;
        for (int i = bone; i >= 0; i = Bones[i].Parent)
            p += Bones[i].Offset;
        return p;
    }
}
