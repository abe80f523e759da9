using System.Globalization;
using System.Text.Json;

namespace Pinebrake.Playtest;

/// <summary>How a campaign ended: the floor reached, the game and wall time it took, and what went wrong on the way.</summary>
/// <param name="Floor">The floor the stage stood on at the end.</param>
/// <param name="GameSeconds">Game time run, on the stepped clock.</param>
/// <param name="WallSeconds">Wall-clock time the run took.</param>
/// <param name="Deaths">Times the heroine died.</param>
/// <param name="Errors">Errors and exceptions the game logged, and taps the player could not make.</param>
/// <param name="Stalls">Spans of <see cref="CampaignPlayer.StallSeconds"/> game seconds with no damage dealt and no screen waiting.</param>
/// <param name="Reached">The floor asked for was reached.</param>
public sealed record CampaignResult(uint Floor, double GameSeconds, double WallSeconds, int Deaths, int Errors, int Stalls, bool Reached)
{
    /// <summary>The floor was reached with no error and no stall.</summary>
    public bool Succeeded => Reached && Errors == 0 && Stalls == 0;

    /// <summary>One line of JSON: floor, gameSeconds, wallSeconds, deaths, errors and stalls.</summary>
    public string ToJson()
    {
        var line = new Dictionary<string, object>
        {
            ["floor"] = Floor,
            ["gameSeconds"] = Math.Round(GameSeconds, 3),
            ["wallSeconds"] = Math.Round(WallSeconds, 3),
            ["deaths"] = Deaths,
            ["errors"] = Errors,
            ["stalls"] = Stalls,
        };
        return JsonSerializer.Serialize(line);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"floor {Floor} after {GameSeconds:0.0} game seconds");
}
