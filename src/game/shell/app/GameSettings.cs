using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The game's settings that the program reads from its settings file; a value left unset keeps the built-in one.</summary>
public sealed record GameSettings
{
    /// <summary>The web time service of the network clock ("timeUrl").</summary>
    public string? TimeUrl { get; init; }

    /// <summary>The string cipher's key, 24 ASCII characters ("cipherKey").</summary>
    public string? CipherKey { get; init; }

    /// <summary>Puts the settings in force; the program calls it once at launch, before the main scene starts.</summary>
    /// <remarks>A cipher key that cannot serve is logged, and the built-in key stays.</remarks>
    public void Apply()
    {
        if (!string.IsNullOrWhiteSpace(TimeUrl))
            TimeLimited.webUrl = TimeUrl;
        if (!string.IsNullOrEmpty(CipherKey))
        {
            try
            {
                GameDES.ENCRYPT_KEY = CipherKey;
            }
            catch (ArgumentException e)
            {
                Log.Error($"cipherKey is not used: {e.Message}");
            }
        }
    }
}
