namespace Pinebrake.Game;

/// <summary>Where the player record reaches the rest of the shell: notifications, the event bus, analytics, the clock and the role profile.</summary>
internal static class ShellLinks
{
    /// <summary>Each purchase report for analytics: item, count, price.</summary>
    /// <remarks>The analytics wrapper listens here.</remarks>
    internal static event Action<string, int, float>? Purchased;

    public static void Send(string notification) => GameFacade.Instance.SendNotification(notification);

    public static void Dispatch(string eventName) => EventManager.Dispatch(eventName);

    public static void Purchase(string item, int count, float price) => Purchased?.Invoke(item, count, price);

    /// <summary>Unix seconds now.</summary>
    public static long Timestamp() => TimeUtils.Timestamp();

    /// <summary>The heroine's base profile, held by the facade's role proxy.</summary>
    public static RoleInfoVO RoleInfo() =>
        (GameFacade.Instance.RetrieveProxy(RoleInfoProxy.NAME) as RoleInfoProxy
            ?? throw new InvalidOperationException($"the facade holds no {RoleInfoProxy.NAME}")).roleInfoVO;
}
