/*
 * Drives a scrolling list that adds rows from inside its own measuring hook, and checks that the
 * rows keep up with the scrolling. A drag or a frame leads to a measurement, the hook adds a row
 * when the content ends above the view's lower edge, and a flag asks for a layout pass at the next
 * late frame. That pass must come before the base class measures, or the new row would not yet
 * count towards the content's height.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;
using static Pinebrake.Tests.Engine.Ui.UiRig;

namespace Pinebrake.Tests.Engine.Ui;

/// <summary>A list that makes its rows only as they scroll into view, through the scroll view's measuring hook.</summary>
public sealed class ScrollHookTests : IDisposable
{
    private const float RowHeight = 50f;
    private readonly UiRig ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void RowsMadeInTheHookKeepTheViewCoveredAsTheListScrolls()
    {
        var view = ui.Panel("view", 0, 0, 300, 300);
        view.SceneObject.AddComponent<RectMask>();
        var list = view.SceneObject.AddComponent<GrowingList>();
        list.Horizontal = false;
        list.Total = 40;
        var content = new SceneObject("content", view.Transform, rect: true).RectTransform;
        // Anchored and pivoted at the top, the content grows downwards as rows are added, and its
        // anchored y is the distance scrolled.
        content.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        list.Content = content;
        ui.F.Frames(3);

        // Rows to cover the view, and no more than one past it.
        Assert.InRange(content.ChildCount, 6, 7);

        for (int stroke = 0; stroke < 5; stroke++)
        {
            ui.Drag(P(150, 50), P(150, 250), steps: 4);
            for (int i = 0; i < 10; i++)
            {
                ui.F.Frame();
                bool covered = list.ContentBounds.Y <= list.ViewBounds.Y + 0.01f;
                Assert.True(covered || content.ChildCount == list.Total, $"view uncovered with {content.ChildCount} rows");
            }
        }
        float scrolled = content.AnchoredPosition.Y;
        // At a scroll of 200 the view reaches (200 + 300) / 50 = 10 rows down, so 10 to 12 rows
        // may exist.
        Assert.InRange(content.ChildCount, (int)((scrolled + 300) / RowHeight), (int)((scrolled + 300) / RowHeight) + 2);
    }

    private sealed class GrowingList : ScrollRect
    {
        public int Total;
        private bool needLayout;

        protected internal override void OnLateFrame()
        {
            // Rows made since the last frame must be laid out before this frame measures them.
            if (needLayout)
            {
                // Cleared before the base call, so a row added during that call sets it again for
                // the next frame.
                needLayout = false;
                Runtime.Current.System<LayoutSystem>().RebuildNow();
            }
            base.OnLateFrame();
        }

        protected override void OnBoundsMeasured(Rect view, Rect content)
        {
            // Y is the lower edge, so the content already covers the view when its y is no higher.
            // One call adds at most one row.
            if (Content == null || Content.ChildCount >= Total || view.Y >= content.Y)
                return;
            var row = new SceneObject("row" + Content.ChildCount, Content, rect: true);
            row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            needLayout = true;
        }
    }
}
