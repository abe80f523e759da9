namespace Pinebrake.Engine;

/// <summary>How a widget shows that it is hovered, pressed or disabled.</summary>
public enum SelectableTransition
{
    None,
    /// <summary>Multiplies the target graphic's colour by the state's colour.</summary>
    ColourTint,
    /// <summary>Shrinks the target while pressed.</summary>
    Scale,
}
