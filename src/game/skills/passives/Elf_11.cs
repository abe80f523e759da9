namespace Pinebrake.Game;

/// <summary>Passive 11: an id with no behaviour of its own.</summary>
public sealed class Elf_11 : Elf
{
    public Elf_11(Actor owner, object? args)
        : base(11, owner, args)
    {
    }
}
