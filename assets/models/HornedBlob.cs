/*
 * Builds the blob as one skinned mesh on a small skeleton and attaches its clips. Build adds the
 * bones first, because the weights need their indices, then gathers body, face and mask into one
 * mesh that is shared between the body and top bones by height. The feet join after that, each on
 * a bone of its own. HornedBlobClips.AddAll comes last and moves the bones by name, so a renamed
 * bone has to change there too.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The horned purple blob of the meadow, with its mask tied to the side of its head so that the face shows.</summary>
public static class HornedBlob
{
    public const string Name = "Monster_Blob01";
    public const string Idle = "Idle01";
    public const string Walk = "Move01";
    public const string Attack = "Attack01";
    public const string Hit = "Hit01";
    public const string Death = "Death01";
    public const string HeadPoint = "Head_FX01";

    private const float BodyRadius = 0.55f;
    private static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Monster);
        var s = m.Skeleton;
        // Positions are in model space like the mesh, not offsets from the parent: the head point
        // at 1.0 sits just above the body's highest point, 0.5 + 0.48 = 0.98.
        s.Add("root", null, Vector3.Zero);
        s.Add("body", "root", new Vector3(0, 0.3f, 0));
        s.Add("top", "body", new Vector3(0, 0.85f, 0));
        s.Add(HeadPoint, "top", new Vector3(0, 1.0f, 0.1f));
        s.Add("Mask01_root", "top", new Vector3(0.42f, 0.78f, 0.1f));
        s.Add("weapon_handL_01", "body", new Vector3(-0.5f, 0.4f, 0.2f));
        s.Add("weapon_handR_01", "body", new Vector3(0.5f, 0.4f, 0.2f));
        s.Add("foot_L", "root", new Vector3(-0.22f, 0.08f, 0.08f));
        s.Add("foot_R", "root", new Vector3(0.22f, 0.08f, 0.08f));
        int body = s.IndexOf("body"), top = s.IndexOf("top");

        var mesh = new MeshBuilder();
        var blob = Shapes.Ellipsoid(new Vector3(BodyRadius, 0.48f, BodyRadius), p => p.Z > 0.3f && p.Y < -0.05f ? BlobPurpleLight : BlobPurple, 24, 14);
        mesh.Append(blob, Place.At(BodyCentre));
        var face = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
        {
            face.Append(Shapes.Cone(0.12f, 0.28f, Horn, 10), Place.Turn(0, 0, -28 * sx) * Place.At(0.26f * sx, 0.88f, 0.02f));
            // Placed by hand against the body: at this X and Y its surface reaches Z 0.52, while
            // the eye ends at 0.49 + 0.045 = 0.535 and so bulges out a little. A change to
            // BodyRadius or BodyCentre means moving these numbers as well.
            var eyeAt = new Vector3(0.16f * sx, 0.56f, 0.49f);
            face.Append(Shapes.Ellipsoid(new Vector3(0.07f, 0.1f, 0.045f), EyeDark, 10, 8), Place.At(eyeAt));
            face.Append(Shapes.Sphere(0.03f, White, 8, 6), Place.At(eyeAt + new Vector3(0.02f * sx, 0.04f, 0.035f)));
            face.Append(Shapes.Ellipsoid(new Vector3(0.05f, 0.025f, 0.015f), Blush, 8, 6), Place.At(0.3f * sx, 0.45f, 0.45f));
        }
        face.Append(Shapes.Ellipsoid(new Vector3(0.04f, 0.02f, 0.015f), EyeDark, 8, 6), Place.At(0, 0.44f, 0.53f));
        mesh.Append(face);
        mesh.Append(Mask(), Place.Scale(1.3f) * Place.Turn(0, 70, 15) * Place.At(0.47f, 0.8f, 0.06f));
        // Everything follows the top bone more the higher it sits, so moving that bone squashes and stretches the blob
        // and its face rides on the surface.
        mesh.Bind(body, (body, p => 1 - TopWeight(p)), (top, TopWeight));
        foreach (var (side, sx) in new[] { ("L", -1f), ("R", 1f) })
            mesh.Append(Shapes.Ellipsoid(new Vector3(0.12f, 0.08f, 0.15f), BlobPurple, 10, 6).Bind(s.IndexOf("foot_" + side)), Place.At(0.22f * sx, 0.07f, 0.1f));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        HornedBlobClips.AddAll(m);
        return m;
    }

    /// <summary>
    /// The top bone's share at a given height; the body bone takes the rest, so the two sum to 1.
    /// It is 0 below about 0.18, 0.45 at the body's centre and 1 above about 0.89.
    /// </summary>
    private static float TopWeight(Vector3 p) => Math.Clamp(0.45f + (p.Y - BodyCentre.Y) * 1.4f, 0, 1);

    private static MeshBuilder Mask()
    {
        var outline = new List<Vector2>();
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * i / 16;
            // The radius runs from 0.19 at the sides to 0.13 at top and bottom, which makes a wide
            // oval.
            float r = 0.16f + 0.03f * MathF.Cos(2 * a);
            outline.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 1.1f));
        }
        var mask = Shapes.Extrude(outline, 0.04f, White);
        // The && binds before the ||, so red is a band across the whole mask at Y 0.02 to 0.08,
        // plus a narrow upright stripe only below -0.02.
        return mask.Paint(p => MathF.Abs(p.Y - 0.05f) < 0.03f || MathF.Abs(p.X) < 0.025f && p.Y < -0.02f ? MaskRed : White);
    }
}
