/*
 * Each setter stores its value first and then hands it to AnalyticsSdk.Record, which drops it
 * while the service is not started, so a property can hold a value that was never reported.
 */
namespace Pinebrake.Game;

/// <summary>The analytics account of the player: id, name, account type and game server.</summary>
public sealed class AnalyticsAccount
{
    /// <summary>An account the player did not register.</summary>
    public const int Anonymous = 0;

    public AnalyticsAccount(string id) => Id = id;

    public string Id { get; }

    public string Name { get; private set; } = "";

    /// <summary>
    /// Starts at 0, equal to Anonymous, until SetAccountType is called.
    /// </summary>
    public int Type { get; private set; }

    public string GameServer { get; private set; } = "";

    public int Level { get; private set; }

    public void SetAccountName(string name) => Report(nameof(Name), Name = name);

    public void SetAccountType(int type) => Report(nameof(Type), (Type = type).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetGameServer(string server) => Report(nameof(GameServer), GameServer = server);

    public void SetLevel(int level)
    {
        Level = level;
        // Level goes out as its own event with a numeric value, not through Report, which sends
        // text.
        AnalyticsSdk.Record("level", [("account", Id), ("level", level)]);
    }

    private void Report(string field, string value) => AnalyticsSdk.Record("account", [("account", Id), ("field", field), ("value", value)]);
}
