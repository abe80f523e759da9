/*
 * Adds and removes rows of cells at either end of the grid's content. UpdateItems picks at most
 * one of these methods for each end, while the refill methods repeat a create method until the
 * view is full or it returns 0. The data on show runs from _beginItemIndex up to, but not
 * including, _endItemIndex, so each method moves its index with every cell. Returned sizes include
 * spacing, and 0 tells the caller that no row was handled.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class UIGridEx
{
    private float ContentSpacing
    {
        get
        {
            // A negative value means not read yet; the first result is kept. A grid's spacing
            // along the scroll axis replaces a line layout's.
            if (m_ContentSpacing >= 0f)
                return m_ContentSpacing;
            m_ContentSpacing = 0f;
            if (Content?.SceneObject.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } line)
                m_ContentSpacing = line.Spacing;
            if (GridLayout is { } grid)
                m_ContentSpacing = Get(grid.Spacing, Axis);
            return m_ContentSpacing;
        }
    }

    private int ContentConstraintCount
    {
        get
        {
            if (m_ContentConstraintCount > 0)
                return m_ContentConstraintCount;
            m_ContentConstraintCount = GridLayout?.ConstraintCount ?? 1;
            return m_ContentConstraintCount;
        }
    }

    private GridLayoutGroup? GridLayout
    {
        get
        {
            // The flag is needed because null is a valid result: content without a grid is
            // searched only once.
            if (!m_GridLayoutLooked)
            {
                m_GridLayout = Content?.SceneObject.GetComponent<GridLayoutGroup>();
                m_GridLayoutLooked = true;
            }
            return m_GridLayout;
        }
    }

    private float CellSize(RectTransform cell) =>
        ContentSpacing + (GridLayout is { } grid ? Get(grid.CellSize, Axis) : LayoutUtility.GetPreferredSize(cell, Axis));

    private Vector2 Shift(float size) => Vertical ? new Vector2(0f, size) : new Vector2(-size, 0f);

    private bool Moving => IsDragging || Velocity != Vector2.Zero;

    private void Grow(float rowSize)
    {
        // Never shrinks. UpdateItems deletes a row only when content overhangs the view by more
        // than this margin, so a 150-unit row raises 100 to 150 and is not deleted straight after
        // being made.
        if (rowSize > threshold)
            threshold = rowSize;
    }

    /// <summary>Completes the last row, or starts a new one, from the next data index.</summary>
    public float CreateItemAtEnd()
    {
        if (_endItemIndex >= totalCount || Content == null || uiPool == null)
            return 0f;
        int perRow = ContentConstraintCount;
        // With 4 per row, 10 children give 2 cells to complete the row, and 8 give a new row of 4.
        int count = perRow - Content.ChildCount % perRow;
        float size = 0f;
        for (int made = 0; made < count && _endItemIndex < totalCount; made++)
        {
            var cell = uiPool.CreateItem(_endItemIndex);
            _endItemIndex++;
            size = MathF.Max(size, CellSize(cell));
        }
        Grow(size);
        return size;
    }

    /// <summary>Puts a whole row in front of the first cell, keeping the cells on show in place.</summary>
    public float CreateItemAtBegin()
    {
        int perRow = ContentConstraintCount;
        if (_beginItemIndex < perRow || Content == null || uiPool == null)
            return 0f;
        float size = 0f;
        for (int made = 0; made < perRow; made++)
        {
            _beginItemIndex--;
            var cell = uiPool.CreateItem(_beginItemIndex);
            // Indices run downwards, so moving each cell to the front keeps data order: from 8
            // with 4 per row, 7, 6, 5, 4 end up as 4, 5, 6, 7.
            cell.SetAsFirstSibling();
            size = MathF.Max(size, CellSize(cell));
        }
        ShiftContent(Shift(size));
        Grow(size);
        return size;
    }

    /// <summary>Returns the last row to the pool.</summary>
    public float DeleteItemAtEnd()
    {
        int perRow = ContentConstraintCount;
        if (Content == null || uiPool == null || (Moving && _beginItemIndex < perRow))
            return 0f;
        float size = 0f;
        for (int removed = 0; removed < perRow && Content.ChildCount > 0;)
        {
            var last = (RectTransform)Content.GetChild(Content.ChildCount - 1);
            size = MathF.Max(size, CellSize(last));
            uiPool.ReturnItem(last.SceneObject);
            _endItemIndex--;
            removed++;
            // Stops at a row boundary, so a short last row goes alone: with 4 per row, an end of
            // 10 drops to 8.
            if (_endItemIndex % perRow == 0)
                break;
        }
        return size;
    }

    /// <summary>Returns the first row to the pool, keeping the cells on show in place.</summary>
    public float DeleteItemAtBegin()
    {
        if (Content == null || uiPool == null || (Moving && _endItemIndex >= totalCount - 1) || Content.ChildCount == 0)
            return 0f;
        int perRow = ContentConstraintCount;
        float size = 0f;
        for (int removed = 0; removed < perRow && Content.ChildCount > 0; removed++)
        {
            var first = (RectTransform)Content.GetChild(0);
            size = MathF.Max(size, CellSize(first));
            uiPool.ReturnItem(first.SceneObject);
            _beginItemIndex++;
        }
        ShiftContent(-Shift(size));
        return size;
    }
}
