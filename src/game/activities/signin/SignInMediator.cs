using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The weekly sign-in, hosted in the frame: the current week's seven rewards on the day cells.</summary>
public sealed partial class SignInMediator : Mediator, IUIDataModel
{
    public new const string NAME = "SignInMediator";

    // Keys of the older seven-day sign-in's saved state.
    public const string SignNumPrefs = "SignNum";
    public const string SignDataPrefs = "SignData";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    private SignInView? view;

    /// <summary>The rows of the current week, in table order.</summary>
    public List<SignRewardConfig> reward = new();

    public SignInMediator()
        : base(NAME)
    {
    }

    /// <summary>The screen's view, or null before it first opened.</summary>
    public SignInView? View => view;

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_SIGN_IN_VIEW];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != NotificationConstant.SHOW_SIGN_IN_VIEW)
            return;
        view = UIMgr.showUI(SignInView.ViewName, ViewLayer, false) as SignInView
            ?? throw new InvalidOperationException($"view asset {SignInView.ViewName} carries no {nameof(SignInView)}");
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
        InitView();
        notification.CallBack?.Invoke(view.Transform);
    }

    /// <summary>Shows the current week's rewards on the day cells.</summary>
    /// <remarks>The days are rolled over first: a game left running past seven in the morning would otherwise offer yesterday's
    /// cell as today's.</remarks>
    public void InitView()
    {
        MainMediator.RewardMissionUpdate();
        int week = Global.PlayerVO.weekNumber;
        reward = SignRewardConfig.GetDictionary().Values.Where(r => r.Week == week).ToList();
        var days = view!.days;
        for (int i = 0; i < reward.Count; i++)
            days[i].Show(reward[i].RewardID1, i);
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }

    public void Reset()
    {
    }
}
