using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Everything a bake made, by asset name, with the references between them; the checks read this.</summary>
public sealed class Content
{
    public Dictionary<string, (ToyModel Model, string Source)> Models { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Sounds { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Sprites { get; } = new(StringComparer.Ordinal);
    public List<(WorldRecipe World, string Source)> Worlds { get; } = [];
    public List<EffectRecipe> Effects { get; } = [];

    /// <summary>Actor templates as built, before they are stored: name, recipe file, role and root.</summary>
    public List<(string Name, string Source, ModelRole Role, SceneObject Root)> Templates { get; } = [];

    /// <summary>Screens as built, before they are stored: the template's name, the recipe's file and the root.</summary>
    public List<(string Name, string Source, SceneObject Root)> Screens { get; } = [];

    /// <summary>Who names what: the source file, the kind ("model", "sound", "sprite", "effect") and the asset name.</summary>
    public List<(string Source, string Kind, string Name)> References { get; } = [];
}
