namespace Pinebrake.Game;

/// <summary>Text lookup in the language table: by the current language for texts built in code, by a bound lookup for labels.</summary>
public static class Language
{
    private static string current = "en";

    /// <summary>Raised when <see cref="Current"/> is assigned; live labels redraw.</summary>
    public static event Action? onChanged;

    /// <summary>The language of texts built in code: "cn", "tw", "jp" or "en"; any other code reads English.</summary>
    public static string Current
    {
        get => current;
        set
        {
            current = value;
            onChanged?.Invoke();
        }
    }

    /// <summary>The label lookup; the main scene binds it, and the settings screen rebinds it.</summary>
    /// <remarks>Until it is bound, an id shows as itself.</remarks>
    public static GetLocalDelegate GetLocal = static id => id;

    /// <summary>The text of <paramref name="id"/> in the current language (the id itself when the table lacks it), formatted when para1 is given.</summary>
    public static string LanguageStr(string id, string? para1 = "", string? para2 = "", string? para3 = "") =>
        Format(Lookup(id, Current), para1, para2, para3);

    /// <summary>A lookup of the column of <paramref name="code"/>, falling back to the id itself.</summary>
    public static GetLocalDelegate LookupFor(string code) => id => Lookup(id, code);

    /// <summary>The text of <paramref name="id"/> in the column of <paramref name="code"/>, or the id when the table lacks it.</summary>
    public static string Lookup(string id, string code)
    {
        if (!LanguageConfig.GetDictionary().TryGetValue(id, out var row))
            return id;
        return code switch
        {
            "cn" => row.cn_s,
            "tw" => row.cn_t,
            "jp" => row.jp,
            _ => row.en,
        };
    }

    /// <summary>Replaces "{0}", "{1}" and "{2}" when <paramref name="para1"/> is not empty; otherwise the text stays as it is.</summary>
    internal static string Format(string text, string? para1, string? para2, string? para3)
    {
        if (string.IsNullOrEmpty(para1))
            return text;
        // Plain replacement: a text with other braces must not break the lookup.
        return text.Replace("{0}", para1, StringComparison.Ordinal)
            .Replace("{1}", para2 ?? "", StringComparison.Ordinal)
            .Replace("{2}", para3 ?? "", StringComparison.Ordinal);
    }
}
