namespace Pinebrake.Game;

/// <summary>The older names of the UI layers; value n is the layer of <see cref="UILayerType"/> value n.</summary>
public enum UILayer
{
    Limbo = 0,
    BelowMainUI = 1,
    MainUI = 2,
    AboveMainUI = 3,
    BelowPanel = 4,
    Panel = 5,
    AbovePanel = 6,
    Sky = 7,
}
