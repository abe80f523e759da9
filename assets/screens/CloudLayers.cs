using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The cloud curtain of a level pass, one per world in the world's tint: two cloud banks meet over the screen while the
/// heroine is carried to her next waypoint, hold a moment, then part to the sides as the puffs in front drift away.</summary>
/// <remarks>The stage shows a curtain at twice its size, so the pieces are laid out over half the canvas.</remarks>
public static class CloudLayers
{
    public const string Bundle = "ui/cloudlayer.ab";
    public const string MotionModel = "CloudMotion";
    public const string ClipName = "part";

    /// <summary>The curtains by world, 1 to 4: meadow, desert ruins, crystal grove, snowfield.</summary>
    public static IReadOnlyList<(string Name, Colour Tint)> Worlds { get; } =
    [
        ("CloudLayerAnimUI", Colour.Hex("#F1FFF0")),
        ("CloudLayerAnimUI02", Colour.Hex("#FFE2B8")),
        ("CloudLayerAnimUI03", Colour.Hex("#DCCBFF")),
        ("CloudLayerAnimUI04", Colour.Hex("#DDF1FF")),
    ];

    // Closed until the heroine has been moved, then parted and gone before the stage takes the curtain away at 1.5 s.
    private const float Length = 1.5f;
    private const float Hold = 0.45f;
    private const float Parted = 1.3f;

    private static readonly Vector2 BankSize = new(380, 1200);
    private const float BankX = 100;
    private const float BankGone = 660;
    private static readonly Vector2 PuffSize = new(330, 210);

    // Puffs over the seam and the banks: where each rests, where it drifts to and its size.
    private static readonly (string Name, Vector2 Home, Vector2 Away, float Size)[] Puffs =
    [
        ("PuffTop", new(0, 390), new(-120, 760), 1.1f),
        ("PuffMiddle", new(10, 40), new(60, 0), 1.35f),
        ("PuffBottom", new(-10, -360), new(140, -760), 1.15f),
        ("PuffLeftHigh", new(-190, 230), new(-760, 420), 0.8f),
        ("PuffLeftLow", new(-170, -470), new(-760, -620), 0.9f),
        ("PuffRightHigh", new(180, 480), new(760, 640), 0.9f),
        ("PuffRightLow", new(200, -180), new(760, -300), 0.8f),
    ];

    public static Func<UiKit, SceneObject> Build(Colour tint) => ui => Lay(ui, tint);

    private static SceneObject Lay(UiKit ui, Colour tint)
    {
        var root = ui.Screen("CloudLayer");
        Tinted(ui.Picture(root.Transform, "BankLeft", "Cloud_BankLeft"), tint).At(Anchor.Centre, new Vector2(-BankX, 0), BankSize).PreserveAspect = false;
        Tinted(ui.Picture(root.Transform, "BankRight", "Cloud_BankRight"), tint).At(Anchor.Centre, new Vector2(BankX, 0), BankSize).PreserveAspect = false;
        foreach (var (name, rest, _, size) in Puffs)
            Tinted(ui.Picture(root.Transform, name, "Cloud_Puff"), tint).At(Anchor.Centre, rest, PuffSize * size);
        WidgetMotion.Play(root, Bundle, MotionModel, ClipName, Length);
        return root;
    }

    private static Image Tinted(Image image, Colour tint)
    {
        image.Colour = tint;
        return image;
    }

    public static ToyModel Motion()
    {
        var motion = new WidgetMotion(MotionModel, Bundle)
            .Bone("BankLeft", new Vector2(-BankX, 0))
            .Bone("BankRight", new Vector2(BankX, 0));
        foreach (var (name, rest, _, _) in Puffs)
            motion.Bone(name, rest);
        var clip = motion.Clip(ClipName, Length);
        foreach (var (bone, side) in new[] { ("BankLeft", -1f), ("BankRight", 1f) })
        {
            clip.Move(bone,
                (0f, Vector3.Zero),
                (Hold * 0.5f, new Vector3(-side * 8, 0, 0)),
                (Hold, Vector3.Zero),
                (Hold + 0.3f, new Vector3(side * 160, 0, 0)),
                (Parted, new Vector3(side * (BankGone - BankX), 0, 0)));
        }
        for (int i = 0; i < Puffs.Length; i++)
        {
            var (name, rest, away, _) = Puffs[i];
            var drift = new Vector3(away - rest, 0);
            // Each puff bobs while the curtain is closed, then leaves a little after its neighbour.
            float leave = Hold + 0.04f * i;
            clip.Move(name,
                (0f, Vector3.Zero),
                (Hold * 0.5f, new Vector3(0, i % 2 == 0 ? 10 : -10, 0)),
                (leave, Vector3.Zero),
                (Parted - 0.1f, drift));
            clip.Scale(name,
                (0f, 1f),
                (Hold * 0.5f, 1.06f),
                (leave, 1f),
                (leave + 0.2f, 1.12f),
                (Parted - 0.1f, 0f));
            clip.Rotate(name,
                (0f, Vector3.Zero),
                (Parted - 0.1f, new Vector3(0, 0, i % 2 == 0 ? 14 : -14)));
        }
        return motion.Model;
    }
}
