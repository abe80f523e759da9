namespace Pinebrake.Assets;

/// <summary>A sound to synthesise at bake time, by asset name.</summary>
public sealed record SoundRecipe(string Name, bool Loops, Func<Synth> Make);
