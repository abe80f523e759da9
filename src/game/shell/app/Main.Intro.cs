using Pinebrake.Engine;

namespace Pinebrake.Game;

// The intro film and the stand-alone UI root: kept for builds that start with them; nothing in this one calls them.
public partial class Main
{
    public const string IntroAsset = "OPUI";
    public const string CanvasAsset = InitGame.CanvasObjectName;

    /// <summary>Seconds the intro plays before the world starts.</summary>
    public const float IntroSeconds = 23.5f;

    /// <summary>The intro object while it plays.</summary>
    public SceneObject? startAnimation;

    /// <summary>Shows the intro on the top layer and starts the world when it has played.</summary>
    public void AnimationStart()
    {
        startAnimation = Stockroom.GetInstance(IntroAsset);
        UIMgr.AddChild(startAnimation, UILayerType.Layer7);
        Invoke(nameof(OnAnimationEnd), IntroSeconds);
    }

    /// <summary>Takes the intro away and starts the world.</summary>
    public void OnAnimationEnd()
    {
        startAnimation?.Destroy();
        startAnimation = null;
        InitScene();
    }

    /// <summary>Makes the UI root from its asset, at the origin.</summary>
    public static SceneObject InitCanvas()
    {
        var canvas = Stockroom.Instantiate(CanvasAsset);
        canvas.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        canvas.Name = CanvasAsset;
        return canvas;
    }
}
