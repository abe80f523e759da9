using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>A screen: the recipe that builds its widgets with the UI kit, baked as template <paramref name="Name"/> into <paramref name="Bundle"/>.</summary>
public sealed record ScreenRecipe(string Name, string Source, string Bundle, Func<UiKit, SceneObject> Build);
