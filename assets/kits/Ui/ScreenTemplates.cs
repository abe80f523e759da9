using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Builds screen recipes and stores each as a template of its bundle, which depends on the bundles of its sprites.</summary>
public static class ScreenTemplates
{
    /// <summary>Builds and stores <paramref name="screens"/>, recording them and the sprites they name in <paramref name="content"/> for the checks.</summary>
    public static void Add(Content content, Func<string, BundleWriter> bundle, IReadOnlyDictionary<string, Sprite> sprites, IEnumerable<ScreenRecipe> screens)
    {
        Init.RegisterBundleTypes();
        var runtime = BakeRuntime.Make();
        // Stored before their hooks run: a template holds the widgets as built, not as a first frame left them.
        using (runtime.DeferHooks())
        {
            foreach (var screen in screens)
            {
                var kit = new UiKit(screen.Source, sprites);
                var root = screen.Build(kit);
                root.Name = screen.Name;
                content.Screens.Add((screen.Name, screen.Source, root));
                content.References.AddRange(kit.SpriteNames.Select(s => (screen.Source, "sprite", s)));
                var writer = bundle(screen.Bundle);
                foreach (var dependency in kit.SpriteBundles)
                    writer.AddDependency(dependency);
                writer.AddTemplate(screen.Name, root);
            }
        }
    }
}
