namespace Pinebrake.Game;

/// <summary>The game's settings that the program reads from its settings file; an address left unset keeps the built-in one.</summary>
public sealed record GameSettings
{
    /// <summary>The web time service of the network clock ("timeUrl").</summary>
    public string? TimeUrl { get; init; }

    /// <summary>Puts the settings in force; the program calls it once at launch, before the main scene starts.</summary>
    public void Apply()
    {
        if (!string.IsNullOrWhiteSpace(TimeUrl))
            TimeLimited.webUrl = TimeUrl;
    }
}
