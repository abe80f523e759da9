using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The settings screen over the character screen: switches music and sound effects, renames the player, opens the share
/// panel and the terms page; the language buttons offer nothing.</summary>
public sealed class SettingMediator : Mediator, IUIDataModel
{
    public new const string NAME = "SettingMediator";
    public const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The body of <c>HIDE_PLAYER_MODEL_VIEW</c> that hides the character screen's figure, and the one that shows it.</summary>
    public const string HideFigure = "0";
    public const string ShowFigure = "1";

    public const string TermsPage = "/service.html";

    /// <summary>The terms-of-service page; unset, the page of that name on the resource server.</summary>
    public static string TermsUrl = "";

    public SettingMediator()
        : base(NAME)
    {
    }

    /// <summary>The screen, or null before its first opening.</summary>
    public SettingView? View => ViewComponent as SettingView;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_SETTING_VIEW,
        NotificationConstant.HIDE_SETTING_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_SETTING_VIEW:
                var view = UIMgr.showUI(SettingView.ViewName, ViewLayer) as SettingView
                    ?? throw new InvalidOperationException($"view asset {SettingView.ViewName} carries no {nameof(SettingView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                SendNotification(NotificationConstant.HIDE_PLAYER_MODEL_VIEW, HideFigure);
                InitBtn();
                break;
            case NotificationConstant.HIDE_SETTING_VIEW:
                if (View is { Exists: true })
                    Close();
                break;
        }
    }

    /// <summary>Each button loses its listeners and gets its one action; the switches show the saved state.</summary>
    public void InitBtn()
    {
        var view = View!;
        var record = Global.PlayerVO;
        ShowPair(view.BtnMusicOn, view.BtnMusicOff, record.Music);
        ShowPair(view.BtnSoundOn, view.BtnSoundOff, record.Audio);
        view.closeBtn.Rebind(Close);
        view.BtnMusicOn.Rebind(() => SwitchMusic(false));
        view.BtnMusicOff.Rebind(() => SwitchMusic(true));
        view.BtnSoundOn.Rebind(() => SwitchSound(false));
        view.BtnSoundOff.Rebind(() => SwitchSound(true));
        view.BtnLanguageOn.Rebind(static () => { });
        view.BtnLanguageOff.Rebind(static () => { });
        view.BtnService.Rebind(() => SendNotification(NotificationConstant.SHOW_SHARE_VIEW));
        view.BtnServiceWeb.Rebind(OpenTerms);
        view.ChangeUsernameBtn.Rebind(OpenChangeName);
    }

    // The "on" button shows while the thing is switched off, and turns it on; the "off" button the other way round.
    private static void ShowPair(Button? on, Button? off, bool muted)
    {
        on?.SceneObject.SetActive(muted);
        off?.SceneObject.SetActive(!muted);
    }

    /// <summary>Shows the character screen's figure again and hides the screen; it stays cached.</summary>
    public void Close()
    {
        SendNotification(NotificationConstant.HIDE_PLAYER_MODEL_VIEW, ShowFigure);
        UIMgr.hideUI(SettingView.ViewName);
    }

    /// <summary>Mutes (true) or unmutes the music, at once, and keeps the choice in the record.</summary>
    public void SwitchMusic(bool mute)
    {
        var view = View!;
        ShowPair(view.BtnMusicOn, view.BtnMusicOff, mute);
        AudioController.Instance?.StopMusic(mute);
        Global.PlayerVO.Music = mute;
    }

    /// <summary>Mutes (true) or unmutes the sound effects, and keeps the choice in the record.</summary>
    public void SwitchSound(bool mute)
    {
        var view = View!;
        ShowPair(view.BtnSoundOn, view.BtnSoundOff, mute);
        AudioController.Instance?.StopAudio(mute);
        Global.PlayerVO.Audio = mute;
    }

    /// <summary>Opens the terms page in the browser.</summary>
    public static void OpenTerms()
    {
        var url = TermsAddress();
        if (url.Length == 0)
        {
            Log.Warning("no terms page address is set");
            return;
        }
        Application.OpenUrl(url);
    }

    /// <summary>The terms page: the setting, or the page on the resource server's host; "" when neither is known.</summary>
    public static string TermsAddress()
    {
        if (TermsUrl.Length > 0)
            return TermsUrl;
        return Uri.TryCreate(AppConst.ResourceBase, UriKind.Absolute, out var resources)
            ? resources.GetLeftPart(UriPartial.Authority) + TermsPage
            : "";
    }

    /// <summary>Opens the rename panel: its backdrop closes it, its button submits.</summary>
    public void OpenChangeName()
    {
        var view = View!;
        view.ChangeNameObj?.SetActive(true);
        view.NameButton(SettingView.BlackPath).Rebind(CloseChangeName);
        view.NameButton(SettingView.SubmitPath).Rebind(SubmitName);
    }

    public void CloseChangeName() => View?.ChangeNameObj?.SetActive(false);

    /// <summary>Takes the typed name exactly as typed; an empty one is refused and the panel stays.</summary>
    public void SubmitName()
    {
        if (!Nickname.TryRename(View?.NameInput?.Text))
            return;
        SendNotification(NotificationConstant.REFRESH_PLAYER_BASE_VALUE);
        CloseChangeName();
    }

    /// <summary>Switches the language of the labels and keeps it in the record; no button calls it.</summary>
    public static void OnSetLanguage(string code)
    {
        Global.PlayerVO.Language = code;
        Language.GetLocal = Language.LookupFor(code);
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
