/*
 * Supplies the strings by which SwitchAnimation looks up a model's clips, so each must match the
 * clip's name; one the model lacks is remembered, but plays nothing and raises no change event.
 */
namespace Pinebrake.Game;

/// <summary>Names of the clips that actor models carry.</summary>
public static class AnimationName
{
    /// <summary>
    /// Monster.Attack picks the suffix by the hand holding the weapon: in melee, weaponHand 1 gives
    /// Attack01L and 2 gives Attack01R.
    /// </summary>
    public const string Attack01L = "Attack01L";
    public const string Attack01R = "Attack01R";
    /// <summary>
    /// Used instead of the Attack01 pair when attackMode is not Melee; KeepCasting restarts it if
    /// it has stopped while the target lives.
    /// </summary>
    public const string Magic01L = "Magic01L";
    public const string Magic01R = "Magic01R";
    public const string Idle01 = "Idle01";
    public const string Idle02 = "Idle02";
    public const string Attack01 = "Attack01";
    public const string Attack02 = "Attack02";
    public const string Attack03 = "Attack03";
    public const string Attack_idle01 = "Attack_idle01";
    /// <summary>
    /// Skill01 to Skill03 are also AnimationEvent names; here they select a clip, there they report
    /// a moment within one.
    /// </summary>
    public const string Skill01 = "Skill01";
    public const string Skill02 = "Skill02";
    public const string Skill03 = "Skill03";
    public const string Skill04 = "Skill04";
    public const string Skill_501001 = "Skill_501001";
    public const string Skill_502001 = "Skill_502001";
    public const string Skill_503001 = "Skill_503001";
    public const string Skill_504001 = "Skill_504001";
    public const string Skill_505001 = "Skill_505001";
    public const string Skill_506001 = "Skill_506001";
    public const string Skill_506002 = "Skill_506002";
    public const string Skill_504001_1 = "Skill_504001_1";
    public const string Skill_504001_2 = "Skill_504001_2";
    public const string Skill_504001_3 = "Skill_504001_3";

    /// <summary>The casting clip; its second "s" is lower case in the models.</summary>
    public const string SingSkill01 = "Singskill01";

    public const string Boss01 = "Boss01";
    public const string Bing01 = "Bing01";
    public const string Move01 = "Move01";
    public const string Death01 = "Death01";
    public const string Win01 = "Win01";
    public const string Revive01 = "Revive01";
    public const string Guide01 = "Guide01";
    public const string Pass01 = "Pass01";
    public const string Pass02 = "Pass02";
}
