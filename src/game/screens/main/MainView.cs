using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The main battle HUD: the floor, the level-pass banner, the call-boss button, the skill buttons and the menu buttons.</summary>
/// <remarks>While active it saves the player record every 5 seconds of game time.</remarks>
[BundleType]
[Binds(LayerTextPath, LayerPanelPath, LayerPanelValuePath, ReincarnationPath, TaskPath, EmailPath, PackPath, CallBossPath, BagPath,
    Skill1Path, Skill2Path, Skill3Path, AutoSkillPanelPath, AutoTogglePath, ChatPath, SharePath,
    Skill1Path + "/" + SkillNamePath, Skill1Path + "/" + SkillCdPath, Skill1Path + "/" + SkillCdNumberPath, Skill1Path + "/" + SkillCdRefreshPath, Skill1Path + "/" + SkillIconPath,
    Skill2Path + "/" + SkillNamePath, Skill2Path + "/" + SkillCdPath, Skill2Path + "/" + SkillCdNumberPath, Skill2Path + "/" + SkillCdRefreshPath, Skill2Path + "/" + SkillIconPath,
    Skill3Path + "/" + SkillNamePath, Skill3Path + "/" + SkillCdPath, Skill3Path + "/" + SkillCdNumberPath, Skill3Path + "/" + SkillCdRefreshPath, Skill3Path + "/" + SkillIconPath)]
public sealed class MainView : BaseUIView
{
    public const string ViewName = "MainView";
    public const string LayerTextPath = "Center/Layer/Text";
    public const string LayerPanelPath = "LayerPanel";
    public const string LayerPanelValuePath = "LayerPanel/bg/ValueTxt";
    public const string ReincarnationPath = "Center/Left/reincarnationBtn";
    public const string TaskPath = "Center/Left/tasktBtn";
    public const string EmailPath = "Center/Left/emailBtn";
    public const string PackPath = "Center/Left/packBtn";
    public const string CallBossPath = "Center/Right/callBossBtn";
    public const string BagPath = "Bottom/BagBtn";
    public const string Skill1Path = "Bottom/Skill/skill1Btn";
    public const string Skill2Path = "Bottom/Skill/skill2Btn";
    public const string Skill3Path = "Bottom/Skill/skill3Btn";
    public const string AutoSkillPanelPath = "Bottom/Skill/autoSkillPanelBtn";
    public const string AutoTogglePath = "Bottom/Skill/autoToggle";
    public const string ChatPath = "Bottom/chatBtn";
    public const string SharePath = "Bottom/ShareBtn";

    /// <summary>The children of a skill button that its cooldown display binds.</summary>
    public const string SkillNamePath = "NameBg/SkillName";
    public const string SkillCdPath = "CD";
    public const string SkillCdNumberPath = "CD/CD_Num";
    public const string SkillCdRefreshPath = "CDshuaxin";
    public const string SkillIconPath = "icon";

    /// <summary>The battle music.</summary>
    public const string Music = "1000";

    /// <summary>Seconds of game time between saves.</summary>
    public const float SaveInterval = 5f;

    /// <summary>Seconds between world-chat polls.</summary>
    public const float ChatInterval = 1f;

    public Text? layerTxt;
    public SceneObject? layerPanel;
    public Button? reincarnationBtn;
    public Button? tasktBtn;
    public Button? emailBtn;
    public Button? packBtn;
    public Button? callBossBtn;
    public Button? bagBtn;
    public Button? skill1Btn;
    public Button? skill2Btn;
    public Button? skill3Btn;
    public Button? autoSkillPanelBtn;
    public Toggle? autoToggle;
    public Button? chatBtn;
    public Button? shareBtn;

    /// <summary>The three skill buttons' components, in slot order.</summary>
    public readonly List<SkillUseUI> skillUse = new();

    /// <summary>The facade's role proxy, taken when the view starts.</summary>
    [NotStored] public RoleInfoProxy? roleProxy;

    /// <summary>Seconds since the last chat poll; the first frame polls.</summary>
    [NotStored] public float time = ChatInterval;

    /// <summary>Seconds until the next save.</summary>
    [NotStored] public float saveTime = SaveInterval;

    protected override void OnCreated()
    {
        layerTxt = Find<Text>(LayerTextPath);
        layerPanel = Find(LayerPanelPath);
        reincarnationBtn = Find<Button>(ReincarnationPath);
        tasktBtn = Find<Button>(TaskPath);
        emailBtn = Find<Button>(EmailPath);
        packBtn = Find<Button>(PackPath);
        callBossBtn = Find<Button>(CallBossPath);
        bagBtn = Find<Button>(BagPath);
        skill1Btn = Find<Button>(Skill1Path);
        skill2Btn = Find<Button>(Skill2Path);
        skill3Btn = Find<Button>(Skill3Path);
        autoSkillPanelBtn = Find<Button>(AutoSkillPanelPath);
        autoToggle = Find<Toggle>(AutoTogglePath);
        chatBtn = Find<Button>(ChatPath);
        shareBtn = Find<Button>(SharePath);
        AudioController.Instance?.MusicPlay(Music);
        InitSkillScript();
    }

    /// <summary>Gives each skill button its cooldown display, bound to the button's children, slots 0 to 2 in order.</summary>
    public void InitSkillScript()
    {
        skillUse.Clear();
        Button?[] buttons = [skill1Btn, skill2Btn, skill3Btn];
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button)
                continue;
            var use = button.AddComponent<SkillUseUI>();
            use.m_Index = i;
            var t = button.Transform;
            use.skillName = t.Find(SkillNamePath)?.SceneObject.GetComponent<LanguageText>();
            use.cdBackImg = t.Find(SkillCdPath)?.SceneObject.GetComponent<Image>();
            use.cdTimeTxt = t.Find(SkillCdNumberPath)?.SceneObject.GetComponent<Text>();
            use.cdShuaxinObj = t.Find(SkillCdRefreshPath)?.SceneObject;
            use.icon = t.Find(SkillIconPath)?.SceneObject.GetComponent<Image>();
            skillUse.Add(use);
        }
    }

    protected override void OnStarted() =>
        roleProxy = GameFacade.Instance.RetrieveProxy(RoleInfoProxy.NAME) as RoleInfoProxy;

    protected override void OnFrame() => Step(Time.DeltaTime);

    /// <summary>One frame of game time: the chat poll's clock and the save's count-down.</summary>
    public void Step(float seconds)
    {
        if (roleProxy == null)
            return;
        if (time >= ChatInterval)
            time = 0f;
        saveTime -= seconds;
        if (saveTime <= 0f)
        {
            Main.SaveCacheVO();
            saveTime = SaveInterval;
        }
        time += seconds;
    }
}
