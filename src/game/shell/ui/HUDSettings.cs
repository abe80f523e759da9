using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The style of a floating text: its font, how it grows in and how it drifts away.</summary>
public record struct HUDSettings(int layer, Font? font, float enterScale, float enterDuration, Vector2 exitOffset, float exitDuration);
