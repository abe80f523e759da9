using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Shortcuts that add a timed callback slot to a tween sequence.</summary>
public static class Extension
{
    public static Sequence Append(this Sequence sequence, float duration, Action? onStart, Action? onComplete) =>
        sequence.Append(Util.Tween(duration, onStart, onComplete));

    public static Sequence Join(this Sequence sequence, float duration, Action? onStart, Action? onComplete) =>
        sequence.Join(Util.Tween(duration, onStart, onComplete));
}
