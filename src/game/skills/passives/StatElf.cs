namespace Pinebrake.Game;

/// <summary>A passive that only adds fixed stat bonuses while attached.</summary>
public abstract class StatElf : Elf
{
    protected StatElf(uint id, Actor owner, object? args, params Property[] bonuses)
        : base(id, owner, args) => addProperties = [.. bonuses];
}
