using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    /// <summary>Seconds from the pass pose to the cloud transition.</summary>
    public const float PassPoseSeconds = 1.467f;
    public const float CloudSeconds = 1.5f;
    public const float CommitDelay = 1f;
    public const float WinCameraSeconds = 2f;
    public const float WinHoldSeconds = 3f;
    public const float CameraBackSeconds = 1f;
    public const float CloudScale = 2f;

    public const string WinTitle = "胜利";
    public const string RefreshMainUiEvent = "REFRESH_MAINUI";
    public const string SkillBadgeEvent = "UPGRADE_SKILLRED";

    /// <summary>The clouds of the four worlds' transitions.</summary>
    public static readonly string[] Clouds = ["CloudLayerAnimUI", "CloudLayerAnimUI02", "CloudLayerAnimUI03", "CloudLayerAnimUI04"];

    private bool _passRunning;

    /// <summary>A pass is under way: from its start to the end of its commit no boss is called, no second pass starts and neither
    /// crazy mode nor a rebirth opens.</summary>
    public bool passRunning => _passRunning;

    /// <summary>Passes the current level to the next one, remembering the waypoint she leaves.</summary>
    public void PassLevel()
    {
        if (_passRunning)
            return;
        Global.PlayerVO.lastSourcePoint = sourcePoint?.name;
        PassLevel(level + 1);
        Global.PlayerVO.scoreLayer += 1;
    }

    /// <summary>Starts the pass road to level <paramref name="to"/>: a win with its camera and reward on a boss level, else the pass pose.</summary>
    public void PassLevel(uint to)
    {
        if (_passRunning)
            return;
        _passRunning = true;
        passTo = to;
        bossCalled = false;
        currentBoss = null;
        TakeOverDeathRoad();
        hero?.StopSkill();
        ClearMonsters();
        ObjectPool.global.Clear();
        if (!IsBossLevel(level))
        {
            hero?.PassLevelUp();
            Invoke(nameof(StartCloudAnimation), PassPoseSeconds);
        }
        else if (crazyMode)
        {
            CrazyPassBoss();
        }
        else
        {
            hero?.Win();
            StartWinCamera();
            if (!IsBigBossLevel(level))
                AnalyticsTracker.onCompleted(Text(level));
        }
    }

    public void StartWinCamera()
    {
        CameraController.StopShake();
        if (hero != null)
            hero.Transform.Rotation = Hero.WIN_ROTATION;
        MoveCamera(Global.CameraWinLocal, WinCameraSeconds);
        hero?.HideHpbar();
        Invoke(nameof(OnWinCameraComplete), WinHoldSeconds);
    }

    /// <summary>The camera back, the boss level's feed, rebirth coins and box, then the reward screen.</summary>
    public void OnWinCameraComplete()
    {
        ResetCamera();
        hero?.ShowHpBar();
        var boxes = new List<BoxVO>();
        if (IsBossLevel(level))
        {
            Global.PlayerVO.CurrentFeed += (int)Formula.FeedDrop(level);
            AddRebornRewardCoin();
            var box = GetBox();
            hero?.AddEquipmentToPack(box.equip);
            boxes.Add(box);
        }
        if (!SendReward(boxes, WinTitle, 0f, "", OnRewardComplete))
            OnRewardComplete(null);
    }

    /// <summary>Tweens the main camera back to its start-up place in the rig.</summary>
    public void ResetCamera() => MoveCamera(Global.CameraLocalPosition, CameraBackSeconds);

    public void CrazyPassBoss()
    {
        if (IsBossLevel(level))
        {
            Global.PlayerVO.CurrentFeed += (int)Formula.FeedDrop(level);
            AddRebornRewardCoin();
            hero?.Add2Boxes(GetBox());
        }
        hero?.PassLevelUp();
        Invoke(nameof(StartCloudAnimation), PassPoseSeconds);
    }

    public void OnRewardComplete(object? _)
    {
        hero?.PassLevelUp();
        SwitchLevel(PassPoseSeconds);
    }

    /// <summary>Loads the world of <paramref name="passTo"/> when it is another, else runs the cloud transition after <paramref name="delay"/>.</summary>
    /// <remarks>A world whose scene is not shipped is not loaded: she fights on in the loaded one.</remarks>
    public void SwitchLevel(float delay)
    {
        if (currentSceneName != ShippedSceneName(passTo))
            SwitchScene(ShippedSceneName(passTo));
        else
            Invoke(nameof(StartCloudAnimation), delay);
    }

    public void StartCloudAnimation()
    {
        Send(NotificationConstant.HIDE_MAIN_VIEW);
        cloudLayer = GenerateCloud(Clouds[GetScene(passTo) - 1]);
        if (hero != null)
            hero.HP = hero.HealthPoint;
        HeroRandomTransfer();
        Invoke(nameof(OnCloudAnimationEnd), CloudSeconds);
    }

    /// <summary>A fresh copy of a cloud on layer 7, at the centre, at twice its size; none when the cloud cannot be had.</summary>
    public SceneObject? GenerateCloud(string name)
    {
        Log.Info("加载云层动画：：：" + name);
        // The transition is only a picture: the pass goes on without it.
        if (TryInstance(name) is not { } cloud)
            return null;
        UIMgr.setViewLayer(cloud, UILayerType.Layer7);
        if (cloud.Transform is RectTransform rect)
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        cloud.Transform.LocalScale = new System.Numerics.Vector3(CloudScale);
        return cloud;
    }

    public void OnCloudAnimationEnd()
    {
        cloudLayer?.Destroy();
        cloudLayer = null;
        hero?.PassLevelDown();
        Invoke(nameof(PassLevelOver), CommitDelay);
    }

    /// <summary>The end of a world switch.</summary>
    public void HeroInit()
    {
        if (hero != null)
            hero.HP = hero.HealthPoint;
        HeroRandomTransfer();
        hero?.PassLevelDown();
        Invoke(nameof(PassLevelOver), CommitDelay);
    }

    /// <summary>The commit: the new level, its lists and boss, the screens told, her walk, the next group, the rebirth milestone
    /// (and payout), the pass told and the record saved.</summary>
    public void PassLevelOver()
    {
        // Crazy mode whose time ran out during the pass closes now, so that she walks on as herself.
        if (_crazyMode && _crazyTimer > _crazyDuration)
            CloseCrazyMode();
        // A rebirth's commit starts over at level 1 whatever the record says.
        var written = callReborn ? null : WrittenDuringPass();
        Send(NotificationConstant.SHOW_MAIN_VIEW);
        level = passTo;
        killCount = 0;
        SetMonsterSpawnList();
        EventManager.Dispatch(RefreshMainUiEvent);
        Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
        OnLayerChanged?.Invoke();
        EventManager.Dispatch(SkillBadgeEvent);
        hero?.PassLevelOver();
        SpawnMonsters();
        CalcRebornTag();
        if (callReborn)
            RebornSwitchCallback();
        Send(NotificationConstant.PASS_LEVEL, Text(passTo));
        _passRunning = false;
        if (written is { } ahead)
        {
            // Offline earnings that landed during the pass: written past where the pass leads, they are taken now.
            Global.PlayerVO.mapLevel = ahead.Level;
            Global.PlayerVO.mapKillCount = ahead.Kills;
            AdoptRecordProgress();
        }
        ReviveAfterPass();
        if (crazyAfterPass)
            OnCrazyCountOver();
        Main.SaveCacheVO();
    }

    /// <summary>The level and kill count that another part of the game wrote to the record while this pass ran, when they lead
    /// past the level the pass commits (the offline earnings do): a record written behind it is overtaken by the pass.</summary>
    private (uint Level, uint Kills)? WrittenDuringPass()
    {
        var record = Global.PlayerVO;
        if (record == null || (record.mapLevel == _level && record.mapKillCount == _killCount))
            return null;
        bool ahead = record.mapLevel > passTo || (record.mapLevel == passTo && record.mapKillCount > 0);
        return ahead ? (record.mapLevel, record.mapKillCount) : null;
    }

    /// <summary>Sends a reward to the reward screen with a callback.</summary>
    /// <returns>False when no reward screen runs to call back: the stage then goes on by itself where it would wait.</returns>
    private static bool SendReward(List<BoxVO> boxes, string title, float rebornCoin, string name, Action<object?> callback)
    {
        if (GameFacade.Instance.RetrieveMediator(RewardMediator.NAME) == null)
        {
            Log.Warning("no reward screen: the stage goes on without it");
            return false;
        }
        var body = new RewardData { boxes = boxes, title = title, rebornCoin = rebornCoin, name = name };
        Send(NotificationConstant.SHOW_REWARD_VIEW, body, "", callback);
        return true;
    }

    private static void MoveCamera(System.Numerics.Vector3 local, float seconds)
    {
        if (CameraController.camera is { } camera)
            camera.Transform.LocalMoveTo(local, seconds);
    }
}
