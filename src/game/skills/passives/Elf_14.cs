namespace Pinebrake.Game;

/// <summary>Passive 14, held through crazy mode: recovery ratio +0.1 and attack damage ratio +1.</summary>
public sealed class Elf_14 : StatElf
{
    public const float RecoveryBonus = 0.1f;
    public const float AttackBonus = 1f;

    public Elf_14(Actor owner, object? args)
        : base(14, owner, args, new Property(Property.RecoveryRatio, RecoveryBonus), new Property(Property.AttackDamageAddRatio, AttackBonus))
    {
    }
}
