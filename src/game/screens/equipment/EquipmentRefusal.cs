namespace Pinebrake.Game;

/// <summary>Why an upgrade, recast or sale of a piece did not happen; <see cref="None"/> when it did.</summary>
public enum EquipmentRefusal
{
    None,
    NotEnoughCoins,
    NotEnoughDiamonds,

    /// <summary>A recast could change nothing: every sub stat is at its max or has no later entry left to draw.</summary>
    NothingToRecast,

    /// <summary>A worn piece is not sold.</summary>
    Worn,

    /// <summary>The piece has already left the pack.</summary>
    NotInPack,
}
