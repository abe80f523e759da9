/*
 * Builds the mushroom as a rigid stem on the body bone and a rigid cap on the top bone, so the cap
 * can bob without bending the face. The stem is made around its own origin and then placed, while
 * the cap's profile is written in final model heights; the two must be kept in step by hand. Limbs
 * and rig come from MonsterKit, and ActorClips adds the clips from Moves.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The meadow's second melee monster: a red-capped mushroom on two little feet, its face on the stem.</summary>
public static class MushroomWalker
{
    public const string Name = "211002";

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.1f, Stride = 0.42f, Lunge = 0.35f, WindUp = 0.35f, ArmRest = 25, LegSwing = 30 };

    private static readonly MonsterKit.Frame Bones = new(
        Body: new(0, 0.25f, 0), Top: new(0, 0.75f, 0), HeadPoint: new(0, 1.3f, 0), Mask: new(-0.6f, 0.95f, 0),
        Shoulder: new(0.3f, 0.5f, 0.05f), Hand: new(0.5f, 0.32f, 0.12f), Foot: new(0.15f, 0.2f, 0.02f));

    private static readonly Vector3 StemCentre = new(0, 0.5f, 0);
    /// <summary>
    /// The stem's top is at 0.5 + 0.36 = 0.86, above the cap's underside at 0.78, and this overlap
    /// keeps the join closed.
    /// </summary>
    private static readonly Vector3 StemRadii = new(0.33f, 0.36f, 0.3f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Monster);
        var s = m.Skeleton;
        MonsterKit.Rig(s, Bones);
        var mesh = new MeshBuilder();
        var stem = new MeshBuilder().Append(Shapes.Ellipsoid(StemRadii, p => p.Y < -0.2f ? CreamShade : Cream, 16, 10), Place.At(StemCentre));
        stem.Append(MonsterKit.Face(StemCentre + new Vector3(0, 0.05f, 0), StemRadii, 0.085f, 0.13f, eyeDrop: 0.0f));
        mesh.Append(stem.Bind(s.IndexOf("body")));

        // The cap: a wide dome with a curled rim and white spots, riding on the top bone so it bobs over the face.
        var profile = new List<Vector2> { new(0, 0.78f), new(0.5f, 0.76f), new(0.62f, 0.84f), new(0.58f, 0.98f), new(0.42f, 1.14f), new(0.22f, 1.22f), new(0, 1.24f) };
        // Each profile point is a radius and a height, and both ends have radius 0, which closes
        // the dome. The colours therefore test model heights, unlike those of the stem.
        var cap = Shapes.Lathe(profile, p => p.Y < 0.8f ? CreamShade : p.Y > 1.12f ? CapRedLight : CapRed, 16);
        // Each spot is an angle around the cap, a height and a size.
        foreach (var (a, h, r) in new[] { (0.3f, 1.08f, 0.09f), (1.9f, 1.0f, 0.1f), (3.4f, 1.1f, 0.08f), (4.6f, 0.98f, 0.11f), (5.6f, 1.15f, 0.07f), (0f, 1.23f, 0.09f) })
        {
            float rim = h > 1.2f ? 0 : h > 1.05f ? 0.43f : 0.55f;
            var at = new Vector3(MathF.Sin(a) * rim, h, MathF.Cos(a) * rim);
            // Tilts the flattened spot 35 degrees outwards to lie along the slope. The factor is 0
            // for the spot in the middle, which would otherwise lean forward, since its angle of 0
            // has a cosine of 1.
            cap.Append(Shapes.Ellipsoid(new Vector3(r, r * 0.5f, r), White, 6, 4), Place.Turn(MathF.Cos(a) * 35 * (rim > 0 ? 1 : 0), 0, -MathF.Sin(a) * 35 * (rim > 0 ? 1 : 0)) * Place.At(at));
        }
        mesh.Append(cap.Bind(s.IndexOf("top")));
        foreach (var side in new[] { "L", "R" })
        {
            mesh.Append(MonsterKit.Arm(s, side, 0.055f, 0.08f, Cream, Cream));
            mesh.Append(MonsterKit.Foot(s, side, new Vector3(0.11f, 0.08f, 0.15f), ShoeBrown, leg: 0.05f, legColour: CreamShade));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        ActorClips.AddMonster(m, Moves, ranged: false);
        return m;
    }
}
