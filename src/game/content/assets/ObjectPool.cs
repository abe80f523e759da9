using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Inactive scene objects filed by name, handed out again instead of being made anew.</summary>
public sealed class ObjectPool
{
    public const string ContainerName = "ObjectPool";

    /// <summary>The pool the whole game shares.</summary>
    public static readonly ObjectPool global = new();

    /// <summary>The persistent object under which pooled objects may be parked.</summary>
    public static SceneObject? container;

    private readonly Dictionary<string, Queue<SceneObject>> objects = new(StringComparer.Ordinal);

    /// <summary>The queue of <paramref name="name"/>, oldest first.</summary>
    /// <exception cref="KeyNotFoundException">Nothing of that name was ever pushed.</exception>
    public Queue<SceneObject> this[string name] => objects[name];

    /// <summary>Makes the container and keeps it across scene loads.</summary>
    public static void InitPool()
    {
        container = new SceneObject(ContainerName);
        container.KeepAcrossScenes();
    }

    /// <summary>Files <paramref name="obj"/> under its present name and deactivates it; its parent stays.</summary>
    public void Push(SceneObject obj)
    {
        if (!objects.TryGetValue(obj.Name, out var queue))
        {
            queue = new Queue<SceneObject>();
            objects[obj.Name] = queue;
        }
        queue.Enqueue(obj);
        foreach (var pooled in obj.GetComponents<IPooled>())
            pooled.OnPooled();
        obj.SetActive(false);
    }

    /// <summary>Parks <paramref name="obj"/> under the container, then files it.</summary>
    public void Push(SceneObject obj, bool worldPositionStays)
    {
        obj.Transform.SetParent(Container().Transform, worldPositionStays);
        Push(obj);
    }

    /// <summary>Files <paramref name="obj"/> <paramref name="t"/> seconds from now.</summary>
    public void Push(SceneObject obj, float t) => obj.AddComponent<TempRecycler>().duration = t;

    /// <summary>Parks <paramref name="obj"/> under the container now and files it <paramref name="t"/> seconds from now.</summary>
    public void Push(SceneObject obj, bool worldPositionStays, float t)
    {
        obj.Transform.SetParent(Container().Transform, worldPositionStays);
        Push(obj, t);
    }

    /// <summary>The oldest live object filed under <paramref name="name"/>, active again; null when there is none.</summary>
    public SceneObject? Pull(string name)
    {
        if (!objects.TryGetValue(name, out var queue))
            return null;
        while (queue.TryDequeue(out var obj))
        {
            // Entries destroyed elsewhere (with their scene, say) are dropped here; so is one already on its way out.
            if (!obj.Exists || obj.IsDestroying)
                continue;
            obj.SetActive(true);
            return obj;
        }
        return null;
    }

    /// <summary>Destroys every pooled object and forgets all queues.</summary>
    public void Clear()
    {
        foreach (var queue in objects.Values)
        {
            foreach (var obj in queue)
            {
                if (obj.Exists)
                    obj.Destroy();
            }
        }
        objects.Clear();
    }

    // Parking before InitPool (or after the runtime that held the container ended) makes the container first.
    private static SceneObject Container()
    {
        if (container == null || !container.Exists)
            InitPool();
        return container!;
    }
}
