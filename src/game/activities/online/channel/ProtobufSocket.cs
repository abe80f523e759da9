using Pinebrake.Engine;
using ProtoBuf;

namespace Pinebrake.Game;

/// <summary>The framed channel with Protocol Buffers bodies: decoded on the socket's thread, handed to listeners in the main thread's frame.</summary>
/// <remarks>The listener map and the queue of decoded messages are shared by both threads, so each access is under one lock.</remarks>
public class ProtobufSocket : ProtocolSocket
{
    /// <summary>The instance started last.</summary>
    public static ProtobufSocket? main;

    private readonly object gate = new();
    private readonly Dictionary<uint, Delegate> listeners = new();
    private readonly Queue<SocketEvent> dispatchEvents = new();

    /// <summary>Encodes <paramref name="body"/> and writes it as one frame.</summary>
    public void Send<T>(uint protocolId, T body)
        where T : class
    {
        using var bytes = new MemoryStream();
        Serializer.Serialize(bytes, body);
        base.Send(protocolId, bytes.ToArray());
    }

    /// <summary>Writes bytes that are already a body, as they are.</summary>
    /// <remarks>Without it a byte array would be taken for a message and encoded.</remarks>
    public new void Send(uint protocolId, byte[] body) => base.Send(protocolId, body);

    /// <summary>Adds <paramref name="callback"/> after the listeners of the id; every listener of one id takes the same message type.</summary>
    /// <exception cref="InvalidOperationException">The id is listened to with another message type.</exception>
    public void Listen<T>(uint protocolId, ProtobufCallback<T> callback)
    {
        lock (gate)
        {
            if (!listeners.TryGetValue(protocolId, out var existing))
            {
                listeners[protocolId] = callback;
                return;
            }
            if (existing is not ProtobufCallback<T>)
                throw new InvalidOperationException($"message {protocolId} is listened to as {existing.GetType().GetGenericArguments()[0].Name}, not {typeof(T).Name}");
            listeners[protocolId] = Delegate.Combine(existing, callback);
        }
    }

    /// <summary>Removes <paramref name="callback"/>; the id goes when it has no listener left.</summary>
    public void Unlisten<T>(uint protocolId, ProtobufCallback<T> callback)
    {
        lock (gate)
        {
            if (!listeners.TryGetValue(protocolId, out var existing))
                return;
            var rest = Delegate.Remove(existing, callback);
            if (rest == null)
                listeners.Remove(protocolId);
            else
                listeners[protocolId] = rest;
        }
    }

    protected override void OnStarted()
    {
        received += Decode;
        main = this;
        base.OnStarted();
    }

    protected override void OnFrame()
    {
        while (true)
        {
            SocketEvent next;
            Delegate? listener;
            lock (gate)
            {
                if (!dispatchEvents.TryDequeue(out next!))
                    return;
                listener = listeners.GetValueOrDefault(next.protocolId);
            }
            // The listener may have gone, or changed its message type, since the message was decoded.
            if (listener == null || !MessageType(listener).IsInstanceOfType(next.data))
                continue;
            try
            {
                listener.DynamicInvoke(next.data);
            }
            catch (System.Reflection.TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e);
            }
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (main == this)
            main = null;
    }

    private void Decode(uint protocolId, byte[] body)
    {
        Delegate? listener;
        lock (gate)
            listener = listeners.GetValueOrDefault(protocolId);
        if (listener == null)
            return;
        object message;
        try
        {
            message = Serializer.NonGeneric.Deserialize(MessageType(listener), new MemoryStream(body, writable: false));
        }
        catch (Exception e)
        {
            // Whatever the serialiser makes of bad bytes, the message is dropped and the connection goes on.
            Log.Error($"消息{protocolId}解析失败：{e.Message}");
            return;
        }
        lock (gate)
            dispatchEvents.Enqueue(new SocketEvent(protocolId, message));
    }

    private static Type MessageType(Delegate listener) => listener.GetType().GetGenericArguments()[0];
}
