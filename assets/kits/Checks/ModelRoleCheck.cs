/*
 * Checks each baked model against the RoleNeeds entry for its role, covering hang points, clips
 * with their events, and the body part. Models whose role has no entry are skipped.
 */
namespace Pinebrake.Assets;

/// <summary>A model has the clips, clip events and hang points that its role needs in the game.</summary>
public sealed class ModelRoleCheck : ContentCheck
{
    public override IEnumerable<string> Run(Content content)
    {
        foreach (var (name, (model, source)) in content.Models)
        {
            if (!RoleNeeds.ByRole.TryGetValue(model.Role, out var needs))
                continue;
            foreach (var point in needs.HangPoints.Where(p => !model.Skeleton.Has(p)))
                yield return $"{source}: {name} lacks the hang point '{point}'";
            foreach (var (clipName, events) in needs.Clips)
            {
                var clip = model.FindClip(clipName);
                if (clip == null)
                {
                    yield return $"{source}: {name} lacks the clip '{clipName}'";
                    // Without the clip there are no events to compare, so only the missing clip is
                    // reported.
                    continue;
                }
                // Events are matched by name only; their times play no part here.
                foreach (var e in events.Where(e => clip.Events.All(x => x.Name != e)))
                    yield return $"{source}: {name} clip '{clipName}' lacks the event '{e}'";
            }
            // The part must be skinned, have no bone of its own and contain "body" in lower case;
            // "Body" does not match.
            if (needs.BodyPart && !model.Parts.Any(p => p.Skinned && p.Bone == null && p.Name.Contains("body", StringComparison.Ordinal)))
                yield return $"{source}: {name} has no skinned part named with \"body\"";
        }
    }
}
