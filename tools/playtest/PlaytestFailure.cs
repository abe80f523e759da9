namespace Pinebrake.Playtest;

/// <summary>A scenario went wrong: a widget could not be tapped, a wait timed out, or the game logged an error nobody expected.</summary>
public sealed class PlaytestFailure : Exception
{
    public PlaytestFailure(string message)
        : base(message) { }
}
