namespace Pinebrake.Game;

/// <summary>The signed-in user of the game-centre service.</summary>
public sealed record GameCenterUser(string UserName, string Id, bool Underage, bool Authenticated);
