/*
 * Builds the star deer's skinned model: a PetKit figure with a procedurally spotted coat, a
 * muzzle, sideways ears, antlers and a tail. Build rigs the skeleton before anything is attached,
 * because the attachments find their bones in it. Antlers, their stars and the brow mark share one
 * builder bound to the bone "top", so they move as one rigid piece. The finished mesh is added as
 * a single part, followed by the clips.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The star deer: a fawn with white spots, ears held out to the sides and branching antlers tipped with golden
/// stars; it calls down starlight.</summary>
public static class StarDeer
{
    /// <summary>
    /// The catalogue lists this family as ranged, so the id names an effect as well as the two
    /// icons.
    /// </summary>
    public const string Name = "31007";

    private static readonly Vector4 Fur = Hex("F0B378");
    private static readonly Vector4 FurDark = Hex("B87444");
    private static readonly Vector4 FurLight = Hex("FFF2DE");
    private static readonly Vector4 Antler = Hex("F5E2C0");
    private static readonly Vector4 StarGold = Hex("FFD84A");
    private static readonly Vector4 StarLight = Hex("FFF6B8");

    public static readonly Motion Moves = new() { Breath = 0.035f, Hop = 0.2f, Stride = 0.42f, Lunge = 0.25f, WindUp = 0.35f, ArmRest = 10, ArmSwing = 26, LegSwing = 30 };

    private static readonly PetKit.Plan Body = new(Head: new(0.31f, 0.28f, 0.28f), Body: new(0.21f, 0.22f, 0.21f), Legs: 0.14f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.26f, -0.02f));
        var head = Body.Head;
        var body = Body.Body;
        // White spots on the back and flanks.
        Vector4 Coat(Vector3 p)
        {
            // The plain chest patch is tested first so that no spot pattern is worked out on it: z
            // above 0.21 * 0.4 = 0.084 and x within 0.126 of the middle.
            if (p.Z > body.Z * 0.4f && MathF.Abs(p.X) < body.X * 0.6f)
                return FurLight;
            // The product of three sines passes 0.55 only near points where all three are close to
            // 1 or -1 and the signs multiply to plus, which gives separate blobs. At p.Y = 0 the
            // product is 0, so no spot falls there. Larger factors pack the spots closer, and a
            // higher threshold shrinks them.
            bool spot = MathF.Sin(p.X * 38 + 1) * MathF.Sin(p.Y * 34) * MathF.Sin(p.Z * 30 + 0.5f) > 0.55f;
            return spot ? FurLight : Fur;
        }
        var mesh = PetKit.Figure(s, Body, p => p.Y > head.Y * 0.7f ? FurDark : Fur, Coat, FurDark,
            eyeSize: 0.085f, eyeSpacing: 0.12f, eyeDrop: 0.02f, iris: Hex("6FB8FF"));
        mesh.Append(PetKit.Muzzle(s, Body, new Vector3(0.11f, 0.075f, 0.07f), FurLight, Hex("5A3420"), drop: 0.13f));
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
            mesh.Append(PetKit.LongEar(s, ear, 0.07f, 0.12f, Fur, PetKit.InnerPink, lean: 75));
        int top = s.IndexOf("top");
        var antlers = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
        {
            var root = new Vector3(0.1f * sx, Body.Top - 0.04f, Body.HeadCentre.Z - 0.02f);
            var main = PetKit.Smooth(root, root + new Vector3(0.05f * sx, 0.14f, -0.02f), root + new Vector3(0.16f * sx, 0.28f, -0.04f));
            // The branch starts 0.1 above the root, close to the main beam's middle point at 0.14,
            // so it appears to fork from it.
            var branch = PetKit.Smooth(root + new Vector3(0.04f * sx, 0.1f, -0.02f), root + new Vector3(0.0f, 0.2f, 0.0f), root + new Vector3(-0.01f * sx, 0.27f, 0.02f));
            antlers.Append(Shapes.Tube(main, t => 0.03f - 0.012f * t, Antler, 6));
            antlers.Append(Shapes.Tube(branch, t => 0.022f - 0.008f * t, Antler, 6));
            // The star turns about its own centre before it moves to the tip; the other order
            // would swing it round the model's origin. Multiplying by sx mirrors the turn on the
            // other side.
            antlers.Append(Star(0.075f), Place.Turn(0, -20 * sx, 0) * Place.At(main[^1] + new Vector3(0.02f * sx, 0.05f, 0)));
            antlers.Append(Star(0.05f), Place.Turn(0, -20 * sx, 0) * Place.At(branch[^1] + new Vector3(0, 0.035f, 0)));
        }
        // A small star mark on the brow.
        antlers.Append(Star(0.035f), Place.Turn(-20, 0, 0) * Place.At(MonsterKit.OnFront(Body.HeadCentre, head, 0, 0.15f, 0.0f)));
        mesh.Append(antlers.Bind(top));
        // A short white tail.
        mesh.Append(PetKit.Hang(s, PetClips.Tail, Shapes.Ellipsoid(new Vector3(0.05f, 0.07f, 0.04f), FurLight, 8, 5), Place.Turn(30, 0, 0) * Place.At(0, 0.03f, -0.02f)));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }

    /// <summary>
    /// Painting happens before the caller places the star, so p is measured from the star's own
    /// centre. For size 0.075 the light core ends at 0.026.
    /// </summary>
    private static MeshBuilder Star(float size) =>
        Shapes.Extrude(PetKit.Star(size, size * 0.45f), size * 0.45f, StarGold).Paint(p => p.Length() < size * 0.35f ? StarLight : StarGold);
}
