/*
 * Builds two small note pieces and the one motion model that animates both. BuildAttack and
 * BuildHit each make a root through Piece, hang pictures on it and start a clip by name; Motion
 * defines those clips on bones. Pictures and bones share their names, so the build methods and
 * Motion have to change together. The clip lengths Rock and HitLength are used on both sides as
 * well.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Crazy mode's notes: a glowing pair of notes that rocks as it flies from the tap to a monster, and the pink splash of
/// rings, stars and little notes where it strikes, which takes itself away.</summary>
public static class MusicNotes
{
    public const string Bundle = "ui/yinfu.ab";
    public const string MotionModel = "NoteMotion";
    public const string Attack = "yinfuattack";
    public const string Hit = "yinfuhit";
    public const string FlyClip = "note_idle";
    public const string HitClip = "splash";

    private static readonly Vector2 NoteSize = new(160, 172);
    private const float GlowSize = 270;
    private const float Rock = 0.5f;

    /// <summary>
    /// Sets both the splash clip's length and the time until the piece is destroyed. The sparks
    /// have a key at 0.3 and their last at HitLength - 0.05, so a value under 0.35 would put the
    /// keys out of order, and the ring needs 0.44 to finish.
    /// </summary>
    private const float HitLength = 0.5f;
    private const float HitSize = 260;
    private const float SparkSize = 64;
    private const float SparkReach = 190;
    private const int Sparks = 6;
    private static readonly Vector2 BitSize = new(70, 76);
    /// <summary>
    /// One way up to the left and one up to the right; the number of entries also sets the number
    /// of little notes.
    /// </summary>
    private static readonly Vector2[] BitWays = [new(-110, 170), new(120, 150)];

    public static SceneObject BuildAttack(UiKit ui)
    {
        var root = Piece(ui, Attack, NoteSize);
        root.AddComponent<CrazyBullet>();
        ui.Picture(root.Transform, "Glow", "Note_Glow").At(Anchor.Centre, Vector2.Zero, new Vector2(GlowSize));
        ui.Picture(root.Transform, "Note", "Note_Music").At(Anchor.Centre, Vector2.Zero, NoteSize);
        WidgetMotion.Play(root, Bundle, MotionModel, FlyClip, Rock);
        return root;
    }

    public static SceneObject BuildHit(UiKit ui)
    {
        var root = Piece(ui, Hit, new Vector2(HitSize));
        ui.Picture(root.Transform, "Flash", "Flash_Round").At(Anchor.Centre, Vector2.Zero, new Vector2(HitSize * 1.2f));
        ui.Picture(root.Transform, "Ring", "Splash_Ring").At(Anchor.Centre, Vector2.Zero, new Vector2(HitSize));
        for (int i = 0; i < Sparks; i++)
            ui.Picture(root.Transform, $"Spark{i + 1}", "Spark_Star").At(Anchor.Centre, Vector2.Zero, new Vector2(SparkSize));
        for (int i = 0; i < BitWays.Length; i++)
            ui.Picture(root.Transform, $"Bit{i + 1}", "Note_Music").At(Anchor.Centre, Vector2.Zero, BitSize);
        WidgetMotion.Play(root, Bundle, MotionModel, HitClip, HitLength);
        root.AddComponent<DestroyForTime>().duration = HitLength;
        return root;
    }

    // A piece hung from the centre of its layer, where the game moves it; not stretched like a screen.
    private static SceneObject Piece(UiKit ui, string name, Vector2 size)
    {
        var root = ui.Screen(name);
        root.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // With both anchors on the centre point, size is the real size instead of a margin to the
        // parent's edges.
        root.RectTransform.SetLayout(Anchor.Centre.Point, Anchor.Centre.Point, Vector2.Zero, size);
        return root;
    }

    public static ToyModel Motion()
    {
        var motion = new WidgetMotion(MotionModel, Bundle).Bone("Glow", Vector2.Zero).Bone("Note", Vector2.Zero)
            .Bone("Flash", Vector2.Zero).Bone("Ring", Vector2.Zero);
        for (int i = 0; i < Sparks; i++)
            motion.Bone($"Spark{i + 1}", Vector2.Zero);
        for (int i = 0; i < BitWays.Length; i++)
            motion.Bone($"Bit{i + 1}", Vector2.Zero);

        // The tilt goes from -14 to 14 degrees by 0.25 s, while the note's scale peaks twice a
        // round, at 0.125 and 0.375 s.
        motion.Clip(FlyClip, Rock, loop: true)
            .Rotate("Note", (0f, new Vector3(0, 0, -14)), (Rock / 2, new Vector3(0, 0, 14)))
            .Scale("Note", (0f, 1f), (Rock / 4, 1.12f), (Rock / 2, 1f), (Rock * 3 / 4, 1.12f))
            .Scale("Glow", (0f, 0.85f), (Rock / 2, 1.15f));

        var hit = motion.Clip(HitClip, HitLength)
            .Scale("Flash", (0f, 0.4f), (0.07f, 1.1f), (0.22f, 0f))
            .Scale("Ring", (0f, 0.25f), (0.18f, 1.15f), (0.34f, 1.4f), (0.44f, 0f))
            .Rotate("Ring", (0f, Vector3.Zero), (HitLength, new Vector3(0, 0, 60)));
        for (int i = 0; i < Sparks; i++)
        {
            // The half step puts the six sparks at 30, 90, 150, 210, 270 and 330 degrees. The
            // first flies to about (165, 95), starting a fifth of the way out.
            float angle = MathF.Tau * (i + 0.5f) / Sparks;
            var way = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * SparkReach;
            string bone = $"Spark{i + 1}";
            hit.Move(bone, (0f, way * 0.2f), (0.2f, way * 0.8f), (HitLength - 0.05f, way));
            // Shrunk to nothing at 0.45 s, 0.05 before the clip ends, so that no spark is cut off
            // in view.
            hit.Scale(bone, (0f, 0.4f), (0.08f, 1.2f), (0.3f, 0.9f), (HitLength - 0.05f, 0f));
            hit.Rotate(bone, (0f, Vector3.Zero), (HitLength, new Vector3(0, 0, i % 2 == 0 ? 150 : -150)));
        }
        for (int i = 0; i < BitWays.Length; i++)
        {
            string bone = $"Bit{i + 1}";
            var way = new Vector3(BitWays[i], 0);
            hit.Move(bone, (0f, Vector3.Zero), (0.25f, way * 0.75f), (HitLength - 0.05f, way));
            hit.Scale(bone, (0f, 0f), (0.1f, 1.1f), (0.3f, 1f), (HitLength - 0.05f, 0f));
            // The two notes tilt as mirror images, from 20 to -15 degrees and from -20 to 15; any
            // entry after the first takes the second tilt.
            hit.Rotate(bone, (0f, new Vector3(0, 0, i == 0 ? 20 : -20)), (HitLength, new Vector3(0, 0, i == 0 ? -15 : 15)));
        }
        return motion.Model;
    }
}
