namespace Pinebrake.Game;

/// <summary>A pet egg: hatching state, and the box it came from (−1 for none).</summary>
public sealed class EggVO
{
    /// <summary>The <see cref="boxID"/> of an egg that did not come from a box.</summary>
    public const int NoBox = -1;

    public uint id;
    public bool isHatch;
    public long endTime;
    public int boxID = NoBox;
    public int count;

    /// <summary>An empty record, for the save reader.</summary>
    public EggVO()
    {
    }

    public EggVO(uint id) => this.id = id;

    public EggConfig cfg => EggConfig.Get(id);
}
