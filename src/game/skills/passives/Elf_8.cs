namespace Pinebrake.Game;

/// <summary>Passive 8: an id with no behaviour of its own.</summary>
public sealed class Elf_8 : Elf
{
    public Elf_8(Actor owner, object? args)
        : base(8, owner, args)
    {
    }
}
