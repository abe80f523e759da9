using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Finds a bone or hang point anywhere below a model's root by its name.</summary>
public static class BoneSearch
{
    public static Transform? Find(Transform root, string name)
    {
        if (root.SceneObject.Name == name)
            return root;
        foreach (var child in root.Children)
        {
            var found = Find(child, name);
            if (found != null)
                return found;
        }
        return null;
    }
}
