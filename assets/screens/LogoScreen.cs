using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The first thing shown: the studio's badge drops onto a cream ground, bounces and settles; its clip "logo" gates the
/// content check.</summary>
public static class LogoScreen
{
    public const string Name = "LogoUI";
    public const string Bundle = "ui/logoui.ab";
    public const string Badge = "Studio_Logo";
    public const string BadgePath = "Logo";

    /// <summary>The model that carries the badge's clip: one bone, named like the badge, and no mesh.</summary>
    public const string MotionModel = "LogoMotion";

    private static readonly Vector2 BadgeSize = new(720, 720);
    private const float BadgeLift = 80;

    // The drop, two bounces and a wobble that settles, then a still moment before the check begins.
    private const float Length = 1.6f;
    private const float DropHeight = 1400;
    private const float Landed = 0.42f;
    private const float FirstBounce = 140;
    private const float SecondBounce = 40;
    private const float Tilt = 7;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<LogoView>();
        ui.Veil(root.Transform, "BG", UiStyle.Cream);
        ui.Picture(root.Transform, BadgePath, Badge).At(Anchor.Centre, new Vector2(0, BadgeLift), BadgeSize);

        var clip = new AnimationClip { Name = PlayerVideo.LogoState, Length = Length };
        AssetRef.Set(clip, new AssetRef(Bundle, MotionModel, PlayerVideo.LogoState));
        var animator = root.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = PlayerVideo.LogoState, Clip = clip });
        animator.DefaultState = PlayerVideo.LogoState;
        root.AddComponent<PlayerVideo>().anim = animator;
        return root;
    }

    /// <summary>The badge's motion, stored as a model so that the template's animator can name its clip.</summary>
    public static ToyModel Motion()
    {
        var model = new ToyModel(MotionModel, ModelRole.Prop);
        model.Skeleton.Add(BadgePath, null, new Vector3(0, BadgeLift, 0));
        var clip = new Clip(PlayerVideo.LogoState, Length, loop: false)
            .Move(BadgePath,
                (0f, new Vector3(0, DropHeight, 0)),
                (Landed, Vector3.Zero),
                (Landed + 0.16f, new Vector3(0, FirstBounce, 0)),
                (Landed + 0.32f, Vector3.Zero),
                (Landed + 0.42f, new Vector3(0, SecondBounce, 0)),
                (Landed + 0.52f, Vector3.Zero),
                (Length, Vector3.Zero))
            .Rotate(BadgePath,
                (0f, Vector3.Zero),
                (Landed, new Vector3(0, 0, -Tilt)),
                (Landed + 0.24f, new Vector3(0, 0, Tilt * 0.6f)),
                (Landed + 0.48f, new Vector3(0, 0, -Tilt * 0.25f)),
                (Landed + 0.7f, Vector3.Zero),
                (Length, Vector3.Zero));
        model.Clips.Add(clip);
        return model;
    }
}
