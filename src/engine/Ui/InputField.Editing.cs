/*
 * Applies editing keys and typed or pasted text to the field, and decides which characters it may
 * hold. HandleKey and Insert change the text and caret directly and report the outcome; the
 * focused update then refreshes the display and raises the events. Insert and Filter both pass
 * each rune through Validate, so typing, pasting and setting the text obey the same content rules.
 * Caret positions count UTF-16 units, and the character helpers step over a surrogate pair as one.
 */
using System.Text;

namespace Pinebrake.Engine;

public partial class InputField
{
    /// <summary>
    /// None means the text is unchanged, though the caret may have moved. Changed leaves the
    /// display and the change event to the caller, and Finish makes it submit and ignore the
    /// frame's remaining keys.
    /// </summary>
    private enum KeyResult
    {
        None,
        Changed,
        Finish,
    }

    private KeyResult HandleKey(string key, bool ctrl)
    {
        switch (key)
        {
            case "Backspace":
                if (caret == 0)
                    return KeyResult.None;
                // Both halves of a surrogate pair go together, so a caret at 2 just after a pair
                // moves to 0.
                int before = PreviousCharacter(caret);
                text = text.Remove(before, caret - before);
                caret = before;
                RestartBlink();
                return KeyResult.Changed;
            case "Delete":
                if (caret >= text.Length)
                    return KeyResult.None;
                text = text.Remove(caret, NextCharacter(caret) - caret);
                RestartBlink();
                return KeyResult.Changed;
            case "Left":
                MoveCaret(PreviousCharacter(caret));
                return KeyResult.None;
            case "Right":
                MoveCaret(NextCharacter(caret));
                return KeyResult.None;
            case "Home":
                MoveCaret(0);
                return KeyResult.None;
            case "End":
                MoveCaret(text.Length);
                return KeyResult.None;
            case "Return" or "KeypadEnter":
                // The line break still goes through Validate, so it is refused unless the content
                // type is Standard.
                if (lineType == InputLineType.MultiLineNewline)
                    return Insert("\n") ? KeyResult.Changed : KeyResult.None;
                return KeyResult.Finish;
            case "V" when ctrl:
                return Insert(Application.Clipboard) ? KeyResult.Changed : KeyResult.None;
            default:
                return KeyResult.None;
        }
    }

    /// <summary>
    /// Refreshes the display itself, because the movement keys return None and the caller would not
    /// do it for them.
    /// </summary>
    private void MoveCaret(int to)
    {
        caret = to;
        RestartBlink();
        ShowText();
    }

    /// <summary>Inserts what passes the content type and the limit at the caret; the rest is dropped.</summary>
    private bool Insert(string typed)
    {
        bool any = false;
        foreach (var rune in typed.EnumerateRunes())
        {
            // Each rune is checked against the text as changed so far, so the rules about
            // neighbours see the runes just inserted.
            var ch = Validate(text, caret, rune);
            if (ch == null)
                continue;
            // The limit counts UTF-16 units, and the first rune that does not fit ends the
            // insertion. With one unit left, a surrogate pair is refused and a letter after it is
            // not tried.
            if (characterLimit > 0 && text.Length + ch.Length > characterLimit)
                break;
            text = text.Insert(caret, ch);
            caret += ch.Length;
            any = true;
        }
        if (any)
            RestartBlink();
        return any;
    }

    /// <summary>The text as the field would hold it had it been typed from the start: filtered and cut to the limit.</summary>
    private string Filter(string value)
    {
        var sb = new StringBuilder();
        foreach (var rune in value.EnumerateRunes())
        {
            var current = sb.ToString();
            var ch = Validate(current, current.Length, rune);
            if (ch == null)
                continue;
            if (characterLimit > 0 && sb.Length + ch.Length > characterLimit)
                break;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    /// <summary>What <paramref name="rune"/> becomes when typed at <paramref name="pos"/> of <paramref name="current"/>, or null to refuse it.</summary>
    private string? Validate(string current, int pos, Rune rune)
    {
        int c = rune.Value;
        // Dropping the carriage return turns a pasted "\r\n" into a single "\n".
        if (c == '\r')
            return null;
        // Must come before the control check, which would refuse the line break too.
        if (c == '\n')
            return lineType == InputLineType.MultiLineNewline && contentType == InputContentType.Standard ? "\n" : null;
        if (Rune.IsControl(rune))
            return null;
        switch (contentType)
        {
            case InputContentType.IntegerNumber:
                if (c is >= '0' and <= '9')
                    return pos == 0 && current.StartsWith('-') ? null : rune.ToString();
                return c == '-' && pos == 0 && !current.StartsWith('-') ? "-" : null;
            case InputContentType.Alphanumeric:
                return c is >= '0' and <= '9' or >= 'a' and <= 'z' or >= 'A' and <= 'Z' ? rune.ToString() : null;
            case InputContentType.Name:
                return ValidateName(current, pos, rune);
            default:
                return rune.ToString();
        }
    }

    private static string? ValidateName(string current, int pos, Rune rune)
    {
        char prev = pos > 0 ? current[pos - 1] : ' ';
        char next = pos < current.Length ? current[pos] : '\0';
        if (Rune.IsLetter(rune))
        {
            bool wordStart = pos == 0 || prev == ' ';
            // Only a space or the start begins a word, so a letter after an apostrophe is lowered:
            // "o'b" becomes "O'b".
            return (wordStart ? Rune.ToUpperInvariant(rune) : Rune.ToLowerInvariant(rune)).ToString();
        }
        // Looks at both sides, since a space put in mid-text could otherwise meet one already
        // there.
        if (rune.Value == ' ')
            return pos > 0 && prev != ' ' && prev != '\'' && next != ' ' ? " " : null;
        if (rune.Value == '\'')
            return pos > 0 && prev != ' ' && next != ' ' && !current.Contains('\'') ? "'" : null;
        return null;
    }

    /// <summary>
    /// An unpaired surrogate counts as a single step, and index 0 stays at 0.
    /// </summary>
    private int PreviousCharacter(int index)
    {
        if (index <= 0)
            return 0;
        return index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;
    }

    private int NextCharacter(int index)
    {
        if (index >= text.Length)
            return text.Length;
        return index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;
    }

    /// <summary>Keeps the caret off the middle of a surrogate pair.</summary>
    private int SnapToCharacter(int index) =>
        index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1]) ? index - 1 : index;
}
