using System.Collections;
using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The fashion album, hosted in the frame: the fashions owned, the whole catalogue in grey, and a panel with a fashion's
/// picture and description.</summary>
public sealed class CollectionMediator : Mediator, IUIDataModel
{
    public new const string NAME = "CollectionMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;
    private const string WidthMessage = "收藏列表宽度：";

    private CollectionView? view;

    public CollectionMediator()
        : base(NAME)
    {
    }

    /// <summary>The cell copies shown in the owned grid.</summary>
    public readonly List<SceneObject> AlreadyOwnedItems = new();

    /// <summary>The cell copies shown in the catalogue grid.</summary>
    public readonly List<SceneObject> NotOwnedItems = new();

    /// <summary>The screen's view, or null before it first opened.</summary>
    public CollectionView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_COLLECTION_VIEW,
        NotificationConstant.HIDE_COLLECTION_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_COLLECTION_VIEW:
                view = UIMgr.showUI(CollectionView.ViewName, ViewLayer, false) as CollectionView
                    ?? throw new InvalidOperationException($"view asset {CollectionView.ViewName} carries no {nameof(CollectionView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                ShowAlreadyOwnedGrid();
                ShowNotOwnedGrid();
                // The frame places the view in its content area.
                notification.CallBack?.Invoke(view.Transform);
                break;
            case NotificationConstant.HIDE_COLLECTION_VIEW:
                if (view == null)
                    break;
                UIMgr.hideUI(CollectionView.ViewName, true, false);
                view = null;
                SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
                break;
        }
    }

    /// <summary>Fills both grids.</summary>
    public void ShowUI()
    {
        ShowAlreadyOwnedGrid();
        ShowNotOwnedGrid();
    }

    /// <summary>The fashions she owns, in table order: those everyone has and those unlocked by play.</summary>
    public void ShowAlreadyOwnedGrid() =>
        Fill(view?.m_AlreadyOwnedGrid, AlreadyOwnedItems, FashionConfig.GetDictionary().Values.Where(Owned), grey: false);

    /// <summary>Every fashion in table order, owned or not, drawn in grey.</summary>
    public void ShowNotOwnedGrid() => Fill(view?.m_NotOwnedGrid, NotOwnedItems, FashionConfig.GetDictionary().Values, grey: true);

    /// <summary>Opens the panel with the picture and description of <paramref name="cfg"/>.</summary>
    public void ShowFashionDeatils(FashionConfig cfg)
    {
        var v = view;
        if (v?.m_TipsPanel is not { } panel)
            return;
        panel.SetActive(true);
        if (v.m_TipsClose != null)
        {
            v.m_TipsClose.OnClick.RemoveAllListeners();
            v.m_TipsClose.OnClick.AddListener(() => panel.SetActive(false));
        }
        v.m_TipsDeatilsTxt?.SetLang(cfg.DesText);
        if (v.m_TipsDeatilsIcon != null)
            v.m_TipsDeatilsIcon.Sprite = Stockroom.GetSprite(cfg.FashionIcon);
    }

    /// <summary>Lays the grid out now and again after each frame until it has a width; ends early when the grid is gone or hidden.</summary>
    public IEnumerator UpdateLayout(RectTransform rect) => LayoutRefresh.UntilWide(rect, WidthMessage);

    // The same test as the proxy's: a fashion everyone has, or one in the record's unlocked list.
    private static bool Owned(FashionConfig cfg) =>
        cfg.Unlock == FashionProxy.UnlockAlways || Global.HeroVO.unlockFashions.Contains(cfg.FashionId);

    private void Fill(SceneObject? grid, List<SceneObject> list, IEnumerable<FashionConfig> rows, bool grey)
    {
        Clear(list);
        if (grid == null)
            return;
        var template = grid.Transform.Find(CollectionView.ItemTemplatePath)
            ?? throw new InvalidOperationException($"{grid.Transform.Path} has no cell template {CollectionView.ItemTemplatePath}");
        foreach (var cfg in rows)
        {
            var copy = SceneObject.Instantiate(template.SceneObject, template.Parent);
            // Named by its fashion, so that each cell can be told apart.
            copy.Name = template.SceneObject.Name + "_" + cfg.FashionId.ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalPosition = template.LocalPosition;
            copy.Transform.LocalRotation = template.LocalRotation;
            copy.Transform.LocalScale = template.LocalScale;
            if (copy.Transform.Find(CollectionView.ItemIconPath)?.SceneObject.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = Stockroom.GetSprite(cfg.FashionIcon);
                if (grey)
                    icon.Material = Shaders.Create(Shaders.DefaultGray, Shaders.DefaultGray);
            }
            if (copy.Transform.Find(CollectionView.ItemButtonPath)?.SceneObject.GetComponent<Button>() is { } button)
            {
                if (!grey)
                    button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => ShowFashionDeatils(cfg));
            }
            copy.SetActive(true);
            list.Add(copy);
        }
        LayoutRefresh.Start(grid, WidthMessage);
    }

    private static void Clear(List<SceneObject> list)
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

    /// <summary>Nothing to reset; nothing calls it.</summary>
    public void Reset()
    {
    }
}
