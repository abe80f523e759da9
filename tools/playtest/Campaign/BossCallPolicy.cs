using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The main HUD's call-boss button: tapped as soon as it is offered and the stage would take the call.</summary>
public sealed class BossCallPolicy : IScreenPolicy
{
    public string Name => "boss call";

    public string? Choose()
    {
        if (Widgets.HudCovered() || HudStageLinks.State() is not { Callable: true })
            return null;
        return Widgets.PathOf(Widgets.Showing<MainView>(MainView.ViewName)?.callBossBtn);
    }
}
