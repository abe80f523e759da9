using System.Numerics;
using Pinebrake.Engine;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The paper figure a rebirth turns the heroine into: her cut-out, printed on white card, standing where she stood and
/// facing the camera; its clip lifts it, spins it and shrinks it away as the wind carries it off.</summary>
public static class PaperFigure
{
    public const string Bundle = "effect/zhipian.ab";
    public const string Source = "effects/PaperFigure.cs";
    public const string Template = "zhipian01";
    public const string ModelName = "Paper_Heroine";
    public const string FlyClip = "paper_fly";
    private const string Card = "paper";

    /// <summary>The camera looks along 60° of yaw, so the card is turned that far to face it.</summary>
    private const float FacingYaw = 60f;
    private const float FlyLength = 2f;
    /// <summary>The print is drawn to her height without the head's roundness; this brings it up to her size.</summary>
    private const float FigureScale = 1.2f;
    private const float CardDepth = 0.025f;
    private const float PrintDepth = 0.004f;
    private const float PrintStep = 0.005f;
    private const float Margin = 0.07f;
    private const int Round = 28;

    private static readonly Vector4 CardWhite = Hex("FFFDF7");
    // The pieces the card is cut round: the hair, the dress, the legs and the shoes.
    private const int Outlined = 10;

    // Printed pieces from the back of the print to the front: shape and colour.
    private static readonly (List<Vector2> Shape, Vector4 Colour)[] Print =
    [
        (Ellipse(-0.5f, 1.02f, 0.17f, 0.36f), HairPink),
        (Ellipse(0.5f, 1.02f, 0.17f, 0.36f), HairPink),
        ([new(-0.46f, 1.5f), new(-0.36f, 1.86f), new(-0.12f, 1.66f)], HairPink),
        ([new(0.46f, 1.5f), new(0.36f, 1.86f), new(0.12f, 1.66f)], HairPink),
        (Ellipse(0, 1.34f, 0.47f, 0.44f), HairPink),
        ([new(-0.24f, 0.86f), new(0.24f, 0.86f), new(0.42f, 0.26f), new(-0.42f, 0.26f)], DressBlue),
        ([new(-0.14f, 0.26f), new(-0.05f, 0.26f), new(-0.05f, 0.06f), new(-0.14f, 0.06f)], Skin),
        ([new(0.05f, 0.26f), new(0.14f, 0.26f), new(0.14f, 0.06f), new(0.05f, 0.06f)], Skin),
        (Ellipse(-0.11f, 0.04f, 0.08f, 0.045f), ShoeBrown),
        (Ellipse(0.11f, 0.04f, 0.08f, 0.045f), ShoeBrown),
        ([new(-0.42f, 0.3f), new(0.42f, 0.3f), new(0.44f, 0.24f), new(-0.44f, 0.24f)], White),
        (Ellipse(0, 1.24f, 0.34f, 0.3f), Skin),
        ([new(-0.36f, 1.36f), new(-0.2f, 1.56f), new(0.2f, 1.56f), new(0.36f, 1.36f), new(0.16f, 1.42f), new(0f, 1.34f), new(-0.16f, 1.42f)], HairPinkLight),
        (Ellipse(-0.13f, 1.2f, 0.065f, 0.085f), EyeDark),
        (Ellipse(0.13f, 1.2f, 0.065f, 0.085f), EyeDark),
        (Ellipse(-0.22f, 1.1f, 0.06f, 0.035f), Blush),
        (Ellipse(0.22f, 1.1f, 0.06f, 0.035f), Blush),
        (Ellipse(0, 0.86f, 0.1f, 0.05f), BowRed),
        (Ellipse(-0.15f, 1.23f, 0.022f, 0.028f), White),
        (Ellipse(0.11f, 1.23f, 0.022f, 0.028f), White),
    ];

    public static ToyModel Build()
    {
        var model = new ToyModel(ModelName, ModelRole.Prop);
        model.Skeleton.Add("root", null, Vector3.Zero);
        model.Skeleton.Add(Card, "root", Vector3.Zero);
        var turn = Place.Scale(FigureScale) * Place.Turn(0, FacingYaw, 0);
        var card = new MeshBuilder();
        foreach (var (shape, _) in Print.Take(Outlined))
            card.Append(Shapes.Extrude(Grow(shape), CardDepth, CardWhite), turn);
        model.Parts.Add(new ToyPart("card", card, Skinned: false, Bone: Card));
        var print = new MeshBuilder();
        for (int i = 0; i < Print.Length; i++)
        {
            // Each piece a hair in front of the last, on the side that faces the camera (−Z before the turn).
            float z = -(CardDepth / 2 + PrintStep * (i + 1));
            print.Append(Shapes.Extrude(Print[i].Shape, PrintDepth, Print[i].Colour), Place.At(0, 0, z) * turn);
        }
        model.Parts.Add(new ToyPart("print", print, Skinned: false, Bone: Card, Outlined: false));
        model.Clips.Add(new Clip(FlyClip, FlyLength, loop: false)
            .Move(Card,
                (0f, Vector3.Zero),
                (0.35f, new Vector3(0, 0.5f, 0)),
                (1f, new Vector3(0, 1.1f, 0)),
                (FlyLength, new Vector3(0, 1.6f, 0)))
            .Rotate(Card,
                (0f, Vector3.Zero),
                (0.5f, new Vector3(14, 80, 10)),
                (1f, new Vector3(-10, 190, -14)),
                (1.5f, new Vector3(12, 300, 10)),
                (FlyLength, new Vector3(0, 420, 0)))
            .Scale(Card, (0f, 1f), (0.3f, 1.1f), (1.2f, 0.8f), (FlyLength, 0.3f)));
        return model;
    }

    /// <summary>Stores the figure's model and its template, which holds the built figure under its root with the clip ready
    /// but not yet playing (the stage plays it when the wind comes).</summary>
    public static IReadOnlyList<string> Add(BundleWriter writer, Content content)
    {
        var recipe = Build();
        var bytes = GlbWriter.Write(recipe);
        var model = ModelLoader.Load(bytes, recipe.Name);
        writer.AddModel(recipe.Name, bytes, model: model);
        model.RecordPlace(writer.Name);
        content.Models[recipe.Name] = (recipe, Source);
        var runtime = BakeRuntime.Make();
        using (runtime.DeferHooks())
        {
            var root = new SceneObject(Template);
            var figure = model.CreateInstance(root.Transform);
            var clips = figure.GetComponent<Animation>() ?? throw new BakeException($"{Source}: the paper figure has no clips");
            clips.DefaultClip = FlyClip;
            clips.PlayAutomatically = false;
            writer.AddTemplate(Template, root);
        }
        return [recipe.Name, Template];
    }

    private static List<Vector2> Ellipse(float x, float y, float rx, float ry) =>
        Enumerable.Range(0, Round).Select(i => MathF.Tau * i / Round).Select(a => new Vector2(x + rx * MathF.Cos(a), y + ry * MathF.Sin(a))).ToList();

    // The card's edge: the shape pushed out from its centre by the margin.
    private static List<Vector2> Grow(List<Vector2> shape)
    {
        var centre = shape.Aggregate(Vector2.Zero, (a, b) => a + b) / shape.Count;
        return shape.Select(p => p + (p == centre ? Vector2.Zero : Vector2.Normalize(p - centre) * Margin)).ToList();
    }
}
