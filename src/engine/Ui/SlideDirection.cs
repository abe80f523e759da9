namespace Pinebrake.Engine;

/// <summary>The way a slider or scrollbar grows as its value rises.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
