namespace Pinebrake.Engine;

/// <summary>Told when a press on its widget has moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
