namespace Pinebrake.Game;

/// <summary>An egg pool of the hero record.</summary>
public sealed class EggPoolVO
{
    public uint id;

    /// <summary>An empty record, for the save reader.</summary>
    public EggPoolVO()
    {
    }

    public EggPoolVO(uint id) => this.id = id;

    public EggPoolConfig cfg => EggPoolConfig.Get(id);
}
