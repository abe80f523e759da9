namespace Pinebrake.Engine;

/// <summary>Builds scenes by name (from bundles, or from code).</summary>
public interface ISceneSource
{
    /// <summary>True when this source has the scene.</summary>
    bool Has(string name);

    /// <summary>Builds the scene's root objects; they are created in the scene being loaded.</summary>
    void Build(string name);
}
