using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The launch notice holds the game still until it is closed: the player closes it.</summary>
public sealed class LaunchNoticePolicy : IScreenPolicy
{
    public string Name => "launch notice";

    public string? Choose() => Widgets.PathOf(Widgets.Showing<PublicityView>(PublicityView.ViewName)?.m_CloseBtn);
}
