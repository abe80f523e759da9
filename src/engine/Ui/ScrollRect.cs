using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A scroll view: content moved inside a viewport by dragging, the wheel and its scrollbars, with inertia and elastic edges.</summary>
/// <remarks>
/// Every time it measures the view and content bounds it calls <see cref="OnBoundsMeasured"/>, so a list that
/// creates and recycles its rows as they come into view can extend it.
/// </remarks>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Speeds below this (canvas units a second) count as stopped.</summary>
    private const float StopSpeed = 1f;

    /// <summary>A spring this close to the edge (canvas units) and slower than <see cref="StopSpeed"/> comes to rest on it.</summary>
    private const float StopDistance = 0.5f;

    /// <summary>The elastic return is this much slower while the wheel turns, so the wheel can push against an edge.</summary>
    private const float WheelElasticityFactor = 3f;

    /// <summary>The shortest spring time, in seconds, so a zero elasticity still converges.</summary>
    private const float MinSmoothTime = 0.0001f;

    /// <summary>How fast the measured drag speed follows the pointer (per second).</summary>
    private const float DragVelocityBlend = 10f;

    public RectTransform? Content;
    public bool Horizontal = true;
    public bool Vertical = true;
    public MovementType MovementType = MovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back from past an edge.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Multiplies the wheel's movement.</summary>
    public float ScrollSensitivity = 1f;

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport;

    [Stored] private Scrollbar? horizontalScrollbar;
    [Stored] private Scrollbar? verticalScrollbar;
    public ScrollbarVisibility HorizontalScrollbarVisibility;
    public ScrollbarVisibility VerticalScrollbarVisibility;

    /// <summary>Space between the viewport and the horizontal bar when the viewport expands.</summary>
    public float HorizontalScrollbarSpacing;

    public float VerticalScrollbarSpacing;

    private Vector2 velocity;
    private bool dragging;
    private bool scrolling;
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 prevPosition;
    private Rect viewBounds;
    private Rect contentBounds;
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    private readonly Action<float> onHorizontalBar;
    private readonly Action<float> onVerticalBar;

    public ScrollRect()
    {
        onHorizontalBar = v => SetNormalizedPosition(v, 0);
        onVerticalBar = v => SetNormalizedPosition(v, 1);
    }

    /// <summary>Raised with the normalised position whenever the content or the bounds moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Shows and sets the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Rewire(ref horizontalScrollbar, value, onHorizontalBar);
    }

    /// <summary>Shows and sets the vertical position.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Rewire(ref verticalScrollbar, value, onVerticalBar);
    }

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging => dragging;

    /// <summary>The viewport, or this object's rectangle.</summary>
    public RectTransform ViewRect => Viewport ?? SceneObject.RectTransform;

    /// <summary>The view's bounds in viewport space, as last measured.</summary>
    public Rect ViewBounds => viewBounds;

    /// <summary>The content's bounds in viewport space, as last measured (grown to at least the view's size).</summary>
    public Rect ContentBounds => contentBounds;

    public void StopMovement() => velocity = Vector2.Zero;

    protected internal override void OnActivated()
    {
        Runtime.Current.System<LayoutSystem>().Completed += AfterLayout;
        horizontalScrollbar?.OnValueChanged.AddListener(onHorizontalBar);
        verticalScrollbar?.OnValueChanged.AddListener(onVerticalBar);
        if (Content != null)
            LayoutSystem.MarkDirty(Content);
    }

    protected internal override void OnDeactivated()
    {
        if (Runtime.Current.FindSystem<LayoutSystem>() is { } layout)
            layout.Completed -= AfterLayout;
        horizontalScrollbar?.OnValueChanged.RemoveListener(onHorizontalBar);
        verticalScrollbar?.OnValueChanged.RemoveListener(onVerticalBar);
        dragging = false;
        scrolling = false;
        velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by inertia or springs it back, then tells listeners and bars what changed.</summary>
    protected internal override void OnLateFrame()
    {
        if (Content == null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0f && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Get(offset, axis);
                if (MovementType == MovementType.Elastic && off != 0f)
                {
                    float speed = Get(velocity, axis);
                    float smoothTime = scrolling ? Elasticity * WheelElasticityFactor : Elasticity;
                    float current = Get(Content.AnchoredPosition, axis);
                    float next = SmoothDamp(current, current + off, ref speed, smoothTime, dt);
                    if (MathF.Abs(speed) < StopSpeed)
                    {
                        speed = 0f;
                        // The spring has all but arrived: rest on the edge rather than creep towards it for ever.
                        if (MathF.Abs(current + off - next) < StopDistance)
                            next = current + off;
                    }
                    Set(ref position, axis, next);
                    Set(ref velocity, axis, speed);
                }
                else if (Inertia)
                {
                    float speed = Get(velocity, axis) * MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < StopSpeed)
                        speed = 0f;
                    Set(ref velocity, axis, speed);
                    Set(ref position, axis, Get(position, axis) + speed * dt);
                }
                else
                {
                    Set(ref velocity, axis, 0f);
                }
            }
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * DragVelocityBlend));
        }
        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || Content.AnchoredPosition != prevPosition)
        {
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            UpdatePrevData();
        }
        UpdateScrollbarVisibility();
        scrolling = false;
    }

    /// <summary>Moves the content, along the axes that scroll only, and measures again.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private void Rewire(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        if (field == value)
            return;
        bool listening = IsActiveAndEnabled;
        if (listening)
            field?.OnValueChanged.RemoveListener(listener);
        field = value;
        if (listening)
            field?.OnValueChanged.AddListener(listener);
    }

    /// <summary>Settles a pending layout first, so the bounds measured are those that will be drawn.</summary>
    protected void EnsureLayoutHasRebuilt()
    {
        var layout = Runtime.Current.FindSystem<LayoutSystem>();
        if (layout != null && !layout.IsClean && !layout.IsRebuilding)
            layout.RebuildNow();
    }

    private void AfterLayout()
    {
        if (Content == null || !IsActiveAndEnabled)
            return;
        UpdateBounds();
        UpdateScrollbars(Vector2.Zero);
        UpdatePrevData();
    }

    private void UpdatePrevData()
    {
        prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
    }

    /// <summary>A critically damped spring from <paramref name="current"/> towards <paramref name="target"/>; never overshoots.</summary>
    internal static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A close polynomial stand-in for e^-x that stays stable for long frames.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }
        return result;
    }

    protected static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
