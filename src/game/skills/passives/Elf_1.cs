/*
 * Hands one fixed stat bonus to the StatElf base and overrides no event hooks itself.
 */
namespace Pinebrake.Game;

/// <summary>Passive 1: splash damage ratio +0.5.</summary>
public sealed class Elf_1 : StatElf
{
    public const float addValue = 0.5f;

    public Elf_1(Actor owner, object? args)
        : base(1, owner, args, new Property(Property.SplashDamageRatio, addValue))
    {
    }
}
