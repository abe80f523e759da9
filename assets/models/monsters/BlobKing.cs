/*
 * Builds the boss from separately weighted pieces gathered into one skinned mesh. Build rigs the
 * skeleton from Bones, then makes the blob with face, brows and horns, the crown, the cape and the
 * limbs, binding the first three before they join the mesh so that each keeps its own weights.
 * Blob and cape share TopWeight, which expects heights in model space. The clips come last and are
 * made from Moves.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The meadow's big boss: a crowned blob king in a cape, with long curled horns, gloved fists and a stern brow.</summary>
public static class BlobKing
{
    public const string Name = "213001";

    public static readonly Motion Moves = new() { Breath = 0.08f, Hop = 0.12f, Stride = 0.7f, Lunge = 0.45f, WindUp = 0.5f, ArmRest = 28, ArmSwing = 22 };

    /// <summary>
    /// The mask point lies on the -X side, just outside the body: at height 0.95 the surface is at
    /// 0.72 and the mask at 0.74. Shoulder, Hand and Foot give one point each, though limbs are
    /// built for both sides.
    /// </summary>
    private static readonly MonsterKit.Frame Bones = new(
        Body: new(0, 0.35f, 0), Top: new(0, 1.05f, 0), HeadPoint: new(0, 1.75f, 0.1f), Mask: new(-0.74f, 0.95f, 0),
        Shoulder: new(0.62f, 0.6f, 0.1f), Hand: new(0.95f, 0.42f, 0.25f), Foot: new(0.3f, 0.18f, 0.1f));

    private static readonly Vector3 BodyCentre = new(0, 0.7f, 0);
    private static readonly Vector3 BodyRadii = new(0.78f, 0.66f, 0.74f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Boss);
        var s = m.Skeleton;
        MonsterKit.Rig(s, Bones);
        int body = s.IndexOf("body"), top = s.IndexOf("top");
        var mesh = new MeshBuilder();
        var blob = new MeshBuilder().Append(Shapes.Ellipsoid(BodyRadii, p => p.Z > 0.4f && p.Y < -0.1f ? Hex("9FD3FF") : Hex("5AA7F0"), 20, 12), Place.At(BodyCentre));
        blob.Append(MonsterKit.Face(BodyCentre + new Vector3(0, 0.08f, 0), BodyRadii, 0.13f, 0.24f, eyeDrop: -0.02f, iris: FlowerYellow));
        foreach (float sx in new[] { -1f, 1f })
        {
            // The turn raises the outer end of each brow and lowers the inner one, which gives the
            // frown.
            blob.Append(Shapes.Ellipsoid(new Vector3(0.15f, 0.04f, 0.05f), EyeDark, 8, 5), Place.Turn(0, 0, 20 * sx) * Place.At(MonsterKit.OnFront(BodyCentre, BodyRadii, 0.25f * sx, 0.3f, 0.01f)));
            var horn = new List<Vector3>();
            for (int i = 0; i <= 8; i++)
            {
                float t = i / 8f;
                // The horn starts inside the body, so no gap shows at its base. It climbs to about
                // 1.58 near t = 0.71, where the sine peaks, then dips to about 1.50 at the tip,
                // 0.77 out from the middle.
                horn.Add(new Vector3(sx * (0.42f + 0.35f * t), 1.18f + 0.4f * MathF.Sin(t * 2.2f), -0.05f - 0.1f * t));
            }
            blob.Append(Shapes.Tube(horn, t => 0.13f * (1 - 0.85f * t), Horn, 10));
        }
        blob.Bind(body, (body, p => 1 - TopWeight(p)), (top, TopWeight));
        mesh.Append(blob);
        var crown = new MeshBuilder();
        crown.Append(Shapes.Lathe([new(0.26f, 0), new(0.28f, 0.14f), new(0.24f, 0.16f), new(0.22f, 0.02f)], CrownGold, 16), Place.At(0, 1.3f, 0));
        for (int i = 0; i < 5; i++)
        {
            // Angle 0 points along +Z, so the first spike and its red jewel sit at the front.
            float a = MathF.Tau * i / 5;
            crown.Append(Shapes.Cone(0.06f, 0.16f, CrownGold, 6), Place.At(MathF.Sin(a) * 0.26f, 1.42f, MathF.Cos(a) * 0.26f));
            crown.Append(Shapes.Sphere(0.035f, i % 2 == 0 ? BowRed : EyeBlue, 6, 4), Place.At(MathF.Sin(a) * 0.28f, 1.37f, MathF.Cos(a) * 0.28f));
        }
        // Bound wholly to the top bone. The body under it has a top weight of 1 from height 1.2
        // up, so crown and head move as one.
        mesh.Append(crown.Bind(top));
        // The cape hangs from the back, a shell a little outside the body, open at the front.
        var cape = Shapes.Ellipsoid(BodyRadii + new Vector3(0.06f, 0.04f, 0.06f), p => p.Y > 0.45f ? Gold : CapeRed, 24, 12);
        var kept = new MeshBuilder();
        for (int i = 0; i < cape.Indices.Count; i += 3)
        {
            var a = cape.Vertices[cape.Indices[i]].Position;
            // Coordinates are still relative to the body's centre here. Only a triangle's first
            // corner is tested, so the others may lie slightly past these limits. The colour turns
            // gold above 0.45 and the cut is at 0.55, which leaves a narrow gold collar.
            if (a.Z < -0.05f && a.Y < 0.55f && a.Y > -0.55f)
            {
                int i0 = kept.Add(cape.Vertices[cape.Indices[i]]), i1 = kept.Add(cape.Vertices[cape.Indices[i + 1]]), i2 = kept.Add(cape.Vertices[cape.Indices[i + 2]]);
                kept.Triangle(i0, i1, i2);
            }
        }
        // The weights are set before the cape is placed, so BodyCentre is added to get model
        // heights. A vertex at 0.5 becomes 1.2 and follows the top bone fully; without the
        // addition its weight would be 0.23 and the cape would part from the body.
        mesh.Append(kept.Bind(body, (body, p => 1 - TopWeight(p + BodyCentre)), (top, p => TopWeight(p + BodyCentre))), Place.At(BodyCentre));
        foreach (var side in new[] { "L", "R" })
        {
            mesh.Append(MonsterKit.Arm(s, side, 0.1f, 0.16f, Hex("5AA7F0"), White));
            mesh.Append(MonsterKit.Foot(s, side, new Vector3(0.17f, 0.11f, 0.2f), Hex("3F86D6")));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        ActorClips.AddMonster(m, Moves, ranged: false);
        ActorClips.AddBoss(m, Moves);
        return m;
    }

    /// <summary>
    /// Gives 0 below about 0.29, 0.45 at the centre and 1 from 1.2 up; the gentler slope spreads
    /// the squash over this taller body.
    /// </summary>
    private static float TopWeight(Vector3 p) => Math.Clamp(0.45f + (p.Y - BodyCentre.Y) * 1.1f, 0, 1);
}
