using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class DollMachineMediator
{
    public const uint PrizeVoucher = 1;
    public const uint PrizeNothing = 2;
    public const uint PrizeCoin = 3;
    public const uint PrizeDiamond = 4;
    public const uint PrizeExp = 5;
    public const uint PrizePet = 6;
    public const uint PrizeEquipment = 7;

    public const string RewardTitle = "娃娃机奖励";
    public const string DollTag = "DollCraneCell";
    public const int DollLayerMask = 2048;
    public const int DiamondSpendCounter = 5008;

    /// <summary>Vouchers a bought play costs in the free machine and in the paid one.</summary>
    public const int FreeVoucherPrice = 1;
    public const int PaidVoucherPrice = 5;

    private const uint LuckPerDoll = 3;

    /// <summary>What the running play cost, so that a play cut short can give it back.</summary>
    private int _paidVouchers;
    private int _paidDiamonds;
    private bool _playWasFree;
    private long _freeCatchTimeBefore;

    /// <summary>The held doll is to drop on this rise.</summary>
    private bool _dropPending;

    public bool DropPending => _dropPending;

    /// <summary>Starts a play: free when the free machine's cool-down is over and a free play is left, else bought with
    /// vouchers first, diamonds second.</summary>
    public void OnClickCatchBtn()
    {
        if (_catching || _curtainMoving || LiveView() == null)
            return;
        var record = Record;
        _paidVouchers = _paidDiamonds = 0;
        _playWasFree = false;
        if (_freeMode && _freeCatchCDTimer <= 0 && record.freePlayTimes >= 1)
        {
            _catching = _catchingDown = true;
            _playWasFree = true;
            _freeCatchTimeBefore = record.nextFreeCatchTime;
            record.freePlayTimes--;
            RefreshInfo();
            record.nextFreeCatchTime = TimeUtils.Timestamp() + IntParameter("TimForFree2");
            RefreshFreeCatchState();
            return;
        }
        int vouchers = _freeMode ? FreeVoucherPrice : PaidVoucherPrice;
        int diamonds = IntParameter(_freeMode ? "FreePlayPrice" : "FreePlayPrice2");
        var player = Global.PlayerVO;
        if (player.DollVoucher >= vouchers)
        {
            player.DollVoucher -= vouchers;
            _paidVouchers = vouchers;
        }
        else if (player.Diamond >= diamonds)
        {
            TaskDataStatistics.Gather(DiamondSpendCounter, diamonds);
            player.Diamond -= diamonds;
            _paidDiamonds = diamonds;
        }
        else
        {
            ShowNoDiamondAlert();
            return;
        }
        _catching = _catchingDown = true;
    }

    private void GoingDown(DollMachineView v, Transform crane, float dt)
    {
        crane.LocalPosition = crane.LocalPosition with { Y = crane.LocalPosition.Y - _catchSpeed * dt };
        if (v.craneCheckPoint is { } point)
        {
            var at = point.Position;
            var hit = Physics2D.OverlapPointAll(new System.Numerics.Vector2(at.X, at.Y), DollLayerMask)
                .FirstOrDefault(static c => c.Tag == DollTag);
            if (hit != null)
            {
                Lock(hit.SceneObject);
                return;
            }
        }
        if (crane.LocalPosition.Y < _catchBottom)
        {
            _catchingDown = false;
            OpenClaws(v);
            v.StartRoutine(GoUPDelay(BottomPause));
        }
    }

    private void GoingUp(Transform crane, float dt)
    {
        float y = crane.LocalPosition.Y + _catchSpeed * dt;
        crane.LocalPosition = crane.LocalPosition with { Y = y };
        if (y <= _catchOrigin)
            return;
        // However long the last frame was, a doll that is to drop leaves the claw before the top.
        if (_dropPending)
            Miss();
        _catchingUp = false;
        StopCatch();
    }

    /// <summary>The claw closes on the doll whose collider the grip point touched.</summary>
    public void Lock(SceneObject hit)
    {
        _catchingDown = false;
        var cell = hit.GetComponentInParent<DollCraneCell>();
        if (cell == null)
        {
            Log.Error("抓到的物体不是娃娃：" + hit.Name);
            _catchingUp = true;
            return;
        }
        _catchingTarget = cell;
        if (cell.body != null)
            cell.body.BodyType = RigidbodyType2D.Static;
        PlayCatch();
    }

    /// <summary>The doll is drawn to the grip point while both claws close, in one second.</summary>
    public void PlayCatch()
    {
        if (LiveView() is not { } v || _catchingTarget == null || v.craneCheckPoint is not { } point)
            return;
        _catchingTarget.Transform.MoveTo(point.Position, GripSeconds);
        v.craneLeft?.Transform.LocalRotateTo(_leftRotation, GripSeconds);
        if (v.craneRight != null)
            v.craneRight.Transform.LocalRotateTo(_rightRotation, GripSeconds).OnComplete(OnPlayCatchComplete);
        else
            OnPlayCatchComplete();
    }

    /// <summary>The rise starts; the doll rides with the crane, and when its chance is lost it drops at a random moment of the rise.</summary>
    public void OnPlayCatchComplete()
    {
        if (LiveView() is not { } v || _catchingTarget == null || v.crane is not { } crane)
            return;
        _catchingUp = true;
        float r = Rng.Value;
        var row = _catchingTarget.data!;
        float chance = _freeMode ? row.FreeCatchRatio : row.CostCatchRatio;
        _catchingTarget.Transform.SetParent(crane.Transform, true);
        // Behind the claws and the head, so that the claws are seen to hold it.
        _catchingTarget.Transform.SetAsFirstSibling();
        DisableCraneCollider();
        if (r < chance)
            return;
        _dropPending = true;
        float rise = (_catchOrigin - crane.Transform.LocalPosition.Y) / _catchSpeed;
        v.StartRoutine(MissDelay(Rng.Range(0f, Math.Max(0f, rise))));
    }

    /// <summary>The held doll falls back into the box and the claws open.</summary>
    public void Miss()
    {
        if (!_catchingUp || _catchingTarget == null || LiveView() is not { } v)
            return;
        _dropPending = false;
        var cell = _catchingTarget;
        if (v.cellContainer != null)
            cell.Transform.SetParent(v.cellContainer, true);
        if (cell.body != null)
            cell.body.BodyType = RigidbodyType2D.Dynamic;
        _catchingTarget = null;
        OpenClaws(v);
    }

    public void GoUp()
    {
        Log.Info("开始上升~~~~~");
        _catchingUp = true;
    }

    public IEnumerator GoUPDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GoUp();
    }

    public IEnumerator MissDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Miss();
    }

    /// <summary>The end of a play: the claws rest again, and a doll carried up pays its prize and leaves the machine.</summary>
    public void StopCatch()
    {
        _catching = false;
        _dropPending = false;
        var v = LiveView();
        if (v != null)
        {
            foreach (var claw in new[] { v.craneLeft, v.craneRight })
            {
                if (claw == null)
                    continue;
                claw.Transform.KillTweens();
                claw.Transform.LocalRotateTo(System.Numerics.Vector3.Zero, RestSeconds);
            }
        }
        EnableCraneCollier();
        if (_catchingTarget is not { } cell)
        {
            _luckValue = 0;
            RefreshInfo();
            return;
        }
        var row = cell.data!;
        SendPrize(row);
        var list = _freeMode ? Record.freeDatas : Record.purchaseDatas;
        list.Remove(row.DollID);
        if (list.Count == 0)
        {
            if (_freeMode)
                RefreshFreeDatas();
            else
                RefreshPurchaseDatas();
        }
        _cells.Remove(cell);
        cell.SceneObject.Destroy();
        _catchingTarget = null;
        if (_cells.Count == 0)
            RefreshCells();
        _luckValue += LuckPerDoll;
        RefreshInfo();
    }

    /// <summary>Kinds 1 and 3 to 7 go to the reward screen; vouchers and experience are added here, the rest by that screen.</summary>
    private void SendPrize(DollCraneConfig row)
    {
        var reward = new RewardData { title = RewardTitle };
        switch (row.DollType)
        {
            case PrizeVoucher:
                int count = int.Parse(row.DollPara, CultureInfo.InvariantCulture);
                Global.PlayerVO.DollVoucher += count;
                reward.dollVoucher = count;
                break;
            case PrizeCoin:
                reward.coin = PrizeCoins(row);
                break;
            case PrizeDiamond:
                reward.diamond = uint.Parse(row.DollPara, CultureInfo.InvariantCulture);
                break;
            case PrizeExp:
                uint amount = uint.Parse(row.DollPara, CultureInfo.InvariantCulture);
                if (Hero.ins != null)
                    Hero.ins.exp += amount;
                Log.Info("获得经验：：" + amount.ToString(CultureInfo.InvariantCulture));
                reward.exps.Add((int)amount);
                break;
            case PrizePet:
                reward.pets.Add(uint.Parse(row.DollPara, CultureInfo.InvariantCulture));
                break;
            case PrizeEquipment:
                reward.eqs.Add(uint.Parse(row.DollPara, CultureInfo.InvariantCulture));
                break;
            default:
                return;
        }
        SendNotification(NotificationConstant.SHOW_REWARD_VIEW, reward, "", OnRewardComplete);
    }

    /// <summary>The coins of a coin doll: a kill's drop on the current floor times the doll's multiplier.</summary>
    public static float PrizeCoins(DollCraneConfig row)
    {
        uint level = Map.ins?.level ?? Global.PlayerVO.mapLevel;
        return Formula.CoinDrop(Global.GoldRatio, level) * float.Parse(row.DollPara, CultureInfo.InvariantCulture);
    }

    public void EnableCraneCollier() => SetClawColliders(true);

    public void DisableCraneCollider() => SetClawColliders(false);

    private void SetClawColliders(bool on)
    {
        if (LiveView() is not { } v)
            return;
        foreach (var claw in new[] { v.craneLeft, v.craneRight })
        {
            if (claw == null)
                continue;
            foreach (var c in claw.GetComponentsInChildren<Collider2D>(includeInactive: true))
                c.Enabled = on;
        }
    }

    private void OpenClaws(DollMachineView v)
    {
        v.craneLeft?.Transform.LocalRotateTo(_leftMissRotation, OpenSeconds);
        v.craneRight?.Transform.LocalRotateTo(_rightMissRotation, OpenSeconds);
    }

    private void OnQuitting()
    {
        CutShort();
        Main.SaveCacheVO();
    }

    private void OnViewGone()
    {
        CutShort();
        _cells.Clear();
        view = null;
    }

    /// <summary>A play or a refresh that its view's end cut short: the play's price comes back and nothing is won (the held doll
    /// stays in the machine's list), and a paid-for refresh still fills its machine; later plays start as usual.</summary>
    private void CutShort()
    {
        if (_catching)
        {
            var player = Global.PlayerVO;
            if (_playWasFree)
            {
                Record.freePlayTimes++;
                Record.nextFreeCatchTime = _freeCatchTimeBefore;
            }
            else if (_paidVouchers > 0)
            {
                player.dollVoucher += _paidVouchers;
            }
            else if (_paidDiamonds > 0)
            {
                // Given back as it was taken, not as a gain: the gain counters and the spending count stay as before the play.
                player.diamond += _paidDiamonds;
                TaskDataStatistics.Resetting(DiamondSpendCounter, _paidDiamonds);
            }
            _paidVouchers = _paidDiamonds = 0;
            _playWasFree = false;
            Log.Info("娃娃机中断，退还本次消耗");
        }
        _catching = _catchingDown = _catchingUp = _dropPending = false;
        _catchingTarget = null;
        if (_curtainMoving)
            Refill();
        _curtainMoving = false;
    }
}
