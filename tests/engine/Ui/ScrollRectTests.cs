/*
 * Tests a vertical scroll view of 300 units over content 1000 high: dragging, inertia, elastic and
 * clamped ends, normalised position, the measuring hook and scrollbars. The constructor builds one
 * rig, view and content for the test, and the content's anchored y then tells how far the list has
 * scrolled, from 0 at the top to 700 at the bottom. Tests move the pointer or set a property, run
 * frames, often through Settle, and compare that y. The test of an expanding viewport builds a
 * second scroll view of its own.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;
using static Pinebrake.Tests.Engine.Ui.UiRig;

namespace Pinebrake.Tests.Engine.Ui;

public sealed class ScrollRectTests : IDisposable
{
    private const float ViewSize = 300f;
    private const float ContentHeight = 1000f;
    private const float Bottom = ContentHeight - ViewSize; // the content's y when its bottom meets the view's

    private readonly UiRig ui = new();
    private readonly RecordingScrollRect scroll;
    private readonly RectTransform content;

    public ScrollRectTests()
    {
        var view = ui.Panel("view", 0, 0, ViewSize, ViewSize);
        view.SceneObject.AddComponent<RectMask>();
        scroll = view.SceneObject.AddComponent<RecordingScrollRect>();
        scroll.Horizontal = false;
        content = new SceneObject("content", view.Transform, rect: true).RectTransform;
        // Anchor and pivot both sit at the top left, so a y of 0 puts the content's top on the
        // view's top and a larger y moves the content up.
        content.SetLayout(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ViewSize, ContentHeight));
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        ui.F.Frame();
    }

    public void Dispose() => ui.Dispose();

    private float Y => content.AnchoredPosition.Y;

    /// <summary>Runs frames until the content rests (no speed, no movement), checking each frame; returns the frames it took.</summary>
    private int Settle(Action? eachFrame = null, int limit = 300)
    {
        for (int i = 1; i <= limit; i++)
        {
            float before = Y;
            ui.F.Frame();
            eachFrame?.Invoke();
            // Both conditions are needed: speed can be zero while the content is still being
            // moved, and the position can repeat while speed remains.
            if (scroll.Velocity == Vector2.Zero && Y == before)
                return i;
        }
        // Throwing makes a list that never rests fail even in the tests that ignore the returned
        // count.
        throw new Xunit.Sdk.XunitException($"still moving after {limit} frames");
    }

    [Fact]
    public void ElasticContentPulledPastTheTopRubberBandsAndSpringsBackToTheEdge()
    {
        ui.Drag(P(150, 200), P(150, 100), steps: 5, release: false);
        // The range is -80 to -1, so at least 10 of the 90 units must be lost to the elastic
        // resistance.
        Assert.InRange(Y, -90f + 10f, -1f); // pulled down, but less than the 90 the finger moved past the threshold
        ui.Up(P(150, 100));

        int frames = Settle();

        Assert.Equal(0f, Y, 3);
        Assert.True(frames < 45, $"took {frames} frames");
    }

    [Fact]
    public void AFlungListCoastsSlowsDownAndStops()
    {
        // Fast upward strokes in the middle of the list.
        ui.Drag(P(150, 50), P(150, 250), steps: 4);
        // The finger is already up here, so any movement from this point on comes from inertia.
        float atRelease = Y;
        ui.F.Frame();
        Assert.True(Y > atRelease, "no inertia after release");
        // Read before settling, because the speed is zero once the list rests.
        float speedAfterRelease = scroll.Velocity.Y;

        Settle();

        Assert.True(Y > atRelease + 20f);
        Assert.InRange(Y, 0f, Bottom);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.True(speedAfterRelease > 0f);
    }

    [Fact]
    public void WithoutInertiaTheListStopsWhenReleased()
    {
        scroll.Inertia = false;
        ui.Drag(P(150, 50), P(150, 250), steps: 4);
        float atRelease = Y;
        ui.F.Frames(10);
        // Compared without a tolerance: ten frames must not move the list at all.
        Assert.Equal(atRelease, Y);
    }

    [Fact]
    public void ElasticFlingPastTheEndReturnsToTheEnd()
    {
        // Starts 50 units short of the end, so a stroke of 260 units is more than enough to pass
        // it.
        content.AnchoredPosition = new Vector2(0, Bottom - 50f);
        ui.F.Frame();
        ui.Drag(P(150, 20), P(150, 280), steps: 3);
        // Starts from the position at release, since the drag itself may have gone past the end
        // before the first settling frame is checked.
        float most = Y;
        Settle(() => most = MathF.Max(most, Y));
        Assert.True(most > Bottom, "the fling should carry past the end");
        Assert.Equal(Bottom, Y, 2);
    }

    [Fact]
    public void ClampedContentNeverOvershootsEitherEnd()
    {
        scroll.MovementType = MovementType.Clamped;
        var seen = new List<float>();
        // Positions are recorded after each pointer move as well as while settling, so an
        // overshoot during the drag would be caught even if it were corrected later.
        void Record() => seen.Add(Y);

        // Pull past the top, then fling hard towards the end.
        ui.Down(P(150, 200));
        for (int i = 1; i <= 4; i++)
        {
            ui.Move(P(150, 200 - 40 * i));
            Record();
        }
        ui.Up(P(150, 40));
        // Placed 60 units before the end, so the 270 units of finger travel below would overshoot
        // without clamping.
        content.AnchoredPosition = new Vector2(0, Bottom - 60f);
        ui.F.Frame();
        ui.Down(P(150, 20));
        for (int i = 1; i <= 3; i++)
        {
            ui.Move(P(150, 20 + 90 * i));
            Record();
        }
        ui.Up(P(150, 290));
        Settle(Record);

        // The small allowance at the lower end of the list covers float rounding only.
        Assert.All(seen, y => Assert.InRange(y, 0f, Bottom + 1e-3f));
        Assert.Equal(Bottom, Y, 2);
    }

    /// <summary>
    /// The scale runs from 1 at the top to 0 at the bottom, so y = (1 - normalised) * 700; a value
    /// of 0.5 gives 350.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, Bottom)]
    [InlineData(0.5f, Bottom / 2)]
    public void TheNormalisedPositionReadsAndMovesTheContent(float normalised, float y)
    {
        var heard = new List<Vector2>();
        scroll.OnValueChanged.AddListener(heard.Add);
        scroll.VerticalNormalizedPosition = normalised;
        Assert.Equal(y, Y, 2);
        Assert.Equal(normalised, scroll.VerticalNormalizedPosition, 3);
        ui.F.Frame();
        // The list starts at 1, so setting 1 changes nothing and no event is required. For the
        // other values Single also checks that one change is reported once.
        if (normalised != 1f)
            Assert.Equal(normalised, heard.Single().Y, 3);
    }

    [Fact]
    public void TheHookSeesTheBoundsBeforeTheyAreGrownToTheView()
    {
        content.SizeDelta = new Vector2(ViewSize, 100f);
        ui.F.Frame();
        // Drops the measurements of earlier frames, so the last entry read below comes from the
        // drag.
        scroll.Measured.Clear();
        ui.Drag(P(150, 100), P(150, 160), steps: 3);
        Assert.NotEmpty(scroll.Measured);
        var (view, measured) = scroll.Measured[^1];
        Assert.Equal(ViewSize, view.Height, 2);
        Assert.Equal(100f, measured.Height, 2);
        // The hook was given the true height of 100, while the public bounds are raised to the
        // view's 300.
        Assert.Equal(ViewSize, scroll.ContentBounds.Height, 2);
        // A short list rests at the top, and reads 0 there.
        Settle();
        Assert.Equal(0f, Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void TheScrollbarShowsTheViewAndMovesTheContent()
    {
        var track = Box("bar", ui.Canvas.Transform, 310, 0, 20, ViewSize);
        track.SceneObject.AddComponent<Image>();
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        var handle = new SceneObject("handle", track, rect: true).RectTransform;
        // With no size of its own the handle takes its size from its anchors.
        handle.SizeDelta = Vector2.Zero;
        bar.HandleRect = handle;
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        ui.F.Frame();
        // One unit of scroll out of 700 gives a bar value of 1 - 1/700, about 0.9986, which tells
        // a bar that follows the content from one left at 1.
        content.AnchoredPosition = new Vector2(0, 1f);
        ui.F.Frame();

        Assert.Equal(ViewSize / ContentHeight, bar.Size, 3);
        Assert.Equal(1f - 1f / Bottom, bar.Value, 3);

        // The content must follow in the same call, as no frame runs before the check.
        bar.Value = 0f;
        Assert.Equal(Bottom, Y, 2);

        // The handle (0.3 of the track, 90 high) sits at the bottom; dragging it by its centre to the track's middle
        // moves to the middle of the list.
        ui.Drag(P(320, 45), P(320, 150), steps: 4);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(Bottom / 2, Y, 1);

        // Content of 200 fits in the view of 300, so there is nothing to scroll and the bar hides.
        content.SizeDelta = new Vector2(ViewSize, 200f);
        ui.F.Frame();
        ui.F.Frame();
        Assert.False(track.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnExpandingViewportTakesTheHiddenBarsPlace()
    {
        var frame = ui.Panel("frame", 0, 400, 300, 300);
        var list = frame.SceneObject.AddComponent<ScrollRect>();
        var viewport = new SceneObject("viewport", frame.Transform, rect: true).RectTransform;
        viewport.Stretch();
        var inner = new SceneObject("content", viewport, rect: true).RectTransform;
        // The content stretches with the viewport's width and is 100 high, less than the 300 of
        // the view, so the bar starts out hidden.
        inner.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 100));
        inner.Pivot = new Vector2(0, 1);
        var track = Box("bar", frame.Transform, 280, 0, 20, 300);
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        (list.Content, list.Viewport, list.VerticalScrollbar) = (inner, viewport, bar);
        (list.VerticalScrollbarVisibility, list.VerticalScrollbarSpacing) = (ScrollbarVisibility.AutoHideAndExpandViewport, 4f);
        ui.F.Frame();
        Assert.False(track.SceneObject.ActiveSelf);
        Assert.Equal(300f, viewport.Size.X);

        inner.SizeDelta = new Vector2(0, 900);
        ui.F.Frame();
        Assert.True(track.SceneObject.ActiveSelf);
        // Once the content is taller than the view, the viewport gives up the bar's width of 20
        // and the spacing of 4.
        Assert.Equal(300f - 24f, viewport.Size.X);
    }

    private sealed class RecordingScrollRect : ScrollRect
    {
        /// <summary>
        /// Kept in call order, so the last entry is the newest measurement.
        /// </summary>
        public readonly List<(Rect View, Rect Content)> Measured = new();

        protected override void OnBoundsMeasured(Rect view, Rect content) => Measured.Add((view, content));
    }
}
