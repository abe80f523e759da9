namespace Pinebrake.Engine;

/// <summary>A widget that runs its click listeners and stored bindings when tapped.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public ButtonClickedEvent OnClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
            return;
        OnClick.Invoke();
    }
}
