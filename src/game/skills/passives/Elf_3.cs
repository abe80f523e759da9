namespace Pinebrake.Game;

/// <summary>Passive 3: on a blow dealt, a chance of putting boss skill 1 on its owner.</summary>
/// <remarks>Inert for now: the boss skill it puts on is not in the game yet, so it attaches and does nothing.</remarks>
public sealed class Elf_3 : Elf
{
    public const float odds = 0.2f;

    public Elf_3(Actor owner, object? args)
        : base(3, owner, args)
    {
    }
}
