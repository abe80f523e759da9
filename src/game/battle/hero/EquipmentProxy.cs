using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The facade proxy that offers the main-stat formula for an equipment row and level.</summary>
public sealed class EquipmentProxy : Proxy
{
    public new const string NAME = "EquipmentProxy";
    private const string BaseValueKey = "equipmentBaseValue";

    public EquipmentProxy()
        : base(NAME)
    {
    }

    /// <summary>The main stat of <paramref name="cfg"/> at <paramref name="level"/>, with the base value read from the parameter table now.</summary>
    public float CalcMainProperty(EquipConfig cfg, uint level) =>
        EquipmentVO.MainValue(cfg, ParameterConfig.GetFloat(BaseValueKey), level);
}
