using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Opens and closes the crazy-mode tap pad as the stage starts and ends crazy mode, lights and darkens its lamp, and
/// turns each tap into a note at a monster and a step of the charge or of the show time.</summary>
public sealed class CrazyModeMediator : Mediator
{
    public new const string NAME = "CrazyModeMediator";

    /// <summary>The lamp's template, copied afresh for each opening.</summary>
    public const string LampAsset = "deng";

    /// <summary>The lamp's child that shows while show time is on.</summary>
    public const int ShowTimeLightIndex = 2;

    public const UILayerType ViewLayer = UILayerType.Layer3;

    public CrazyModeMediator()
        : base(NAME)
    {
    }

    /// <summary>The pad, or null before crazy mode first opened.</summary>
    public CrazyModeView? View => ViewComponent as CrazyModeView;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_CRAZY_MODE_VIEW,
        NotificationConstant.HIDE_CRAZY_MODE_VIEW,
        NotificationConstant.OPEN_SHOW_TIME_LIGHT,
        NotificationConstant.CLOSE_SHOW_TIME_LIGHT,
        NotificationConstant.HIDE_CRAZY_LIGHT,
        NotificationConstant.SHOW_CRAZY_LIGHT,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        if (notification.Name == NotificationConstant.SHOW_CRAZY_MODE_VIEW)
        {
            ViewComponent = UIMgr.showUI(CrazyModeView.ViewName, ViewLayer, false) as CrazyModeView
                ?? throw new InvalidOperationException($"view asset {CrazyModeView.ViewName} carries no {nameof(CrazyModeView)}");
            Init();
            return;
        }
        if (View == null)
            return;
        switch (notification.Name)
        {
            case NotificationConstant.HIDE_CRAZY_MODE_VIEW:
                Hide();
                break;
            case NotificationConstant.OPEN_SHOW_TIME_LIGHT:
                OpenShowTimeLight();
                break;
            case NotificationConstant.CLOSE_SHOW_TIME_LIGHT:
                CloseShowTimeLight();
                break;
            case NotificationConstant.HIDE_CRAZY_LIGHT:
                HideCrazyLight();
                break;
            case NotificationConstant.SHOW_CRAZY_LIGHT:
                ShowCrazyLight();
                break;
        }
    }

    /// <summary>An empty bar, the charging button, both buttons bound to the tap and a fresh lamp, lit. The tap count and the
    /// show-time clock go on from the last phase.</summary>
    public void Init()
    {
        var view = View!;
        if (view.slider != null)
            view.slider.FillAmount = 0f;
        view.SetShowTimeLook(false);
        Rebind(view.attackBtnBig);
        Rebind(view.attackBtnBig2);
        // An opening without a closing between would leave the last lamp hanging: it goes first.
        view._crazyLight?.Destroy();
        var lamp = Stockroom.Instantiate(LampAsset);
        lamp.Transform.SetParent(view.Transform, false);
        view._crazyLight = lamp;
        ShowCrazyLight();
    }

    private void Rebind(Button? button)
    {
        if (button == null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnClickEmit);
    }

    /// <summary>Puts the lamp away and closes the pad; the pad stays cached for the next phase.</summary>
    public void Hide()
    {
        var view = View!;
        view._crazyLight?.Destroy();
        view._crazyLight = null;
        UIMgr.hideUI(CrazyModeView.ViewName);
    }

    public void OpenShowTimeLight() => ShowTimeLight(true);

    public void CloseShowTimeLight() => ShowTimeLight(false);

    private void ShowTimeLight(bool on)
    {
        if (View?._crazyLight is not { Exists: true } lamp || lamp.Transform.ChildCount <= ShowTimeLightIndex)
            return;
        lamp.Transform.GetChild(ShowTimeLightIndex).SceneObject.SetActive(on);
    }

    /// <summary>The heroine is on her way to the next waypoint: the lamp goes dark.</summary>
    public void HideCrazyLight() => Light(false);

    /// <summary>The heroine is in place again: the lamp is lit.</summary>
    public void ShowCrazyLight() => Light(true);

    private void Light(bool lit)
    {
        var view = View;
        if (view?._crazyLight is not { Exists: true } lamp)
            return;
        lamp.SetActive(lit);
        view.mask01?.SetActive(lit);
        view.mask02?.SetActive(!lit);
    }

    /// <summary>A tap on either attack button: in show time it gives time back, else it charges the bar; either way one note flies.</summary>
    public void OnClickEmit()
    {
        var view = View;
        if (view == null || Map.ins is not { } stage)
            return;
        if (stage.crazyShowTime)
        {
            CrazyTaps.Extend(ref view._showTimer, ref view._showAdder, view._showTimeDecrease);
        }
        else
        {
            var (fill, opens) = CrazyTaps.Charge(ref view._current, view._full);
            if (opens)
                OpenShowTime();
            if (view.slider != null)
                view.slider.FillAmount = fill;
        }
        stage.EmitCrazyBullet();
    }

    /// <summary>Opens the show time: the count and the clock start over and the show-time button and lightning come up.</summary>
    public void OpenShowTime()
    {
        var view = View!;
        view._current = 0;
        view._showTimer = 0f;
        view._showAdder = view._showTimeAdd;
        Map.ins?.OpenCrazyShowTime();
        view.SetShowTimeLook(true);
    }
}
