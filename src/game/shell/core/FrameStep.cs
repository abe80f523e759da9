using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The once-a-frame drive of the frame callbacks and timers, over a smoothed frame time.</summary>
public sealed class FrameStep
{
    private const float Smoothing = 0.1f;

    /// <summary>The smoothed frame time; starts at 0, so the first frames read low.</summary>
    public float deltaTime;

    public void Step()
    {
        deltaTime += (Time.DeltaTime - deltaTime) * Smoothing;
        FrameManager.frameRate = 1f / deltaTime;
        FrameManager.Run();
        TimerManager.Run();
    }
}
