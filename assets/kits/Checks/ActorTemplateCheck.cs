/*
 * Compares each built actor template with what RoleNeeds lists for its role and yields one problem
 * per missing component, hang point, holder field or clip. It reads the live object tree, so it
 * sees the template as assembled, not just its model.
 */
using System.Reflection;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>An actor's template carries the components its role needs, has its hang points as objects, and its
/// hang-point holder has every field filled.</summary>
public sealed class ActorTemplateCheck : ContentCheck
{
    public override IEnumerable<string> Run(Content content)
    {
        foreach (var (name, source, role, root) in content.Templates)
        {
            if (!RoleNeeds.ByRole.TryGetValue(role, out var needs))
                continue;
            foreach (var type in needs.Components.Where(t => root.GetComponent(t) == null))
                yield return $"{source}: template {name} lacks the component {type.Name}";
            foreach (var point in needs.HangPoints.Where(p => Find(root.Transform, p) == null))
                yield return $"{source}: template {name} lacks the object '{point}'";
            // Reflection covers the public instance fields of the holder's actual type, so a field
            // added there is checked with no change here. A value-type field is never null and so
            // passes.
            if (root.GetComponent<ModelReferenceBase>() is { } holder)
            {
                foreach (var field in holder.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.GetValue(holder) == null))
                    yield return $"{source}: template {name} {holder.GetType().Name}.{field.Name} is not filled";
            }
            // Without an Animation the clips are not looked at; each role that lists clips also
            // lists that component, so its absence is reported above.
            if (root.GetComponent<Animation>() is { } clips)
            {
                foreach (var (clip, _) in needs.Clips.Where(c => !clips.Clips.Any(x => x.Name == c.Clip)))
                    yield return $"{source}: template {name} does not play the clip '{clip}'";
            }
        }
    }

    /// <summary>
    /// Searches depth first, starting with the node itself, and returns the first match or null.
    /// </summary>
    private static Transform? Find(Transform node, string name)
    {
        if (node.SceneObject.Name == name)
            return node;
        foreach (var child in node.Children)
        {
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }
}
