namespace Pinebrake.Engine;

public sealed partial class Runtime
{
    /// <summary>Raised on the main thread when the host reports that memory runs low.</summary>
    public event Action? LowMemory;

    /// <summary>Asked on the main thread for a sprite atlas by name that is wanted but not loaded; the handler answers through the callback.</summary>
    public event Action<string, Action<SpriteAtlas?>>? AtlasRequested;

    /// <summary>Tells every low-memory handler that memory runs low.</summary>
    public void SignalLowMemory() => LowMemory?.Invoke();

    /// <summary>Asks the atlas handler for <paramref name="name"/>; false when no handler is registered.</summary>
    public bool RequestAtlas(string name, Action<SpriteAtlas?> answer)
    {
        if (AtlasRequested == null)
            return false;
        AtlasRequested(name, answer);
        return true;
    }
}
