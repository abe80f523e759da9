using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>Shared pieces of monster recipes: the standard skeleton that <see cref="ActorClips"/> moves, and toy faces.</summary>
public static class MonsterKit
{
    /// <summary>Where the standard bones of a plan sit, in model space; the left side mirrors the right.</summary>
    public sealed record Frame(Vector3 Body, Vector3 Top, Vector3 HeadPoint, Vector3 Mask, Vector3 Shoulder, Vector3 Hand, Vector3 Foot);

    /// <summary>The turn the game gives a mask on its hang point.</summary>
    public static readonly Vector3 MaskTurn = new(0, -90, 0);

    /// <summary>The side (−1 left, +1 right) that a mask made facing +Z looks out to once turned: the side its point goes on.</summary>
    public static float MaskSide => MathF.Sign(Vector3.Transform(Vector3.UnitZ, Pinebrake.Engine.Rotations.Euler(MaskTurn)).X);

    /// <summary>Adds root, body, top, the head and mask points, both arms with their hands and both feet.</summary>
    /// <remarks>The game turns a mask a quarter about Y, so the mask point goes on the side a mask made facing +Z then
    /// looks out to: beside the face and not over it.</remarks>
    public static void Rig(Skeleton s, Frame f)
    {
        s.Add("root", null, Vector3.Zero);
        s.Add("body", "root", f.Body);
        s.Add("top", "body", f.Top);
        s.Add("Head_FX01", "top", f.HeadPoint);
        s.Add("Mask_Reference01", "top", f.Mask with { X = MathF.Abs(f.Mask.X) * MaskSide });
        foreach (var (side, sx) in new[] { ("L", -1f), ("R", 1f) })
        {
            var flip = new Vector3(sx, 1, 1);
            s.Add("arm_" + side, "body", f.Shoulder * flip);
            s.Add($"weapon_hand{side}_01", "arm_" + side, f.Hand * flip);
            s.Add("foot_" + side, "root", f.Foot * flip);
        }
    }

    /// <summary>Two big dark eyes with highlights, blush and a small mouth on the front of a head of the given radii.</summary>
    public static MeshBuilder Face(Vector3 centre, Vector3 radii, float eyeSize, float spacing, float eyeDrop = 0.05f, Vector4? iris = null)
    {
        var face = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
        {
            var eyeAt = OnFront(centre, radii, spacing * sx, -eyeDrop, -0.01f);
            var eyeColour = iris ?? EyeBlue;
            face.Append(Shapes.Ellipsoid(new Vector3(eyeSize * 0.75f, eyeSize, eyeSize * 0.45f), p => p.Y < -eyeSize * 0.3f ? eyeColour : EyeDark, 8, 6), Place.At(eyeAt));
            face.Append(Shapes.Sphere(eyeSize * 0.32f, White, 6, 4), Place.At(eyeAt + new Vector3(0.25f * eyeSize * sx, 0.4f * eyeSize, 0.35f * eyeSize)));
            face.Append(Shapes.Sphere(eyeSize * 0.15f, White, 5, 3), Place.At(eyeAt + new Vector3(-0.25f * eyeSize * sx, -0.45f * eyeSize, 0.35f * eyeSize)));
            face.Append(Shapes.Ellipsoid(new Vector3(eyeSize * 0.6f, eyeSize * 0.28f, eyeSize * 0.12f), Blush, 6, 4), Place.At(OnFront(centre, radii, (spacing + eyeSize * 1.1f) * sx, -eyeDrop - eyeSize * 1.1f, -0.01f)));
        }
        face.Append(Shapes.Ellipsoid(new Vector3(eyeSize * 0.4f, eyeSize * 0.22f, eyeSize * 0.15f), EyeDark, 6, 4), Place.At(OnFront(centre, radii, 0, -eyeDrop - eyeSize * 1.2f, -0.005f)));
        return face;
    }

    /// <summary>A point on the front (+Z) of an ellipsoid, <paramref name="x"/> across and <paramref name="dy"/> up from its centre.</summary>
    public static Vector3 OnFront(Vector3 centre, Vector3 radii, float x, float dy, float sink)
    {
        float k = 1 - (x / radii.X) * (x / radii.X) - (dy / radii.Y) * (dy / radii.Y);
        return new Vector3(centre.X + x, centre.Y + dy, centre.Z + radii.Z * MathF.Sqrt(MathF.Max(k, 0)) + sink);
    }

    /// <summary>A stubby arm from shoulder to hand with a round fist, bound to the arm and the hand.</summary>
    public static MeshBuilder Arm(Skeleton s, string side, float thickness, float fist, Vector4 colour, Vector4 fistColour)
    {
        int arm = s.IndexOf("arm_" + side), hand = s.IndexOf($"weapon_hand{side}_01");
        var from = s.BindPosition(arm);
        var to = s.BindPosition(hand);
        var mesh = new MeshBuilder();
        mesh.Append(Shapes.Tube([from, Vector3.Lerp(from, to, 0.5f), to], t => thickness * (1 - 0.2f * t), colour, 8).Bind(arm));
        mesh.Append(Shapes.Sphere(fist, fistColour, 8, 5).Bind(hand), Place.At(to));
        return mesh;
    }

    /// <summary>A round foot on the ground below the foot bone (the hip), with a leg up to the bone when it sits high.</summary>
    public static MeshBuilder Foot(Skeleton s, string side, Vector3 radii, Vector4 colour, float leg = 0, Vector4? legColour = null)
    {
        int foot = s.IndexOf("foot_" + side);
        var hip = s.BindPosition(foot);
        var ground = new Vector3(hip.X, radii.Y * 0.8f, hip.Z);
        var mesh = new MeshBuilder().Append(Shapes.Ellipsoid(radii, colour, 8, 5), Place.At(ground + new Vector3(0, 0, radii.Z * 0.3f)));
        if (leg > 0)
            mesh.Append(Shapes.Tube([hip, ground], _ => leg, legColour ?? colour, 8));
        return mesh.Bind(foot);
    }
}
