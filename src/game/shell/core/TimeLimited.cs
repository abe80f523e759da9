using System.Collections;
using System.Globalization;
using System.Text;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The network clock: fetches the time from a web time service and keeps it as the server time.</summary>
public sealed class TimeLimited : Component
{
    /// <summary>Where the time is asked when no address is set: the built-in time service on its usual loopback port.</summary>
    public const string DefaultWebUrl = "http://127.0.0.1:8000/cgi-bin/gts/time5a.pr?a=2";

    private const int SecondsDigits = 10;

    /// <summary>The time service's address; settings replace it.</summary>
    public static string webUrl = DefaultWebUrl;

    /// <summary>The last time fetched, in local time; the minimum date until a fetch succeeds.</summary>
    public static DateTime serverTime = DateTime.MinValue;

    protected override void OnStarted() => StartRoutine(OnServerTimeComplete());

    /// <summary>One fetch of the time; a failed fetch leaves <see cref="serverTime"/> as it was.</summary>
    public static IEnumerator OnServerTimeComplete()
    {
        var request = WebRequest.Get(webUrl).Send();
        yield return request;
        if (!request.Succeeded)
            yield break;
        // The reply carries "=" and then the Unix seconds; more digits may follow the first ten.
        var pieces = request.Text.Split('=');
        if (pieces.Length < 2 || pieces[1].Length < SecondsDigits)
        {
            Log.Error($"the time service's reply has no Unix seconds after \"=\": {Shorten(request.Text)}");
            yield break;
        }
        try
        {
            serverTime = GetTime(pieces[1][..SecondsDigits]);
        }
        catch (FormatException)
        {
            Log.Error($"the time service's reply has no number after \"=\": {Shorten(request.Text)}");
            yield break;
        }
        Log.Info("登录时间：" + serverTime.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The local date-time of the Unix epoch plus <paramref name="seconds"/> seconds.</summary>
    /// <exception cref="FormatException">The text is not a whole number.</exception>
    public static DateTime GetTime(string seconds) =>
        TimeUtils.FromUnixSeconds(long.Parse(seconds, NumberStyles.Integer, CultureInfo.InvariantCulture));

    /// <summary>Week day of the server time: Monday 0 … Sunday 6.</summary>
    public static int DayOfWeek() => MondayFirst(serverTime);

    /// <summary>Week day of <see cref="GetTime"/> of the text, Monday 0 … Sunday 6; −1 for no text.</summary>
    public static int GetWeek(string? seconds) => string.IsNullOrEmpty(seconds) ? -1 : MondayFirst(GetTime(seconds));

    /// <summary>Week day of the local clock: Monday 1 … Sunday 7.</summary>
    public static int localDay() => MondayFirst(GameClock.LocalNow) + 1;

    /// <summary>Whether <paramref name="end"/> is less than a week after <paramref name="start"/> and not past the week's start.</summary>
    public static bool IsInSameWeek(DateTime start, DateTime end)
    {
        double days = (end - start).TotalDays;
        int weekDay = MondayFirst(end) + 1;
        return !(days >= 7 || days >= weekDay);
    }

    public static long DateTimeToUnixTimestamp() => TimeUtils.ToUnixSeconds(serverTime);

    /// <summary>The current UTC time as Unix seconds, rounded to the nearest second (halves to even).</summary>
    public static string GetTimeStamp()
    {
        var since = GameClock.Provider.GetUtcNow().UtcDateTime - DateTime.UnixEpoch;
        return Math.Round(since.TotalSeconds, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>Reads <paramref name="address"/> with a blocking GET and returns the body as UTF-8 text.</summary>
    public static string GetWebClient(string address)
    {
        using var client = new HttpClient(Runtime.Current.Host.CreateHttpHandler());
        return Encoding.UTF8.GetString(client.GetByteArrayAsync(address).GetAwaiter().GetResult());
    }

    private static int MondayFirst(DateTime time) => ((int)time.DayOfWeek + 6) % 7;

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
