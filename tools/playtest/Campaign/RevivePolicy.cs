using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The revive panel: a revive item held is used (she revives on the spot); without one the panel is closed (she
/// revives at another waypoint), so no diamonds are spent.</summary>
public sealed class RevivePolicy : IScreenPolicy
{
    public string Name => "revive";

    public string? Choose()
    {
        if (Widgets.Showing<ReviveView>(ReviveView.ViewName) is not { } view)
            return null;
        bool held = Hero.ins?.GetItemCount(ReviveMediator.REVIVE_ITEM_ID) > 0;
        return held ? Widgets.PathOf(view.useOrBuyBtn) : Widgets.PathOf(view.closeBtn);
    }
}
