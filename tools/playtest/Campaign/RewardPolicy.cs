using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The reward screen: each item that waits for its tap gets one.</summary>
public sealed class RewardPolicy : IScreenPolicy
{
    /// <summary>The item has popped in and waits for its tap.</summary>
    private const int WaitsForTap = 2;

    public string Name => "reward";

    public string? Choose()
    {
        if (Widgets.Showing<RewardView>(RewardView.ViewName) is not { } view)
            return null;
        if (GameFacade.Instance.RetrieveMediator(RewardMediator.NAME) is not RewardMediator { currentStage: WaitsForTap, isClicked: false })
            return null;
        return Widgets.PathOf(view.boxBtn) ?? Widgets.PathOf(view.blackBtn) ?? Widgets.PathOf(view.skillBtn);
    }
}
