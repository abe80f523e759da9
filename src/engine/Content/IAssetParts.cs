namespace Pinebrake.Engine;

/// <summary>An asset made of named parts that stored references may name (a model's meshes, say).</summary>
public interface IAssetParts
{
    object? FindPart(string part, Type type);
}
