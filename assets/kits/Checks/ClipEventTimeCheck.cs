/*
 * Walks the clips of each baked model and reports those without a length, events outside the clip
 * and tracks for bones that the skeleton lacks.
 */
namespace Pinebrake.Assets;

/// <summary>Clip events lie inside their clip, and every clip has a length.</summary>
public sealed class ClipEventTimeCheck : ContentCheck
{
    public override IEnumerable<string> Run(Content content)
    {
        foreach (var (name, (model, source)) in content.Models)
            foreach (var clip in model.Clips)
            {
                // The negated comparison also catches NaN, which "Duration <= 0" would let
                // through.
                if (!(clip.Duration > 0))
                    yield return $"{source}: {name} clip '{clip.Name}' has no length";
                // Both ends are allowed: a clip of 0.5 accepts events at 0 and at 0.5.
                foreach (var e in clip.Events.Where(e => e.Time < 0 || e.Time > clip.Duration))
                    yield return $"{source}: {name} clip '{clip.Name}' event '{e.Name}' at {e.Time} lies outside 0..{clip.Duration}";
                foreach (var bone in clip.Tracks.Keys.Where(b => !model.Skeleton.Has(b)))
                    yield return $"{source}: {name} clip '{clip.Name}' moves the unknown bone '{bone}'";
            }
    }
}
