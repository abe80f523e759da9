using Pinebrake.Game;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>Writes down, in order, the notifications the record sends, the events it dispatches and its analytics reports.</summary>
/// <remarks>Make it inside a fresh load context: it registers with the facade and the event bus, which are statics.</remarks>
internal sealed class Heard : Mediator
{
    public readonly List<string> Lines = new();

    public Heard()
        : base(nameof(Heard))
    {
        GameFacade.Instance.RegisterMediator(this);
        EventManager.Add(Events.PET_REFRESH, () => Lines.Add($"event {Events.PET_REFRESH}"));
        ShellLinks.Purchased += (item, count, price) => Lines.Add($"buy {item} {count}");
    }

    public override IList<string> ListNotificationInterests() =>
        [NotificationConstant.REFRESH_TOP_HEAD_VIEW, NotificationConstant.REFRESH_PLAYER_BASE_VALUE];

    public override void HandleNotification(INotification notification) => Lines.Add($"send {notification.Name}");
}
