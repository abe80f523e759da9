namespace Pinebrake.Game;

/// <summary>Passive 4: a blow dealt to a target below half its HP has a small chance of killing it outright.</summary>
public sealed class Elf_4 : Elf
{
    public const float hpLimit = 0.5f;
    public const float odds = 0.05f;
    public const string KillEffect = "miaosha";

    public Elf_4(Actor owner, object? args)
        : base(4, owner, args)
    {
    }

    public override void OnSetAttackDamage(float damage)
    {
        var target = owner.attackTarget;
        if (target == null || target.isDead || target.HP / target.HealthPoint >= hpLimit || Draw() >= odds)
            return;
        target.HP = 0f;
        ShowOnUI(KillEffect, target.Transform.Position, 0f);
    }
}
