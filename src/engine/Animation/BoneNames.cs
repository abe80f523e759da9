namespace Pinebrake.Engine;

/// <summary>Finds the bones that clips name: the first object of each name under a root, in hierarchy order.</summary>
internal static class BoneNames
{
    public static Dictionary<string, Transform> Map(Transform root)
    {
        var map = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            map.TryAdd(t.SceneObject.Name, t);
            for (int i = t.ChildCount - 1; i >= 0; i--)
                stack.Push(t.GetChild(i));
        }
        return map;
    }
}
