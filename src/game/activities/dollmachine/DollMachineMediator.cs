using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The doll machine: two machines of dolls on one screen, a crane steered over them, plays bought or free, prizes
/// sent to the reward screen, and the prize pools that fill the machines.</summary>
/// <remarks>The mediator lives for the whole run: its pools, flags, timers and luck outlast each view, which is made anew at
/// each opening and destroyed at closing.</remarks>
public sealed partial class DollMachineMediator : Mediator, IUIDataModel
{
    public new const string NAME = "DollMachineMediator";

    public const string NoDiamondToast = "钻石不足！！！！！！";
    /// <summary>Closing is refused while the crane or the curtain moves.</summary>
    public const string BusyToast = "娃娃机正在运转，请稍候";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    private readonly float _moveSpeed = 80;
    private readonly float _leftBorder = 60;
    private readonly float _rightBorder = 980;
    private readonly float _catchBottom = -650;
    private readonly float _catchSpeed = 250;
    private readonly float _halfWidth = 3;
    private readonly float _interval = 1;
    public readonly int whileLimit = 100;
    private readonly Vector3 _leftRotation = new(0, 0, 20);
    private readonly Vector3 _rightRotation = new(0, 0, -20);
    private readonly Vector3 _leftMissRotation = new(0, 0, 40);
    private readonly Vector3 _rightMissRotation = new(0, 0, -40);

    private const float GripSeconds = 1f;
    private const float OpenSeconds = 0.5f;
    private const float RestSeconds = 1f;
    private const float BottomPause = 0.6f;
    private const float FirstRowY = -1.5f;

    private bool _moveLeft;
    private bool _moveRight;
    private float _catchOrigin;
    private DollCraneCell? _catchingTarget;
    private bool _catching;
    private bool _catchingDown;
    private bool _catchingUp;
    private bool _freeMode = true;
    private readonly List<DollCraneCell> _cells = new();
    private float _refreshTimer;
    private float _freeCatchCDTimer;
    private uint _luckValue;

    private DollMachineView? view;

    public DollMachineMediator()
        : base(NAME)
    {
    }

    /// <summary>The open screen's view; null while none is open.</summary>
    public DollMachineView? View => LiveView();

    /// <summary>True while a play runs, from the catch button to the end of the rise.</summary>
    public bool Catching => _catching;

    /// <summary>The crane's local height when the screen opened: the top of every rise.</summary>
    public float CraneOrigin => _catchOrigin;

    /// <summary>The luck shown on the screen.</summary>
    public uint Luck => _luckValue;

    /// <summary>The free machine is shown.</summary>
    public bool FreeMode => _freeMode;

    /// <summary>The dolls now in the box.</summary>
    public IReadOnlyList<DollCraneCell> Cells => _cells;

    /// <summary>The doll the claw holds, if any.</summary>
    public DollCraneCell? Target => _catchingTarget;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_DOLL_MACHINE_VIEW,
        NotificationConstant.REFRESH_TOP_HEAD_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_DOLL_MACHINE_VIEW:
                view = UIMgr.showUI(DollMachineView.ViewName, ViewLayer) as DollMachineView
                    ?? throw new InvalidOperationException($"view asset {DollMachineView.ViewName} carries no {nameof(DollMachineView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                ShowView();
                break;
            case NotificationConstant.REFRESH_TOP_HEAD_VIEW:
                if (LiveView() != null)
                    RefreshInfo();
                break;
        }
    }

    public void ShowView()
    {
        var v = RequireView();
        var crane = v.crane ?? throw new InvalidOperationException("the doll machine has no crane");
        SendNotification(NotificationConstant.HIDE_TOP_HEAD_VIEW);
        var record = Record;
        Log.Info("免费次数：" + record.freePlayTimes.ToString(CultureInfo.InvariantCulture));
        UIMgr.SetFightUILayerActive(false);
        EvnManager();
        _catchOrigin = crane.Transform.LocalPosition.Y;
        _moveLeft = _moveRight = false;

        BuildPools();
        if (record.freeDatas == null || record.freeDatas.Count == 0)
            RefreshFreeDatas();
        if (record.purchaseDatas == null || record.purchaseDatas.Count == 0)
            RefreshPurchaseDatas();

        GrantDailyPlays(record);

        _freeMode = true;
        v.NextButton?.SceneObject.SetActive(true);
        v.LastButton?.SceneObject.SetActive(false);
        RefreshInfo();
        RefreshTimeState();
        RefreshFreeCatchState();
        RefreshCells();
        v.action += FrameStep;
        v.gone += OnViewGone;
        v.quitting += OnQuitting;
    }

    /// <summary>On a server day other than that of the last grant, the free plays are set anew; the year is not compared.</summary>
    private static void GrantDailyPlays(DollCraneVO record)
    {
        Log.Info(record.lastPlayDate);
        var server = TimeLimited.serverTime;
        if (!TryReadDate(record.lastPlayDate, out var last))
            Log.Warning("娃娃机日期无法读取：" + record.lastPlayDate);
        if (last.Month == server.Month && last.Day == server.Day)
            return;
        record.lastPlayDate = WriteDate(server);
        record.freePlayTimes = IntParameter("PlayForFree");
    }

    /// <summary>The date-time form of the saved record: year/month/day hour:minute:second, no leading zeros but the minutes'
    /// and seconds'.</summary>
    public static string WriteDate(DateTime time) => time.ToString("yyyy/M/d H:mm:ss", CultureInfo.InvariantCulture);

    public static bool TryReadDate(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    public void RefreshInfo()
    {
        if (LiveView() is not { } v)
            return;
        var record = Global.PlayerVO;
        if (v.ticket_num != null)
            v.ticket_num.Value = record.DollVoucher.ToString(CultureInfo.InvariantCulture);
        if (v.diamondText != null)
            v.diamondText.Value = record.Diamond.ToString(CultureInfo.InvariantCulture);
        if (v.luckText != null)
            v.luckText.Value = _luckValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Binds every button anew: each loses its listeners and gets exactly one.</summary>
    public void EvnManager()
    {
        var v = RequireView();
        Rebind(v.freeCatchBtn, OnClickCatchBtn);
        Rebind(v.ReRollButton, OnClickRefreshBtn);
        Rebind(v.CloseButton, OnCloseView);
        Rebind(v.NextButton, SwitchFree);
        Rebind(v.LastButton, SwitchFree);
        if (v.MoveLeftButton != null)
        {
            v.MoveLeftButton.onUp = MoveLeftButtonUP;
            v.MoveLeftButton.onDown = MoveLeftButtonDown;
        }
        if (v.MoveRightButton != null)
        {
            v.MoveRightButton.onUp = MoveRightButtonUP;
            v.MoveRightButton.onDown = MoveRightButtonDown;
        }
    }

    public void MoveLeftButtonDown(PointerEventData data) => OnMouseDownLeft();

    public void MoveLeftButtonUP(PointerEventData data) => OnMouseUpLeft();

    public void MoveRightButtonDown(PointerEventData data) => OnMouseDownRight();

    public void MoveRightButtonUP(PointerEventData data) => OnMouseUpRight();

    public void OnMouseDownLeft()
    {
        _moveLeft = true;
        Log.Info("按下");
    }

    public void OnMouseUpLeft()
    {
        _moveLeft = false;
        Log.Info("抬起");
    }

    public void OnMouseDownRight() => _moveRight = true;

    public void OnMouseUpRight() => _moveRight = false;

    /// <summary>Starts a play at no cost; no screen flow calls it.</summary>
    public void StartCatch()
    {
        _catching = true;
        _catchingDown = true;
    }

    /// <summary>Once a frame while the screen is open.</summary>
    public void FrameStep()
    {
        if (LiveView() is not { } v || v.crane is not { } crane)
            return;
        float dt = Time.DeltaTime;
        // A floor passed under the screen shows the battle HUD again, and with it the top bar; this screen keeps it hidden.
        if (UIMgr.getUI(TopHeadView.ViewName) is { SceneObject.ActiveSelf: true })
            SendNotification(NotificationConstant.HIDE_TOP_HEAD_VIEW);
        if (_refreshTimer > 0)
            CountRefreshWait(dt);
        if (_freeCatchCDTimer > 0)
        {
            _freeCatchCDTimer -= dt;
            if (_freeMode)
            {
                DrawFreeCatchCDText();
                if (_freeCatchCDTimer <= 0)
                    RefreshFreeCatchState();
            }
        }
        var rect = crane.RectTransform;
        if (!_catching)
            MoveCrane(rect, dt);
        if (_catchingDown)
            GoingDown(v, crane.Transform, dt);
        else if (_catchingUp)
            GoingUp(crane.Transform, dt);
    }

    /// <summary>Each held button moves the crane unless the step would cross its border; a step that would is skipped whole.</summary>
    private void MoveCrane(RectTransform rect, float dt)
    {
        if (_moveLeft)
        {
            float x = rect.AnchoredPosition.X - _moveSpeed * dt;
            if (x > _leftBorder)
                rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
        if (_moveRight)
        {
            float x = rect.AnchoredPosition.X + _moveSpeed * dt;
            if (x < _rightBorder)
                rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
    }

    /// <summary>Refused while a play or the curtain runs; otherwise the dolls go, the fight layers come back and the screen is destroyed.</summary>
    public void OnCloseView()
    {
        if (Busy)
        {
            TipsMessage.Show(BusyToast);
            return;
        }
        var v = LiveView();
        DestroyCells();
        if (v != null)
        {
            v.action -= FrameStep;
            v.gone -= OnViewGone;
            v.quitting -= OnQuitting;
        }
        UIMgr.SetFightUILayerActive(true);
        UIMgr.hideUI(DollMachineView.ViewName, destroyed: true);
        view = null;
        SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
        SendNotification(NotificationConstant.SHOW_TOP_HEAD_VIEW);
    }

    /// <summary>A play or the curtain is under way.</summary>
    public bool Busy => _catching || _curtainMoving;

    public void ShowNoDiamondAlert() => TipsMessage.Show(NoDiamondToast);

    public void OnRewardComplete(object? _)
    {
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }

    public void Reset()
    {
    }

    private static DollCraneVO Record => Global.PlayerVO.dollCrane ??= new DollCraneVO();

    private DollMachineView? LiveView() => view is { Exists: true, SceneObject.IsDestroying: false } ? view : null;

    private DollMachineView RequireView() => LiveView() ?? throw new InvalidOperationException("the doll machine is not open");

    private static int IntParameter(string key) => int.Parse(ParameterConfig.Get(key).value, CultureInfo.InvariantCulture);

    private static void Rebind(Button? button, Action handler)
    {
        if (button == null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
