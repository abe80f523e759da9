namespace Pinebrake.Game;

/// <summary>Reserved for physics helpers; holds nothing yet.</summary>
public sealed class Physicsr;
