namespace Pinebrake.Game;

/// <summary>Passive 2: a critical swing stuns the monster fought, which applies the stun to itself.</summary>
public sealed class Elf_2 : Elf
{
    /// <summary>The stun row.</summary>
    public const int StunBuff = 5004;

    public Elf_2(Actor owner, object? args)
        : base(2, owner, args)
    {
    }

    public override void OnCrit()
    {
        if (owner.attackTarget is Monster monster)
            HandleBuff.Show(BuffConfig.Get(StunBuff), monster, monster.SceneObject);
    }
}
