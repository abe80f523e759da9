using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The look every screen shares: ink outlines, cream panels, white outlined text, and the kit's sprite names.</summary>
public static class UiStyle
{
    public static readonly Colour Ink = Colour.Hex("#43285A");
    public static readonly Colour Cream = Colour.Hex("#FFF4DE");
    public static readonly Colour Text = Colour.White;

    /// <summary>No text on screen is smaller than this, in canvas units.</summary>
    public const int SmallestText = 32;
    public const int LabelSize = 40;
    public const int TitleSize = 56;
    public const int ButtonTextSize = 52;

    /// <summary>How far the ink outline reaches around white text, in canvas units.</summary>
    public static readonly Vector2 OutlineWidth = new(3f, -3f);

    public const string PanelSprite = "Frame_Panel";
    public const string CellSprite = "Cell_Item";
    public const string PillSprite = "Bar_Frame";
    public const string StarOn = "Star_On";
    public const string StarOff = "Star_Off";

    /// <summary>The glossy button sprite of each colour.</summary>
    public static string ButtonSprite(ButtonColour colour) => $"Button_{colour}";
}
