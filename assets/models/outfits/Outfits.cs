/*
 * Lists the outfit sets in one table and finds a set by its number.
 */
namespace Pinebrake.Assets;

/// <summary>The heroine's six outfit sets, in order of their numbers; set 4 is the one she starts in.</summary>
public static class Outfits
{
    /// <summary>
    /// Holds the builders as delegates, so filling the table builds no model. The paths are plain
    /// strings, which the compiler does not check when a file moves.
    /// </summary>
    public static IReadOnlyList<OutfitSet> All { get; } =
    [
        new(1, "models/outfits/RangerOutfit.cs", RangerOutfit.Body, RangerOutfit.Hair, RangerOutfit.Weapon),
        new(2, "models/outfits/DancerOutfit.cs", DancerOutfit.Body, DancerOutfit.Hair, DancerOutfit.Weapon),
        new(3, "models/outfits/CrystalOutfit.cs", CrystalOutfit.Body, CrystalOutfit.Hair, CrystalOutfit.Weapon),
        new(4, "models/Heroine.cs", Heroine.Body, Heroine.Hair, Heroine.Weapon),
        new(5, "models/outfits/SnowOutfit.cs", SnowOutfit.Body, SnowOutfit.Hair, SnowOutfit.Weapon),
        new(6, "models/outfits/FestivalOutfit.cs", FestivalOutfit.Body, FestivalOutfit.Hair, FestivalOutfit.Weapon),
    ];

    /// <summary>
    /// Throws InvalidOperationException for a number that is missing, such as 7, or listed twice.
    /// </summary>
    public static OutfitSet Of(int number) => All.Single(o => o.Number == number);
}
