namespace Pinebrake.Game;

/// <summary>What the achievements screen and the tips board agree on: which stars can be claimed, and how a claimed star
/// hands its chain on.</summary>
public static class FulfillmentRules
{
    /// <summary>Whether <paramref name="entry"/> can be claimed now: listed for the hero's level, its goal reached, open and not yet claimed.</summary>
    public static bool Claimable(FulfillmentVo entry, uint heroLevel) =>
        heroLevel >= entry.cfg.UnlockPara
        && entry.cfg.AchieveNum <= AchieveDataManager.GetValue((AchieveEnum)entry.cfg.AchieveType)
        && entry.isOpen
        && !entry.isFinish;

    /// <summary>The record's achievement entries in table order; none for a record that holds no list.</summary>
    public static List<FulfillmentVo> Entries => Global.PlayerVO?.hero?.achieves ?? [];

    /// <summary>The hero's level, or 0 while there is no heroine.</summary>
    public static uint HeroLevel => Hero.ins?.level ?? 0;

    /// <summary>Marks the entry at <paramref name="index"/> claimed and, unless <paramref name="endsChain"/>, opens the star right
    /// behind it, which the same walk then tests.</summary>
    public static void Claim(List<FulfillmentVo> entries, int index, bool endsChain)
    {
        var entry = entries[index];
        entry.isFinish = true;
        entry.isOpen = false;
        // A star that should go on but stands last in the list has no star to open: its chain ends here.
        if (endsChain || index + 1 >= entries.Count)
            entry.isOver = true;
        else
            entries[index + 1].isOpen = true;
    }
}
