using Pinebrake.Engine;

namespace Pinebrake.Game.K;

/// <summary>A pool of reusable plain objects, made on demand.</summary>
public sealed class ObjectPool<T>
    where T : new()
{
    private readonly Stack<T> objectStack = new();

    // The free elements by identity, so that an element released twice, whenever, is caught.
    private readonly HashSet<object> free = new(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? actionOnGet;
    private readonly Action<T>? actionOnRelease;

    public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
    }

    /// <summary>Elements the pool has ever made.</summary>
    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => objectStack.Count;

    public T Get()
    {
        T element;
        if (objectStack.Count == 0)
        {
            element = new T();
            countAll++;
        }
        else
        {
            element = objectStack.Pop();
            free.Remove(element!);
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // An element pushed twice would be handed out twice: a second release, on top of the stack or deeper, is refused.
        if (element is not null && !typeof(T).IsValueType && free.Contains(element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        actionOnRelease?.Invoke(element);
        objectStack.Push(element);
        if (element is not null && !typeof(T).IsValueType)
            free.Add(element);
    }
}
