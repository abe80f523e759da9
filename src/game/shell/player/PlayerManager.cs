namespace Pinebrake.Game;

/// <summary>An older holder of a player record; nothing uses it.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    public PlayerVO MyVO = new();

    public bool LoadData() => false;

    public void InitData()
    {
    }
}
