using System.Numerics;
using Pinebrake.Engine;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The currency pieces that fly from kills and rewards to the top bar: a gold coin, a purple star coin and a diamond,
/// small toy models that spin about their upright axis; and the boss's entrance burst of the boss notice.</summary>
public static class CoinPieces
{
    public const string Bundle = "effect/coins.ab";
    public const string Source = "effects/CoinPieces.cs";
    public const string CoinTemplate = "CoinTemplate";
    public const string RebornCoinTemplate = "RebornCoinTemplate";
    public const string DiamondTemplate = "DiamondTemplate";
    public const string BossEntrance = "BOSSchuchang";

    // Sizes in world units: a piece is this big thrown in the world, and a hundred times it on the canvas.
    private const float CoinRadius = 0.34f;
    private const float CoinThickness = 0.09f;
    private const float RimShare = 0.78f;
    private const float DiamondRadius = 0.34f;
    private const float DiamondCrown = 0.16f;
    private const float DiamondPoint = 0.36f;
    private const int Segments = 20;

    private static readonly Vector4 CoinDark = Hex("E39A1E");
    private static readonly Vector4 StarLight = Hex("D9A8FF");
    private static readonly Vector4 StarDark = Hex("8A4FE0");
    private static readonly Vector4 DiamondLight = Hex("B8F0FF");
    private static readonly Vector4 DiamondDeep = Hex("3FA3F0");

    public static IReadOnlyList<(string Template, Func<ToyModel> Build)> Pieces { get; } =
    [
        (CoinTemplate, () => Coin("Piece_Coin", Gold, CoinDark)),
        (RebornCoinTemplate, () => Coin("Piece_RebornCoin", StarLight, StarDark)),
        (DiamondTemplate, Diamond),
    ];

    public static IReadOnlyList<EffectRecipe> Effects { get; } =
    [
        new(BossEntrance, Source)
        {
            Duration = 0.9f,
            Burst = 80,
            Shape = ParticleShape.Ring,
            Radius = 0.9f,
            Lifetime = new(0.5f, 0.9f),
            Speed = new(1.5f, 2.6f),
            Size = new(0.25f, 0.45f),
            Gravity = -0.6f,
            Colours = [Colour.Hex("#FFF2B0"), Colour.Hex("#FF7A4A"), Colour.Hex("#C4203A").WithAlpha(0)],
            Sizes = [1f, 0.7f, 0.1f],
        },
    ];

    // A thick disc standing on its edge, facing +Z, with a raised rim and a bright face.
    private static ToyModel Coin(string name, Vector4 light, Vector4 dark)
    {
        var model = new ToyModel(name, ModelRole.Prop);
        model.Skeleton.Add("root", null, Vector3.Zero);
        float h = CoinThickness / 2;
        var profile = new List<Vector2>
        {
            new(0, -h), new(CoinRadius * RimShare, -h), new(CoinRadius, -h * 0.6f), new(CoinRadius, h * 0.6f),
            new(CoinRadius * RimShare, h), new(CoinRadius * RimShare * 0.9f, h * 0.7f), new(0, h * 0.7f),
        };
        var disc = Shapes.Lathe(profile, p => p.Y > 0 && new Vector2(p.X, p.Z).Length() < CoinRadius * RimShare ? light : dark, Segments);
        var mesh = new MeshBuilder().Append(disc, Place.Turn(90, 0, 0));
        model.Parts.Add(new ToyPart("piece", mesh, Skinned: false));
        return model;
    }

    // A cut gem: a flat crown over a long point, standing upright.
    private static ToyModel Diamond()
    {
        var model = new ToyModel("Piece_Diamond", ModelRole.Prop);
        model.Skeleton.Add("root", null, Vector3.Zero);
        var profile = new List<Vector2>
        {
            new(0, -DiamondPoint), new(DiamondRadius, 0), new(DiamondRadius * 0.7f, DiamondCrown), new(0, DiamondCrown),
        };
        var gem = Shapes.Lathe(profile, p => p.Y > 0.02f ? DiamondLight : DiamondDeep, 8, flat: true);
        model.Parts.Add(new ToyPart("piece", gem, Skinned: false));
        return model;
    }

    /// <summary>Adds the pieces' models and templates and the effects to their bundle; answers what it placed, by name.</summary>
    public static IReadOnlyList<string> Add(BundleWriter writer, Content content)
    {
        var placed = new List<string>();
        var models = new List<(string Template, Model Model)>();
        foreach (var (template, build) in Pieces)
        {
            var recipe = build();
            var bytes = GlbWriter.Write(recipe);
            var model = ModelLoader.Load(bytes, recipe.Name);
            writer.AddModel(recipe.Name, bytes, model: model);
            content.Models[recipe.Name] = (recipe, Source);
            models.Add((template, model));
            placed.Add(recipe.Name);
        }
        var runtime = BakeRuntime.Make();
        // Stored before their hooks run, so that each template holds its model by reference rather than a built copy.
        using (runtime.DeferHooks())
        {
            foreach (var (template, model) in models)
            {
                var piece = new SceneObject(template);
                piece.AddComponent<ModelInstance>().Model = model;
                writer.AddTemplate(template, piece);
                placed.Add(template);
            }
            foreach (var effect in Effects)
            {
                writer.AddTemplate(effect.Name, effect.Build());
                placed.Add(effect.Name);
            }
        }
        content.Effects.AddRange(Effects);
        return placed;
    }
}
