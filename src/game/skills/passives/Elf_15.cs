namespace Pinebrake.Game;

/// <summary>Passive 15, held through crazy mode's show time: attack damage ratio +1.</summary>
public sealed class Elf_15 : StatElf
{
    public const float AttackBonus = 1f;

    public Elf_15(Actor owner, object? args)
        : base(15, owner, args, new Property(Property.AttackDamageAddRatio, AttackBonus))
    {
    }
}
