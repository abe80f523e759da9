using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The boss notice: closing it sends the heroine on toward the boss.</summary>
public sealed class BossNoticePolicy : IScreenPolicy
{
    public string Name => "boss notice";

    public string? Choose() => Widgets.PathOf(Widgets.Showing<BossNoticeView>(BossNoticeView.ViewName)?.closeBtn);
}
