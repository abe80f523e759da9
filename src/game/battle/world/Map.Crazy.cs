using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    /// <summary>The crazy-mode factor of kills, coins and experience.</summary>
    public const float _crazyAddition = 5f;

    /// <summary>Seconds of crazy mode.</summary>
    public const float _crazyDuration = 60f;

    public const float CountDownSeconds = 2.5f;
    public const uint ShowTimeElf = 15;
    public const string CountDownAsset = "CountDownUI";
    public const string BulletAsset = "yinfuattack";
    public const string BattleMusic = "1000";
    public const string CrazyMusic = "1013";
    public const string ShowTimeMusic = "1014";

    private bool _crazyMode;
    private bool _crazyShowTime;
    private float _crazyTimer;

    /// <summary>The count-down ended while a pass ran: crazy mode opens when its commit is over.</summary>
    private bool crazyAfterPass;

    /// <summary>Crazy mode is counting down, or waits for a pass to end before it opens.</summary>
    public bool crazyCountingDown => crazyAfterPass || IsInvoking(nameof(OnCrazyCountOver));

    public bool crazyMode => _crazyMode;

    public bool crazyShowTime => _crazyShowTime;

    /// <summary>Starts the count-down into crazy mode.</summary>
    /// <returns>False, and nothing happens, while a boss is called, the heroine is dead, a pass or a rebirth is under way or crazy
    /// mode is already on or counting down.</returns>
    public bool OpenCrazyMode()
    {
        if (bossCalled || hero == null || hero.isDead || _passRunning || callReborn || _crazyMode || crazyCountingDown)
            return false;
        Log.Info("开启狂暴模式");
        Send(NotificationConstant.HIDE_MAIN_VIEW);
        hero.StopSkill();
        hero.StopMove();
        hero.StopAnimation();
        hero.status = ActorStatus.Transfer;
        ClearMonsters();
        if (destinationPoint != null)
            MoveOn(destinationPoint);
        SpawnMonsters();
        if (TryInstance(CountDownAsset) is { } countDown)
        {
            UIMgr.AddChild(countDown, UILayerType.Layer6);
            countDown.Destroy(CountDownSeconds);
        }
        Invoke(nameof(OnCrazyCountOver), CountDownSeconds);
        return true;
    }

    /// <summary>The end of the count-down: crazy mode is on. A pass that began meanwhile (a kill's settlement was still pending)
    /// keeps it closed until its commit is over.</summary>
    public void OnCrazyCountOver()
    {
        if (_passRunning)
        {
            crazyAfterPass = true;
            return;
        }
        crazyAfterPass = false;
        _crazyTimer = 0f;
        _crazyMode = true;
        Send(NotificationConstant.SHOW_CRAZY_MODE_VIEW);
        // The main view stays hidden, but the layer below it carries the notes and the monsters' bars: it shows again.
        UIMgr.setUILayerActive(true, UILayerType.Layer1);
        hero?.OpenCrazy();
        AudioController.Instance?.MusicStop(BattleMusic);
        AudioController.Instance?.MusicPlay(CrazyMusic);
    }

    /// <summary>A death during the count-down ends it, as a death ends crazy mode itself.</summary>
    private void DropCrazyCountDown()
    {
        CancelInvoke(nameof(OnCrazyCountOver));
        crazyAfterPass = false;
    }

    public void CloseCrazyMode()
    {
        _crazyMode = false;
        if (_crazyShowTime)
            CloseCrazyShowTime();
        Send(NotificationConstant.HIDE_CRAZY_MODE_VIEW);
        Send(NotificationConstant.SHOW_MAIN_VIEW);
        hero?.CloseCrazy();
        AudioController.Instance?.MusicStop(CrazyMusic);
        AudioController.Instance?.MusicPlay(BattleMusic);
    }

    public void OpenCrazyShowTime()
    {
        _crazyShowTime = true;
        hero?.AddElf(ShowTimeElf);
        Send(NotificationConstant.OPEN_SHOW_TIME_LIGHT);
        AudioController.Instance?.MusicPlay(ShowTimeMusic);
    }

    public void CloseCrazyShowTime()
    {
        _crazyShowTime = false;
        hero?.RemoveElf(ShowTimeElf);
        Send(NotificationConstant.CLOSE_SHOW_TIME_LIGHT);
        AudioController.Instance?.MusicStop(ShowTimeMusic);
    }

    /// <summary>A tap on the crazy-mode screen: a note flies to a random monster, or to the heroine when none is left or she transfers.</summary>
    /// <returns>Whether a monster was aimed at.</returns>
    public bool EmitCrazyBullet()
    {
        if (monsters.Count == 0 || hero == null || hero.status == ActorStatus.Transfer)
        {
            if (hero != null)
                CreateBullet()?.Emit(hero.Transform.Position);
            return false;
        }
        var target = monsters[Rng.Range(0, monsters.Count)];
        var bullet = CreateBullet();
        if (target is Monster monster)
            bullet?.Emit(monster);
        else
            bullet?.Emit(target.Transform.Position);
        return true;
    }

    /// <summary>A note at the touch point on the layer below the main screen; none when the note cannot be had.</summary>
    public CrazyBullet? CreateBullet()
    {
        SceneObject go;
        try
        {
            go = Stockroom.GetInstance(BulletAsset);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("no note " + BulletAsset);
            return null;
        }
        UIManager.AddChild(go, UILayer.BelowMainUI);
        var pointer = Runtime.Current.Input.Pointers.FirstOrDefault();
        var at = UIMgr.Screen2Canvas(pointer?.Position ?? System.Numerics.Vector2.Zero);
        go.Transform.LocalPosition = new System.Numerics.Vector3(at.X, at.Y, 0f);
        return go.GetComponent<CrazyBullet>() ?? go.AddComponent<CrazyBullet>();
    }

    /// <summary>A fresh copy of a template that is only a picture, or none, with a warning, when no bundle holds it.</summary>
    public static SceneObject? TryInstance(string name)
    {
        try
        {
            return Stockroom.Instantiate(name);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("no template " + name);
            return null;
        }
    }
}
