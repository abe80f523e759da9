using System.Text.RegularExpressions;
using Pinebrake.Engine;

namespace Pinebrake.Playtest;

public sealed partial class GameDriver
{
    private readonly List<Regex> expected = new();
    private readonly List<LoggedError> errors = new();
    private readonly List<LoggedError> expectedErrors = new();
    private int reported;

    /// <summary>When on (the default), an unexpected error fails the step that logged it; when off, errors are only gathered.</summary>
    public bool StopOnError { get; set; } = true;

    /// <summary>Errors and exceptions logged that no <see cref="Expect"/> pattern matched.</summary>
    public IReadOnlyList<LoggedError> Errors => errors;

    /// <summary>Errors and exceptions logged that a pattern declared expected.</summary>
    public IReadOnlyList<LoggedError> ExpectedErrors => expectedErrors;

    /// <summary>Declares that errors whose text matches <paramref name="pattern"/> (a regular expression) may be logged.</summary>
    public void Expect(string pattern) => expected.Add(new Regex(pattern, RegexOptions.CultureInvariant));

    /// <summary>Fails with every unexpected error logged since the last check.</summary>
    public void CheckErrors()
    {
        if (!StopOnError || reported == errors.Count)
            return;
        var fresh = errors.Skip(reported).ToList();
        reported = errors.Count;
        throw new PlaytestFailure($"unexpected {(fresh.Count == 1 ? "error" : $"{fresh.Count} errors")} in the log:"
            + Environment.NewLine + string.Join(Environment.NewLine, fresh.Select(Describe)));
    }

    private static string Describe(LoggedError e) => e.Where.Length == 0 ? e.ToString() : $"{e} ({e.Where})";

    private void OnLogged(LogKind kind, string text, string stack)
    {
        if (kind is not (LogKind.Error or LogKind.Exception))
            return;
        var error = new LoggedError(kind, text, Host.RealTime, stack);
        if (expected.Any(p => p.IsMatch(text)))
            expectedErrors.Add(error);
        else
            errors.Add(error);
    }
}
