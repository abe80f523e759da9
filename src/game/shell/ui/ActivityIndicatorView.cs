/*
 * Finds its widgets once on creation, then turns the circle on each frame while the view is
 * active. ActivityIndicator shows the view through UIMgr first, then sets its text and calls one
 * of the two tip methods. Activation and deactivation drive blRotateIsStart, which OnFrame checks
 * before it rotates.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The busy indicator: a circle spinning over a backdrop, with an optional line of text.</summary>
[BundleType]
[Binds(CirclePath, TextPath)]
public sealed class ActivityIndicatorView : BaseUIView
{
    public const string CirclePath = "Circle";
    public const string TextPath = "TxtInfo";

    public Image? imgCircle;
    public Image? imgMask;
    public Text? txtInfo;
    public bool blRotateIsStart;

    /// <summary>Spin speed in degrees per second.</summary>
    public int intSpeed = 100;

    protected override void OnCreated()
    {
        imgCircle = Find<Image>(CirclePath);
        // The backdrop is the Image on the view's own object, so activating imgMask's object
        // activates the whole view.
        imgMask = GetComponent<Image>();
        txtInfo = Find<Text>(TextPath);
    }

    protected override void OnActivated() => blRotateIsStart = true;

    protected override void OnDeactivated() => blRotateIsStart = false;

    protected override void OnFrame()
    {
        if (!blRotateIsStart || imgCircle == null)
            return;
        var circle = imgCircle.Transform;
        var euler = circle.LocalEulerAngles;
        // The z step scales with frame time: at speed 100, a 0.02 s frame gives -2 degrees.
        circle.Rotate(new System.Numerics.Vector3(euler.X, euler.Y, -Time.DeltaTime * intSpeed));
    }

    public void ShowTxtInfo(string? info)
    {
        if (txtInfo != null)
            txtInfo.Value = info ?? "";
    }

    public void ShowWithTxtTip() => imgMask?.SceneObject.SetActive(true);

    public void ShowNoTxtTip() => imgMask?.SceneObject.SetActive(true);
}
