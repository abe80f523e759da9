using System.Reflection;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Every widget path that a view of a screen binds is in the screen's template, below the view's object.</summary>
public sealed class ViewBindingCheck : ContentCheck
{
    public override IEnumerable<string> Run(Content content)
    {
        foreach (var (name, source, root) in content.Screens)
        {
            foreach (var view in Components(root))
            {
                var binds = view.GetType().GetCustomAttribute<BindsAttribute>();
                foreach (var path in binds?.Paths ?? [])
                {
                    if (view.Transform.Find(path) == null)
                        yield return $"{source}: {view.GetType().Name} binds '{path}', which template {name} lacks";
                }
            }
        }
    }

    private static IEnumerable<Component> Components(SceneObject o) =>
        o.Components.Concat(o.Transform.Children.SelectMany(c => Components(c.SceneObject)));
}
