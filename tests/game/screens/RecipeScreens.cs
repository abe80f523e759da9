using Pinebrake.Assets;
using Pinebrake.Engine;

namespace Pinebrake.Tests.Game.Screens;

/// <summary>Copies of a screen as its recipe builds it (without sprites), made the way a template is instantiated.</summary>
internal static class RecipeScreens
{
    public static Func<SceneObject> Make(string name)
    {
        var recipe = Catalogue.Screens.Single(s => s.Name == name);
        return () =>
        {
            var built = recipe.Build(new UiKit(recipe.Source, new Dictionary<string, Sprite>()));
            built.SetActive(false);
            var copy = SceneObject.Instantiate(built);
            copy.Name = name + "(Clone)";
            built.Destroy();
            copy.SetActive(true);
            return copy;
        };
    }
}
