namespace Pinebrake.Game;

/// <summary>Passive 3: on a blow dealt, a chance of putting boss skill 1, the rain of fire, on its owner.</summary>
public sealed class Elf_3 : Elf
{
    public const float odds = 0.2f;

    /// <summary>The boss skill it puts on.</summary>
    public const uint FireRain = 1;

    public Elf_3(Actor owner, object? args)
        : base(3, owner, args)
    {
    }

    /// <summary>With a target, and a draw below <see cref="odds"/>: the rain falls at the target.</summary>
    public override void OnSetAttackDamage(float damage)
    {
        if (owner.attackTarget != null && Draw() < odds)
            GhostManager.AddGhost(FireRain, owner);
    }
}
