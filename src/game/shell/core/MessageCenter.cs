namespace Pinebrake.Game;

/// <summary>A single-instance bus of text keys whose listeners take one <see cref="MessageData"/>; also sent to from the download thread.</summary>
/// <remarks>The map is read and written under a lock; listeners are called outside it, on the sending thread.</remarks>
public sealed class MessageCenter
{
    private static readonly Lock Making = new();
    private static MessageCenter? instance;

    private readonly Lock gate = new();
    private Dictionary<string, Action<MessageData?>?> dictionaryMessage = null!;

    private MessageCenter() => InitData();

    public static MessageCenter Instance
    {
        get
        {
            var made = Volatile.Read(ref instance);
            if (made != null)
                return made;
            lock (Making)
                return instance ??= new MessageCenter();
        }
    }

    /// <summary>Appends <paramref name="listener"/> to the key's list, adding the key when it is missing.</summary>
    public void Register(string key, Action<MessageData?> listener)
    {
        lock (gate)
            dictionaryMessage[key] = dictionaryMessage.TryGetValue(key, out var list) ? list + listener : listener;
    }

    /// <summary>Takes out one equal listener; the key stays, with an empty list after the last.</summary>
    public void Remove(string key, Action<MessageData?> listener)
    {
        lock (gate)
        {
            if (dictionaryMessage.TryGetValue(key, out var list) && list != null)
                dictionaryMessage[key] = list - listener;
        }
    }

    /// <summary>Calls the key's listeners in order, on the calling thread; a failing listener stops the rest.</summary>
    public void Send(string key, MessageData? data)
    {
        Action<MessageData?>? list;
        lock (gate)
            dictionaryMessage.TryGetValue(key, out list);
        list?.Invoke(data);
    }

    public void Clear()
    {
        lock (gate)
            dictionaryMessage.Clear();
    }

    internal bool HasKey(string key)
    {
        lock (gate)
            return dictionaryMessage.ContainsKey(key);
    }

    private void InitData() => dictionaryMessage = new Dictionary<string, Action<MessageData?>?>(StringComparer.Ordinal);
}
