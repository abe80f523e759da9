namespace Pinebrake.Game;

/// <summary>Passive 17: rage at triple clip speed.</summary>
public sealed class Elf_17 : RageElf
{
    public const float Speed = 3f;

    public Elf_17(Actor owner, object? args)
        : base(17, owner, args, Speed, null)
    {
    }
}
