namespace Pinebrake.Game;

/// <summary>Passive 7: half of each normal hit taken goes back to a living attacker as ability damage.</summary>
public sealed class Elf_7 : Elf
{
    public const float ReturnRatio = 0.5f;
    public const string ReturnEffect = "fanshang";

    /// <summary>How far above the attacker the mark shows, in canvas units.</summary>
    public const float EffectLift = 120f;

    public Elf_7(Actor owner, object? args)
        : base(7, owner, args)
    {
    }

    public override void OnGetAttackDamage(float damage, Actor attacker)
    {
        if (attacker.isDead)
            return;
        attacker.GetAbilityPower(ReturnRatio * damage, owner);
        ShowOnUI(ReturnEffect, attacker.Transform.Position, EffectLift);
    }
}
