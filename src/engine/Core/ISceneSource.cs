namespace Pinebrake.Engine;

/// <summary>Builds scenes by name (from bundles, or from code).</summary>
public interface ISceneSource
{
    /// <summary>True when this source has the scene.</summary>
    bool Has(string name);

    /// <summary>Builds the scene's root objects; they are created in the scene being loaded.</summary>
    void Build(string name);

    /// <summary>Does the heavy work of a background load ahead of <see cref="Build"/>: reading and decoding what the scene
    /// needs, touching no scene object.</summary>
    /// <remarks>Called on the main thread; the work itself belongs in <see cref="BackgroundWork.Run"/>. Progress goes
    /// from 0 to 1. A failure (a faulted task) is logged and the scene loads without its objects.</remarks>
    Task Prepare(string name, IProgress<float>? progress) => Task.CompletedTask;
}
