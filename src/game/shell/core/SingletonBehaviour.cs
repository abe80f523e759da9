using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A lazily made single scene component on its own object, which survives scene loads.</summary>
public class SingletonBehaviour<T> : Component
    where T : Component, new()
{
    protected static T? instance;
    protected static readonly object syncRoot = new();

    /// <summary>The live instance; copies placed by hand are destroyed the first time it is made.</summary>
    public static T Instance
    {
        get
        {
            if (instance != null && instance.Exists)
                return instance;
            lock (syncRoot)
            {
                if (instance != null && instance.Exists)
                    return instance;
                var found = new List<T>();
                foreach (var o in Runtime.Current.Objects)
                {
                    if (o.Exists && !o.IsDestroying)
                        found.AddRange(o.GetComponents<T>());
                }
                for (int i = found.Count - 1; i >= 0; i--)
                    found[i].SceneObject.Destroy();
                var holder = new SceneObject(typeof(T).Name);
                instance = holder.AddComponent<T>();
                holder.KeepAcrossScenes();
                return instance;
            }
        }
    }
}
