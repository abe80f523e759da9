namespace Pinebrake.Engine;

/// <summary>Told when a pointer leaves its widget.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
