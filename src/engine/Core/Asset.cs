namespace Pinebrake.Engine;

/// <summary>Base of shared content (meshes, textures, clips, sounds): copies of objects share it, never clone it.</summary>
public abstract class Asset
{
    /// <summary>The asset's name within its bundle.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} {Name}";
}
