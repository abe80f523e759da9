namespace Pinebrake.Game;

/// <summary>A rebirth bonus: a stat and its value from the rebirth table.</summary>
public sealed class RebornItemVO
{
    public uint id;

    public RebornConfig cfg => RebornConfig.Get(id);

    public uint PropertyID => cfg.Attribute;

    public float PropertyValue => cfg.Value;
}
