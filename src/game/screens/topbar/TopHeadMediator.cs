using System.Globalization;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Opens the top bar and redraws it whenever a currency, the experience or the level changes.</summary>
public sealed class TopHeadMediator : Mediator, IUIDataModel
{
    public new const string NAME = "TopHeadMediator";

    public const string LevelPrefix = "第";
    public const string LevelSuffix = "级";

    private TopHeadView? view;

    public TopHeadMediator()
        : base(NAME)
    {
    }

    /// <summary>The top bar's view, or null before its first show.</summary>
    public TopHeadView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_TOP_HEAD_VIEW,
        NotificationConstant.HIDE_TOP_HEAD_VIEW,
        NotificationConstant.REFRESH_TOP_HEAD_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_TOP_HEAD_VIEW:
                view = UIMgr.showUI(TopHeadView.ViewName, UILayerType.Layer7) as TopHeadView
                    ?? throw new InvalidOperationException($"view asset {TopHeadView.ViewName} carries no {nameof(TopHeadView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                ShowView();
                break;
            case NotificationConstant.HIDE_TOP_HEAD_VIEW:
                if (view != null)
                    UIMgr.hideUI(TopHeadView.ViewName);
                break;
            case NotificationConstant.REFRESH_TOP_HEAD_VIEW:
                if (view != null)
                    ShowView();
                break;
        }
    }

    /// <summary>Redraws the experience fill, the level and the three currencies.</summary>
    public void ShowView()
    {
        var v = view;
        if (v == null)
            return;
        if (Hero.ins is { } hero)
        {
            if (v.m_ExpSlider != null)
                v.m_ExpSlider.FillAmount = ExperienceFill(hero.exp, hero.expLower, hero.expUpper);
            v.m_LevelTxt?.SetText(LevelPrefix + hero.level.ToString(CultureInfo.InvariantCulture) + LevelSuffix);
        }
        var record = Global.PlayerVO;
        if (v.m_GoldTxt != null)
            v.m_GoldTxt.Value = NumericConversion.Convert(record.Coin);
        if (v.m_DiamondTxt != null)
            v.m_DiamondTxt.Value = NumericConversion.Convert(record.Diamond);
        if (v.m_ReincatnationTxt != null)
            v.m_ReincatnationTxt.Value = NumericConversion.Convert(record.RebornCoin);
    }

    /// <summary>The share of the level's experience gathered: 0 at its start, 1 at the next level's.</summary>
    /// <remarks>Past the last experience row the two ends meet, and the bar shows full rather than a division by zero.</remarks>
    public static float ExperienceFill(float exp, float expLower, float expUpper) =>
        expUpper > expLower ? (exp - expLower) / (expUpper - expLower) : 1f;

    public void Reset()
    {
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
