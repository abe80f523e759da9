using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Stores actor recipes: the model's meshes and clips as a ".glb" of its own, and the built object tree, with its
/// components and filled hang points, as the template the game copies.</summary>
public static class ActorTemplates
{
    /// <summary>Ends the name of the ".glb" that holds a template's meshes and clips.</summary>
    public const string MeshSuffix = "_Mesh";

    /// <summary>Builds the recipe's template and stores it and its model in <paramref name="writer"/>; returns the names stored.</summary>
    public static IEnumerable<string> Add(BundleWriter writer, ActorRecipe recipe, Content content)
    {
        ComponentTypes.RegisterAssembly(typeof(AnimationEventDispatcher).Assembly);
        var names = new List<string>();
        Model? loaded = null;
        if (recipe.Build != null)
        {
            var model = recipe.Build();
            if (model.Name != recipe.Name)
                throw new BakeException($"{recipe.Source}: model {model.Name} is baked as template {recipe.Name}; name them alike");
            content.Models[model.Name] = (model, recipe.Source);
            var bytes = GlbWriter.Write(model);
            var meshName = recipe.Name + MeshSuffix;
            loaded = ModelLoader.Load(bytes, meshName);
            writer.AddModel(meshName, bytes, model: loaded);
            loaded.RecordPlace(writer.Name);
            names.Add(meshName);
        }
        var runtime = BakeRuntime.Make();
        // Stored before their hooks run: the template holds settings, not clips already playing.
        using (runtime.DeferHooks())
        {
            var root = loaded?.CreateInstance() ?? new SceneObject(recipe.Name);
            root.Name = recipe.Name;
            recipe.Dress(root);
            root.GetComponent<ModelReferenceBase>()?.AutoAppoint();
            content.Templates.Add((recipe.Name, recipe.Source, recipe.Role, root));
            writer.AddTemplate(recipe.Name, root);
        }
        names.Add(recipe.Name);
        return names;
    }
}
