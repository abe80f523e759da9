/*
 * Builds the screen pieces of a rebirth and the motion model that animates them. Each public Build
 * method lays out its pictures at their rest positions and ends by playing one clip by name;
 * Motion declares the bones and writes the keys for those same clips. The two halves meet through
 * picture names, rest positions, counts and lengths, so a picture, its bone and its keys have to
 * change together. Breath works out the guide's puffs, which share one path and differ only in
 * where on it they start.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The pictures of a rebirth, in the order they are shown: the heroine's speech bubble, the clap whose flash turns her
/// into a paper figure, the wind spirit that slides in from the right and the gust it blows to carry the figure away, and the
/// black iris that opens on level 1.</summary>
public static class RebornPieces
{
    /// <summary>
    /// Bundle and MotionModel together name the model: Motion creates it under this pair and the
    /// Build methods play from the same pair.
    /// </summary>
    public const string Bundle = "ui/reborn.ab";
    public const string MotionModel = "RebornMotion";
    public const string DialogName = "Dialog";
    public const string ClapName = "UIpaiji";
    public const string GuiderName = "UIGuider";
    public const string WindName = "wind";
    public const string BlackName = "BlackImg";
    public const string DialogKey = "Stage_RebornDialog";
    public const string ClapKey = "Stage_RebornClap";

    /// <summary>
    /// A clip name ties a Build method to the keys in Motion; a name used on one side only would
    /// leave its pictures without their movement.
    /// </summary>
    private const string DialogClip = "dialog";
    private const string ClapClip = "paiji";
    private const string GuiderClip = "guider_idle";
    private const string WindClip = "wind";
    private const string BlackClip = "iris";

    // How long the stage shows each (the guide stays until the figure has flown).
    private const float DialogLength = 1f;
    /// <summary>
    /// The last keys of this clip fall at Swap + 0.75 = 1.75 s, inside the 2 s. A later Swap needs
    /// a longer clip.
    /// </summary>
    private const float ClapLength = 2f;
    private const float GuiderLoop = 0.9f;
    private const float WindLength = 1.5f;
    private const float BlackLength = 1f;

    // Above the heroine's head, who stands in the middle of the screen.
    private static readonly Vector2 BubbleRest = new(0, 400);
    private static readonly Vector2 BubbleSize = new(630, 345);
    private const int DialogTextSize = 52;
    private const float BubbleTail = 80;

    private static readonly Vector2 ClapRest = new(0, 80);
    private const float ClapSize = 560;
    private const int ClapTextSize = 120;
    private const float FlashSize = 1000;
    // The flash is whitest when the stage swaps the heroine for her paper figure, 1 s in.
    private const float Swap = 1f;
    /// <summary>
    /// Drives the pictures, the bones and the angles alike, so changing it here spreads the sparks
    /// evenly again.
    /// </summary>
    private const int ClapSparks = 5;
    private const float ClapSparkSize = 90;
    private const float ClapSparkReach = 420;

    // The guide is hung by its left edge; the stage slides that edge from 500 to about 127 right of the centre.
    private static readonly Vector2 GuiderSize = new(400, 364);
    /// <summary>
    /// With the pivot on the left edge, the root's position is the position of that edge, whatever
    /// the width.
    /// </summary>
    private static readonly Vector2 GuiderPivot = new(0f, 0.5f);
    // The spirit's pouting mouth, on its left cheek, from the middle of the picture.
    private static readonly Vector2 Mouth = new(-118, -62);
    /// <summary>
    /// The full path of a puff from the mouth: 300 to the left and slightly up.
    /// </summary>
    private static readonly Vector2 BlowWay = new(-300, 24);
    private static readonly Vector2 PuffSize = new(150, 96);
    /// <summary>
    /// The share of the path each breath has already covered when the loop starts. Steps of about a
    /// third put a new puff at the mouth every 0.3 s of the 0.9 s loop. The length of this array
    /// also sets how many Breath pictures and bones there are.
    /// </summary>
    private static readonly float[] PuffPhases = [0f, 0.34f, 0.67f];

    private static readonly Vector2 StreakSize = new(630, 135);
    /// <summary>
    /// One streak per entry, started 0.12 s apart in list order, so the mixed heights keep
    /// neighbours in time apart on the screen. Six streaks end at 0.6 + 0.7 = 1.3 s; an eighth
    /// would run past the 1.5 s clip.
    /// </summary>
    private static readonly float[] StreakHeights = [260, 120, -10, -150, 330, -260];
    private const float StreakFrom = 900;
    private const float StreakTravel = 0.7f;
    /// <summary>
    /// One leaf per entry. The third starts at 0.56 s and ends at 1.46 s, so a fourth would not fit
    /// in WindLength.
    /// </summary>
    private static readonly float[] LeafHeights = [180, 20, -110];
    private static readonly Vector2 LeafSize = new(90, 60);

    private const float IrisSize = 256;
    /// <summary>
    /// The dark bars are children of the iris and scale with it, so this must stay above zero or
    /// they would vanish too. At 0.02 the ring is about 5 across and a bar still reaches 120000 *
    /// 0.02 = 2400.
    /// </summary>
    private const float IrisClosed = 0.02f;
    private const float IrisOpen = 14f;
    // Wide enough to cover the screen around the iris while it is smallest.
    private const float BarLength = 120000;
    private static readonly Colour Night = Colour.Hex("#120C1C");

    public static SceneObject BuildDialog(UiKit ui)
    {
        var root = ui.Screen(DialogName);
        var bubble = ui.Picture(root.Transform, "Bubble", "Bubble_Speech").At(Anchor.Centre, BubbleRest, BubbleSize);
        // The inset of 80 is larger than the others to keep the words off the bubble's tail.
        var text = ui.Label(bubble.Transform, "Text", "转生吧，变得更强！", DialogTextSize, UiStyle.Ink, outline: false).Fill(30, BubbleTail, 30, 20);
        text.SceneObject.AddComponent<LanguageText>().langID = DialogKey;
        WidgetMotion.Play(root, Bundle, MotionModel, DialogClip, DialogLength);
        return root;
    }

    public static SceneObject BuildClap(UiKit ui)
    {
        var root = ui.Screen(ClapName);
        ui.Picture(root.Transform, "ClapFlash", "Flash_Round").At(Anchor.Centre, ClapRest, new Vector2(FlashSize));
        ui.Picture(root.Transform, "ClapBurst", "Burst_Clap").At(Anchor.Centre, ClapRest, new Vector2(ClapSize));
        // The sparks all rest on the clap's centre; only the clip spreads them out, and it holds
        // them at scale 0 until Swap.
        for (int i = 0; i < ClapSparks; i++)
            ui.Picture(root.Transform, $"ClapSpark{i + 1}", "Spark_Star").At(Anchor.Centre, ClapRest, new Vector2(ClapSparkSize));
        var text = ui.Label(root.Transform, "ClapText", "啪！", ClapTextSize, Colour.Hex("#FF4F7A")).At(Anchor.Centre, ClapRest, new Vector2(ClapSize, ClapTextSize * 1.4f));
        text.SceneObject.AddComponent<LanguageText>().langID = ClapKey;
        WidgetMotion.Play(root, Bundle, MotionModel, ClapClip, ClapLength);
        return root;
    }

    public static SceneObject BuildGuider(UiKit ui)
    {
        var root = ui.Screen(GuiderName);
        root.RectTransform.Pivot = GuiderPivot;
        // Replaces the screen's own layout with a fixed box the size of the picture. The root is
        // what the stage slides, and the spirit and its breaths follow as children, while the clip
        // moves only those children.
        root.RectTransform.SetLayout(Anchor.Centre.Point, Anchor.Centre.Point, Vector2.Zero, GuiderSize);
        ui.Picture(root.Transform, "Spirit", "Guider_Spirit").At(Anchor.Centre, Vector2.Zero, GuiderSize);
        for (int i = 0; i < PuffPhases.Length; i++)
            ui.Picture(root.Transform, $"Breath{i + 1}", "Cloud_Puff").At(Anchor.Centre, Mouth, PuffSize);
        WidgetMotion.Play(root, Bundle, MotionModel, GuiderClip, GuiderLoop);
        return root;
    }

    public static SceneObject BuildWind(UiKit ui)
    {
        var root = ui.Screen(WindName);
        // Streaks and leaves rest at the middle of the screen's width; the clip's first keys put
        // them off to the right before they fly.
        for (int i = 0; i < StreakHeights.Length; i++)
            ui.Picture(root.Transform, $"Streak{i + 1}", "Wind_Streak").At(Anchor.Centre, new Vector2(0, StreakHeights[i]), StreakSize);
        for (int i = 0; i < LeafHeights.Length; i++)
            ui.Picture(root.Transform, $"Leaf{i + 1}", "Leaf_Green").At(Anchor.Centre, new Vector2(0, LeafHeights[i]), LeafSize);
        WidgetMotion.Play(root, Bundle, MotionModel, WindClip, WindLength);
        return root;
    }

    public static SceneObject BuildBlack(UiKit ui)
    {
        var root = ui.Screen(BlackName);
        var iris = ui.Picture(root.Transform, "Iris", "Iris_Ring").At(Anchor.Centre, Vector2.Zero, new Vector2(IrisSize));
        // The iris takes touches on its own area, so they don't reach what is beneath it.
        iris.RaycastTarget = true;
        // Each bar's pivot is the edge opposite its anchor, which makes the two edges meet: Above
        // has its bottom edge on the iris's top edge. Above and Below are as wide as they are tall
        // and cover the corners, so LeftOf and RightOf need only the iris's own height.
        Bar(ui, iris.Transform, "Above", new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(BarLength, BarLength));
        Bar(ui, iris.Transform, "Below", new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(BarLength, BarLength));
        Bar(ui, iris.Transform, "LeftOf", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(BarLength, IrisSize));
        Bar(ui, iris.Transform, "RightOf", new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(BarLength, IrisSize));
        WidgetMotion.Play(root, Bundle, MotionModel, BlackClip, BlackLength);
        return root;
    }

    // A flat dark band hung from an edge of the iris and reaching away from it.
    private static void Bar(UiKit ui, Transform iris, string name, Vector2 anchor, Vector2 pivot, Vector2 size)
    {
        var bar = ui.Veil(iris, name, Night);
        bar.SceneObject.RectTransform.Pivot = pivot;
        bar.SceneObject.RectTransform.SetLayout(anchor, anchor, Vector2.Zero, size);
    }

    public static ToyModel Motion()
    {
        // Bones carry the names and rest positions used by the Build methods. Keys in Move are
        // offsets from that rest, so Vector3.Zero means the place where the picture was laid out.
        var motion = new WidgetMotion(MotionModel, Bundle)
            .Bone("Bubble", BubbleRest)
            .Bone("ClapFlash", ClapRest).Bone("ClapBurst", ClapRest).Bone("ClapText", ClapRest)
            .Bone("Spirit", Vector2.Zero)
            .Bone("Iris", Vector2.Zero);
        for (int i = 0; i < ClapSparks; i++)
            motion.Bone($"ClapSpark{i + 1}", ClapRest);
        for (int i = 0; i < PuffPhases.Length; i++)
            motion.Bone($"Breath{i + 1}", Mouth);
        for (int i = 0; i < StreakHeights.Length; i++)
            motion.Bone($"Streak{i + 1}", new Vector2(0, StreakHeights[i]));
        for (int i = 0; i < LeafHeights.Length; i++)
            motion.Bone($"Leaf{i + 1}", new Vector2(0, LeafHeights[i]));

        // Pops in past full size, settles, and is down to nothing at 0.97 s, just before the
        // clip's end at 1 s.
        motion.Clip(DialogClip, DialogLength)
            .Scale("Bubble", (0f, 0f), (0.12f, 1.15f), (0.22f, 0.95f), (0.3f, 1f), (0.84f, 1.04f), (0.97f, 0f))
            .Rotate("Bubble", (0f, new Vector3(0, 0, -10)), (0.12f, new Vector3(0, 0, 4)), (0.3f, Vector3.Zero), (0.6f, new Vector3(0, 0, -2)), (0.84f, Vector3.Zero))
            .Move("Bubble", (0f, new Vector3(0, -120, 0)), (0.16f, Vector3.Zero), (0.6f, new Vector3(0, 12, 0)), (0.84f, Vector3.Zero));

        // The burst and the text are timed from Swap so that they go while the flash covers them:
        // the text is gone at 0.95 s and the burst at 1.1 s, while the flash is near full size
        // from 0.98 to 1.15 s.
        var clap = motion.Clip(ClapClip, ClapLength)
            .Scale("ClapBurst", (0f, 0f), (0.1f, 1.3f), (0.2f, 0.9f), (0.3f, 1.06f), (0.4f, 1f), (Swap - 0.2f, 1f), (Swap - 0.05f, 1.25f), (Swap + 0.1f, 0f))
            .Rotate("ClapBurst", (0f, new Vector3(0, 0, -20)), (0.1f, new Vector3(0, 0, 8)), (0.3f, new Vector3(0, 0, -4)), (0.5f, Vector3.Zero), (Swap + 0.1f, new Vector3(0, 0, 30)))
            .Scale("ClapText", (0f, 0f), (0.14f, 1.45f), (0.26f, 0.95f), (0.36f, 1f), (Swap - 0.2f, 1.05f), (Swap - 0.05f, 0f))
            .Move("ClapText", (0f, Vector3.Zero), (0.14f, new Vector3(0, 20, 0)), (0.36f, Vector3.Zero))
            .Scale("ClapFlash", (0f, 0f), (Swap - 0.25f, 0f), (Swap - 0.02f, 1.3f), (Swap + 0.15f, 1.35f), (Swap + 0.55f, 0f));
        for (int i = 0; i < ClapSparks; i++)
        {
            // Shares a full turn among the sparks, starting straight up: with five, the first
            // flies at 90 degrees, the second at 162, and so on in steps of 72.
            float angle = MathF.Tau * i / ClapSparks + MathF.PI / 2;
            var way = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * ClapSparkReach;
            string bone = $"ClapSpark{i + 1}";
            // Held at the centre until Swap, then fast and slowing: 336 of the 420 in the first
            // 0.3 s, the rest in the next 0.4 s.
            clap.Move(bone, (0f, Vector3.Zero), (Swap, Vector3.Zero), (Swap + 0.3f, way * 0.8f), (Swap + 0.7f, way));
            clap.Scale(bone, (0f, 0f), (Swap, 0f), (Swap + 0.1f, 1.2f), (Swap + 0.45f, 0.9f), (Swap + 0.75f, 0f));
            // Even and odd sparks spin opposite ways.
            clap.Rotate(bone, (Swap, Vector3.Zero), (Swap + 0.75f, new Vector3(0, 0, i % 2 == 0 ? 160 : -160)));
        }

        // The spirit bobs and tilts once per loop but swells twice, at a quarter and at three
        // quarters of it.
        var guider = motion.Clip(GuiderClip, GuiderLoop, loop: true)
            .Move("Spirit", (0f, Vector3.Zero), (GuiderLoop / 2, new Vector3(0, 14, 0)))
            .Rotate("Spirit", (0f, new Vector3(0, 0, -3)), (GuiderLoop / 2, new Vector3(0, 0, 3)))
            .Scale("Spirit", (0f, 1f), (GuiderLoop / 4, 1.04f), (GuiderLoop / 2, 1f), (GuiderLoop * 3 / 4, 1.04f));
        for (int i = 0; i < PuffPhases.Length; i++)
            Breath(guider, $"Breath{i + 1}", PuffPhases[i]);

        var wind = motion.Clip(WindClip, WindLength);
        for (int i = 0; i < StreakHeights.Length; i++)
        {
            float start = 0.12f * i;
            // The second key repeats the first to hold the streak off screen until its turn. For
            // the first streak both fall at time 0 with the same value.
            wind.Move($"Streak{i + 1}",
                (0f, new Vector3(StreakFrom, 0, 0)),
                (start, new Vector3(StreakFrom, 0, 0)),
                (start + StreakTravel, new Vector3(-StreakFrom, -20, 0)));
        }
        for (int i = 0; i < LeafHeights.Length; i++)
        {
            float start = 0.2f + 0.18f * i;
            string bone = $"Leaf{i + 1}";
            wind.Move(bone,
                (0f, new Vector3(StreakFrom * 0.7f, 0, 0)),
                (start, new Vector3(StreakFrom * 0.7f, 0, 0)),
                (start + 0.3f, new Vector3(200, 60, 0)),
                (start + 0.6f, new Vector3(-300, -40, 0)),
                (start + 0.9f, new Vector3(-StreakFrom * 0.7f, 30, 0)));
            // The angles keep growing instead of returning to zero, so the leaf tumbles one way
            // all through its flight.
            wind.Rotate(bone,
                (start, Vector3.Zero),
                (start + 0.3f, new Vector3(0, 0, 150)),
                (start + 0.6f, new Vector3(0, 0, 300)),
                (start + 0.9f, new Vector3(0, 0, 440)));
        }

        // Holds the pinhole for 0.3 s, opens in growing steps, and stays fully open from 0.92 s to
        // the end.
        motion.Clip(BlackClip, BlackLength)
            .Scale("Iris", (0f, IrisClosed), (0.3f, IrisClosed), (0.5f, 0.6f), (0.72f, 3f), (0.92f, IrisOpen), (BlackLength, IrisOpen));
        return motion.Model;
    }

    // A breath of cloud leaving the spirit's mouth and swelling as it goes, then thinning away; phased so that several
    // breaths follow each other round the loop.
    private static void Breath(Clip clip, string bone, float phase)
    {
        // The path as progress U from 0 to 1, in rising order, which At relies on. The puff swells
        // to full size over the first 35% of the way and shrinks to nothing over the rest.
        var samples = new (float U, Vector3 Offset, float Scale)[]
        {
            (0f, Vector3.Zero, 0.3f),
            (0.3f, new Vector3(BlowWay * 0.35f, 0), 1f),
            (1f, new Vector3(BlowWay, 0), 0f),
        };
        (Vector3, float) At(float u)
        {
            // Finds the first stretch that reaches u and blends along it. For u = 0.34 that is the
            // second one: t = 0.04 / 0.7, about 0.057, giving a scale of about 0.94.
            for (int i = 1; i < samples.Length; i++)
            {
                if (u <= samples[i].U)
                {
                    float t = (u - samples[i - 1].U) / (samples[i].U - samples[i - 1].U);
                    return (Vector3.Lerp(samples[i - 1].Offset, samples[i].Offset, t), float.Lerp(samples[i - 1].Scale, samples[i].Scale, t));
                }
            }
            return (samples[^1].Offset, samples[^1].Scale);
        }
        float length = clip.Duration;
        // The time at which this puff finishes its path and starts again at the mouth. Phase 0.34
        // gives 0.66 * 0.9 = 0.594 s; phase 0 gives 0, meaning the restart falls on the loop's own
        // seam.
        float wrap = (1f - phase) % 1f * length;
        // Samples are visited in path order, which is not time order once a phase shifts them.
        // Sorting by time puts the keys right, and a second key at the same time replaces the
        // first.
        var moves = new SortedDictionary<float, Vector3>();
        var scales = new SortedDictionary<float, float>();
        void Key(float time, float u)
        {
            var (offset, scale) = At(u);
            moves[time] = offset;
            scales[time] = scale;
        }
        // The loop opens partway along the path, at a point that is usually not one of the
        // samples, so it needs a key of its own.
        Key(0f, phase);
        foreach (var (u, _, _) in samples)
        {
            // Turns progress into clip time, wrapping round the loop: with phase 0.34, u = 0.3 has
            // just been passed and comes again at 0.96 * 0.9 = 0.864 s.
            float time = (u - phase + 1f) % 1f * length;
            // The end of the path would land on the same time as its start and one would overwrite
            // the other. Placing it 1 ms earlier, at 0.593 s for phase 0.34 or 0.899 s for phase
            // 0, lets the puff jump back to the mouth while it has no size.
            if (u >= 1f)
                time = (wrap > 0f ? wrap : length) - 0.001f;
            Key(time, u);
        }
        if (wrap > 0f)
            Key(wrap, 0f);
        clip.Move(bone, moves.Select(k => (k.Key, k.Value)).ToArray());
        clip.Scale(bone, scales.Select(k => (k.Key, k.Value)).ToArray());
    }
}
