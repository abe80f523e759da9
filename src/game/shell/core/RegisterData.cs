namespace Pinebrake.Game;

/// <summary>A queued change of the frame or timer registry: a registration (with a callback) or a removal (without).</summary>
public sealed class RegisterData
{
    public object key;
    public float delayTime;
    public Action? callback;

    public RegisterData(object key, float delayTime, Action? callback)
    {
        this.key = key;
        this.delayTime = delayTime;
        this.callback = callback;
    }
}
