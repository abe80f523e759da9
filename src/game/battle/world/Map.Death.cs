using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    public const float DeadCameraDelay = 0.8f;
    public const float DeadCameraSeconds = 1.5f;
    public const float DeadPanelSeconds = 3f;
    public const uint ReviveItem = 1;
    public const string FailCause = "关卡战斗失败";

    /// <summary>She died while a pass was under way: the commit revives her instead of the death road.</summary>
    private bool reviveAfterPass;

    /// <summary>The start of the death road: crazy mode ends, and the death camera follows.</summary>
    public void OnHeroDieStart(Actor actor)
    {
        if (crazyMode)
            CloseCrazyMode();
        DropCrazyCountDown();
        hero?.HideHpbar();
        if (_passRunning)
        {
            reviveAfterPass = true;
            return;
        }
        Invoke(nameof(StartDeadCamera), DeadCameraDelay);
    }

    public void StartDeadCamera()
    {
        CameraController.StopShake();
        MoveCamera(Global.CameraDeadLocal, DeadCameraSeconds);
        if (bossCalled && hero != null && hero.GetItemCount(ReviveItem) >= 1)
            Invoke(nameof(ShowRevivePanel), DeadCameraSeconds);
        else
            Invoke(nameof(ShowDeadPanel), DeadCameraSeconds);
    }

    public void ShowDeadPanel()
    {
        AnalyticsTracker.onFailed(Text(level), FailCause);
        Send(NotificationConstant.SHOW_DEAD_PANEL_VIEW);
        Invoke(nameof(RandomRevive), DeadPanelSeconds);
    }

    public void ShowRevivePanel() => Send(NotificationConstant.SHOW_REVIVE_VIEW);

    /// <summary>Revives her on the spot; the called boss and the monsters stay. Nothing while she is alive: a pass that met her
    /// death has stood her up already.</summary>
    public void OriginRevive()
    {
        if (hero is { isDead: false })
            return;
        if (_passRunning)
        {
            reviveAfterPass = true;
            return;
        }
        Send(NotificationConstant.SHOW_DEAD_BLACK);
        ResetCamera();
        hero?.ShowReviveEffect();
        Invoke(nameof(OnReviveEffectEnd), Hero.REVIVE_EFFECT_DURATION);
    }

    /// <summary>Revives her at a random waypoint with a new group; a called boss has to be called again. Nothing while she is
    /// alive, which would clear a fight under way.</summary>
    public void RandomRevive()
    {
        if (hero is { isDead: false })
            return;
        if (_passRunning)
        {
            reviveAfterPass = true;
            return;
        }
        if (bossCalled)
        {
            bossCalled = false;
            currentBoss = null;
        }
        Send(NotificationConstant.SHOW_DEAD_BLACK);
        ResetCamera();
        ClearMonsters();
        HeroRandomTransfer();
        SpawnMonsters();
        Send(NotificationConstant.REFRESH_PROCESS_BAR);
        hero?.ShowReviveEffect();
        Invoke(nameof(OnReviveEffectEnd), Hero.REVIVE_EFFECT_DURATION);
    }

    public void OnReviveEffectEnd()
    {
        hero?.Revive();
        Invoke(nameof(OnReviveAnimationEnd), Hero.REVIVE_ANIMATION_DURATION);
    }

    public void OnReviveAnimationEnd()
    {
        if (hero == null)
            return;
        hero.ResetHP();
        hero.ShowHpBar();
        hero.DoMoveDestination();
    }

    /// <summary>A pass that starts while she lies dead takes the death road over: its pending steps are dropped, its panels close
    /// (the revive they offer comes with the commit, free) and the commit revives her, so that the pass and the death road do not
    /// move her and the camera against each other.</summary>
    private void TakeOverDeathRoad()
    {
        if (hero == null || !hero.isDead)
            return;
        CancelInvoke(nameof(StartDeadCamera));
        CancelInvoke(nameof(ShowDeadPanel));
        CancelInvoke(nameof(ShowRevivePanel));
        CancelInvoke(nameof(RandomRevive));
        // A revive already under way would stand her up and send her walking in the middle of the pass.
        CancelInvoke(nameof(OnReviveEffectEnd));
        CancelInvoke(nameof(OnReviveAnimationEnd));
        Send(NotificationConstant.HIDE_DEAD_PANEL_VIEW);
        Send(NotificationConstant.HIDE_REVIVE_VIEW);
        reviveAfterPass = true;
    }

    /// <summary>After a commit, a heroine who died during the pass stands up at full HP and walks on.</summary>
    private void ReviveAfterPass()
    {
        if (!reviveAfterPass || hero == null)
            return;
        reviveAfterPass = false;
        if (!hero.isDead)
            return;
        ResetCamera();
        hero.ResetHP();
        hero.ShowHpBar();
        hero.DoMoveDestination();
    }
}
