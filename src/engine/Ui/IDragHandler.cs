namespace Pinebrake.Engine;

/// <summary>Told each frame a drag of its widget moves.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
