namespace Pinebrake.Assets;

/// <summary>The nine pet families as battle models, by their model ids, with the sizes their templates are dressed with.</summary>
public static class PetCatalogue
{
    /// <summary>The model of each family, with its agent's radius and whether it fights from afar.</summary>
    public static IReadOnlyList<(string Name, string Source, Func<ToyModel> Build, float Radius, bool Ranged)> Families { get; } =
    [
        (AcornSquirrel.Name, "models/pets/AcornSquirrel.cs", AcornSquirrel.Build, 0.35f, false),
    ];

    /// <summary>The sprite of a family's full-body icon.</summary>
    public static string Icon(string model) => "PetIcon_" + model;

    /// <summary>The sprite of a family's head icon.</summary>
    public static string HeadIcon(string model) => "PetHead_" + model;

    public static IReadOnlyList<ActorRecipe> All { get; } =
        [.. Families.Select(f => new ActorRecipe(f.Name, f.Source, ActorCatalogue.PetBundle, ModelRole.Pet, f.Build, Dressing.Pet(f.Radius)))];
}
