using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The hang-point holder of a model: named transforms found once, when the model is made, and kept in its asset.</summary>
public abstract class ModelReferenceBase : Component
{
    /// <summary>Fills the holder's fields by name from the model's hierarchy.</summary>
    public abstract void AutoAppoint();

    /// <summary>The first transform of the model (this object and every descendant, inactive ones too, depth first) with that name.</summary>
    public Transform? GetHangPoint(string name) => Find(Transform, name);

    private static Transform? Find(Transform node, string name)
    {
        if (node.SceneObject.Name == name)
            return node;
        foreach (var child in node.Children)
        {
            var found = Find(child, name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first skinned renderer at or under <paramref name="node"/>, in hierarchy order.</summary>
    protected static SkinnedMeshRenderer? FirstSkin(Transform node, bool activeOnly)
    {
        if (activeOnly && !node.SceneObject.ActiveSelf)
            return null;
        if (node.SceneObject.GetComponent<SkinnedMeshRenderer>() is { } own)
            return own;
        foreach (var child in node.Children)
        {
            if (FirstSkin(child, activeOnly) is { } found)
                return found;
        }
        return null;
    }
}
