/*
 * Stores layout values for a widget and asks for a new layout when they change. The property
 * setters go through Set, which ignores equal values and otherwise calls MarkDirty to pass the
 * widget's rectangle to LayoutSystem. Activation and deactivation mark it too, as the element then
 * starts or stops counting.
 */
namespace Pinebrake.Engine;

/// <summary>Overrides the sizes a widget reports to its layout group, or takes it out of the layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    [Stored] private bool ignoreLayout;
    [Stored] private float minWidth = -1f;
    [Stored] private float minHeight = -1f;
    [Stored] private float preferredWidth = -1f;
    [Stored] private float preferredHeight = -1f;
    [Stored] private float flexibleWidth = -1f;
    [Stored] private float flexibleHeight = -1f;
    [Stored] private int layoutPriority = 1;

    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }

    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }

    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }

    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }

    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }

    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    public int LayoutPriority { get => layoutPriority; set => Set(ref layoutPriority, value); }

    /// <summary>
    /// The sizes are stored as given, so neither calculation pass has work to do.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected internal override void OnActivated() => MarkDirty();

    protected internal override void OnDeactivated() => MarkDirty();

    private void Set<T>(ref T field, T value)
    {
        // The default comparer treats NaN as equal to NaN, so setting it repeatedly does not dirty
        // the layout each time.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Does nothing once the component is gone or when its transform is not a RectTransform.
        if (Exists && Transform is RectTransform rect)
            LayoutSystem.MarkDirty(rect);
    }
}
