/*
 * Forwards to inherited members and stores nothing, so setting a value here is the same as setting
 * it on the base. The row code reads Content, Vertical and Velocity directly, which means those
 * settings also steer how rows are made and removed.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

// The grid's scroll-view settings under the names its screens use; each one is the scroll view's own.
public sealed partial class UIGridEx
{
    /// <summary>
    /// Assign this before rows are first measured: the spacing, grid layout and constraint count
    /// are read from the content once and then kept.
    /// </summary>
    public RectTransform? content { get => Content; set => Content = value; }

    public bool horizontal { get => Horizontal; set => Horizontal = value; }

    /// <summary>
    /// When true, rows are measured and shifted along Y, whatever horizontal says.
    /// </summary>
    public bool vertical { get => Vertical; set => Vertical = value; }

    public MovementType movementType { get => MovementType; set => MovementType = value; }

    public float elasticity { get => Elasticity; set => Elasticity = value; }

    public bool inertia { get => Inertia; set => Inertia = value; }

    public float decelerationRate { get => DecelerationRate; set => DecelerationRate = value; }

    public float scrollSensitivity { get => ScrollSensitivity; set => ScrollSensitivity = value; }

    public RectTransform? viewport { get => Viewport; set => Viewport = value; }

    public Scrollbar? horizontalScrollbar { get => HorizontalScrollbar; set => HorizontalScrollbar = value; }

    public Scrollbar? verticalScrollbar { get => VerticalScrollbar; set => VerticalScrollbar = value; }

    public ScrollbarVisibility horizontalScrollbarVisibility { get => HorizontalScrollbarVisibility; set => HorizontalScrollbarVisibility = value; }

    public ScrollbarVisibility verticalScrollbarVisibility { get => VerticalScrollbarVisibility; set => VerticalScrollbarVisibility = value; }

    public float horizontalScrollbarSpacing { get => HorizontalScrollbarSpacing; set => HorizontalScrollbarSpacing = value; }

    public float verticalScrollbarSpacing { get => VerticalScrollbarSpacing; set => VerticalScrollbarSpacing = value; }

    /// <summary>Raised with the normalised position over the whole list.</summary>
    public UiEvent<Vector2> onValueChanged => OnValueChanged;

    /// <summary>
    /// Any non-zero value counts as moving, which stops rows being deleted while the opposite end
    /// of the list is on show.
    /// </summary>
    public Vector2 velocity { get => Velocity; set => Velocity = value; }
}
