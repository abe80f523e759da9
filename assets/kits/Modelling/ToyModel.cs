namespace Pinebrake.Assets;

/// <summary>A baked model before it is written: skeleton, mesh parts and clips, with its role for the checks.</summary>
public sealed class ToyModel(string name, ModelRole role)
{
    public string Name { get; } = name;
    public ModelRole Role { get; } = role;
    public Skeleton Skeleton { get; } = new();
    public List<ToyPart> Parts { get; } = [];
    public List<Clip> Clips { get; } = [];

    public int TriangleCount => Parts.Sum(p => p.Mesh.TriangleCount);

    public Clip? FindClip(string clipName) => Clips.Find(c => c.Name == clipName);
}
