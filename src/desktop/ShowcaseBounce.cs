/*
 * Recomputes its object's height each frame from the saved start and the elapsed time, while the
 * turn adds up from frame deltas.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>Bobs and turns its object, so a frozen window shows.</summary>
internal sealed class ShowcaseBounce : Component
{
    private const float Height = 0.35f, Speed = 3f, TurnDegreesPerSecond = 40f;
    private Vector3 start;

    protected override void OnStarted() => start = Transform.Position;

    protected override void OnFrame()
    {
        float t = (float)Time.Elapsed;
        // Abs folds the sine into hops of 0 to 0.35, one about every 1.05 seconds (pi / 3).
        Transform.Position = start + new Vector3(0f, MathF.Abs(MathF.Sin(t * Speed)) * Height, 0f);
        Transform.Rotate(new Vector3(0f, TurnDegreesPerSecond * Time.DeltaTime, 0f));
    }
}
