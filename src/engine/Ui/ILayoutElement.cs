namespace Pinebrake.Engine;

/// <summary>A widget that reports its minimum, preferred and flexible sizes to the layout.</summary>
/// <remarks>A negative size means "not given"; the element with the highest priority on an object wins.</remarks>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Works out the widths; children have already done theirs.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the heights, once every width has been set.</summary>
    void CalculateLayoutInputVertical();
}
