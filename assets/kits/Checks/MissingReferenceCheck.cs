/*
 * Looks up each recorded reference among the baked assets of its kind and reports those not found,
 * with the source that names them.
 */
namespace Pinebrake.Assets;

/// <summary>Every model, sound, sprite and effect that content names must have been baked.</summary>
public sealed class MissingReferenceCheck : ContentCheck
{
    public override IEnumerable<string> Run(Content content)
    {
        foreach (var (source, kind, name) in content.References)
        {
            // A kind outside these four counts as missing, so a new kind of reference needs its
            // own case here.
            bool found = kind switch
            {
                "model" => content.Models.ContainsKey(name),
                "sound" => content.Sounds.ContainsKey(name),
                "sprite" => content.Sprites.ContainsKey(name),
                "effect" => content.Effects.Any(e => e.Name == name),
                _ => false,
            };
            if (!found)
                yield return $"{source}: missing {kind} '{name}'";
        }
    }
}
