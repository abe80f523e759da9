namespace Pinebrake.Engine;

/// <summary>Adds items to a camera's pass after the scene's renderers (the UI draws its canvases this way).</summary>
public interface IDrawContributor
{
    /// <summary>Lower runs earlier.</summary>
    int Order { get; }

    /// <summary>Called once per drawn frame before any camera gathers (the UI claims its renderers here).</summary>
    void BeginFrame() { }

    void Contribute(Camera camera, CameraPass pass);
}
