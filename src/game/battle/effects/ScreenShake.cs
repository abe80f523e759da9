using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Shakes a camera by jolting its viewport a few times a second; nothing in the game starts it.</summary>
public sealed class ScreenShake : Component
{
    private const float RestingShakeTime = 1f;
    private const float RestingFps = 20f;
    private const float RestingFrameTime = 0.03f;
    private const float RestingShakeDelta = 0.005f;

    [NotStored] public Camera? cam;

    /// <summary>Seconds of shaking left.</summary>
    public static float shakeTime;

    /// <summary>Jolts a second.</summary>
    public static float fps = RestingFps;

    /// <summary>Seconds since the last jolt.</summary>
    public static float frameTime;

    /// <summary>Largest shift of the viewport, as a share of the screen.</summary>
    public static float shakeDelta = RestingShakeDelta;

    public static bool isshakeCamera;

    public static void shakeCamera(float shakeTime, float fps, float frameTime, float shakeDelta)
    {
        Log.Info("屏幕震动！！！！！");
        UpdateDate(shakeTime, fps, frameTime, shakeDelta);
        isshakeCamera = true;
    }

    public static void UpdateDate(float shakeTime, float fps, float frameTime, float shakeDelta)
    {
        ScreenShake.shakeTime = shakeTime;
        ScreenShake.fps = fps;
        ScreenShake.frameTime = frameTime;
        ScreenShake.shakeDelta = shakeDelta;
    }

    protected override void OnFrame()
    {
        if (!isshakeCamera || shakeTime <= 0f)
            return;
        shakeTime -= Time.DeltaTime;
        if (shakeTime <= 0f)
        {
            if (cam != null)
                cam.Viewport = new Rect(0, 0, 1, 1);
            isshakeCamera = false;
            UpdateDate(RestingShakeTime, RestingFps, RestingFrameTime, RestingShakeDelta);
            return;
        }
        frameTime += Time.DeltaTime;
        if (frameTime > 1f / fps)
        {
            frameTime = 0f;
            if (cam != null)
                cam.Viewport = new Rect(shakeDelta * (2f * Rng.Value - 1f), shakeDelta * (2f * Rng.Value - 1f), 1, 1);
        }
    }
}
