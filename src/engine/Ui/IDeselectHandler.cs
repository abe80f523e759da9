namespace Pinebrake.Engine;

/// <summary>Told when its widget stops being the selected one.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
