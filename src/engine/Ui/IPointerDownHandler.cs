namespace Pinebrake.Engine;

/// <summary>Told when a pointer goes down on its widget.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
