namespace Pinebrake.Engine;

/// <summary>Told each frame while its widget is the selected one.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
