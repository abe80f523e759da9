namespace Pinebrake.Engine;

/// <summary>A rectangular mask that may hide its own graphic while it clips the widgets below it.</summary>
public sealed class Mask : RectMask
{
    /// <summary>Draw the graphic on the mask's own object.</summary>
    public bool ShowMaskGraphic = true;
}
