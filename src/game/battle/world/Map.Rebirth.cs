using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    public const string TokenRatioParameter = "TokenRatio";
    public const string RebirthCoinName = "WaresName1004";
    public const string DialogAsset = "Dialog";
    public const string StampAsset = "UIpaiji";
    public const string PaperAsset = "zhipian01";
    public const string GuiderAsset = "UIGuider";
    public const string WindAsset = "wind";
    public const string BlackAsset = "BlackImg";

    public const float DialogSeconds = 1f;
    public const float StampSeconds = 2f;
    public const float WindSeconds = 1.5f;
    public const float BlackSeconds = 1f;
    public const float GuiderSeconds = 0.5f;
    public const float PaperPause = 0.25f;
    public const float PaperSeconds = 2f;
    public const float PaperReach = 6f;
    public const float WalkOnDelay = 2.333f;
    public const float GuiderStartX = 500f;
    public const float GuiderEndX = 127.27f;

    /// <summary>Where the paper figure flies, before it is made a unit vector.</summary>
    public static readonly Vector3 PaperWay = new(-1.23f, 0f, 2.13f);

    private const int PackPiecesWorn = 3;

    /// <summary>A rebirth is under way, from its start to its payout.</summary>
    [NotStored] public bool callReborn;

    [NotStored] public SceneObject? rbHeroPaper;
    [NotStored] public SceneObject? rbGuider;

    /// <summary>Adds the current boss level's rebirth coins to what the next rebirth pays.</summary>
    public void AddRebornRewardCoin()
    {
        var record = Global.PlayerVO;
        record.rebornRewardCoin += Formula.CoinDrop(Global.GoldRatio, level) * ParameterConfig.GetFloat(TokenRatioParameter)
            * record.rebornRewardCoinRatio * (hero?.GetRebornCoinAddRatio ?? 1f);
    }

    /// <summary>Reaches the next rebirth milestone when the level has come to its floor: its coin factor, its box and its egg.</summary>
    /// <remarks>Past the last milestone nothing more is gathered.</remarks>
    public void CalcRebornTag()
    {
        var record = Global.PlayerVO;
        if (!RebornRewardConfig.GetDictionary().TryGetValue(record.rebornNextTag, out var row) || level < row.Floor)
            return;
        record.rebornRewardCoinRatio = row.TonesRatio;
        if (row.RewardID2 != 0)
            record.rebornRewardBoxes.Add(GetBox(row.RewardID2));
        if (row.RewardID1 != 0)
            record.rebornRewardEggs.Add(row.RewardID1);
        record.rebornNextTag += 1;
    }

    /// <summary>Starts a rebirth; nothing while she is dead, a pass runs, crazy mode runs or counts down, or a rebirth is already
    /// under way.</summary>
    public void RebornStart()
    {
        if (hero == null || hero.isDead || _passRunning || callReborn || _crazyMode || crazyCountingDown)
            return;
        AchieveDataManager.SetData(AchieveEnum.REBORN_NUMBER, 1);
        Global.PlayerVO.rebornMaxLevel = level;
        hero.StopSkill();
        hero.Reborn();
        ClearMonsters();
        Send(NotificationConstant.HIDE_MAIN_VIEW);
        // The sequence's pictures go on the layer below the main view, which hiding the view switched off.
        UIMgr.setUILayerActive(true, UILayerType.Layer1);
        UIMgr.interactable = false;
        hero.SwitchAnimation(AnimationName.Attack_idle01, true);
        PictureOnBelowMainUI(DialogAsset, DialogSeconds);
        callReborn = true;
        Invoke(nameof(RebornA0Step), DialogSeconds);
        Global.PlayerVO.rebornStatus = true;
    }

    public void RebornA0Step()
    {
        PictureOnBelowMainUI(StampAsset, StampSeconds);
        Invoke(nameof(RebornA1Step), 1f);
        Invoke(nameof(RebornA1Complete), 2f);
    }

    public void RebornA1Step()
    {
        if (hero == null)
            return;
        hero.HideHpbar();
        hero.SceneObject.SetActive(false);
        rbHeroPaper = TryInstance(PaperAsset);
        if (rbHeroPaper != null)
        {
            rbHeroPaper.Transform.SetParent(Transform, false);
            rbHeroPaper.Transform.Position = hero.Transform.Position;
        }
    }

    public void RebornA1Complete()
    {
        rbGuider = TryInstance(GuiderAsset);
        PictureOnBelowMainUI(WindAsset, WindSeconds);
        if (rbGuider?.Transform is RectTransform rect)
        {
            UIManager.AddChild(rbGuider, UILayer.BelowMainUI);
            rect.AnchoredPosition = new System.Numerics.Vector2(GuiderStartX, 0f);
            rect.AnchorPosXTo(GuiderEndX, GuiderSeconds).OnComplete(RebornA2Complete);
        }
        else
        {
            Invoke(nameof(RebornA2Complete), GuiderSeconds);
        }
    }

    public void RebornA2Complete() => Invoke(nameof(RebornA3Step), PaperPause);

    public void RebornA3Step()
    {
        var d = Vector3.Normalize(PaperWay);
        Log.Info(d.ToString());
        if (rbHeroPaper != null && hero != null)
        {
            if (rbHeroPaper.GetComponentInChildren<Animation>() is { DefaultClip.Length: > 0 } clips)
                clips.Play(clips.DefaultClip);
            rbHeroPaper.Transform.MoveTo(hero.Transform.Position + d * PaperReach, PaperSeconds);
        }
        Invoke(nameof(RebornA3Complete), PaperSeconds);
    }

    /// <summary>The rebirth's reset: coins 0, the default gear worn, no boxes; then level 1, in "World001".</summary>
    public void RebornA3Complete()
    {
        rbGuider?.Destroy();
        rbHeroPaper?.Destroy();
        rbGuider = null;
        rbHeroPaper = null;
        var record = Global.PlayerVO;
        record.Coin = 0;
        record.ResetDefaultEquips();
        record.hero.boxes.Clear();
        if (hero != null)
        {
            var pack = record.hero.packEquips;
            for (int i = 0; i < PackPiecesWorn && i < pack.Count; i++)
                hero.Equip(pack[i], false);
            hero.CalcProperties();
            hero.ShowHpBar();
            hero.SceneObject.SetActive(true);
        }
        Send(NotificationConstant.SHOW_MAIN_VIEW);
        UIMgr.interactable = true;
        passTo = 1;
        if (currentSceneName == GetSceneName(1))
        {
            StartBlackAnimation();
        }
        else
        {
            afterLoadedScene = StartBlackAnimation;
            SwitchScene(GetSceneName(1));
        }
    }

    public void StartBlackAnimation()
    {
        if (TryInstance(BlackAsset) is { } black)
        {
            UIManager.AddChild(black, UILayer.AbovePanel);
            black.Destroy(BlackSeconds);
        }
        if (hero != null)
            hero.HP = hero.HealthPoint;
        HeroRandomTransfer();
        _passRunning = true;
        PassLevelOver();
        hero?.Guide();
        Invoke(nameof(OnBlackAnimationEnd), WalkOnDelay);
    }

    /// <summary>The payout: the gathered rebirth coins through the reward screen, the gathered boxes to the box badge and the eggs
    /// to the record; then the gathering starts over.</summary>
    public void RebornSwitchCallback()
    {
        hero?.StopMove();
        var record = Global.PlayerVO;
        if (!SendReward([], "", record.rebornRewardCoin, RebirthCoinName, OnRebornRewardComplete))
            record.RebornCoin += record.rebornRewardCoin;
        foreach (var box in record.rebornRewardBoxes)
        {
            if (hero != null)
                hero.Add2Boxes(box);
            else
                record.hero.boxes.Add(box);
        }
        foreach (var egg in record.rebornRewardEggs)
            record.hero.eggs.Add(new EggVO(egg));
        record.rebornNextTag = 0;
        record.rebornRewardCoin = 0;
        record.rebornRewardCoinRatio = 1;
        record.rebornRewardBoxes.Clear();
        record.rebornRewardEggs.Clear();
        callReborn = false;
    }

    public void OnRebornRewardComplete(object? _)
    {
        UIManager.interactable = true;
        hero?.DoMoveDestination();
    }

    public void OnBlackAnimationEnd() => hero?.DoMoveDestination();

    /// <summary>Pauses (time scale 0) or resumes the game clock; nothing calls it.</summary>
    public static void SetPause(bool pause)
    {
        Log.Info("设置游戏状态：：：：：" + pause.ToString());
        Runtime.Current.Clock.TimeScale = pause ? 0f : 1f;
    }

    public void OnOfflineRewardComplete(object? _) => hero?.DoMoveDestination();

    private static void PictureOnBelowMainUI(string name, float seconds)
    {
        if (TryInstance(name) is not { } go)
            return;
        UIManager.AddChild(go, UILayer.BelowMainUI);
        go.Destroy(seconds);
    }
}
