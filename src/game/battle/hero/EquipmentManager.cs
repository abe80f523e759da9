namespace Pinebrake.Game;

/// <summary>Equipment operations that the game never calls; both do nothing.</summary>
public sealed class EquipmentManager
{
    public void Equip(EquipmentVO vo)
    {
    }

    public void Upgrade(EquipmentVO vo)
    {
    }
}
