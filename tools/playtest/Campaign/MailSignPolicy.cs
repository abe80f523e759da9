using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The mailbox and the weekly sign-in: while the fight is quiet, the player opens the mailbox and claims each mail, then
/// opens the sign-in and signs today; then closes the frame and goes back to the fight.</summary>
/// <remarks>While one of these screens shows it always names a tap, except while the reward screen presents what it paid.</remarks>
public sealed class MailSignPolicy : IScreenPolicy
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Frame = Layer3 + UIBackground.ViewName + "/";
    private const string Mail = Frame + UIBackground.ContentPath + "/" + MailView.ViewName + "/";
    private const string Tips = Mail + MailView.TipsPath + "/";

    /// <summary>The player is on the way to the mailbox or the sign-in, so the frame is this policy's to answer.</summary>
    private bool visiting;

    public string Name => "mail and sign-in";

    public string? Choose()
    {
        if ((GameFacade.Instance.RetrieveMediator(RewardMediator.NAME) as RewardMediator)?.Presenting == true)
            return null;
        bool frame = Widgets.Showing<UIBackground>(UIBackground.ViewName) != null;
        if (!visiting)
        {
            if (frame || Widgets.Showing<PlayerView>(PlayerView.ViewName) != null || !Quiet())
                return null;
            var hud = Widgets.Showing<MainView>(MainView.ViewName);
            string? way = Global.PlayerVO.mails.Count > 0 ? Widgets.PathOf(hud?.emailBtn)
                : TodayOpen() ? Widgets.PathOf(hud?.tasktBtn) : null;
            visiting = way != null;
            return way;
        }
        if (!frame)
        {
            visiting = false;
            return null;
        }
        if (Widgets.Showing<MailView>(MailView.ViewName) is { } mail)
        {
            if (mail.m_tipsPanel is { ActiveInHierarchy: true } tips)
            {
                return tips.Transform.Find(MailItem.ReceivePath) is { SceneObject.ActiveInHierarchy: true } claim
                    ? claim.Path : Tips + MailItem.ClosePath;
            }
            if (Global.PlayerVO.mails.Count > 0 && FirstMail(mail) is { } cell)
                return cell;
            return Frame + UIBackground.CloseBtnPath;
        }
        if (Widgets.Showing<SignInView>(SignInView.ViewName) is { } sign)
        {
            var today = sign.days.FirstOrDefault(d => d.id + 1 == SignInItem.Today(Global.PlayerVO));
            if (today?.reward_btn is { Interactable: true } button)
                return Widgets.PathOf(button);
            return Frame + UIBackground.CloseBtnPath;
        }
        return null;
    }

    /// <summary>Today's cell is not signed yet, as the last roll-over left the days.</summary>
    private static bool TodayOpen()
    {
        var record = Global.PlayerVO;
        int today = SignInItem.Today(record) - 1;
        return !record.isRegister && today >= 0 && today < record.RegisterList.Count && !record.RegisterList[today];
    }

    private static string? FirstMail(MailView mail)
    {
        var content = mail.m_mailItemGrid?.Content;
        // A mail without enclosures leaves the record as it opens, and its cell stays until the list fills again.
        var mails = Global.PlayerVO.mails;
        var cell = content?.Children.FirstOrDefault(c => c.SceneObject.ActiveSelf
            && c.SceneObject.GetComponent<MailItem>() is { mailItemVO: { } vo } && mails.Contains(vo.id));
        return cell?.Find(MailItem.ButtonPath) is { } button ? button.Path : null;
    }

    // No fight to watch, and nothing else waiting over the HUD: the launch notice holds the game still until it is closed.
    private static bool Quiet() => Map.ins is { passRunning: false, bossCalled: false, crazyMode: false } && Hero.ins is { isDead: false }
        && Widgets.Showing<PublicityView>(PublicityView.ViewName) == null && !Widgets.HudCovered();
}
