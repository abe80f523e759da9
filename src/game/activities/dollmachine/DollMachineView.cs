using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The doll machine's widgets, each bound in its template: the box, the crane with its claws and grip point, the
/// counters, the catch, move, refresh, switch and close buttons, the curtain and the refresh wait.</summary>
[BundleType]
public sealed class DollMachineView : BaseUIView
{
    public const string ViewName = "DollMachineView";

    public Transform? cellContainer;
    public SceneObject? crane;
    public SceneObject? craneLeft;
    public SceneObject? craneRight;
    public Transform? craneCheckPoint;
    public Text? refreshText;
    public Text? diamondText;
    public Text? ticket_num;
    public Text? luckText;
    public Button? freeCatchBtn;
    public SceneObject? freeCatchCDTime;
    public EventTriggerListener? MoveLeftButton;
    public EventTriggerListener? MoveRightButton;
    public Button? ReRollButton;
    public Button? CloseButton;
    public Button? NextButton;
    public Button? LastButton;
    public SceneObject? Curtain;
    public SceneObject? ResetTime;

    /// <summary>The panel that shows a caught doll's prize; no screen flow opens it.</summary>
    public DollCraneRewardPanel? rewardPanel;

    /// <summary>Run once a frame while the view lives.</summary>
    [NotStored] public Action? action;

    /// <summary>Raised when the view goes away, before its routines and tweens are gone for good.</summary>
    [NotStored] public Action? gone;

    /// <summary>Raised by a clean quit while the view is up.</summary>
    [NotStored] public Action? quitting;

    protected override void OnFrame() => action?.Invoke();

    protected override void OnDestroyed() => gone?.Invoke();

    protected override void OnAppQuit() => quitting?.Invoke();
}
