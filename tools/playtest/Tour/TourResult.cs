using System.Text.Json;

namespace Pinebrake.Playtest;

/// <summary>How a tour ended: the pictures taken, the problems found in them, the screens that never showed, the errors logged.</summary>
public sealed record TourResult(int Pictures, int Problems, IReadOnlyList<string> Missed, int Errors, double WallSeconds)
{
    /// <summary>Every screen was pictured, with no problem in any picture and no error logged.</summary>
    public bool Succeeded => Pictures > 0 && Problems == 0 && Missed.Count == 0 && Errors == 0;

    /// <summary>One line of JSON: pictures, problems, missed, errors and wallSeconds.</summary>
    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["pictures"] = Pictures,
        ["problems"] = Problems,
        ["missed"] = Missed,
        ["errors"] = Errors,
        ["wallSeconds"] = Math.Round(WallSeconds, 3),
    });
}
