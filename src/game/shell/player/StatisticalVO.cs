/*
 * Bare counters that start at zero; the ushort ones hold 0 to 65535, and in C#'s default unchecked
 * context an increment past 65535 wraps to 0.
 */
namespace Pinebrake.Game;

/// <summary>Play statistics; unused.</summary>
public sealed class StatisticalVO
{
    public ushort highestLevel;
    public ushort passedLevel;
    public ushort gameTime;
    public ushort totalTime;
    public ushort damage;
    public ushort killCount;
    public ushort highestCombo;
    public ushort highestCritDamage;
    public ushort mostKillMonsterID;
    public ushort mostKillMonsterCount;
    public ushort mostUseSkill;
    public ushort mostUseSkillCount;
    public ushort highestDamageSkill;
    public ushort coin;
    public ushort equipmentUnlockCount;
    public ushort equipmentUpgradeCount;
    public ushort heroStrengthenCount;
    public ushort openBoxCount;
    public ushort reincarnationCount;
    public ushort reincarnationCoin;
    /// <summary>
    /// A float, unlike the ushort counters around it, so it can keep a fraction.
    /// </summary>
    public float highestReincarnationCoinMultiple;
    public ushort destoryObstacleCount;
}
