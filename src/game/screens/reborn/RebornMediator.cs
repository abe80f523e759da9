using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The rebirth button's confirmation: a notice that says what a rebirth takes and what it pays, whose button starts it;
/// refused with a toast while she cannot be reborn.</summary>
public sealed class RebornMediator : Mediator
{
    public new const string NAME = "RebornMediator";

    /// <summary>The notice row of the confirmation.</summary>
    public const uint NoticeId = 51001;

    public const string DeadToast = "倒下时不能转生！";
    public const string BossToast = "首领战中不能转生！";
    public const string CrazyToast = "狂暴模式中不能转生！";
    public const string PassToast = "正在过关，稍后再转生吧！";
    public const string RebornToast = "正在转生中！";

    public RebornMediator()
        : base(NAME)
    {
    }

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_REBORN_VIEW];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        if (notification.Name != NotificationConstant.SHOW_REBORN_VIEW || Refused())
            return;
        var coins = NumericConversion.Convert(MathF.Floor(Global.PlayerVO.rebornRewardCoin));
        SendNotification(NotificationConstant.SHOW_NOTICE_VIEW,
            new NoticeData { cfg = NoticeConfig.Get(NoticeId), callback = Confirm, str1 = coins });
    }

    /// <summary>The confirmation's button: the battle went on under the notice, so the state is asked again.</summary>
    public static void Confirm()
    {
        if (!Refused())
            Map.ins!.RebornStart();
    }

    /// <summary>Whether a rebirth may not start now; the toast says why.</summary>
    public static bool Refused()
    {
        var why = Refusal(Map.ins);
        if (why != null)
            TipsMessage.Show(why);
        return why != null;
    }

    /// <summary>Why a rebirth may not start on <paramref name="stage"/> now, or null when it may.</summary>
    public static string? Refusal(Map? stage)
    {
        if (stage?.hero is not { } hero || hero.isDead)
            return DeadToast;
        if (stage.callReborn)
            return RebornToast;
        if (stage.crazyMode || stage.crazyCountingDown)
            return CrazyToast;
        if (stage.bossCalled)
            return BossToast;
        if (stage.passRunning)
            return PassToast;
        return null;
    }
}
