namespace Pinebrake.Game;

/// <summary>The event names that clips pass to their model's dispatcher.</summary>
public enum AnimationEvent
{
    AttackFrame_01 = 0,
    AttackFrame_02 = 1,
    AttackFrame_03 = 2,
    AttackOver = 3,
    Skill01 = 4,
    Skill02 = 5,
    Skill03 = 6,
    SkillOver = 7,
    PetAttackFrame_01 = 8,
    PetAttackFrame_02 = 9,
    PetAttackOver = 10,
    DeathFrame = 11,
    PetMagicOver = 12,
    PetMagic01L = 13,
    PetMagic01R = 14,
}
