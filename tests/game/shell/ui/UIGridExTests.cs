using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Ui;

/// <summary>The recycling grid: which cells exist after a refill, while scrolling and after the data changed.</summary>
public sealed class UIGridExTests
{
    private const float CellHeight = 100;
    private const int Columns = 3;

    /// <summary>A cell that remembers its data object and how often it redrew.</summary>
    private sealed class Cell : UIItem
    {
        public int Redraws;

        public override void Refresh() => Redraws++;
    }

    /// <summary>A vertical grid under a canvas: viewport of the given height, three 100-unit columns, content fitted to its rows.</summary>
    private sealed class Grid : IDisposable
    {
        public readonly EngineFixture Engine = new();
        public readonly UIGridEx View;
        public readonly UIPool Pool;
        public readonly RectTransform Content;

        public Grid(float viewHeight, int items, float cellHeight = CellHeight)
        {
            var root = new SceneObject("Canvas", rect: true) { Layer = Layers.UI };
            root.AddComponent<Canvas>();
            root.RectTransform.SizeDelta = new Vector2(1080, 2248);
            var grid = new SceneObject("Grid", root.Transform, rect: true);
            grid.RectTransform.SetLayout(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Columns * 100, viewHeight));
            var content = new SceneObject("Content", grid.Transform, rect: true);
            Content = content.RectTransform;
            Content.Pivot = new Vector2(0.5f, 1f);
            Content.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
            var layout = content.AddComponent<GridLayoutGroup>();
            layout.CellSize = new Vector2(100, cellHeight);
            layout.Constraint = GridConstraint.FixedColumnCount;
            layout.ConstraintCount = Columns;
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            new SceneObject("Cell", content.Transform, rect: true).AddComponent<Cell>();
            Pool = content.AddComponent<UIPool>();
            View = grid.AddComponent<UIGridEx>();
            View.Content = Content;
            View.Horizontal = false;
            View.MovementType = MovementType.Unrestricted;
            View.uiPool = Pool;
            Pool.SetItemDatas(Enumerable.Range(0, items).Cast<object>().ToList());
            Engine.Frame();
        }

        /// <summary>The data on show, row by row, in the content's order.</summary>
        public List<int[]> Rows() =>
            Content.Children.Select(c => (int)c.SceneObject.GetComponent<Cell>()!.data!).Chunk(Columns).ToList();

        public List<object?> Data() => Content.Children.Select(c => c.SceneObject.GetComponent<Cell>()!.data).ToList();

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void RefillsFromEitherEndMakeTheRowsTheViewNeeds()
    {
        using var tall = new Grid(viewHeight: 1000, items: 7);
        tall.View.RefillItems();
        Assert.Equal([[0, 1, 2], [3, 4, 5], [6]], tall.Rows());
        Assert.Equal(0f, tall.View.CreateItemAtEnd());

        // A row at the start is made only when a whole row of items lies before the first cell.
        tall.View.RefillItemsFromEnd();
        Assert.Equal([[1, 2, 3], [4, 5, 6]], tall.Rows());
        Assert.Equal(1, tall.View.beginIndex);

        // The last row is completed before a new one starts.
        tall.Pool.SetItemDatas(Enumerable.Range(0, 10).Cast<object>().ToList());
        tall.View.RefillItems();
        Assert.Equal([[0, 1, 2], [3, 4, 5], [6, 7, 8], [9]], tall.Rows());
        tall.Pool.AddItemData(10);
        tall.Pool.AddItemData(11);
        Assert.Equal(CellHeight, tall.View.CreateItemAtEnd());
        Assert.Equal([9, 10, 11], tall.Rows()[^1]);

        // Past the end, the content stays empty.
        tall.View.RefillItems(12);
        Assert.Empty(tall.Content.Children);
    }

    [Fact]
    public void ScrollingDownAndBackRecyclesAFewCellsAndKeepsTheViewCovered()
    {
        using var grid = new Grid(viewHeight: 300, items: 300);
        grid.View.RefillItems();
        Assert.Equal(9, grid.Content.ChildCount);
        const float Speed = 20;
        var made = new HashSet<SceneObject>();

        void Scroll(float by, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                grid.Content.AnchoredPosition += new Vector2(0, by);
                grid.Engine.Frame();
                var data = grid.Data().Cast<int>().ToList();
                Assert.Equal(Enumerable.Range(grid.View.beginIndex, data.Count), data);
                Assert.InRange(grid.Content.ChildCount, 1, 7 * Columns);
                foreach (var cell in grid.Content.Children)
                    made.Add(cell.SceneObject);
            }
            grid.Engine.Frames(10);
        }

        Scroll(Speed, 250);
        // 5000 units down: row 50 is at the top of the view, and one row of margin is kept above it.
        Assert.InRange(grid.View.beginIndex, 141, 150);
        var view = grid.View.ViewBounds;
        var content = grid.View.ContentBounds;
        Assert.True(content.Y <= view.Y && content.YMax >= view.YMax, $"view {view} is not covered by {content}");
        // Cells are reused, not made anew: the number made is bounded by what fits near the view.
        Assert.InRange(made.Count + grid.Pool.ReturnedItems.Count(r => !made.Contains(r)), 9, 8 * Columns);

        Scroll(-Speed, 250);
        Assert.Equal(0, grid.View.beginIndex);
        Assert.Equal([0, 1, 2], grid.Rows()[0]);
        Assert.True(made.Count <= 8 * Columns, $"{made.Count} cells made");
    }

    [Fact]
    public void AMovingListKeepsItsEndsAndAStillOneLetsThemGo()
    {
        using var grid = new Grid(viewHeight: 1000, items: 7);
        grid.View.RefillItems();
        grid.View.Velocity = new Vector2(0, 5);
        // The last item has a cell: nothing leaves at the start. Fewer than a row before the first cell: nothing leaves at the end.
        Assert.Equal((0f, 0f), (grid.View.DeleteItemAtBegin(), grid.View.DeleteItemAtEnd()));
        Assert.Equal(7, grid.Content.ChildCount);

        grid.View.StopMovement();
        Assert.Equal(CellHeight, grid.View.DeleteItemAtEnd());
        Assert.Equal([[0, 1, 2], [3, 4, 5]], grid.Rows());
        Assert.Equal(CellHeight, grid.View.DeleteItemAtBegin());
        Assert.Equal([[3, 4, 5]], grid.Rows());
        Assert.Equal(3, grid.View.beginIndex);
        Assert.Equal(CellHeight, grid.View.CreateItemAtBegin());
        Assert.Equal([[0, 1, 2], [3, 4, 5]], grid.Rows());
    }

    [Fact]
    public void NormalisedPositionsSpanTheWholeList()
    {
        using (var shortList = new Grid(viewHeight: 1000, items: 7))
        {
            shortList.View.RefillItems();
            shortList.Engine.Frame();
            Assert.Equal(0f, shortList.View.verticalNormalizedPosition);
        }

        using var grid = new Grid(viewHeight: 300, items: 60);
        grid.View.RefillItems();
        grid.Engine.Frame();
        Assert.Equal(1f, grid.View.verticalNormalizedPosition, 3);

        grid.View.verticalNormalizedPosition = 0f;
        // The estimated end of the list (20 rows) meets the view's bottom; rows that fell out of reach at the start
        // moved the content back by their height.
        Assert.Equal(20 * CellHeight - 300, grid.Content.AnchoredPosition.Y + CellHeight * grid.View.beginIndex / Columns, 1);
        grid.Engine.Frames(60);
        Assert.Contains(59, grid.Data().Cast<int>());
        Assert.Equal(0f, grid.View.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void RefreshDropsCellsPastTheDataAndKeepsTheOthersOldData()
    {
        using var grid = new Grid(viewHeight: 1000, items: 0);
        grid.Pool.SetItemDatas(new[] { "a0", "a1", "a2", "a3", "a4", "a5", "a6" });
        grid.View.RefillItems();
        grid.Pool.SetItemDatas(new[] { "b0", "b1", "b2", "b3" });
        grid.View.RefreshItems();
        Assert.Equal(["a0", "a1", "a2", "a3"], grid.Data());
        Assert.All(grid.Content.Children, c => Assert.Equal(2, c.SceneObject.GetComponent<Cell>()!.Redraws));
        Assert.Equal(3, grid.Pool.ReturnedItems.Count);
        Assert.All(grid.Pool.ReturnedItems, r => Assert.False(r.ActiveSelf));
    }

    [Fact]
    public void ARowTallerThanTheMarginWidensIt()
    {
        using var grid = new Grid(viewHeight: 300, items: 30, cellHeight: 150);
        grid.View.RefillItems();
        Assert.Equal(150f, grid.View.threshold);
        Assert.Equal(6, grid.Content.ChildCount);
    }
}
