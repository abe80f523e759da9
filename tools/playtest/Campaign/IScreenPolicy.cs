namespace Pinebrake.Playtest;

/// <summary>How the campaign player answers one screen or button: it looks at the game and names the widget to tap, if any.</summary>
/// <remarks>A policy only observes: it reads public game state to decide, and the campaign acts by tapping the widget it names
/// through the real hit test. Adding a screen to the player is adding a policy to <see cref="CampaignPlayer.Policies"/>.</remarks>
public interface IScreenPolicy
{
    /// <summary>A short name for reports.</summary>
    string Name { get; }

    /// <summary>The path of the widget to tap now, or null while this screen does not wait for the player.</summary>
    string? Choose();
}
