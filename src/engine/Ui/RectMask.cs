namespace Pinebrake.Engine;

/// <summary>Clips the widgets below it to its rectangle (a scissor rectangle in target pixels).</summary>
public class RectMask : Component
{
    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>The clipping rectangle in target pixels (origin bottom left), as <paramref name="camera"/> sees it.</summary>
    public Rect ScreenRect(Camera? camera) => UiGeometry.ScreenBounds(RectTransform.WorldCorners(), camera);
}
