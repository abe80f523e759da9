namespace Pinebrake.Engine;

/// <summary>The steps of a frame that engine systems plug into, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Pointer and key input is turned into widget events.</summary>
    Input,
    /// <summary>Each fixed step, after the components' <c>OnFixedFrame</c>: physics and triggers.</summary>
    FixedStep,
    /// <summary>After delayed calls and routines: tweens.</summary>
    Tweens,
    /// <summary>Agents on the navigation mesh.</summary>
    Navigation,
    /// <summary>Clips, their events, and particles.</summary>
    Animation,
    /// <summary>After <c>OnLateFrame</c>: widget layout.</summary>
    Layout,
    /// <summary>Cameras gather what they see.</summary>
    Draw,
}
