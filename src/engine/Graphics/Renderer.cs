using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Base of everything a camera draws from the scene: meshes, skinned meshes, particles.</summary>
public abstract class Renderer : Component
{
    public Material? Material;

    /// <summary>Order among renderers drawn by the same canvas or queue; higher draws later.</summary>
    public int SortingOrder;

    /// <summary>Set by the UI while this renderer sits inside a canvas: the canvas then draws it in widget order.</summary>
    public bool DrawnByCanvas { get; set; }

    /// <summary>World-space bounds (centre, half extents) for culling; null never culls.</summary>
    public abstract (Vector3 Centre, Vector3 Extents)? WorldBounds { get; }

    /// <summary>Adds what this renderer draws for <paramref name="camera"/> to <paramref name="pass"/>.</summary>
    public abstract void Collect(Camera camera, CameraPass pass);

    protected internal override void OnActivated() => Runtime.Current.System<CameraSystem>().Add(this);

    protected internal override void OnDeactivated() => Runtime.Current.System<CameraSystem>().Remove(this);
}
