using System.Globalization;

namespace Pinebrake.Server;

/// <summary>The time service's reply: a name, "=", and the Unix seconds of now.</summary>
public static class TimeReply
{
    /// <summary>The path the game's clock asks (with the query "a=2").</summary>
    public const string Path = "/cgi-bin/gts/time5a.pr";

    public static string Format(DateTimeOffset now) =>
        "time=" + now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
}
