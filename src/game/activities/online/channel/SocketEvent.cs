namespace Pinebrake.Game;

/// <summary>A decoded message waiting for the main thread: its message id and the message.</summary>
public sealed class SocketEvent
{
    public readonly uint protocolId;
    public readonly object data;

    public SocketEvent(uint protocolId, object data)
    {
        this.protocolId = protocolId;
        this.data = data;
    }
}
