namespace Pinebrake.Engine;

/// <summary>Runs every tween once per frame, after delayed calls and routines.</summary>
public sealed class Tweens : EngineSystem
{
    private readonly List<Tween> running = new();

    public override FramePhase Phase => FramePhase.Tweens;

    /// <summary>Tweens that have not yet ended (sequences count once).</summary>
    public int Count => running.Count(static t => t.IsPlaying && !Adopted(t));

    internal void Add(Tween tween) => running.Add(tween);

    /// <summary>A tween that joins a sequence is run by the sequence from then on (and dropped from here after this step).</summary>
    internal static bool Adopted(Tween tween) => tween.Parent != null;

    public override void Step()
    {
        var clock = Runtime.Current.Clock;
        long frame = clock.FrameCount;
        // Tweens made during this step wait for the next frame, like those made earlier in this one.
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsPlaying || Adopted(tween) || tween.BornFrame >= frame)
                continue;
            if (tween.TargetGone)
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Advance(tween.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        running.RemoveAll(static t => !t.IsPlaying || Adopted(t));
    }

    public override void Shutdown() => running.Clear();

    /// <summary>Kills every tween whose target is <paramref name="target"/> (or a component of that object); returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        Runtime.Current.FindSystem<Tweens>()?.KillTarget(target, complete) ?? 0;

    /// <summary>True while a tween of <paramref name="target"/> is playing.</summary>
    public static bool IsTweening(object target) =>
        Runtime.Current.FindSystem<Tweens>()?.running.Exists(t => t.IsPlaying && !Adopted(t) && Matches(t, target)) ?? false;

    private int KillTarget(object target, bool complete)
    {
        int killed = 0;
        foreach (var tween in running.ToArray())
        {
            if (tween.IsPlaying && !Adopted(tween) && Matches(tween, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    private static bool Matches(Tween tween, object target) =>
        ReferenceEquals(tween.Target, target) ||
        (target is SceneObject o && tween.Target is Component c && c.Exists && c.SceneObject == o);
}
