namespace Pinebrake.Game;

/// <summary>The numbers of the crazy-mode pad, and the two rules its taps follow, shared by the pad and its older twin.</summary>
public static class CrazyTaps
{
    /// <summary>Taps that fill the bar; the tap after them opens the show time.</summary>
    public const int Full = 60;

    /// <summary>Seconds of game time a show time lasts when nobody taps.</summary>
    public const float ShowDuration = 5f;

    /// <summary>Seconds the first show-time tap gives back.</summary>
    public const float FirstGiveBack = 1f;

    /// <summary>Each show-time tap gives back this share of what the one before it gave.</summary>
    public const float GiveBackFactor = 0.85f;

    /// <summary>A charging tap: one more counted; the bar's fill, and whether the bar was already full so the show time opens.</summary>
    public static (float Fill, bool Opens) Charge(ref int current, int full)
    {
        current += 1;
        float fill = (float)current / full;
        return fill > 1f ? (0f, true) : (fill, false);
    }

    /// <summary>A show-time tap: the time gone by shrinks by the give-back, never below 0, and the next give-back shrinks.</summary>
    public static void Extend(ref float timer, ref float giveBack, float factor)
    {
        timer = MathF.Max(timer - giveBack, 0f);
        giveBack *= factor;
    }

    /// <summary>The share of the show time left, as the bar shows it; below 0 once it is over.</summary>
    public static float TimeLeft(float timer, float duration) => 1f - timer / duration;
}
