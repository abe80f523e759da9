namespace Pinebrake.Engine;

/// <summary>Told when a drag of its widget ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
