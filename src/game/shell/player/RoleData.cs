namespace Pinebrake.Game;

/// <summary>The game server's login reply: the player's id, device id, name and sex.</summary>
public sealed class RoleData
{
    public long id { get; set; }

    public string iuid { get; set; } = "";

    public string name { get; set; } = "";

    public int sex { get; set; }
}
