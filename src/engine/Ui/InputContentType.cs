namespace Pinebrake.Engine;

/// <summary>Which characters an input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any character (no line breaks in a single-line field).</summary>
    Standard,
    /// <summary>Digits, with one leading minus sign.</summary>
    IntegerNumber,
    /// <summary>The letters A to Z, a to z, and digits.</summary>
    Alphanumeric,
    /// <summary>Words of letters, each starting with a capital, separated by single spaces; one apostrophe.</summary>
    Name,
}
