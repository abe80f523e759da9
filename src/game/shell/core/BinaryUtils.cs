namespace Pinebrake.Game;

/// <summary>Reserved for binary helpers; holds nothing yet.</summary>
public sealed class BinaryUtils;
