using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Base of the widgets the player works: interactable or not, with press and hover feedback.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    [Stored] private bool interactable = true;

    /// <summary>The graphic that is tinted, or whose transform is scaled.</summary>
    public Graphic? TargetGraphic;

    public SelectableTransition Transition = SelectableTransition.ColourTint;

    public ColourBlock Colours = ColourBlock.Default;

    /// <summary>The scale of the target while pressed, for <see cref="SelectableTransition.Scale"/>.</summary>
    public float PressedScale = 0.9f;

    private bool pointerInside;
    private bool pointerDown;
    private bool selected;
    private Graphic? tinted;
    private Colour baseColour;
    private Colour appliedColour;
    private Transform? scaled;
    private Vector3 baseScale;

    /// <summary>A widget that is not interactable shows its disabled tint and ignores the pointer (it still blocks it).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value)
                pointerDown = false;
            ApplyState();
        }
    }

    public bool IsInteractable => interactable && IsActiveAndEnabled;

    public SelectionState CurrentState =>
        !IsInteractable ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True while it is the event system's selected object.</summary>
    public bool IsSelected => selected;

    protected bool IsPointerDown => pointerDown;

    protected bool IsPointerInside => pointerInside;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
            return;
        pointerDown = true;
        eventData.System.SetSelected(SceneObject, eventData);
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyState();
    }

    public virtual void OnSelect(BaseEventData eventData) => selected = true;

    public virtual void OnDeselect(BaseEventData eventData) => selected = false;

    protected internal override void OnActivated() => ApplyState();

    protected internal override void OnDeactivated()
    {
        pointerDown = false;
        pointerInside = false;
        selected = false;
        Restore();
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void ApplyState()
    {
        if (!Exists)
            return;
        var state = CurrentState;
        switch (Transition)
        {
            case SelectableTransition.ColourTint when TargetGraphic != null:
                if (tinted != TargetGraphic)
                {
                    Restore();
                    tinted = TargetGraphic;
                    baseColour = TargetGraphic.Colour;
                }
                else if (TargetGraphic.Colour != appliedColour)
                {
                    baseColour = TargetGraphic.Colour; // someone else recoloured it since
                }
                appliedColour = baseColour * Tint(state);
                TargetGraphic.Colour = appliedColour;
                break;
            case SelectableTransition.Scale:
                var target = TargetGraphic?.Transform ?? Transform;
                if (scaled != target)
                {
                    Restore();
                    scaled = target;
                    baseScale = target.LocalScale;
                }
                target.LocalScale = state == SelectionState.Pressed ? baseScale * PressedScale : baseScale;
                break;
        }
    }

    private Colour Tint(SelectionState state) => state switch
    {
        SelectionState.Disabled => Colours.Disabled,
        SelectionState.Pressed => Colours.Pressed,
        SelectionState.Highlighted => Colours.Highlighted,
        _ => Colours.Normal,
    };

    // Puts back what the feedback changed, so a copy made now or a later transition starts from the widget's own look.
    private void Restore()
    {
        if (tinted != null && tinted.Exists)
            tinted.Colour = baseColour;
        tinted = null;
        if (scaled != null && scaled.Exists)
            scaled.LocalScale = baseScale;
        scaled = null;
    }
}
