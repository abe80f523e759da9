/*
 * Selects what an actor does each frame: a monster looks for a target only in Idle and
 * MoveToAtkTarget.
 */
namespace Pinebrake.Game;

/// <summary>The state an actor is in.</summary>
public enum ActorStatus
{
    Idle = 0,
    MoveToDestination = 1,
    MoveToAtkTarget = 2,
    Attack = 3,
    Skill = 4,
    Dead = 5,
    Stop = 6,
    PassLevel = 7,
    Guide = 8,
    Revive = 9,
    Reborn = 10,
    Transfer = 11,
    SingSkill = 12,
    HoldSkill = 13,
}
