namespace Pinebrake.Engine;

/// <summary>What every event carries: the event system and whether a handler has used it.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem system) => System = system;

    public EventSystem System { get; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; private set; }

    /// <summary>The selected object at the time of the event.</summary>
    public SceneObject? SelectedObject => System.CurrentSelected;

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
