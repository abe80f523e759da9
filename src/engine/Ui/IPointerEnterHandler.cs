namespace Pinebrake.Engine;

/// <summary>Told when a pointer comes over its widget.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
