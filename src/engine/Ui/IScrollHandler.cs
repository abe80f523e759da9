namespace Pinebrake.Engine;

/// <summary>Told when the wheel turns over its widget.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
