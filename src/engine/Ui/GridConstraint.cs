namespace Pinebrake.Engine;

/// <summary>How a grid chooses its number of columns and rows.</summary>
public enum GridConstraint
{
    /// <summary>As many cells per line as fit the rectangle.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
