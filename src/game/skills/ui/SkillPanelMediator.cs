using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The skill selection screen, hosted in the frame: one row per slot group with its two kinds; a tapped kind opens the
/// row of its variants under its group, and a tapped unlocked variant goes into the group's slot and onto the HUD's button.</summary>
public sealed class SkillPanelMediator : Mediator, IUIDataModel
{
    public new const string NAME = "SkillPanelMediator";

    /// <summary>Follows the group number in a group row's name label.</summary>
    public const string GroupSuffix = "技能";

    /// <summary>The text of a lock: the level it opens at.</summary>
    public const string LockTextId = "SkillUI_1";

    public const string GroupNamePath = "Name";
    public const string FirstKindPath = "Grid/0";
    public const string SecondKindPath = "Grid/1";
    public const string KindNamePath = "Name01";
    public const string VariantNamePath = "Name02";
    public const string ButtonPath = "Bg";
    public const string IconPath = "Bg/Icon";
    public const string LockPath = "Bg/Lock";
    public const string LockLevelPath = "Bg/Lock/level";
    public const string SelectPath = "Bg/select";
    public const string DescPath = "Desc";
    public const string VariantGridPath = "Grid";

    /// <summary>Where a group's second kind starts in its list: after the four variants of the first.</summary>
    public const int SecondKindPosition = 4;

    /// <summary>The characters of an id that name its kind ("50" and the kind digit and "00").</summary>
    private const int KindPrefixLength = 5;

    private const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The group rows made at the last show.</summary>
    public readonly List<SceneObject> cache = new();

    private SkillPanelView? view;
    private SceneObject? window;

    public SkillPanelMediator()
        : base(NAME)
    {
    }

    /// <summary>The screen's view, or null before it first opens.</summary>
    public SkillPanelView? View => view;

    /// <summary>The skill window opened from this screen, while it lasts.</summary>
    public SceneObject? Window => window is { Exists: true } ? window : null;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_SKILL_PANEL_VIEW,
        NotificationConstant.HIDE_SKILL_PANEL_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_SKILL_PANEL_VIEW:
                view = UIMgr.showUI(SkillPanelView.ViewName, ViewLayer) as SkillPanelView
                    ?? throw new InvalidOperationException($"view asset {SkillPanelView.ViewName} carries no {nameof(SkillPanelView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                ShowUI();
                // The host places the view in its frame; this is the last step.
                notification.CallBack?.Invoke(view.Transform);
                break;
            case NotificationConstant.HIDE_SKILL_PANEL_VIEW:
                if (view != null)
                    Hide();
                break;
        }
    }

    /// <summary>Builds one row per group afresh, with the variant row hidden.</summary>
    public void ShowUI()
    {
        var v = view!;
        v.m_SkillDescItem?.SetActive(false);
        ClearCache(cache);
        if (v.m_WindowBtn != null)
        {
            v.m_WindowBtn.OnClick.RemoveAllListeners();
            v.m_WindowBtn.OnClick.AddListener(OpenSkillWindow);
        }
        if (v.m_SkillItem == null || v.m_ContentObj == null)
            return;
        var template = v.m_SkillItem.Transform;
        foreach (var (group, rows) in v.skillDic)
        {
            var row = SceneObject.Instantiate(v.m_SkillItem, v.m_ContentObj);
            row.SetActive(true);
            row.Name = group.ToString(CultureInfo.InvariantCulture);
            row.Transform.LocalPosition = template.LocalPosition;
            row.Transform.LocalRotation = template.LocalRotation;
            row.Transform.LocalScale = template.LocalScale;
            if (row.Transform.Find(GroupNamePath)?.SceneObject.GetComponent<Text>() is { } name)
                name.Value = group.ToString(CultureInfo.InvariantCulture) + GroupSuffix;
            SetGridItems(rows, row);
            cache.Add(row);
        }
    }

    /// <summary>Closes the screen and goes back to the character screen.</summary>
    public void Hide()
    {
        UIMgr.hideUI(SkillPanelView.ViewName);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
    }

    /// <summary>Destroys the rows and forgets them.</summary>
    public static void ClearCache(List<SceneObject> rows)
    {
        foreach (var row in rows)
        {
            if (row.Exists)
                row.Destroy();
        }
        rows.Clear();
    }

    /// <summary>Shows the group's two kinds in the row's two kind cells: the first variant of each.</summary>
    public void SetGridItems(List<SkillConfig> cfgs, SceneObject go)
    {
        var parent = go.Transform;
        if (cfgs.Count > 0 && parent.Find(FirstKindPath) is { } first)
            SetItem(cfgs[0], first.SceneObject, parent);
        if (cfgs.Count > SecondKindPosition && parent.Find(SecondKindPath) is { } second)
            SetItem(cfgs[SecondKindPosition], second.SceneObject, parent);
    }

    /// <summary>A kind cell: its name, icon and lock; a tap opens the kind's variants under <paramref name="parent"/>.</summary>
    public void SetItem(SkillConfig cfg, SceneObject go, Transform parent)
    {
        var cell = go.Transform;
        Lang(cell, KindNamePath)?.SetLang(cfg.name);
        Lang(cell, VariantNamePath)?.SetText("");
        ShowIcon(cell, cfg);
        if (cell.Find(ButtonPath)?.SceneObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => SetDescItem(cfg, parent, go));
        }
        ShowLock(cell, cfg);
    }

    /// <summary>A kind cell was tapped: its variants, with their description, in the variant row right under its group.</summary>
    public void SetDescItem(SkillConfig cfg, Transform parent, SceneObject go)
    {
        var v = view!;
        SelectSamllIcon(cfg);
        if (v.m_SkillDescItem is not { } desc)
            return;
        desc.Transform.SetSiblingIndex(int.Parse(parent.SceneObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture));
        Lang(desc.Transform, DescPath)?.SetLang(cfg.runeInfor);
        string kind = Kind(cfg.id);
        foreach (var variant in Variants())
        {
            int id = int.Parse(kind + variant.SceneObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
            SetSmallSkillItem(SkillConfig.Get(id), variant.SceneObject);
        }
        desc.SetActive(true);
        foreach (var row in cache)
        {
            row.Transform.Find(FirstKindPath + "/" + SelectPath)?.SceneObject.SetActive(false);
            row.Transform.Find(SecondKindPath + "/" + SelectPath)?.SceneObject.SetActive(false);
        }
        go.Transform.Find(SelectPath)?.SceneObject.SetActive(true);
    }

    /// <summary>Marks the variant of <paramref name="cfg"/>'s kind that a slot holds; no mark when none holds that kind.</summary>
    public void SelectSamllIcon(SkillConfig cfg)
    {
        var variants = Variants().ToList();
        foreach (var variant in variants)
            variant.Find(SelectPath)?.SceneObject.SetActive(false);
        SkillVO? equipped = null;
        foreach (var skill in Hero.ins?.skillList ?? [])
        {
            if (skill?.cfg is { } row && row.type == cfg.type)
                equipped = skill;
        }
        if (equipped == null)
            return;
        string digit = equipped.id.ToString(CultureInfo.InvariantCulture)[^1..];
        foreach (var variant in variants)
            variant.Find(SelectPath)?.SceneObject.SetActive(variant.SceneObject.Name == digit);
    }

    /// <summary>A variant cell: its name, icon and lock, and a tap that equips it once she has its level.</summary>
    public void SetSmallSkillItem(SkillConfig cfg, SceneObject go)
    {
        var cell = go.Transform;
        Lang(cell, VariantNamePath)?.SetLang(cfg.name);
        ShowIcon(cell, cfg);
        var button = cell.Find(ButtonPath)?.SceneObject.GetComponent<Button>();
        button?.OnClick.RemoveAllListeners();
        ShowLock(cell, cfg);
        button?.OnClick.AddListener(() => OnClickSkillSmall(go, cfg));
    }

    /// <summary>A variant cell was tapped: it takes the mark, and goes into its group's slot and onto the HUD when she has its level.</summary>
    public void OnClickSkillSmall(SceneObject go, SkillConfig cfg)
    {
        foreach (var variant in Variants().ToList())
        {
            var select = variant.Find(SelectPath)?.SceneObject;
            if (variant.SceneObject.Name == go.Name)
            {
                if (HeroLevel() >= cfg.unlockLv)
                {
                    Hero.ins?.SwitchSkill(cfg.group - 1, cfg.id);
                    GameFacade.Instance.SendNotification(NotificationConstant.CHANGE_SKILL_ID, cfg);
                }
                select?.SetActive(true);
            }
            else
            {
                select?.SetActive(false);
            }
        }
    }

    /// <summary>Opens the skill window over the whole screen, frame and all; one that is open already stays as it is.</summary>
    public void OpenSkillWindow()
    {
        if (view == null || Window != null)
            return;
        window = Stockroom.Instantiate(SkillWindow.TemplateName);
        window.Transform.SetParent(UIMgr.layers[(int)ViewLayer] ?? view.Transform, false);
        window.Transform.SetAsLastSibling();
        window.SetActive(true);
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

    /// <summary>The heroine's level; 0 while she is not there.</summary>
    internal static int HeroLevel() => (int)(Hero.ins?.level ?? 0);

    /// <summary>The first five characters of an id, which name its kind.</summary>
    internal static string Kind(int id) => id.ToString(CultureInfo.InvariantCulture)[..KindPrefixLength];

    private IEnumerable<Transform> Variants() =>
        view?.m_SkillDescItem?.Transform.Find(VariantGridPath)?.Children ?? [];

    private static LanguageText? Lang(Transform cell, string path) => cell.Find(path)?.SceneObject.GetComponent<LanguageText>();

    private static void ShowIcon(Transform cell, SkillConfig cfg)
    {
        if (cell.Find(IconPath)?.SceneObject.GetComponent<Image>() is { } icon)
            icon.Sprite = Stockroom.GetSprite(cfg.icon);
    }

    private static void ShowLock(Transform cell, SkillConfig cfg)
    {
        cell.Find(LockPath)?.SceneObject.SetActive(HeroLevel() < cfg.unlockLv);
        Lang(cell, LockLevelPath)?.SetLang(LockTextId, cfg.unlockLv.ToString(CultureInfo.InvariantCulture));
    }
}
