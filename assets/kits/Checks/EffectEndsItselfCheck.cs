namespace Pinebrake.Assets;

/// <summary>An effect that no code removes ends itself: it plays once, for a while, and then removes its object. One that
/// the game holds and hides never removes itself, or the game would lose it.</summary>
public sealed class EffectEndsItselfCheck : ContentCheck
{
    public override IEnumerable<string> Run(Content content)
    {
        foreach (var e in content.Effects)
        {
            if (e.Held)
            {
                if (e.StopAction != Pinebrake.Engine.StopAction.None)
                    yield return $"{e.Source}: effect {e.Name} is held by the game but removes itself";
                continue;
            }
            if (e.Looping)
                yield return $"{e.Source}: effect {e.Name} loops, so it never ends";
            else if (e.StopAction == Pinebrake.Engine.StopAction.None)
                yield return $"{e.Source}: effect {e.Name} stays when its particles are gone";
            if (!(e.Duration > 0) || !float.IsFinite(e.Lifetime.Max))
                yield return $"{e.Source}: effect {e.Name} has no finite length";
        }
    }
}
