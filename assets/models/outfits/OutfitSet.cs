namespace Pinebrake.Assets;

/// <summary>One outfit set of the heroine: its number (the rows' <c>EffectNum</c>) and the builders of its body, hair and weapon.</summary>
public sealed record OutfitSet(int Number, string Source, Func<ToyModel> Body, Func<ToyModel> Hair, Func<ToyModel> Weapon)
{
    public string BodyName => NameOf(Number, "Body");
    public string HairName => NameOf(Number, "Hair");
    public string WeaponName => NameOf(Number, "Weapon");
    public string Bundle => $"role/role0{Number}.ab";

    /// <summary>The asset name of a piece of set <paramref name="set"/>, as the rows give it.</summary>
    public static string NameOf(int set, string piece) => $"Role0{set}_{piece}";

    /// <summary>The three templates of the set, each dressed for its role.</summary>
    public IEnumerable<ActorRecipe> Recipes() =>
    [
        new(BodyName, Source, Bundle, ModelRole.HeroBody, Body, Dressing.HeroBody),
        new(HairName, Source, Bundle, ModelRole.HeroHair, Hair, Dressing.None),
        new(WeaponName, Source, Bundle, ModelRole.HeroWeapon, Weapon, Dressing.None),
    ];
}
