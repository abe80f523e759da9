using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The pets screen, hosted in the frame: the fighting, resting and catalogue grids, the detail panel, and sending pets to
/// fight and to rest.</summary>
public sealed partial class PetMediator : Mediator, IUIDataModel
{
    public new const string NAME = "PetMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;
    private const string CreatedMessage = "创建UI";

    private PetView? view;

    public PetMediator()
        : base(NAME)
    {
    }

    /// <summary>The cell copies shown in the fighting grid.</summary>
    public readonly List<SceneObject> BattleItems = new();

    /// <summary>The cell copies shown in the resting grid.</summary>
    public readonly List<SceneObject> AlreadyOwnedItems = new();

    /// <summary>The cell copies shown in the catalogue grid.</summary>
    public readonly List<SceneObject> NotOwnedItems = new();

    /// <summary>Raised after every fight and rest.</summary>
    public event Action? OnFightStartChanged;

    /// <summary>The screen's view, or null before it first opened.</summary>
    public PetView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_PET_VIEW,
        NotificationConstant.HIDE_PET_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_PET_VIEW:
                view = UIMgr.showUI(PetView.ViewName, ViewLayer, false) as PetView
                    ?? throw new InvalidOperationException($"view asset {PetView.ViewName} carries no {nameof(PetView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                ShowUI();
                // The frame places the view in its content area.
                notification.CallBack?.Invoke(view.Transform);
                Log.Info(CreatedMessage);
                break;
            case NotificationConstant.HIDE_PET_VIEW:
                if (view != null)
                    HideUI();
                break;
        }
    }

    /// <summary>Fills the three grids: fighting, resting, catalogue.</summary>
    public void ShowUI()
    {
        FillBattle();
        FillOwned();
        FillCatalogue();
    }

    /// <summary>Closes the screen for good and reopens the character screen.</summary>
    public void HideUI()
    {
        UIMgr.hideUI(PetView.ViewName, true, false);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
    }

    /// <summary>Fills the fighting and resting grids again and lays all three out once more; the catalogue stays.</summary>
    public void Refsh()
    {
        FillBattle();
        FillOwned();
        StartLayout(view?.m_BattleGrid);
        StartLayout(view?.m_AlreadyOwnedGrid);
        StartLayout(view?.m_NotOwnedGrid);
    }

    /// <summary>Destroys every object of <paramref name="list"/> and empties it.</summary>
    public static void ClearList(List<SceneObject> list)
    {
        foreach (var item in list)
        {
            if (!item.Exists)
                continue;
            // Out of the grid's layout at once: the copy is only gone at the end of the frame, beside its successor.
            item.SetActive(false);
            item.Destroy();
        }
        list.Clear();
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
