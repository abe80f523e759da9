using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>An actor-side template the game takes by name: a model (or none) built into objects, then dressed with the
/// components that its role needs.</summary>
/// <param name="Name">The template's asset name.</param>
/// <param name="Source">The recipe's file, for error messages.</param>
/// <param name="Bundle">The bundle it is stored in.</param>
/// <param name="Role">What it is for; the checks ask the role what it needs.</param>
/// <param name="Build">The model, named as the template; none for a template without a mesh.</param>
/// <param name="Dress">Adds the components and objects that the model lacks, before the hang points are filled.</param>
public sealed record ActorRecipe(string Name, string Source, string Bundle, ModelRole Role, Func<ToyModel>? Build, Action<SceneObject> Dress);
