namespace Pinebrake.Game;

/// <summary>An unopened box and the piece rolled when it dropped.</summary>
public sealed class BoxVO
{
    public uint id;
    public EquipmentVO equip = null!;

    /// <summary>An empty record, for the save reader.</summary>
    public BoxVO()
    {
    }

    public BoxVO(uint id, EquipmentVO equip)
    {
        this.id = id;
        this.equip = equip;
    }

    public BoxConfig cfg => BoxConfig.Get(id);
}
