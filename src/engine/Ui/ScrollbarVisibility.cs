namespace Pinebrake.Engine;

/// <summary>When a scroll view shows its scrollbars.</summary>
public enum ScrollbarVisibility
{
    Permanent,
    /// <summary>Hidden while the content fits the view along the bar's axis.</summary>
    AutoHide,
    /// <summary>Hidden while the content fits, and the viewport grows into the bar's place.</summary>
    AutoHideAndExpandViewport,
}
