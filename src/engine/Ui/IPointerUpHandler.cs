namespace Pinebrake.Engine;

/// <summary>Told when the pointer that went down on its widget comes up, wherever it is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
