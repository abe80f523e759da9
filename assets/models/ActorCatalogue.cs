/*
 * Gathers actor recipes into one fixed list that pairs a template name with its source path,
 * bundle, role, builder and dressing. Outfit recipes are flattened in first, the base, dancer,
 * monsters and gear are written out by hand, and the pet catalogue's entries close the list.
 * Builders are passed as method references, so listing a model here does not build its mesh.
 */
namespace Pinebrake.Assets;

/// <summary>The actor templates of the battle: the heroine's outfit pieces and base, the meadow's monsters and what they wear.</summary>
public static class ActorCatalogue
{
    /// <summary>
    /// Named here because the base is the one handwritten entry with a null builder, so no model
    /// class supplies its name.
    /// </summary>
    public const string HeroBaseName = "HeroBaseModel";
    public const string MeadowBundle = "monster/world001.ab";
    public const string PetBundle = "pet/pets.ab";
    private const string HeroSource = "models/Heroine.cs";
    /// <summary>
    /// Shared by the weapon and the mask, which are two builders of one class.
    /// </summary>
    private const string GearSource = "models/monsters/MonsterGear.cs";

    /// <summary>
    /// Filled once, when the class is first initialised, so later reads return the same list in the
    /// same order.
    /// </summary>
    public static IReadOnlyList<ActorRecipe> All { get; } =
    [
        .. Outfits.All.SelectMany(o => o.Recipes()),
        new(HeroBaseName, HeroSource, Catalogue.HeroBundle, ModelRole.HeroBase, null, Dressing.HeroBase),
        new(CrazyDancer.Name, "models/CrazyDancer.cs", Catalogue.HeroBundle, ModelRole.Dancer, CrazyDancer.Build, Dressing.None),
        new(HornedBlob.Name, "models/monsters/HornedBlob.cs", MeadowBundle, ModelRole.Monster, HornedBlob.Build, Dressing.Monster(0.55f, 1.1f, 2.5f)),
        new(MushroomWalker.Name, "models/monsters/MushroomWalker.cs", MeadowBundle, ModelRole.Monster, MushroomWalker.Build, Dressing.Monster(0.5f, 1.25f, 2.8f)),
        new(SeedSprite.Name, "models/monsters/SeedSprite.cs", MeadowBundle, ModelRole.RangedMonster, SeedSprite.Build, Dressing.Monster(0.42f, 1.2f, 2.2f)),
        new(StumpGolem.Name, "models/monsters/StumpGolem.cs", MeadowBundle, ModelRole.Boss, StumpGolem.Build, Dressing.Monster(0.6f, 2f, 2.2f)),
        new(MossTurtle.Name, "models/monsters/MossTurtle.cs", MeadowBundle, ModelRole.Boss, MossTurtle.Build, Dressing.Monster(0.8f, 1.3f, 1.8f)),
        new(BlobKing.Name, "models/monsters/BlobKing.cs", MeadowBundle, ModelRole.Boss, BlobKing.Build, Dressing.Monster(0.8f, 1.8f, 2f)),
        new(MonsterGear.WeaponName, GearSource, MeadowBundle, ModelRole.MonsterWeapon, MonsterGear.Weapon, Dressing.None),
        new(MonsterGear.MeadowMaskName, GearSource, MeadowBundle, ModelRole.MonsterMask, MonsterGear.MeadowMask, Dressing.None),
        .. PetCatalogue.All,
    ];
}
