namespace Pinebrake.Engine;

/// <summary>What Return does in an input field.</summary>
public enum InputLineType
{
    /// <summary>Return submits and ends the edit; line breaks are never taken.</summary>
    SingleLine,
    /// <summary>Long text wraps onto several lines; Return submits and ends the edit.</summary>
    MultiLineSubmit,
    /// <summary>Return starts a new line.</summary>
    MultiLineNewline,
}
