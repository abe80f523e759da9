namespace Pinebrake.Assets;

/// <summary>The nine pet families as battle models, by their model ids, with the sizes their templates are dressed with.</summary>
public static class PetCatalogue
{
    /// <summary>The model of each family, with its agent's radius and whether it fights from afar.</summary>
    public static IReadOnlyList<(string Name, string Source, Func<ToyModel> Build, float Radius, bool Ranged)> Families { get; } =
    [
        (AcornSquirrel.Name, "models/pets/AcornSquirrel.cs", AcornSquirrel.Build, 0.35f, false),
        (PuffBunny.Name, "models/pets/PuffBunny.cs", PuffBunny.Build, 0.35f, false),
        (SproutFrog.Name, "models/pets/SproutFrog.cs", SproutFrog.Build, 0.4f, true),
        (EmberFox.Name, "models/pets/EmberFox.cs", EmberFox.Build, 0.35f, false),
        (BellOwl.Name, "models/pets/BellOwl.cs", BellOwl.Build, 0.38f, true),
        (PebbleHedgehog.Name, "models/pets/PebbleHedgehog.cs", PebbleHedgehog.Build, 0.38f, false),
        (StarDeer.Name, "models/pets/StarDeer.cs", StarDeer.Build, 0.35f, true),
        (CloudDragonling.Name, "models/pets/CloudDragonling.cs", CloudDragonling.Build, 0.38f, true),
        (ThunderCub.Name, "models/pets/ThunderCub.cs", ThunderCub.Build, 0.4f, false),
    ];

    /// <summary>The sprite of a family's full-body icon.</summary>
    public static string Icon(string model) => "PetIcon_" + model;

    /// <summary>The sprite of a family's head icon.</summary>
    public static string HeadIcon(string model) => "PetHead_" + model;

    /// <summary>What each family needs baked beside its model: both its icons, and the effect of a ranged one.</summary>
    public static IEnumerable<(string Source, string Kind, string Name)> References()
    {
        foreach (var f in Families)
        {
            yield return (f.Source, "sprite", Icon(f.Name));
            yield return (f.Source, "sprite", HeadIcon(f.Name));
            if (f.Ranged)
                yield return (f.Source, "effect", PetEffects.NameOf(f.Name));
        }
    }

    public static IReadOnlyList<ActorRecipe> All { get; } =
        [.. Families.Select(f => new ActorRecipe(f.Name, f.Source, ActorCatalogue.PetBundle, ModelRole.Pet, f.Build, Dressing.Pet(f.Radius)))];
}
