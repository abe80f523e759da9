namespace Pinebrake.Game;

/// <summary>An entry of the equipment and fashion lists, wrapping a piece or a fashion.</summary>
public sealed class EqDatasItem
{
    public int pos { get; set; }

    /// <summary>0 equipment, 1 fashion.</summary>
    public int type { get; set; }

    public long uid { get; set; }

    public int id { get; set; }

    public long attack { get; set; }

    public int isOn { get; set; }

    public int isIdentify { get; set; }

    public int level { get; set; }

    public EquipmentVO? equipmentVO;
    public FashionVO? fashionVO;
}
