namespace Pinebrake.Game;

/// <summary>One boss-preview entry: the chosen boss's model id, its icon and the boss level it stands for.</summary>
public sealed class MapBossInfo
{
    public uint id;
    public string img = "";
    public int level;
}
