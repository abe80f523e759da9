namespace Pinebrake.Engine;

/// <summary>Told when a pointer goes down and comes up on its widget without dragging.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
