using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One variant in the skill window's panel: its icon, buff icon, unlock level and red dot; choosing it shows its
/// name and description and, once she has its level, puts it into the slot of its kind pair.</summary>
[BundleType]
public sealed class SkillRuneItem : Component
{
    /// <summary>The heroine's first skill: its entry never shows a lock, and choosing it never clears its new-flag.</summary>
    public const int FirstSkillId = 501001;

    /// <summary>The characters of an id that name its kind pair's kind ("50" and the kind digit).</summary>
    private const int KindDigits = 3;

    /// <summary>The panel's name and description of the variant chosen.</summary>
    public LanguageText? runeName;

    public LanguageText? runeDesc;

    /// <summary>The unlock level; shown only while the variant is locked.</summary>
    public LanguageText? runeLevel;

    public Image? icon;

    /// <summary>The overlay over every variant but the equipped one.</summary>
    public SceneObject? unlock;

    /// <summary>The variant.</summary>
    [NotStored] public SkillConfig? cfg;

    /// <summary>Set on the template: the sorted place whose settling shows this item.</summary>
    public int id;

    /// <summary>The window's kind entries.</summary>
    public List<SkillWindowItem> item = new();

    public SkillRuneBuff? buffItem;
    public SceneObject? redObj;

    private PlayerVO? listened;

    /// <summary>Raised after a choice.</summary>
    public event Action? OnChangeRedState;

    protected override void OnStarted()
    {
        listened = Global.PlayerVO;
        if (listened != null)
            listened.OnDataChanged += Refresh;
    }

    protected override void OnDestroyed()
    {
        if (listened != null)
            listened.OnDataChanged -= Refresh;
        listened = null;
    }

    /// <summary>Shows <paramref name="row"/>: its icon, buff icon and level, veiled unless a slot holds it.</summary>
    public void ShowRune(SkillConfig row)
    {
        cfg = row;
        if (icon != null)
            icon.Sprite = Stockroom.GetSprite(row.icon);
        unlock?.SetActive(true);
        runeLevel?.SetLang(SkillPanelMediator.LockTextId, row.unlockLv.ToString(CultureInfo.InvariantCulture));
        Refresh();
        buffItem?.Show(row.runeIcon);
        foreach (var skill in Hero.ins?.skillList ?? [])
        {
            if (skill != null && skill.id == row.id)
                unlock?.SetActive(false);
        }
    }

    /// <summary>The red dot while the variant is open to her and new, and the level while it is locked.</summary>
    public void Refresh()
    {
        if (runeLevel == null || cfg is not { } row)
            return;
        bool locked = SkillPanelMediator.HeroLevel() < row.unlockLv;
        if (locked)
        {
            redObj?.SetActive(false);
        }
        else if (Record(row.id) is { } record)
        {
            record.unlock = true;
            redObj?.SetActive(record.isNewSkill && !record.isUseRed);
        }
        runeLevel.SceneObject.SetActive(locked);
    }

    /// <summary>Chooses this variant: its red dot goes, its name and text show, and once she has its level it goes into its slot.</summary>
    public void OnClick()
    {
        if (cfg is not { } row)
            return;
        if (Record(row.id) is { isNewSkill: true } record && row.id != FirstSkillId)
        {
            record.isNewSkill = false;
            record.isUseRed = true;
            redObj?.SetActive(false);
            // Stored again as it is, so that the top bar and every variant item redraw.
            if (Global.PlayerVO is { } player)
                player.Coin = player.Coin;
        }
        buffItem?.Show(row.runeIcon);
        runeName?.SetLang(row.name);
        runeDesc?.SetLang(row.runeInfor);
        string level = row.unlockLv.ToString(CultureInfo.InvariantCulture);
        runeLevel?.SetLang(SkillPanelMediator.LockTextId, level);
        if (SkillPanelMediator.HeroLevel() < row.unlockLv)
            return;

        string idText = row.id.ToString(CultureInfo.InvariantCulture);
        foreach (var entry in item)
        {
            if (entry.cfg is { } shown && shown.id.ToString(CultureInfo.InvariantCulture)[..KindDigits] == idText[..KindDigits])
                entry.skillName?.SetLang(row.name);
        }
        if (Transform.Parent?.SceneObject.GetComponent<SkillRuneGroup>() is { } group)
        {
            foreach (var rune in group.RuneItemList)
                rune.unlock?.SetActive(true);
        }
        unlock?.SetActive(false);
        int slot = SkillWindow.SlotOf(idText);
        if (slot >= 0)
            Hero.ins?.SwitchSkill(slot, row.id);
        EventManager.Dispatch(Events.UPGRADE_SKILLRED);
        OnChangeRedState?.Invoke();
    }

    private static SkillVO? Record(int id) =>
        Array.Find(Global.PlayerVO?.hero?.skills ?? [], s => s.id == id);
}
