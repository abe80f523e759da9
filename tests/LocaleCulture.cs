using System.Globalization;

namespace Pinebrake.Tests;

/// <summary>Switches the thread to the number and date formats of a German or a Chinese locale until disposed.</summary>
/// <remarks>
/// The process runs with invariant globalization, so named cultures carry no data; the formats are copied by hand from
/// those locales ("1.234,5" and "23.12.2026" for "de-DE", "1,234.5" and "2026/12/23" for "zh-CN").
/// </remarks>
internal sealed class LocaleCulture : IDisposable
{
    public const string German = "de-DE";
    public const string Chinese = "zh-CN";

    private readonly CultureInfo before = CultureInfo.CurrentCulture;
    private readonly CultureInfo beforeUi = CultureInfo.CurrentUICulture;

    public LocaleCulture(string name)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        var dates = culture.DateTimeFormat;
        switch (name)
        {
            case German:
                numbers.NumberDecimalSeparator = ",";
                numbers.NumberGroupSeparator = ".";
                numbers.CurrencyDecimalSeparator = ",";
                numbers.CurrencyGroupSeparator = ".";
                numbers.PercentDecimalSeparator = ",";
                numbers.PercentGroupSeparator = ".";
                numbers.PositiveInfinitySymbol = "∞";
                numbers.NegativeInfinitySymbol = "-∞";
                dates.ShortDatePattern = "dd.MM.yyyy";
                dates.LongTimePattern = "HH:mm:ss";
                dates.DateSeparator = ".";
                break;
            case Chinese:
                numbers.PositiveInfinitySymbol = "∞";
                numbers.NegativeInfinitySymbol = "-∞";
                numbers.NaNSymbol = "NaN";
                dates.ShortDatePattern = "yyyy/M/d";
                dates.LongTimePattern = "tt h:mm:ss";
                dates.AMDesignator = "上午";
                dates.PMDesignator = "下午";
                dates.FirstDayOfWeek = DayOfWeek.Monday;
                break;
            default:
                throw new ArgumentException($"no formats for {name}", nameof(name));
        }
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = before;
        CultureInfo.CurrentUICulture = beforeUi;
    }
}
