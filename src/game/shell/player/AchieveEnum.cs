/*
 * Ids 1 to 16, which a new player's counter list is filled with by casting a loop index, so the
 * values must stay contiguous.
 */
namespace Pinebrake.Game;

/// <summary>The achievement counters.</summary>
public enum AchieveEnum
{
    MAXL_EVEL = 1,
    REBORN_NUMBER = 2,
    GET_GLOD = 3,
    GET_REBORN = 4,
    ARRIVE_LEVEL = 5,
    UPGRADES_EQ_NUMBER = 6,
    GET_EQ = 7,
    GET_PET_NUMBER = 8,
    PET_EVOLUTION_NUMBER = 9,
    PET_LEVEL_NUMBER = 10,
    TASK_NUMBER = 11,
    CONSUME_DIAMOND = 12,
    KILL_ENEMY_NUMBER = 13,
    OPEN_EGG_NUMBER = 14,
    KILL_BOSS_NUMBER = 15,
    CONSUME_REBORN_NUMBER = 16,
}
