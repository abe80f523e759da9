namespace Pinebrake.Game;

/// <summary>Where the HUD screens reach the stage.</summary>
/// <remarks>
/// The stage is not in the game yet; when it starts it fills these in. Until then the HUD offers no boss call and the boss
/// notice has no boss to show.
/// </remarks>
public static class HudStageLinks
{
    /// <summary>The stage's boss-call state now; null while there is no stage.</summary>
    public static Func<BossCallState?> State = static () => null;

    /// <summary>Makes the call on the stage: every monster dies and the list is emptied, then the boss is generated further on.</summary>
    public static Action? CallBoss;

    /// <summary>The <c>MonsterConfig</c> id of the level's boss; null while there is no stage.</summary>
    public static Func<uint?> CurrentBossId = static () => null;
}
