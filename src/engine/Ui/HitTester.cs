namespace Pinebrake.Engine;

/// <summary>Lets the pointer hit the graphics of the canvas it sits on; a canvas without an enabled one takes no hits.</summary>
/// <remarks>A nested canvas that overrides the sorting order needs its own: its graphics are not the outer canvas's.</remarks>
public sealed class HitTester : Component;
