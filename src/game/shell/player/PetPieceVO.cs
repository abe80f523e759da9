namespace Pinebrake.Game;

/// <summary>Pieces held toward one pet model.</summary>
public sealed class PetPieceVO
{
    public uint id;
    public int count;
}
