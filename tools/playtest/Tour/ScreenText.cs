using System.Text.RegularExpressions;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>What the labels on screen say wrong: a raw text id where a text belongs, or a text cut short by its box.</summary>
internal static partial class ScreenText
{
    /// <summary>The problems of every label drawn now, each as "path: what".</summary>
    public static List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                foreach (var text in root.GetComponentsInChildren<Text>())
                    if (text.IsActiveAndEnabled && Problem(text) is { } problem)
                        problems.Add($"{text.Transform.Path}: {problem}");
        return problems;
    }

    /// <summary>What is wrong with one label, or null.</summary>
    public static string? Problem(Text text)
    {
        string value = text.Value.Trim();
        if (value.Length == 0 || text.Alpha <= 0)
            return null;
        if (LooksLikeId(value))
            return $"shows the raw id \"{value}\"";
        var lines = text.Lines;
        int shown = lines.Count == 0 ? 0 : lines[^1].End;
        if (text.VerticalOverflow == VerticalWrapMode.Truncate && text.Value.TrimEnd().Length > shown)
            return $"cut short: \"{value}\" shows only \"{text.Value[..Math.Min(shown, text.Value.Length)].Trim()}\"";
        return null;
    }

    /// <summary>A text id of the tables (a key of the language table, or a word, an underscore and more of the same, with no
    /// Chinese in it) rather than a text.</summary>
    public static bool LooksLikeId(string value) =>
        LanguageConfig.GetDictionary().ContainsKey(value) || IdShape().IsMatch(value);

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$")]
    private static partial Regex IdShape();
}
