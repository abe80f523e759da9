namespace Pinebrake.Engine;

/// <summary>A loaded model: its node tree, meshes and clips; <see cref="CreateInstance"/> builds scene objects from it.</summary>
public sealed class Model : Asset, IAssetParts
{
    public Model(string name, IReadOnlyList<ModelNode> roots, IReadOnlyList<ModelNode> nodes, IReadOnlyList<AnimationClip> clips)
    {
        Name = name;
        Roots = roots;
        Nodes = nodes;
        Clips = clips;
    }

    /// <summary>The nodes at the top of the model's scene.</summary>
    public IReadOnlyList<ModelNode> Roots { get; }

    /// <summary>Every node, by index.</summary>
    public IReadOnlyList<ModelNode> Nodes { get; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>Builds the model's objects under a new root named after the model: renderers on their nodes, bones as
    /// objects, and an <see cref="Animation"/> holding the clips on the root.</summary>
    public SceneObject CreateInstance(Transform? parent = null)
    {
        var runtime = Runtime.Current;
        using (runtime.DeferHooks())
        {
            var root = parent == null ? new SceneObject(Name) : new SceneObject(Name, parent);
            var made = new Transform[Nodes.Count];
            foreach (var node in Roots)
                Build(node, root.Transform, made);
            var skinned = new List<(SkinnedMeshRenderer Renderer, int[] Bones)>();
            foreach (var node in Nodes)
            {
                var target = made[node.Index];
                if (target == null)
                    continue;
                for (int i = 0; i < node.Parts.Count; i++)
                {
                    var part = node.Parts[i];
                    // A node with several parts keeps the first and hangs the rest on children of their own.
                    var holder = i == 0 ? target.SceneObject : new SceneObject($"{node.Name}_{i}", target);
                    if (part.Bones != null)
                    {
                        var r = holder.AddComponent<SkinnedMeshRenderer>();
                        r.Mesh = part.Mesh;
                        r.Material = part.Material;
                        skinned.Add((r, part.Bones));
                    }
                    else
                    {
                        var r = holder.AddComponent<MeshRenderer>();
                        r.Mesh = part.Mesh;
                        r.Material = part.Material;
                    }
                }
            }
            foreach (var (r, bones) in skinned)
            {
                r.Bones = bones.Select(b => b >= 0 && b < made.Length ? made[b] : null!).ToArray();
                r.RootBone = r.Bones.FirstOrDefault(b => b != null);
            }
            if (Clips.Count > 0)
            {
                var animation = root.AddComponent<Animation>();
                animation.Clips = Clips.ToList();
                animation.DefaultClip = Clips.FirstOrDefault(c => c.Wrap == ClipWrap.Loop)?.Name ?? "";
            }
            return root;
        }
    }

    /// <summary>A clip, mesh or material of the model by name, as stored references name them.</summary>
    public object? FindPart(string part, Type type)
    {
        foreach (var asset in Parts())
        {
            if (asset.Name == part && type.IsInstanceOfType(asset))
                return asset;
        }
        return null;
    }

    /// <summary>Records each part's place (this model in <paramref name="bundle"/>), so references to them can be stored.</summary>
    public void RecordPlace(string bundle)
    {
        foreach (var asset in Parts())
            AssetRef.Set(asset, new AssetRef(bundle, Name, asset.Name));
    }

    /// <summary>The clips, meshes and materials, each once, first of each name.</summary>
    private IEnumerable<Asset> Parts()
    {
        var seen = new HashSet<(string, string)>();
        foreach (var clip in Clips)
        {
            if (seen.Add(("clip", clip.Name)))
                yield return clip;
        }
        foreach (var node in Nodes)
        {
            foreach (var part in node.Parts)
            {
                if (seen.Add(("mesh", part.Mesh.Name)))
                    yield return part.Mesh;
                if (seen.Add(("material", part.Material.Name)))
                    yield return part.Material;
            }
        }
    }

    private static void Build(ModelNode node, Transform parent, Transform[] made)
    {
        var o = new SceneObject(node.Name, parent);
        o.Transform.LocalPosition = node.Position;
        o.Transform.LocalRotation = node.Rotation;
        o.Transform.LocalScale = node.Scale;
        made[node.Index] = o.Transform;
        foreach (var child in node.Children)
            Build(child, o.Transform, made);
    }
}
