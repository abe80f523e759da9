using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The main HUD's three skill buttons: a ready skill is cast as soon as she is fighting a monster.</summary>
/// <remarks>Waits while a cast runs, so a tap is never spent on a heroine who cannot take it.</remarks>
public sealed class SkillPolicy : IScreenPolicy
{
    public string Name => "skill";

    public string? Choose()
    {
        if (Hero.ins is not { status: ActorStatus.Attack, canReleaseSkill: true } || Actor.stage is not { monsters.Count: > 0 })
            return null;
        if (Widgets.HudCovered() || Widgets.Showing<MainView>(MainView.ViewName) is not { } hud)
            return null;
        foreach (var use in hud.skillUse)
        {
            if (use.vo is not { id: not 0 } || use.cfg == null || use.cdTime > 0f || use.m_Button is not { Enabled: true } button)
                continue;
            if (Widgets.PathOf(button) is { } path)
                return path;
        }
        return null;
    }
}
