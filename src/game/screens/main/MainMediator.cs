using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The main battle HUD's logic: shows and hides it, the floor banner, the call-boss button, the skill buttons, the menu buttons and the
/// daily share reward.</summary>
public sealed partial class MainMediator : Mediator, IUIDataModel
{
    public new const string NAME = "MainMediator";

    public const string CallBossSound = "1002";
    public const string LevelBannerText = "noticeTitle_20001";
    public const string FloorPrefix = "第";
    public const string FloorSuffix = "层";
    public const string ShareParameter = "Share";
    public const string RenderingName = "_Rendering";
    public const string HideLog = "隐藏界面";
    public const string ChangeSkillLog = "更换技能：";
    public const string ShareToastStart = "分享成功！获得";
    public const string ShareToastEnd = "钻石";
    public const string SignInTitle = "签到";
    public const string SignInIcon = "UI_Zhujiemian_Icon08";
    public const string MailTitle = "邮箱";
    public const string MailIcon = "UI_youjian_Icon01";

    /// <summary>Seconds the level-pass banner stays up.</summary>
    public const float BannerSeconds = 2f;

    /// <summary>Seconds between ticks of the banner's count-down.</summary>
    public const float BannerTick = 0.1f;

    private const uint FamilyNameType = 1;

    /// <summary>Family names gathered at the first login.</summary>
    public readonly List<string> familys = new();

    /// <summary>Given names gathered at the first login.</summary>
    public readonly List<string> names = new();

    /// <summary>True until the HUD has asked for the launch notice in this run.</summary>
    public bool isLastOpen = true;

    /// <summary>The store label given to the analytics account; no setting names one yet.</summary>
    public static string StoreLabel = "";

    private MainView? view;
    private float bannerLeft;
    private bool bannerRunning;

    public MainMediator()
        : base(NAME)
    {
    }

    /// <summary>The HUD view, or null before the first show.</summary>
    public MainView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_MAIN_VIEW,
        NotificationConstant.HIDE_MAIN_VIEW,
        NotificationConstant.CALL_BOSS,
        NotificationConstant.CHANGE_SKILL_ID,
        NotificationConstant.REFRESH_MAIN_VIEW_DATA,
        NotificationConstant.PASS_LEVEL,
        NotificationConstant.GET_SHARING_REWARDS,
        NotificationConstant.GET_SIGN_TIME_UPDATE,
    ];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == NotificationConstant.SHOW_MAIN_VIEW)
        {
            Show();
            return;
        }
        if (view == null)
            return;
        switch (notification.Name)
        {
            case NotificationConstant.HIDE_MAIN_VIEW:
                Hide();
                break;
            case NotificationConstant.CALL_BOSS:
                OnCallBossClick();
                break;
            case NotificationConstant.CHANGE_SKILL_ID:
                if (notification.Body is SkillConfig skill)
                {
                    ChangeSkill(skill);
                    Log.Info(ChangeSkillLog + skill.id.ToString(CultureInfo.InvariantCulture));
                }
                break;
            case NotificationConstant.REFRESH_MAIN_VIEW_DATA:
                RefreshProcessBar();
                break;
            case NotificationConstant.PASS_LEVEL:
                OnPassLevel(notification.Body as string ?? "");
                break;
            case NotificationConstant.GET_SHARING_REWARDS:
                GetSharingRewards();
                break;
            case NotificationConstant.GET_SIGN_TIME_UPDATE:
                RewardMissionUpdate();
                break;
        }
    }

    private void Show()
    {
        view = UIMgr.showUI(MainView.ViewName, UILayerType.Layer2) as MainView
            ?? throw new InvalidOperationException($"view asset {MainView.ViewName} carries no {nameof(MainView)}");
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
        Init();
        UIMgr.setUILayerActive(true, UILayerType.Layer1);
    }

    private static void Hide()
    {
        UIMgr.setUILayerActive(false, UILayerType.Layer1);
        UIMgr.hideUI(MainView.ViewName);
        Log.Info(HideLog);
    }

    /// <summary>Run at every show: the buttons, the sign-in days, the first-login name, the launch notice once, the skills and the
    /// top bar.</summary>
    public void Init()
    {
        InitEven();
        RewardMissionUpdate();
        FriestLogin();
        if (isLastOpen)
        {
            SendNotification(NotificationConstant.SHOW_PUBLICCITY_VIEW);
            isLastOpen = false;
        }
        InitSkill();
        var root = view!.Transform;
        if (root.Find(TopHeadView.ViewName) is { } leftover)
            leftover.SceneObject.Destroy();
        SendNotification(NotificationConstant.SHOW_TOP_HEAD_VIEW, root);
        view.chatBtn.Rebind(() => SendNotification(NotificationConstant.SHOW_CHAT_VIEW));
        var record = Global.PlayerVO;
        AnalyticsTracker.SetAccount(record.uid ?? "", record.name ?? "", StoreLabel);
    }

    /// <summary>Rolls the weekly sign-in's days and weeks over to the device's local clock.</summary>
    public static void RewardMissionUpdate() => SignInDay.RewardMissionUpdate(Global.PlayerVO, GameClock.LocalNow);

    /// <summary>Each button loses every listener, then gets exactly its own.</summary>
    public void InitEven()
    {
        var v = view!;
        v.reincarnationBtn.Rebind(OnReincarnationClick);
        v.tasktBtn.Rebind(OnTasktClick);
        v.emailBtn.Rebind(OnEmailClick);
        v.packBtn.Rebind(OnPackClick);
        v.callBossBtn.Rebind(OnCallBossClick);
        v.bagBtn.Rebind(OnPlayerClick);
        v.skill1Btn.Rebind(OnSkill1Click);
        v.skill2Btn.Rebind(OnSkill2Click);
        v.skill3Btn.Rebind(OnSkill3Click);
        v.autoSkillPanelBtn.Rebind(OnautoSkillPanelClick);
        if (v.autoToggle != null)
        {
            v.autoToggle.OnValueChanged.RemoveAllListeners();
            v.autoToggle.OnValueChanged.AddListener(OnAutoToggleClick);
        }
        v.shareBtn.Rebind(OnShare);
    }

    /// <summary>Names a new player once: a family name and a given name drawn from the name table.</summary>
    public void FriestLogin()
    {
        var record = Global.PlayerVO;
        if (record.firstlogintime != 0)
            return;
        foreach (var row in NameConfig.GetDictionary().Values)
        {
            if (row.NameType == FamilyNameType)
                familys.Add(row.NameText);
            else
                names.Add(row.NameText);
        }
        // A name table without both kinds of rows leaves the name as it is, rather than failing the show.
        if (familys.Count > 0 && names.Count > 0)
            record.name = familys[Rng.Range(0, familys.Count)] + names[Rng.Range(0, names.Count)];
        record.firstlogintime = (ulong)Math.Max(0L, TimeLimited.DateTimeToUnixTimestamp());
    }

    /// <summary>Shows the equipped skills on their buttons, then the call-boss button.</summary>
    public void InitSkill()
    {
        if (Hero.ins is { } hero)
        {
            foreach (var skill in hero.skillList)
            {
                if (skill?.cfg is { } cfg)
                    ChangeSkill(cfg);
            }
            // A button whose slot is still empty follows her too, so that a skill she puts there later shows on it.
            foreach (var use in view?.skillUse ?? [])
                use.Follow(hero);
        }
        RefreshProcessBar();
    }

    /// <summary>Shows a skill on the button of its group.</summary>
    public void ChangeSkill(SkillConfig skillConfig)
    {
        var button = skillConfig.group switch
        {
            1 => view?.skill1Btn,
            2 => view?.skill2Btn,
            3 => view?.skill3Btn,
            _ => null,
        };
        if (button == null)
            return;
        button.Transform.Find(MainView.SkillIconPath)?.SceneObject.SetActive(true);
        RefreshSkillItem(skillConfig, button.SceneObject);
    }

    /// <summary>Gives the skill button <paramref name="skillItemObj"/> a fresh record of <paramref name="cfg"/>.</summary>
    public static void RefreshSkillItem(SkillConfig cfg, SceneObject skillItemObj) =>
        skillItemObj.GetComponent<SkillUseUI>()?.InitSkill(new SkillVO(cfg.id));

    /// <summary>Offers the call-boss button when the level's boss may be called; in crazy mode calls it at once.</summary>
    public void RefreshProcessBar()
    {
        var button = view?.callBossBtn;
        var state = HudStageLinks.State();
        bool offered = state is { Offered: true };
        if (offered && state!.Value.crazyMode)
        {
            OnCallBossClick();
            return;
        }
        button?.SceneObject.SetActive(offered);
    }

    /// <summary>Calls the boss: refused while the stage cannot take a call or a level is being passed.</summary>
    public void OnCallBossClick()
    {
        if (HudStageLinks.State() is not { Callable: true } state)
            return;
        AudioController.Instance?.AudioPlay(CallBossSound);
        view?.callBossBtn?.SceneObject.SetActive(false);
        ClearCD();
        HudStageLinks.CallBoss?.Invoke();
        var hero = Hero.ins;
        if (hero != null)
            hero.ExitFightRecovery = true;
        if (state.crazyMode)
        {
            hero?.DoMoveDestination();
            return;
        }
        hero?.Idle();
        ShowBossNotice();
    }

    /// <summary>Ends the skill buttons' running cooldowns.</summary>
    public void ClearCD()
    {
        foreach (var use in view?.skillUse ?? [])
            use.cdTime = 0f;
    }

    /// <summary>Warns of the boss, unless a model preview is open: then the heroine walks on at once.</summary>
    public void ShowBossNotice()
    {
        if (SceneObject.Find(EggRendering.PreviewName) is { ActiveInHierarchy: true } || SceneObject.Find(RenderingName) is { ActiveInHierarchy: true })
        {
            Hero.ins?.DoMoveDestination();
            return;
        }
        SendNotification(NotificationConstant.SHOW_BOSS_NOTICE_VIEW);
    }

    /// <summary>Shows the floor and the level-pass banner for two seconds.</summary>
    public void OnPassLevel(string args)
    {
        var v = view!;
        var level = HudStageLinks.State()?.level;
        string levelText = level?.ToString(CultureInfo.InvariantCulture) ?? args;
        if (v.layerTxt != null)
            v.layerTxt.Value = FloorPrefix + levelText + FloorSuffix;
        var panel = v.layerPanel;
        if (panel == null)
            return;
        panel.SetActive(true);
        // A banner already up keeps its own count-down.
        if (!bannerRunning)
        {
            bannerRunning = true;
            bannerLeft = BannerSeconds;
            TimerManager.Register(this, BannerTick, BannerStep);
        }
        panel.Transform.Find(BannerValuePath)?.SceneObject.GetComponent<LanguageText>()?.SetLang(LevelBannerText, levelText);
    }

    private const string BannerValuePath = "bg/ValueTxt";

    private void BannerStep()
    {
        if (bannerLeft > 0f)
        {
            bannerLeft -= BannerTick;
            return;
        }
        view?.layerPanel?.SetActive(false);
        TimerManager.UnRegister(this);
        bannerRunning = false;
    }

    /// <summary>The daily share reward: once a calendar day (month and day), the "Share" parameter's diamonds.</summary>
    public static void GetSharingRewards()
    {
        var record = Global.PlayerVO;
        var now = TimeLimited.serverTime;
        if (!string.IsNullOrEmpty(record.laseShareTime)
            && DateTime.TryParse(record.laseShareTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            && last.Month == now.Month && last.Day == now.Day)
            return;
        record.laseShareTime = now.ToString(CultureInfo.InvariantCulture);
        var amount = ParameterConfig.Get(ShareParameter).value;
        TipsMessage.Show(ShareToastStart + amount + ShareToastEnd);
        record.Diamond += ConfigItems.ParseFloat(amount);
    }

    /// <summary>Casts the skill of <paramref name="useSkill"/>'s button unless it is cooling down.</summary>
    public static void UseSkill(SkillUseUI useSkill)
    {
        if (useSkill.cdTime <= 0f)
            useSkill.Onclick();
    }

    public void OnSkill1Click() => UseSkillOfSlot(0);

    public void OnSkill2Click() => UseSkillOfSlot(1);

    public void OnSkill3Click() => UseSkillOfSlot(2);

    private void UseSkillOfSlot(int slot)
    {
        if (view?.skillUse is { } uses && slot < uses.Count)
            UseSkill(uses[slot]);
    }

    /// <summary>Asks for a rebirth: its confirmation opens, or a toast says why not now.</summary>
    public void OnReincarnationClick() => SendNotification(NotificationConstant.SHOW_REBORN_VIEW);

    /// <summary>Opens the sign-in in the framed host.</summary>
    public void OnTasktClick() => SendNotification(NotificationConstant.SHOW_UIBACKGROUND_VIEW,
        new UIBackgroundData { uiType = UITYPE.SIGNIN, title = SignInTitle, icon = SignInIcon });

    /// <summary>Opens the mail in the framed host.</summary>
    public void OnEmailClick() => SendNotification(NotificationConstant.SHOW_UIBACKGROUND_VIEW,
        new UIBackgroundData { uiType = UITYPE.MAIL, title = MailTitle, icon = MailIcon });

    /// <summary>Opens the character screen.</summary>
    /// <summary>Opens the pack screen over the battle.</summary>
    public void OnPackClick() => UIMgr.showUI(PackUI.ViewName, UILayerType.Layer3);

    public void OnPlayerClick() => SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);

    /// <summary>Opens the share screen.</summary>
    public void OnShare() => SendNotification(NotificationConstant.SHOW_SHARE_VIEW);

    public void OnautoSkillPanelClick()
    {
    }

    public void OnAutoToggleClick(bool isOn)
    {
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
