using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The body plan of the pets: a big round head on a small round body with stubby paws and feet, on the standard
/// skeleton, with a tail bone and two ear bones; and the animal pieces the families share (ears, muzzles, tails).</summary>
public static class PetKit
{
    /// <summary>Sizes of a pet's head and body; the skeleton is placed from them.</summary>
    /// <param name="Head">Radii of the head.</param>
    /// <param name="Body">Radii of the body.</param>
    /// <param name="Legs">Height of the body's underside above the ground.</param>
    public sealed record Plan(Vector3 Head, Vector3 Body, float Legs = 0.1f)
    {
        public Vector3 BodyCentre => new(0, Legs + Body.Y, 0);

        /// <summary>The head sits on the body, overlapping it a little, and slightly ahead.</summary>
        public Vector3 HeadCentre => new(0, Legs + Body.Y * 1.7f + Head.Y * 0.85f, Body.Z * 0.15f);

        public float Top => HeadCentre.Y + Head.Y;

        /// <summary>The bones: the neck is the top bone, so the head nods and squashes about it.</summary>
        public MonsterKit.Frame Frame => new(
            Body: BodyCentre with { Y = BodyCentre.Y * 0.7f },
            Top: new(0, Legs + Body.Y * 1.75f, 0),
            HeadPoint: new(0, Top + 0.08f, 0),
            Mask: new(-Head.X * 1.02f, HeadCentre.Y, HeadCentre.Z),
            Shoulder: new(Body.X * 0.85f, BodyCentre.Y + Body.Y * 0.35f, Body.Z * 0.3f),
            Hand: new(Body.X * 1.25f, BodyCentre.Y - Body.Y * 0.15f, Body.Z * 0.8f),
            Foot: new(Body.X * 0.5f, Legs + 0.06f, 0.02f));
    }

    /// <summary>The standard skeleton with the tail at the back of the body and the ears on top of the head.</summary>
    public static void Rig(Skeleton s, Plan plan, Vector3 earAt)
    {
        MonsterKit.Rig(s, plan.Frame);
        s.Add(PetClips.Tail, "body", new Vector3(0, plan.BodyCentre.Y - plan.Body.Y * 0.3f, -plan.Body.Z * 0.9f));
        s.Add(PetClips.EarL, "top", earAt with { X = -MathF.Abs(earAt.X) });
        s.Add(PetClips.EarR, "top", earAt with { X = MathF.Abs(earAt.X) });
    }

    /// <summary>Two wing bones on the back of the body, for the plans that fly with wings besides their paws.</summary>
    public static void AddWings(Skeleton s, Plan plan)
    {
        var at = new Vector3(plan.Body.X * 0.55f, plan.BodyCentre.Y + plan.Body.Y * 0.4f, -plan.Body.Z * 0.7f);
        s.Add(PetClips.WingL, "body", at with { X = -at.X });
        s.Add(PetClips.WingR, "body", at);
    }

    /// <summary>The ear bone's point on the head's surface, <paramref name="across"/> from the middle and <paramref name="ahead"/> of its centre.</summary>
    public static Vector3 EarPoint(Plan plan, float across, float ahead = 0)
    {
        var c = plan.HeadCentre;
        float k = 1 - (across / plan.Head.X) * (across / plan.Head.X);
        return new Vector3(across, c.Y + plan.Head.Y * MathF.Sqrt(MathF.Max(k, 0)) * 0.9f, c.Z + ahead);
    }

    /// <summary>Head and body with face, paws and feet, each bound to its bone; the caller adds what makes the family.</summary>
    public static MeshBuilder Figure(Skeleton s, Plan plan, Func<Vector3, Vector4> head, Func<Vector3, Vector4> body, Vector4 paw,
        float eyeSize, float eyeSpacing, float eyeDrop = 0.04f, Vector4? iris = null, bool feet = true, bool face = true, bool hovers = false)
    {
        var mesh = new MeshBuilder();
        var headMesh = Shapes.Ellipsoid(plan.Head, p => head(p), 20, 12);
        if (face)
            headMesh.Append(MonsterKit.Face(Vector3.Zero, plan.Head, eyeSize, eyeSpacing, eyeDrop, iris));
        mesh.Append(headMesh.Bind(s.IndexOf("top")), Place.At(plan.HeadCentre));
        mesh.Append(Shapes.Ellipsoid(plan.Body, p => body(p), 16, 10).Bind(s.IndexOf("body")), Place.At(plan.BodyCentre));
        foreach (var side in new[] { "L", "R" })
        {
            mesh.Append(MonsterKit.Arm(s, side, plan.Body.X * 0.22f, plan.Body.X * 0.3f, paw, paw));
            if (!feet)
                continue;
            var foot = MonsterKit.Foot(s, side, new Vector3(0.09f, 0.06f, 0.11f), paw, leg: plan.Legs > 0.08f ? 0.06f : 0, legColour: paw);
            // A hovering pet tucks its feet under it, so they fly with the body.
            mesh.Append(hovers ? foot.Bind(s.IndexOf("body")) : foot);
        }
        return mesh;
    }

    /// <summary>A belly patch: <paramref name="light"/> on the front of an ellipsoid of these radii, <paramref name="main"/> elsewhere.</summary>
    public static Func<Vector3, Vector4> Belly(Vector3 radii, Vector4 main, Vector4 light, float from = 0.35f) =>
        p => p.Z > radii.Z * from && MathF.Abs(p.X) < radii.X * 0.7f ? light : main;

    /// <summary>A pointed ear: a flattened cone with a lighter inside, standing from its bone and tipped out by <paramref name="lean"/>.</summary>
    public static MeshBuilder PointedEar(Skeleton s, string bone, float width, float height, Vector4 outside, Vector4 inside, float lean = 18f)
    {
        float sx = bone == PetClips.EarL ? -1 : 1;
        var ear = new MeshBuilder();
        ear.Append(Shapes.Cone(width, height, outside, 10), Place.Scale(1, 1, 0.45f));
        ear.Append(Shapes.Cone(width * 0.6f, height * 0.75f, inside, 8), Place.Scale(1, 1, 0.3f) * Place.At(0, 0.02f, width * 0.22f));
        return Hang(s, bone, ear, Place.Turn(-8, 0, -lean * sx));
    }

    /// <summary>A round ear: a flat disc-like ellipsoid with a lighter inside.</summary>
    public static MeshBuilder RoundEar(Skeleton s, string bone, float radius, Vector4 outside, Vector4 inside, float lean = 20f)
    {
        float sx = bone == PetClips.EarL ? -1 : 1;
        var ear = new MeshBuilder();
        ear.Append(Shapes.Ellipsoid(new Vector3(radius, radius, radius * 0.45f), outside, 12, 6), Place.At(0, radius * 0.7f, 0));
        ear.Append(Shapes.Ellipsoid(new Vector3(radius * 0.62f, radius * 0.62f, radius * 0.2f), inside, 10, 5), Place.At(0, radius * 0.72f, radius * 0.3f));
        return Hang(s, bone, ear, Place.Turn(0, 0, -lean * sx));
    }

    /// <summary>A long ear: a tall ellipsoid with a pink inside, leaning back and out.</summary>
    public static MeshBuilder LongEar(Skeleton s, string bone, float width, float length, Vector4 outside, Vector4 inside, float lean = 12f)
    {
        float sx = bone == PetClips.EarL ? -1 : 1;
        var ear = new MeshBuilder();
        ear.Append(Shapes.Ellipsoid(new Vector3(width, length, width * 0.5f), outside, 12, 8), Place.At(0, length * 0.85f, 0));
        ear.Append(Shapes.Ellipsoid(new Vector3(width * 0.55f, length * 0.8f, width * 0.2f), inside, 10, 6), Place.At(0, length * 0.85f, width * 0.36f));
        return Hang(s, bone, ear, Place.Turn(-14, 0, -lean * sx));
    }

    /// <summary>A muzzle under the eyes with a round nose on it; bound to the head.</summary>
    public static MeshBuilder Muzzle(Skeleton s, Plan plan, Vector3 radii, Vector4 colour, Vector4 nose, float drop = 0.1f)
    {
        var at = MonsterKit.OnFront(plan.HeadCentre, plan.Head, 0, -drop, -radii.Z * 0.5f);
        var m = new MeshBuilder();
        m.Append(Shapes.Ellipsoid(radii, colour, 12, 8), Place.At(at));
        m.Append(Shapes.Ellipsoid(new Vector3(radii.X * 0.32f, radii.Y * 0.32f, radii.Z * 0.3f), nose, 8, 5), Place.At(at + new Vector3(0, radii.Y * 0.35f, radii.Z * 0.9f)));
        return m.Bind(s.IndexOf("top"));
    }

    /// <summary>A tail along a curve from the tail bone (points relative to it), its thickness along it from 0 to 1.</summary>
    public static MeshBuilder TailTube(Skeleton s, IReadOnlyList<Vector3> curve, Func<float, float> radius, Vector4 colour, int sides = 10)
    {
        var root = s.BindPosition(s.IndexOf(PetClips.Tail));
        return Shapes.Tube(curve.Select(p => p + root).ToList(), radius, colour, sides).Bind(s.IndexOf(PetClips.Tail));
    }

    /// <summary>A piece placed at a bone's bind position, turned, and bound to that bone.</summary>
    public static MeshBuilder Hang(Skeleton s, string bone, MeshBuilder piece, Matrix4x4 turn)
    {
        int index = s.IndexOf(bone);
        return new MeshBuilder().Append(piece, turn * Place.At(s.BindPosition(index))).Bind(index);
    }

    /// <summary>A painted stripe lying on an ellipsoid: a flattened tube along the surface from one (across, up) angle pair to
    /// another (radians: across turns round Y from the front, up rises from the equator), thickest in its middle.</summary>
    public static MeshBuilder Stripe(Vector3 centre, Vector3 radii, Vector2 from, Vector2 to, float width, Vector4 colour)
    {
        const int Steps = 8;
        var curve = new List<Vector3>();
        for (int i = 0; i <= Steps; i++)
        {
            var a = Vector2.Lerp(from, to, i / (float)Steps);
            var dir = new Vector3(MathF.Cos(a.Y) * MathF.Sin(a.X), MathF.Sin(a.Y), MathF.Cos(a.Y) * MathF.Cos(a.X));
            curve.Add(centre + dir * radii * 1.01f);
        }
        return Shapes.Tube(curve, t => width * (0.35f + 0.65f * MathF.Sin(MathF.PI * t)), colour, 6);
    }

    /// <summary>A smooth curve through points by a few steps of corner cutting, for tails, horns and antlers.</summary>
    public static List<Vector3> Smooth(params Vector3[] points)
    {
        var curve = points.ToList();
        for (int pass = 0; pass < 2; pass++)
        {
            var next = new List<Vector3> { curve[0] };
            for (int i = 0; i + 1 < curve.Count; i++)
            {
                next.Add(Vector3.Lerp(curve[i], curve[i + 1], 0.25f));
                next.Add(Vector3.Lerp(curve[i], curve[i + 1], 0.75f));
            }
            next.Add(curve[^1]);
            curve = next;
        }
        return curve;
    }

    /// <summary>A five-pointed star outline in the XY plane, for star tips and markings.</summary>
    public static List<Vector2> Star(float outer, float inner)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + MathF.PI * i / 5;
            float r = i % 2 == 0 ? outer : inner;
            points.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        return points;
    }

    /// <summary>The darker tone of a colour, for stripes, seams and tips.</summary>
    public static Vector4 Dark(Vector4 c, float k = 0.75f) => new(c.X * k, c.Y * k, c.Z * k, c.W);

    /// <summary>Blush and whites of every pet share the palette's; this is the pink of inner ears and noses.</summary>
    public static readonly Vector4 InnerPink = Hex("FFB7C9");
}
