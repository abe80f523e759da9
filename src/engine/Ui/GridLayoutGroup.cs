/*
 * Arranges children on a regular grid, where the cell size alone decides how big each child
 * becomes. The CalculateLayoutInput methods turn the child count and the constraint into column
 * and row counts and report the space these need. The SetLayout methods then run SetCells, which
 * works the grid out again from the actual rectangle and places the children. With the flexible
 * constraint the height depends on how many columns fit, so the width must be set before the
 * vertical calculation runs. No counts are kept between calls.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Places its children in a grid of equal cells.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Added before rounding down, so that a line that fits exactly does not lose a cell to
    /// floating-point error.
    /// </summary>
    private const float FitSlack = 0.001f;

    [Stored] private GridCorner startCorner;
    [Stored] private GridAxis startAxis;
    [Stored] private Vector2 cellSize = new(100f, 100f);
    [Stored] private Vector2 spacing;
    [Stored] private GridConstraint constraint;
    [Stored] private int constraintCount = 2;

    public GridCorner StartCorner { get => startCorner; set { startCorner = value; SetDirty(); } }

    public GridAxis StartAxis { get => startAxis; set { startAxis = value; SetDirty(); } }

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }

    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }

    /// <summary>Columns or rows, for the fixed constraints; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(count, constraintCount);
                break;
            // Flexible asks for at least one column and prefers a roughly square grid: 10 children
            // give a root of 3.16, so 4 columns.
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // n cells have n - 1 gaps, hence one spacing is taken off again. The -1 passed as flexible
        // size means "not given".
        float h = Padding.Horizontal;
        SetLayoutInputForAxis(
            h + (cellSize.X + spacing.X) * minColumns - spacing.X,
            h + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = CeilDiv(count, constraintCount);
                break;
            case GridConstraint.FixedRowCount:
                minRows = constraintCount;
                break;
            default:
                // Uses the width already set. Width 320 without padding, cells of 100 and spacing
                // 10 give 330 / 110 = 3 columns, so 7 children need 3 rows.
                int columns = Math.Max(1, (int)MathF.Floor((Rect.Size.X - Padding.Horizontal + spacing.X + FitSlack) / (cellSize.X + spacing.X)));
                minRows = CeilDiv(count, columns);
                break;
        }
        float space = Padding.Vertical + (cellSize.Y + spacing.Y) * minRows - spacing.Y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    /// <summary>
    /// Both passes compute the whole grid, but each writes only its own axis: 0 sets x and width, 1
    /// sets y and height.
    /// </summary>
    private void SetCells(int axis)
    {
        int count = RectChildren.Count;
        if (count == 0)
            return;
        var size = Rect.Size;
        int cellsX = 1, cellsY = 1;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = constraintCount;
                cellsY = Math.Max(1, CeilDiv(count, cellsX));
                break;
            case GridConstraint.FixedRowCount:
                cellsY = constraintCount;
                cellsX = Math.Max(1, CeilDiv(count, cellsY));
                break;
            default:
                cellsX = FitCount(size.X - Padding.Horizontal, cellSize.X, spacing.X);
                cellsY = FitCount(size.Y - Padding.Vertical, cellSize.Y, spacing.Y);
                break;
        }
        // The corner's number holds two flags: an odd value mirrors the columns, and a value of 2
        // or 3 mirrors the rows.
        int cornerX = (int)startCorner % 2;
        int cornerY = (int)startCorner / 2;
        int perLine, actualX, actualY;
        if (startAxis == GridAxis.Horizontal)
        {
            perLine = cellsX;
            // Counts no more columns or rows than the children can occupy, so that alignment works
            // on the used block and not on empty cells. With room for 5 columns but only 3
            // children, the block is 3 wide.
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, CeilDiv(count, perLine));
        }
        else
        {
            perLine = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, CeilDiv(count, perLine));
        }
        var required = new Vector2(
            actualX * cellSize.X + (actualX - 1) * spacing.X,
            actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        float startX = GetStartOffset(0, required.X);
        float startY = GetStartOffset(1, required.Y);
        for (int i = 0; i < count; i++)
        {
            int x, y;
            if (startAxis == GridAxis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            // Mirroring happens inside the used block: with 3 columns, index 0 becomes 2. A
            // part-filled last row then leaves its free cells on the left.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            if (axis == 0)
                SetChildAlongAxis(RectChildren[i], 0, startX + (cellSize.X + spacing.X) * x, cellSize.X);
            else
                SetChildAlongAxis(RectChildren[i], 1, startY + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    /// <summary>
    /// n cells fit when n * cell + (n - 1) * gap is at most the space; adding one gap to both sides
    /// allows a single division. The result is at least 1, even when the space is smaller than a
    /// cell.
    /// </summary>
    private static int FitCount(float space, float cell, float gap) =>
        cell + gap <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + gap + FitSlack) / (cell + gap)));

    /// <summary>
    /// Division rounded up: 7 children in lines of 3 give (7 + 2) / 3 = 3 lines. A divisor of zero
    /// or less returns a.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
