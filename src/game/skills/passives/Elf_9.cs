/*
 * Rolls when the owner deals damage and, on a pass, prices a coin burst by stage level and plays
 * it at the target with a sound.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Passive 9: a blow dealt sometimes bursts ten kills' worth of coins from the target.</summary>
public sealed class Elf_9 : Elf
{
    public const float odds = 0.2f;
    public const float KillsWorth = 10f;
    public const int Pieces = 20;
    public const string Sound = "1008";

    private const byte CoinType = 0;

    public Elf_9(Actor owner, object? args)
        : base(9, owner, args)
    {
    }

    public override void OnSetAttackDamage(float damage)
    {
        // The roll comes first, so it is drawn even without a target; a draw of exactly 0.2 fails.
        if (Draw() >= odds || owner.attackTarget is not { } target)
            return;
        // With no stage, the coins are priced as at level 1.
        uint level = Actor.stage?.level ?? 1;
        float amount = Formula.CoinDrop(Global.GoldRatio, level) * KillsWorth;
        CoinAnimator.ins?.Play(CoinType, amount, Pieces, target.Transform.Position, true, UILayerType.Layer4);
        AudioController.Instance?.AudioPlay(Sound);
    }
}
