using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One kind entry of the skill window: the variant shown with its lock, level badge and red dot; a tap opens the kind's
/// variants under the entry's group and, once she has its level, puts the variant into its slot.</summary>
[BundleType]
public sealed class SkillWindowItem : Component
{
    public const string GroupOneName = "SkillGroup1";
    public const string GroupTwoName = "SkillGroup2";
    public const string GroupThreeName = "SkillGroup3";

    /// <summary>The place of the second group among the layout's children.</summary>
    private const int SecondGroupPlace = 2;

    public LanguageText? skillName;
    public Image? icon;

    /// <summary>The lock overlay.</summary>
    public SceneObject? unlock;

    /// <summary>The level badge; hidden once the entry shows an equipped variant.</summary>
    public Image? levelImg;

    public LanguageText? levelTxt;

    /// <summary>The variant shown.</summary>
    [NotStored] public SkillConfig? cfg;

    /// <summary>The variant panel this entry opens.</summary>
    public SceneObject? item;

    /// <summary>The badge shown once the entry's variant is equipped.</summary>
    public SceneObject? levelImgs;

    public SkillRuneGroup? runeGroup;

    /// <summary>Set on the template: "50" and the kind digit; it decides the entry's slot.</summary>
    public int id;

    /// <summary>The layout that holds the groups and the panel.</summary>
    public VerticalLayoutGroup? verLG;

    public SceneObject? redObj;

    private Hero? listened;
    private bool listening;

    protected override void OnStarted() => Listen();

    protected override void OnDeactivated() => Unlisten();

    protected override void OnDestroyed() => Unlisten();

    /// <summary>Shows <paramref name="row"/>: its icon, name, lock and red dot.</summary>
    public void Show(SkillConfig row)
    {
        cfg = row;
        if (icon != null)
            icon.Sprite = Stockroom.GetSprite(row.icon);
        skillName?.SetLang(row.name);
        RedState();
    }

    /// <summary>The lock while she is below the variant's level; else the red dot while a variant of the kind is new.</summary>
    public void RedState()
    {
        if (cfg is not { } row)
            return;
        levelTxt?.SetLang(SkillPanelMediator.LockTextId, row.unlockLv.ToString(CultureInfo.InvariantCulture));
        if (SkillPanelMediator.HeroLevel() < row.unlockLv)
        {
            if (row.id == SkillRuneItem.FirstSkillId)
                redObj?.SetActive(false);
            else
                unlock?.SetActive(true);
            return;
        }
        unlock?.SetActive(false);
        string kind = SkillPanelMediator.Kind(row.id);
        foreach (var record in Global.PlayerVO?.hero?.skills ?? [])
        {
            if (record.id == row.id)
                record.unlock = true;
            if (SkillPanelMediator.Kind(record.id) != kind)
                continue;
            redObj?.SetActive(record.isNewSkill);
            if (record.isNewSkill)
                break;
        }
    }

    /// <summary>Her level changed: the lock and red dot are drawn again.</summary>
    public void Refresh(uint level) => RedState();

    /// <summary>Opens the kind's variants under this entry's group and, once she has the level, equips the variant shown.</summary>
    public void SelectClick()
    {
        if (cfg is not { } row)
            return;
        if (verLG != null)
            verLG.Enabled = false;
        if (runeGroup != null)
        {
            runeGroup.RuneCfgList.Clear();
            runeGroup.RuneCfgList.Add(row);
            foreach (var other in SkillConfig.GetDictionary().Values)
            {
                if (other.type == row.type && !runeGroup.RuneCfgList.Contains(other))
                    runeGroup.RuneCfgList.Add(other);
            }
        }
        if (item != null)
        {
            item.SetActive(false);
            item.SetActive(true);
        }
        runeGroup?.ShowGroup();
        PlacePanel();
        if (verLG != null)
            verLG.Enabled = true;

        if (SkillPanelMediator.HeroLevel() < row.unlockLv)
            return;
        int slot = SkillWindow.SlotOf(id.ToString(CultureInfo.InvariantCulture));
        if (slot < 0)
            return;
        levelImg?.SceneObject.SetActive(false);
        levelImgs?.SetActive(true);
        // The entry that held the slot before is no longer in use: it shows its level again.
        foreach (var other in Transform.Parent?.Children ?? [])
        {
            if (other != Transform && other.SceneObject.GetComponent<SkillWindowItem>() is { } entry)
            {
                entry.levelImgs?.SetActive(false);
                entry.levelImg?.SceneObject.SetActive(true);
            }
        }
        Hero.ins?.SwitchSkill(slot, row.id);
        // The panel was drawn before the variant went into the slot; the one in use is never veiled.
        foreach (var rune in runeGroup?.RuneItemList ?? [])
        {
            if (rune.cfg?.id == row.id)
                rune.unlock?.SetActive(false);
        }
    }

    // The panel goes right under the entry's group.
    private void PlacePanel()
    {
        if (item == null || Transform.Parent is not { } group)
            return;
        int place = group.GetSiblingIndex();
        switch (group.SceneObject.Name)
        {
            case GroupOneName:
            case GroupThreeName:
                item.Transform.SetSiblingIndex(place + 1);
                break;
            case GroupTwoName:
                item.Transform.SetSiblingIndex(place == SecondGroupPlace ? place : place + 1);
                break;
        }
    }

    private void Listen()
    {
        if (listening)
            return;
        listening = true;
        listened = Hero.ins;
        if (listened != null)
            listened.onLevelChanged += Refresh;
        EventManager.Add(Events.UPGRADE_SKILLRED, RedState);
    }

    private void Unlisten()
    {
        if (!listening)
            return;
        listening = false;
        if (listened != null)
            listened.onLevelChanged -= Refresh;
        listened = null;
        EventManager.Remove(Events.UPGRADE_SKILLRED, RedState);
    }
}
