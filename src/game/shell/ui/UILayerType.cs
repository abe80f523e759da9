namespace Pinebrake.Game;

/// <summary>The eight stacked UI layers; a higher layer draws over a lower one.</summary>
public enum UILayerType
{
    Layer0 = 0,
    Layer1 = 1,
    Layer2 = 2,
    Layer3 = 3,
    Layer4 = 4,
    Layer5 = 5,
    Layer6 = 6,
    Layer7 = 7,
}
