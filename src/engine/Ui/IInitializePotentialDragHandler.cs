namespace Pinebrake.Engine;

/// <summary>Told when a press lands on a draggable widget, before it is known whether it drags.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
