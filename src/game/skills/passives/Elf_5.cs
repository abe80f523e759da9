namespace Pinebrake.Game;

/// <summary>Passive 5: every fourth normal hit taken raises a shield that swallows the next one.</summary>
public sealed class Elf_5 : Elf
{
    public const int GET_ATTACK_COUNT = 4;

    /// <summary>Normal hits taken since the last shield.</summary>
    public int count;

    public Elf_5(Actor owner, object? args)
        : base(5, owner, args)
    {
    }

    public override void OnGetAttackDamage(float damage, Actor attacker)
    {
        if (++count < GET_ATTACK_COUNT)
            return;
        count = 0;
        owner.defendNextAttackDamge = true;
    }
}
