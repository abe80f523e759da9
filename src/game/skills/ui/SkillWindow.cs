using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The skill window: one entry per skill kind showing the variant in use, and the variant panel that opens under an
/// entry. Its lists and buttons are bound on its template; closing it destroys it.</summary>
[BundleType]
public sealed class SkillWindow : Component
{
    public const string TemplateName = "SkillWindow";

    /// <summary>The id of a kind's first variant follows "50" and the kind digit.</summary>
    public const string FirstVariantSuffix = "001";

    public const string KindPrefix = "50";

    /// <summary>The variant panel.</summary>
    public SceneObject? RuneGroup;

    /// <summary>The kind entries; entry i stands for kind i + 1.</summary>
    public List<SkillWindowItem> ItemList = new();

    /// <summary>Working value: "50" and the kind digit of the entry being filled.</summary>
    [NotStored] public string id = "";

    protected override void OnActivated() => Fill();

    /// <summary>Each entry shows its kind's first variant, or the variant of its kind that a slot holds.</summary>
    public void Fill()
    {
        for (int i = 0; i < ItemList.Count; i++)
        {
            var entry = ItemList[i];
            id = KindPrefix + (i + 1).ToString(CultureInfo.InvariantCulture);
            entry.Show(SkillConfig.Get(int.Parse(id + FirstVariantSuffix, NumberStyles.Integer, CultureInfo.InvariantCulture)));
            bool equipped = false;
            foreach (var skill in Hero.ins?.skillList ?? [])
            {
                if (skill?.cfg is { } row && skill.id.ToString(CultureInfo.InvariantCulture).Contains(id, StringComparison.Ordinal))
                {
                    entry.Show(row);
                    entry.levelImg?.SceneObject.SetActive(false);
                    equipped = true;
                }
            }
            // The in-use badge follows the slots at every opening, as it follows a choice made here.
            entry.levelImgs?.SetActive(equipped);
        }
    }

    /// <summary>Closes the window: the panel goes, then the window itself.</summary>
    public void HidePanel()
    {
        RuneGroup?.SetActive(false);
        SceneObject.Destroy();
    }

    /// <summary>The slot of a skill id by its kind pair: kinds 1 and 2 slot 0, 3 and 4 slot 1, 5 and 6 slot 2; -1 for none.</summary>
    public static int SlotOf(string idText)
    {
        if (idText.Contains("501", StringComparison.Ordinal) || idText.Contains("502", StringComparison.Ordinal))
            return 0;
        if (idText.Contains("503", StringComparison.Ordinal) || idText.Contains("504", StringComparison.Ordinal))
            return 1;
        if (idText.Contains("505", StringComparison.Ordinal) || idText.Contains("506", StringComparison.Ordinal))
            return 2;
        return -1;
    }
}
