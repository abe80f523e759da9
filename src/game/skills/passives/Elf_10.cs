namespace Pinebrake.Game;

/// <summary>Passive 10: a blow dealt sometimes announces that skill cooldowns are cleared.</summary>
public sealed class Elf_10 : Elf
{
    public const float odds = 0.3f;

    public Elf_10(Actor owner, object? args)
        : base(10, owner, args)
    {
    }

    public override void OnSetAttackDamage(float damage)
    {
        if (Draw() < odds)
            GameFacade.Instance.SendNotification(NotificationConstant.CLEAR_CD);
    }
}
