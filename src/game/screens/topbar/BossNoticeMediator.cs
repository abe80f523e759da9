using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Shows the boss notice when the player calls a boss; closing it sends the heroine on toward the boss.</summary>
public sealed class BossNoticeMediator : Mediator, IUIDataModel
{
    public new const string NAME = "BossNoticeMediator";

    private const int BossQuality = 1;

    private BossNoticeView? view;

    public BossNoticeMediator()
        : base(NAME)
    {
    }

    /// <summary>The notice's view, or null before its first show.</summary>
    public BossNoticeView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_BOSS_NOTICE_VIEW,
        NotificationConstant.CLOSE_BOSS_NOTICE_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_BOSS_NOTICE_VIEW:
                view = UIMgr.showUI(BossNoticeView.ViewName) as BossNoticeView
                    ?? throw new InvalidOperationException($"view asset {BossNoticeView.ViewName} carries no {nameof(BossNoticeView)}");
                ViewComponent = view;
                Show();
                break;
            case NotificationConstant.CLOSE_BOSS_NOTICE_VIEW:
                if (view != null)
                    CloseUI();
                break;
        }
    }

    /// <summary>Films the level's boss and names it; the close button gets the close.</summary>
    public void Show()
    {
        var v = view!;
        // Bound first: a boss whose row or model cannot be had still leaves a notice that closes and sends her on,
        // rather than one that holds the battle for good.
        if (v.closeBtn != null)
        {
            v.closeBtn.OnClick.RemoveAllListeners();
            v.closeBtn.OnClick.AddListener(CloseUI);
        }
        if (HudStageLinks.CurrentBossId() is { } id)
        {
            var row = MonsterConfig.Get(id);
            v.BossNameTxt?.SetLang(row.name);
            v.redering?.ShowEggModel(true, row.modelID, false, BossQuality);
        }
    }

    /// <summary>Takes the preview away, sends the heroine on and hides the notice.</summary>
    public void CloseUI()
    {
        if (SceneObject.Find(EggRendering.PreviewName) is { ActiveInHierarchy: true } preview)
            preview.Destroy();
        Hero.ins?.DoMoveDestination();
        UIMgr.hideUI(BossNoticeView.ViewName);
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
