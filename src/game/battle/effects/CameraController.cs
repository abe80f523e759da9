using System.Numerics;
using System.Text.Json;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The battle's camera rig: the main camera at a fixed offset and angle from a rig point that follows, moves and shakes.</summary>
/// <remarks>There is one rig, so its state and operations are static; the component on the rig's object only steps them.</remarks>
public sealed class CameraController : Component
{
    public const string CameraName = "Main Camera";
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view of the main camera, in degrees.</summary>
    public const float FieldOfView = 50f;

    /// <summary>The rig point: the rig's own transform.</summary>
    public static Transform? controller;

    /// <summary>The camera's resting local position, from the settings.</summary>
    public static Vector3 cameraOffset;

    public static Camera? camera;

    public static AudioListener? audioListener;

    internal static Transform? followTarget;

    /// <summary>Units per second; 0 keeps the rig point on the target.</summary>
    internal static float followSpeed;

    internal static Vector3? moveTarget;
    internal static Vector3 moveOrigin;
    internal static float moveDuration;
    internal static float moveTime;

    /// <summary>What is left of the shake's budget; it shakes while this is above 0.</summary>
    internal static float shakeTime;

    /// <summary>Radius of the shake.</summary>
    internal static float shakeAmout;

    /// <summary>Budget spent per second of fixed steps.</summary>
    internal static float shakeDecrease;

    /// <summary>A budget left below this is rounding: 0.1 less ten steps of 0.01 leaves 1.5e-8 in single precision.</summary>
    private const float SpentBudget = 1e-6f;

    public static void Follow(Transform target) => Follow(target, 0f);

    public static void Follow(Transform target, float speed)
    {
        followTarget = target;
        followSpeed = speed;
    }

    public static void StopFollow() => followTarget = null;

    /// <summary>Moves the rig point in a straight line from where it is now to <paramref name="target"/> in <paramref name="time"/> seconds.</summary>
    public static void MoveTo(Vector3 target, float time)
    {
        moveTarget = target;
        moveOrigin = controller?.Position ?? target;
        moveDuration = time;
        moveTime = 0f;
    }

    public static void StopMove() => moveTarget = null;

    /// <summary>Shakes the camera around its offset; the budget <paramref name="time"/> falls by the fixed step × <paramref name="decrease"/> each fixed step.</summary>
    public static void Shake(float time, float amount, float decrease)
    {
        shakeTime = time;
        shakeAmout = amount;
        shakeDecrease = decrease;
    }

    /// <summary>Ends the shake and leaves the camera where its last step put it.</summary>
    public static void StopShake() => shakeTime = 0f;

    public static void SetPosition(Vector3 position)
    {
        if (controller != null)
            controller.Position = position;
    }

    protected override void OnCreated()
    {
        controller = Transform;
        var settings = LoadSettings();
        cameraOffset = settings.offset;

        var eye = new SceneObject(CameraName, controller) { Tag = MainCameraTag };
        eye.Transform.LocalPosition = cameraOffset;
        eye.Transform.LocalRotation = Rotations.Euler(settings.euler);
        camera = eye.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Clear = settings.clearFlags;
        camera.Background = (settings.backgroundColor ?? new ColourRecord()).ToColour();
        camera.CullingMask = settings.cullingMask;
        audioListener = eye.AddComponent<AudioListener>();

        SceneObject.KeepAcrossScenes();
    }

    /// <summary>The timed move, linear and without easing.</summary>
    protected override void OnFrame()
    {
        if (!IsTheRig(this) || moveTarget is not { } target)
            return;
        moveTime += Time.DeltaTime;
        // A move of no length (or less) arrives at once.
        float t = moveDuration > 0f ? moveTime / moveDuration : 1f;
        if (t < 1f)
            controller!.Position = moveOrigin + (target - moveOrigin) * t;
        else
        {
            controller!.Position = target;
            moveTarget = null;
        }
    }

    /// <summary>The follow runs after every actor has moved, and after the timed move, which it overrides.</summary>
    protected override void OnLateFrame()
    {
        if (!IsTheRig(this) || followTarget == null || !followTarget.Exists)
            return;
        var goal = followTarget.Position;
        // A speed of 0 sits on the target; a negative one would run away from it, so it counts as 0.
        if (followSpeed <= 0f)
        {
            controller!.Position = goal;
            return;
        }
        float step = followSpeed * Time.DeltaTime;
        var toGoal = goal - controller!.Position;
        float distance = toGoal.Length();
        controller.Position = distance > step ? controller.Position + toGoal / distance * step : goal;
    }

    protected override void OnFixedFrame()
    {
        if (!IsTheRig(this) || shakeTime <= 0f || camera == null)
            return;
        var eye = camera.Transform;
        eye.LocalPosition = cameraOffset + Rng.InsideUnitSphere * shakeAmout;
        shakeTime -= Time.FixedDeltaTime * shakeDecrease;
        if (shakeTime < SpentBudget)
        {
            shakeTime = 0f;
            eye.LocalPosition = cameraOffset;
        }
    }

    private static bool IsTheRig(CameraController rig) => controller == rig.Transform;

    private static CameraSettings LoadSettings()
    {
        try
        {
            if (Resources.Load<OstraFrameworkSettings>(OstraFrameworkSettings.ResourceName)?.camera is { } found)
                return found;
            Log.Error($"相机设置缺失: {OstraFrameworkSettings.ResourceName}");
        }
        catch (JsonException e)
        {
            Log.Error($"相机设置无法读取: {OstraFrameworkSettings.ResourceName}: {e.Message}");
        }
        // The rig is still built, so that everything that films or maps through the main camera goes on.
        return new CameraSettings();
    }
}
