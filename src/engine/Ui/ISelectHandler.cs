namespace Pinebrake.Engine;

/// <summary>Told when its widget becomes the selected one.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
