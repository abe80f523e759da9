namespace Pinebrake.Game;

/// <summary>Passive 6: an id with no behaviour of its own.</summary>
public sealed class Elf_6 : Elf
{
    public Elf_6(Actor owner, object? args)
        : base(6, owner, args)
    {
    }
}
