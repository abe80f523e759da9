namespace Pinebrake.Game;

/// <summary>Where the HUD screens reach the stage and the heroine.</summary>
/// <remarks>
/// The stage and the heroine are not in the game yet; when they start they fill these in. Until then the HUD offers no
/// boss call, the boss notice has no boss to show and the top bar shows no experience.
/// </remarks>
public static class HudStageLinks
{
    /// <summary>The stage's boss-call state now; null while there is no stage.</summary>
    public static Func<BossCallState?> State = static () => null;

    /// <summary>Makes the call on the stage: clears the monsters, calls the boss, turns the heroine's recovery on, and in crazy
    /// mode (the argument) sends her on at once, else stops her.</summary>
    public static Action<bool>? CallBoss;

    /// <summary>Sends the heroine on toward the stage's destination.</summary>
    public static Action? HeroWalkOn;

    /// <summary>The <c>MonsterConfig</c> id of the level's boss; null while there is no stage.</summary>
    public static Func<uint?> CurrentBossId = static () => null;

    /// <summary>The heroine's experience, the experience at the start of her level and of the next, and her level.</summary>
    public static Func<(float exp, float expLower, float expUpper, uint level)?> HeroExperience = static () => null;
}
