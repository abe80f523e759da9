/*
 * Applies the chosen fit to each axis separately, 0 for width and 1 for height. Activation and
 * mode changes only mark the rectangle dirty; its size changes when the SetLayout methods run.
 */
namespace Pinebrake.Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size that its layout elements report.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    [Stored] private FitMode horizontalFit;
    [Stored] private FitMode verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set { horizontalFit = value; SetDirty(); } }

    public FitMode VerticalFit { get => verticalFit; set { verticalFit = value; SetDirty(); } }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    protected internal override void OnActivated() => SetDirty();

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = SceneObject.RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        // Skips SetSize when the size already matches exactly, with no tolerance.
        if (MathF.Abs((axis == 0 ? rect.Size.X : rect.Size.Y) - size) > 0f)
            rect.SetSize(axis, size);
    }

    private void SetDirty()
    {
        // Without a live component on a RectTransform, a setter just stores its mode and marks
        // nothing.
        if (Exists && Transform is RectTransform rect)
            LayoutSystem.MarkDirty(rect);
    }
}
