namespace Pinebrake.Engine;

/// <summary>Adds items to a camera's pass after the scene's renderers (the UI draws its canvases this way).</summary>
public interface IDrawContributor
{
    /// <summary>Lower runs earlier.</summary>
    int Order { get; }

    void Contribute(Camera camera, CameraPass pass);
}
