namespace Pinebrake.Engine;

/// <summary>The masks that clip a run of widgets, innermost first.</summary>
internal sealed class ClipNode(RectMask mask, ClipNode? parent)
{
    public RectMask Mask { get; } = mask;

    public ClipNode? Parent { get; } = parent;

    /// <summary>The intersection of every mask's rectangle, in target pixels.</summary>
    public Rect PixelRect(Camera? camera)
    {
        var r = Mask.ScreenRect(camera);
        return Parent == null ? r : r.Intersect(Parent.PixelRect(camera));
    }
}
