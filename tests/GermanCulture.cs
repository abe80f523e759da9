using System.Globalization;

namespace Pinebrake.Tests;

/// <summary>Switches the thread to German number formats ("1.234,5") until disposed.</summary>
/// <remarks>The process runs with invariant globalization, so named cultures carry no data; this one is made by hand.</remarks>
internal sealed class GermanCulture : IDisposable
{
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    public GermanCulture()
    {
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        german.NumberFormat.NumberDecimalSeparator = ",";
        german.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = german;
    }

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
