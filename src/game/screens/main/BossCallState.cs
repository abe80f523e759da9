namespace Pinebrake.Game;

/// <summary>What the HUD reads of the stage to offer, refuse or make a boss call.</summary>
/// <param name="level">The stage's level.</param>
/// <param name="killCount">Kills on this level so far.</param>
/// <param name="killFullCount">Kills a level needs.</param>
/// <param name="bossCalled">The level's boss is called.</param>
/// <param name="crazyMode">Crazy mode is on: a boss comes without a tap.</param>
/// <param name="passRunning">A level is being passed, from its start to the end of its commit.</param>
/// <param name="canCallBoss">The stage would take a call now (no boss called, the heroine alive).</param>
public readonly record struct BossCallState(uint level, uint killCount, uint killFullCount, bool bossCalled, bool crazyMode,
    bool passRunning, bool canCallBoss)
{
    /// <summary>Every third level holds a boss.</summary>
    public const uint BossLevelStep = 3;

    /// <summary>The call-boss button is offered: a boss level, its kills full, no boss called and no pass under way.</summary>
    public bool Offered => level % BossLevelStep == 0 && killCount >= killFullCount && !bossCalled && !passRunning;

    /// <summary>A call is taken: the stage allows one, and no pass is under way (it would call the beaten boss again).</summary>
    public bool Callable => canCallBoss && !passRunning;
}
