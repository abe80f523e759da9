using Pinebrake.Engine;

namespace Pinebrake.Game;

public static partial class Stockroom
{
    /// <summary>A ready object for the asset: a pooled one of that name, else a new copy of its template.</summary>
    public static SceneObject GetInstance(string name) => ObjectPool.global.Pull(name) ?? Instantiate(name);

    /// <summary>Always a new copy of the asset's template, past the pool.</summary>
    /// <exception cref="InvalidOperationException">The template's bundle lacks it.</exception>
    public static SceneObject Instantiate(string name) =>
        Instantiate(GetAsset<SceneObject>(name) ?? throw new InvalidOperationException($"no template {name} to copy"));

    /// <summary>A copy of <paramref name="template"/>, named exactly like it, so that the pool files it under the asset's name.</summary>
    public static SceneObject Instantiate(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>A request that is done at once with a pooled object, else one that loads the template and copies it.</summary>
    public static InstanceRequest GetInstanceAsync(string name) =>
        ObjectPool.global.Pull(name) is { } pooled ? new InstanceRequest(pooled) : InstantiateAsync(name);

    /// <summary>A request that loads the template over frames and then copies it.</summary>
    /// <exception cref="KeyNotFoundException">No asset of that name is mapped.</exception>
    public static InstanceRequest InstantiateAsync(string name) => new(GetAssetAsync<SceneObject>(name));

    /// <summary>A pooled object of that name, else a new empty object of that name with <paramref name="components"/>.</summary>
    public static SceneObject GetObject(string name, params Type[] components)
    {
        if (ObjectPool.global.Pull(name) is { } pooled)
            return pooled;
        var made = new SceneObject(name);
        foreach (var type in components)
            made.AddComponent(type);
        return made;
    }

    /// <summary>The sprite <paramref name="name"/> from the atlas the map gives for it; null when the atlas has none.</summary>
    /// <exception cref="KeyNotFoundException">No sprite (or its atlas) of that name is mapped.</exception>
    public static Sprite? GetSprite(string name)
    {
        var atlas = GetAsset<SpriteAtlas>(bundleNames[name]);
        return atlas?.GetSprite(name);
    }
}
