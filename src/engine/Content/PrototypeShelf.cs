using System.Runtime.CompilerServices;

namespace Pinebrake.Engine;

/// <summary>The inactive, persistent object under which loaded templates wait to be copied; nothing under it wakes.</summary>
internal static class PrototypeShelf
{
    private static readonly ConditionalWeakTable<Runtime, SceneObject> Shelves = new();

    public static Transform For(Runtime runtime)
    {
        if (Shelves.TryGetValue(runtime, out var shelf) && shelf.Exists)
            return shelf.Transform;
        shelf = new SceneObject(runtime, "[templates]", new Transform(), null, runtime.Scenes.PersistentScene);
        shelf.SetActive(false);
        Shelves.AddOrUpdate(runtime, shelf);
        return shelf.Transform;
    }
}
