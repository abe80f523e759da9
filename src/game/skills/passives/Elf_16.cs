namespace Pinebrake.Game;

/// <summary>Passive 16: rage at double clip speed with attack damage ratio +1.</summary>
public sealed class Elf_16 : RageElf
{
    public const float Speed = 2f;
    public const float AttackBonus = 1f;

    public Elf_16(Actor owner, object? args)
        : base(16, owner, args, Speed, new Property(Property.AttackDamageAddRatio, AttackBonus))
    {
    }
}
