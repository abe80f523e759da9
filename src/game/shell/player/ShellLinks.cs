using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Where the player record reaches the rest of the shell: notifications, the event bus, analytics, the clock and the role profile.</summary>
internal static class ShellLinks
{
    /// <summary>Each notification sent by the record and the equipment, by name.</summary>
    internal static event Action<string>? Sent;

    /// <summary>Each event dispatched on the event bus, by name.</summary>
    internal static event Action<string>? Dispatched;

    /// <summary>Each purchase report for analytics: item, count, price.</summary>
    internal static event Action<string, int, float>? Purchased;

    public static void Send(string notification) => Sent?.Invoke(notification);

    public static void Dispatch(string eventName) => Dispatched?.Invoke(eventName);

    public static void Purchase(string item, int count, float price) => Purchased?.Invoke(item, count, price);

    /// <summary>Unix seconds now.</summary>
    public static long Timestamp() => Runtime.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The heroine's base profile.</summary>
    public static RoleInfoVO RoleInfo() => new();
}
