using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    /// <summary>Period of crazy mode's blow on every monster (s).</summary>
    public const float _crazyAttackInterval = 0.5f;

    /// <summary>Beyond this distance from the destination, opening crazy mode carries her there.</summary>
    public const float CrazyTransferDistance = 3f;

    /// <summary>The passive held through crazy mode.</summary>
    public const uint CrazyElf = 14;

    private const string CrazyEffectAsset = "yaoshuieffect";
    private const string CrazyModelAsset = "CrazyModel";
    private const string TransferUpAsset = "yaoshuichuansong01";
    private const string TransferDownAsset = "yaoshuichuansong02";
    private const string DancePrefix = "Dance0";
    private const int Dances = 3;
    private const float TransferCameraDelay = 0.2f;
    private const float TransferCameraTime = 0.5f;
    private const float TransferDownDelay = 0.8f;
    private const float TransferEndDelay = 0.1f;

    public SceneObject? _crazyModel;
    public Animation? _crazyAnimation;
    public SceneObject? _crazyEffect;
    public float _crazyAttackTimer;

    /// <summary>Whether she dances: from <see cref="OpenCrazy"/> to <see cref="CloseCrazy"/>, the span in which the stage keeps crazy mode on.</summary>
    public bool crazyMode => _crazyModel != null;

    /// <summary>Enters crazy mode: the dancing figure and its aura replace her body, and she is carried to the destination when it is far.</summary>
    public void OpenCrazy()
    {
        Transform.Rotation = WIN_ROTATION;
        bodyGO?.SetActive(false);
        _fashionEffectBox?.SetActive(false);
        _crazyEffect = Stockroom.Instantiate(CrazyEffectAsset);
        _crazyEffect.Transform.SetParent(Transform, false);
        _crazyModel = Stockroom.Instantiate(CrazyModelAsset);
        _crazyModel.Transform.LocalPosition = Vector3.Zero;
        _crazyModel.Transform.SetParent(Transform, false);
        _crazyAnimation = _crazyModel.GetComponent<Animation>() ?? _crazyModel.GetComponentInChildren<Animation>(true);
        AddElf(CrazyElf);
        RandomCrazyAnimation();
        _crazyAttackTimer = 0f;
        if (Actor.stage != null && Vector3.Distance(Transform.Position, Actor.stage.destinationPosition) > CrazyTransferDistance)
            CrazyTransferUp();
        else
            base.SwitchStatus(ActorStatus.Idle);
    }

    /// <summary>Leaves crazy mode: her body returns, the figure and aura go, and she walks on.</summary>
    public void CloseCrazy()
    {
        bodyGO?.SetActive(true);
        _fashionEffectBox?.SetActive(true);
        RemoveElf(CrazyElf);
        _crazyModel?.Destroy();
        _crazyEffect?.Destroy();
        _crazyModel = null;
        _crazyAnimation = null;
        _crazyEffect = null;
        DoMoveDestination();
    }

    /// <summary>Outside crazy mode the walk; in crazy mode she is carried to the destination instead.</summary>
    public override void DoMoveDestination(Vector3 position)
    {
        if (crazyMode)
        {
            CrazyTransferUp();
            return;
        }
        base.DoMoveDestination(position);
    }

    private void RandomCrazyAnimation() =>
        _crazyAnimation?.Play(DancePrefix + Rng.Range(1, Dances + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>The start of a carry: she vanishes and lands at the destination; the camera catches up in delayed steps.</summary>
    public void CrazyTransferUp()
    {
        CameraController.StopFollow();
        base.SwitchStatus(ActorStatus.Transfer);
        HideHpbar();
        UIManager.AddChild(Stockroom.GetInstance(TransferUpAsset), UILayer.BelowMainUI);
        _crazyModel?.SetActive(false);
        if (Actor.stage != null)
            Warp(Actor.stage.destinationPosition);
        ShellLinks.Send(NotificationConstant.HIDE_CRAZY_LIGHT);
        Invoke(nameof(CrazyTransfer), TransferCameraDelay);
    }

    public void CrazyTransfer()
    {
        CameraController.MoveTo(Transform.Position, TransferCameraTime);
        Invoke(nameof(CrazyTransferDown), TransferDownDelay);
    }

    public void CrazyTransferDown()
    {
        UIManager.AddChild(Stockroom.GetInstance(TransferDownAsset), UILayer.BelowMainUI);
        Invoke(nameof(CrazyTransferEnd), TransferEndDelay);
    }

    public void CrazyTransferEnd()
    {
        CameraController.Follow(Transform);
        base.SwitchStatus(ActorStatus.Idle);
        ShowHpBar();
        if (_crazyModel != null && _crazyModel.Exists)
        {
            _crazyModel.SetActive(true);
            ShellLinks.Send(NotificationConstant.SHOW_CRAZY_LIGHT);
            RandomCrazyAnimation();
        }
        else
        {
            // Crazy mode ended while she was carried: she walks on instead of standing idle for good.
            DoMoveDestination();
        }
    }
}
