using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Stores effect recipes as templates of a bundle.</summary>
public static class EffectTemplates
{
    public static void Add(BundleWriter writer, IEnumerable<EffectRecipe> effects)
    {
        var runtime = BakeRuntime.Make();
        // Stored before their hooks run: a template holds the settings, not a system already playing.
        using (runtime.DeferHooks())
        {
            foreach (var effect in effects)
                writer.AddTemplate(effect.Name, effect.Build());
        }
    }
}
