using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The variant panel of the skill window: the name and description of the variant chosen, and one item per variant of
/// the kind opened, in id order.</summary>
[BundleType]
public sealed class SkillRuneGroup : Component
{
    public LanguageText? runeName;
    public LanguageText? runeDesc;

    /// <summary>The variants shown.</summary>
    [NotStored] public List<SkillConfig> RuneCfgList = new();

    /// <summary>The variant items, bound on the template.</summary>
    public List<SkillRuneItem> RuneItemList = new();

    /// <summary>Sorts the variants into the items, then names and describes the first.</summary>
    public void ShowGroup()
    {
        SkillConfigSort();
        if (RuneItemList.Count > 0 && RuneCfgList.Count > 0)
        {
            runeName?.SetLang(RuneCfgList[0].name);
            runeDesc?.SetLang(RuneCfgList[0].runeInfor);
        }
    }

    /// <summary>Sorts the variants by id; as each place is settled, the items set for that place show the row at their own place.</summary>
    public void SkillConfigSort()
    {
        for (int p = 0; p < RuneCfgList.Count; p++)
        {
            for (int later = p + 1; later < RuneCfgList.Count; later++)
            {
                if (RuneCfgList[later].id < RuneCfgList[p].id)
                    (RuneCfgList[p], RuneCfgList[later]) = (RuneCfgList[later], RuneCfgList[p]);
            }
            for (int i = 0; i < RuneItemList.Count; i++)
            {
                // An item past the variants has no row to show.
                if (RuneItemList[i].id == p && i < RuneCfgList.Count)
                    RuneItemList[i].ShowRune(RuneCfgList[i]);
            }
        }
    }
}
