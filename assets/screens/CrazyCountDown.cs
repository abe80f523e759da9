/*
 * Builds the count-down's picture and, separately, the motion that animates it. Build lays out the
 * nodes and asks WidgetMotion to play the clip, while Motion makes the model that holds this clip.
 * The two meet only through shared constants and names: the bundle, model and clip names must
 * agree, and each bone is named after a node in Build. Positions in the clip are offsets from the
 * rest positions given to the bones.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The count-down into crazy mode: a red ribbon drops in, and 3, 2, 1 pop in turn over a spinning burst of rays.</summary>
public static class CrazyCountDown
{
    public const string Name = "CountDownUI";
    public const string Bundle = "ui/countdownui.ab";
    public const string MotionModel = "CountDownMotion";
    public const string ClipName = "count";
    public const string TitleKey = "Stage_CrazyCountDown";

    // The stage takes the count-down away after 2.5 s, when crazy mode begins.
    private const float Length = 2.5f;
    /// <summary>
    /// Time between digits, so they start at 0, 0.8 and 1.6 s. The last one must still have room
    /// for its pop before the closing shrink: it settles at 1.96 s and starts to shrink at 2.31 s.
    /// </summary>
    private const float Step = 0.8f;
    private const float Pop = 0.12f;

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.35f);
    private static readonly Vector2 RibbonRest = new(0, 430);
    private static readonly Vector2 RibbonSize = new(880, 176);
    private const float RibbonDrop = 700;
    private const int RibbonTextSize = 64;
    private static readonly Vector2 RaysSize = new(760, 760);
    private static readonly Vector2 DigitSize = new(400, 480);
    /// <summary>
    /// In playing order. Build derives the sprite number from the position, so index 0 of three
    /// gives Count_3.
    /// </summary>
    private static readonly string[] Digits = ["Count3", "Count2", "Count1"];

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var veil = ui.Veil(root.Transform, "Veil", VeilColour);
        // The veil only dims, and taps pass through it.
        veil.RaycastTarget = false;
        ui.Picture(root.Transform, "Rays", "Burst_Rays").At(Anchor.Centre, Vector2.Zero, RaysSize);
        for (int i = 0; i < Digits.Length; i++)
            ui.Picture(root.Transform, Digits[i], $"Count_{Digits.Length - i}").At(Anchor.Centre, Vector2.Zero, DigitSize);
        var ribbon = ui.Panel(root.Transform, "Ribbon", "Banner_Red").At(Anchor.Centre, RibbonRest, RibbonSize);
        ribbon.RaycastTarget = false;
        var title = ui.Label(ribbon.Transform, "Text", "狂暴模式即将开启", RibbonTextSize).Fill(0, 8, 0, 0);
        title.SceneObject.AddComponent<LanguageText>().langID = TitleKey;
        WidgetMotion.Play(root, Bundle, MotionModel, ClipName, Length);
        return root;
    }

    public static ToyModel Motion()
    {
        var motion = new WidgetMotion(MotionModel, Bundle).Bone("Rays", Vector2.Zero).Bone("Ribbon", RibbonRest);
        foreach (var digit in Digits)
            motion.Bone(digit, Vector2.Zero);
        var clip = motion.Clip(ClipName, Length);
        // Starts 700 above the rest position, falls 30 past it, rebounds to 10 above and settles
        // at 0.44 s.
        clip.Move("Ribbon",
            (0f, new Vector3(0, RibbonDrop, 0)),
            (0.22f, new Vector3(0, -30, 0)),
            (0.34f, new Vector3(0, 10, 0)),
            (0.44f, Vector3.Zero),
            (Length, Vector3.Zero));
        // One full turn, keyed in quarters. The angles 0 and -360 are the same orientation, so the
        // keys between them are what fix the direction and the movement.
        clip.Rotate("Rays",
            (0f, Vector3.Zero),
            (Length / 4, new Vector3(0, 0, -90)),
            (Length / 2, new Vector3(0, 0, -180)),
            (Length * 3 / 4, new Vector3(0, 0, -270)),
            (Length, new Vector3(0, 0, -360)));
        var rays = new List<(float, float)> { (0f, 0f) };
        for (int i = 0; i < Digits.Length; i++)
        {
            float start = i * Step;
            // The last digit stays a little longer, then everything shrinks away as the mode begins.
            float end = i == Digits.Length - 1 ? Length - 0.05f : start + Step;
            // Each digit waits at zero scale until its start, overshoots to 1.35, dips to 0.92 and
            // settles at 1 after 0.36 s. For the first digit the two opening keys both fall at 0
            // with the same value.
            clip.Scale(Digits[i],
                (0f, 0f),
                (start, 0f),
                (start + Pop, 1.35f),
                (start + 2 * Pop, 0.92f),
                (start + 3 * Pop, 1f),
                (end - 0.14f, 1.05f),
                (end, 0f));
            clip.Rotate(Digits[i],
                (start, new Vector3(0, 0, 18)),
                (start + Pop, new Vector3(0, 0, -6)),
                (start + 3 * Pop, Vector3.Zero));
            // The rays swell with each digit and ease off 0.1 s before the next one starts.
            rays.Add((start + Pop, 1.15f));
            rays.Add((start + Step - 0.1f, 0.9f));
        }
        // Replaces the last digit's easing key at 2.3 s with a shrink to nothing at 2.45 s, the
        // moment that digit vanishes too.
        rays[^1] = (Length - 0.05f, 0f);
        clip.Scale("Rays", rays.ToArray());
        return motion.Model;
    }
}
