/*
 * Builds the model of a floating ranged monster in a single pass through Build. The shared kit
 * rigs the skeleton first, because the bone lookups that follow read it. Each piece is then
 * shaped, bound to its bones and appended to one mesh, which becomes the model's skinned part
 * before the clips are added from Moves.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The meadow's ranged monster: a hovering green bud with a sprout on its head and leaf hands that fling seeds.</summary>
public static class SeedSprite
{
    public const string Name = "211003";

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.14f, Stride = 0.8f, Lunge = 0.15f, WindUp = 0.35f, Floats = true, Hover = 0.25f, ArmRest = 35, ArmSwing = 15 };

    private static readonly MonsterKit.Frame Bones = new(
        Body: new(0, 0.2f, 0), Top: new(0, 0.7f, 0), HeadPoint: new(0, 1.15f, 0), Mask: new(-0.46f, 0.72f, 0),
        Shoulder: new(0.36f, 0.5f, 0.05f), Hand: new(0.58f, 0.42f, 0.15f), Foot: new(0.15f, 0.2f, 0));

    /// <summary>
    /// Centre and radii serve both the bud and its face, so the face follows when the bud is moved
    /// or resized.
    /// </summary>
    private static readonly Vector3 BudCentre = new(0, 0.55f, 0);
    private static readonly Vector3 BudRadii = new(0.42f, 0.4f, 0.4f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.RangedMonster);
        var s = m.Skeleton;
        MonsterKit.Rig(s, Bones);
        int body = s.IndexOf("body"), top = s.IndexOf("top");
        var mesh = new MeshBuilder();
        var bud = new MeshBuilder().Append(Shapes.Ellipsoid(BudRadii, p => p.Y > 0.2f ? LeafGreen : p.Y < -0.25f ? LeafGreenDark : Mix(LeafGreen, BudYellow, 0.25f), 16, 10), Place.At(BudCentre));
        bud.Append(MonsterKit.Face(BudCentre, BudRadii, 0.1f, 0.15f, eyeDrop: 0.02f));
        // A tapering point underneath, so the bud reads as floating and not sitting.
        bud.Append(Shapes.Cone(0.22f, 0.3f, LeafGreenDark, 12), Place.Turn(180, 0, 0) * Place.At(0, 0.28f, 0));
        // Both weights come from one ramp and add up to 1 at every height. The share of top is 0
        // up to Y 0.43, 0.3 at Y 0.55 and 1 from Y 0.83, so the bud bends only between those
        // heights.
        bud.Bind(body, (body, p => 1 - Math.Clamp((p.Y - 0.55f) * 2.5f + 0.3f, 0, 1)), (top, p => Math.Clamp((p.Y - 0.55f) * 2.5f + 0.3f, 0, 1)));
        mesh.Append(bud);
        var sprout = new MeshBuilder();
        sprout.Append(Shapes.Tube([new Vector3(0, 0.9f, 0), new Vector3(0.03f, 1.05f, 0), new Vector3(0, 1.12f, 0)], _ => 0.03f, LeafGreenDark, 6));
        foreach (float sx in new[] { -1f, 1f })
            sprout.Append(Shapes.Ellipsoid(new Vector3(0.17f, 0.04f, 0.09f), LeafGreen, 10, 5), Place.Turn(0, 0, 25 * sx) * Place.At(0.15f * sx, 1.12f, 0));
        sprout.Append(Shapes.Sphere(0.07f, FlowerPink, 10, 6), Place.At(0, 1.15f, 0));
        // Follows top alone, as the bud does from Y 0.83 up, so the stem's root at Y 0.9 stays put
        // inside it.
        mesh.Append(sprout.Bind(top));
        foreach (var side in new[] { "L", "R" })
        {
            int arm = s.IndexOf("arm_" + side), hand = s.IndexOf($"weapon_hand{side}_01");
            float sx = side == "L" ? -1 : 1;
            mesh.Append(Shapes.Ellipsoid(new Vector3(0.16f, 0.05f, 0.09f), LeafGreen, 10, 5).Bind(hand), Place.Turn(0, 0, -30 * sx) * Place.At(s.BindPosition(hand)));
            // Already drawn between the two bones' bind positions, so unlike the leaf above it
            // needs no placement.
            mesh.Append(Shapes.Tube([s.BindPosition(arm), s.BindPosition(hand)], _ => 0.035f, LeafGreenDark, 6).Bind(arm));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        ActorClips.AddMonster(m, Moves, ranged: true);
        return m;
    }
}
