using Pinebrake.Engine;
using Pinebrake.Game;
using static Pinebrake.Game.AnimationName;

namespace Pinebrake.Assets;

/// <summary>What the game asks of a model of each role: hang points, clips with the events they must fire, and the
/// components its template carries.</summary>
public sealed record RoleNeeds(string[] HangPoints, (string Clip, string[] Events)[] Clips, Type[] Components, bool BodyPart = false)
{
    private static readonly string AttackFrame = nameof(AnimationEvent.AttackFrame_01);
    private static readonly string CritFrame = nameof(AnimationEvent.AttackFrame_02);
    private static readonly string AttackOver = nameof(AnimationEvent.AttackOver);
    private static readonly string SkillRound = nameof(AnimationEvent.Skill01);
    private static readonly string SkillBox = nameof(AnimationEvent.Skill03);
    private static readonly string SkillOver = nameof(AnimationEvent.SkillOver);
    private static readonly string DeathFrame = nameof(AnimationEvent.DeathFrame);
    private static readonly string PetFrame = nameof(AnimationEvent.PetAttackFrame_01);
    private static readonly string PetOver = nameof(AnimationEvent.PetAttackOver);
    private static readonly string MagicOver = nameof(AnimationEvent.PetMagicOver);
    private static readonly string MagicL = nameof(AnimationEvent.PetMagic01L);
    private static readonly string MagicR = nameof(AnimationEvent.PetMagic01R);

    /// <summary>The hang points of a monster: head effects, both hands and the mask.</summary>
    public static readonly string[] MonsterPoints = ["Head_FX01", "weapon_handL_01", "weapon_handR_01", "Mask_Reference01"];

    /// <summary>The names the heroine's hair, weapon, masks and effects hang on.</summary>
    public static readonly string[] HeroPoints =
        ["0RefBox", "Sk_Particle_001", "Sk_Particle_Basic", "Mask_Reference01", "weapon_handL_01", "weapon_handR_01", "Mask01_root", "Mask01_bone01", "head01"];

    /// <summary>The two boxes below the heroine's base object.</summary>
    public static readonly string[] BaseBoxes = ["ThreeSkillCheckBox", "HitSkillCheckBox"];

    /// <summary>The crazy-mode figure's dances.</summary>
    public static readonly string[] Dances = ["Dance01", "Dance02", "Dance03"];

    private static readonly (string, string[])[] MeleeClips =
    [
        (Idle01, []), (Move01, []), (Attack01L, [AttackFrame, AttackOver]), (Attack01R, [AttackFrame, AttackOver]), (Death01, [DeathFrame]),
    ];

    private static readonly (string, string[])[] MagicClips = [(Magic01L, [MagicL, MagicOver]), (Magic01R, [MagicR, MagicOver])];

    private static readonly Type[] MonsterParts = [typeof(MonsterModelReference), typeof(AnimationEventDispatcher), typeof(NavAgent), typeof(Animation)];

    public static IReadOnlyDictionary<ModelRole, RoleNeeds> ByRole { get; } = new Dictionary<ModelRole, RoleNeeds>
    {
        [ModelRole.HeroBody] = new(
            HeroPoints,
            [
                (Idle01, []), (Idle02, []), (Attack_idle01, []), (Move01, []),
                (Attack01, [AttackFrame, AttackOver]), (Attack02, [AttackFrame, AttackOver]), (Attack03, [CritFrame, AttackOver]),
                (Death01, [DeathFrame]), (Win01, []), (Revive01, []), (Guide01, []), (Pass01, []), (Pass02, []), (Bing01, []),
                (Skill_501001, [SkillRound, SkillOver]), (Skill_502001, [SkillBox, SkillOver]), (Skill_503001, [SkillOver]),
                (Skill_504001, []), (Skill_504001_1, []), (Skill_504001_2, [SkillBox]), (Skill_504001_3, []),
                (Skill_505001, [SkillBox, SkillOver]), (Skill_506001, [SkillBox, SkillOver]), (Skill_506002, [SkillBox]),
            ],
            [typeof(HeroSkin), typeof(HeroModelReference), typeof(AnimationEventDispatcher), typeof(Animation)],
            BodyPart: true),
        [ModelRole.HeroBase] = new(BaseBoxes, [], [typeof(HeroBaseModelReference), typeof(NavAgent)]),
        [ModelRole.Monster] = new(MonsterPoints, MeleeClips, MonsterParts),
        [ModelRole.RangedMonster] = new(MonsterPoints, [.. MeleeClips, .. MagicClips], MonsterParts),
        [ModelRole.Boss] = new(MonsterPoints, [.. MeleeClips, (SingSkill01, []), (Boss01, [])], MonsterParts),
        // A pet reads a monster's hang points (its head for effects and bars, its hands for shots) and raises its shield
        // with the clip its skill item names.
        [ModelRole.Pet] = new(
            MonsterPoints,
            [(Idle01, []), (Move01, []), (Attack01L, [PetFrame, PetOver]), (Attack01R, [PetFrame, PetOver]), .. MagicClips, (CommonFightItem.MagicShieldClip, [])],
            [typeof(MonsterModelReference), typeof(AnimationEventDispatcher), typeof(NavAgent), typeof(Animation)]),
        [ModelRole.Dancer] = new([], [.. Dances.Select(d => (d, Array.Empty<string>())), (Pass01, []), (Pass02, [])], [typeof(Animation)]),
    };
}
