using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The local ranking, hosted in the frame: the player among the robots of the table, by hero level, then by map level.</summary>
public sealed class RankingMediator : Mediator, IUIDataModel
{
    public new const string NAME = "RankingMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    private RankingView? view;

    public RankingMediator()
        : base(NAME)
    {
    }

    /// <summary>The screen's view, or null before it first opened.</summary>
    public RankingView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_RANGKING_VIEW,
        NotificationConstant.HIDE_RANGKING_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_RANGKING_VIEW:
                view = UIMgr.showUI(RankingView.ViewName, ViewLayer, false) as RankingView
                    ?? throw new InvalidOperationException($"view asset {RankingView.ViewName} carries no {nameof(RankingView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                Show();
                // The frame places the view in its content area.
                notification.CallBack?.Invoke(view.Transform);
                break;
            case NotificationConstant.HIDE_RANGKING_VIEW:
                if (view == null)
                    break;
                UIMgr.hideUI(RankingView.ViewName);
                SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
                break;
        }
    }

    /// <summary>Builds the rows anew from the live levels and hands them to the list, from its first row.</summary>
    public void Show()
    {
        var rows = Rows();
        if (view?.m_rankItemGrid is not { } grid)
            return;
        grid.ClearItems();
        grid.uiPool?.SetItemDatas(rows);
        grid.RefillItems(0);
    }

    /// <summary>The player's row and one row per robot, sorted and placed.</summary>
    /// <exception cref="FormatException">A robot's level or map level is not a whole number.</exception>
    public static List<RankingItemVO> Rows()
    {
        var record = Global.PlayerVO;
        var rows = new List<RankingItemVO>
        {
            new() { uid = record.uid ?? "", name = record.name ?? "", level = (int)HeroLevel(), layer = (int)(Map.ins?.level ?? record.mapLevel) },
        };
        foreach (var robot in RankConfig.GetDictionary().Values)
        {
            rows.Add(new RankingItemVO
            {
                uid = robot.RobotID.ToString(CultureInfo.InvariantCulture),
                name = robot.RobotName,
                level = Whole(robot.RobotPet, robot, nameof(RankConfig.RobotPet)),
                layer = Whole(robot.RobotLevel, robot, nameof(RankConfig.RobotLevel)),
            });
        }
        var sorted = RankSort(rows);
        for (int i = 0; i < sorted.Count; i++)
            sorted[i].rank = i + 1;
        return sorted;
    }

    /// <summary>Higher hero level first; at the same level, higher map level first.</summary>
    public static List<RankingItemVO> RankSort(IEnumerable<RankingItemVO> rows) =>
        rows.OrderByDescending(r => r.level).ThenByDescending(r => r.layer).ToList();

    // The map level is the stage's, which writes through to the record; the hero level is the heroine's, made from the record's experience.
    private static uint HeroLevel() => Hero.ins?.level ?? Hero.CalcLevel(Global.HeroVO.exp, out _, out _);

    private static int Whole(string text, RankConfig robot, string column) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"{nameof(RankConfig)} {robot.RobotID}: {column} \"{text}\" is not a whole number");

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }

    /// <summary>Nothing to reset; nothing calls it.</summary>
    public void Reset()
    {
    }
}
