using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class DollMachineMediator
{
    public const string FreeOverflow = "随机免费娃娃机溢出！";
    public const string PurchaseOverflow = "随机付费娃娃机溢出！";
    public const string FreeText = "免费";
    public const string TimePath = "Time";
    public const string PricePath = "RestTimeBtn/Value";

    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    /// <summary>The curtain's height drawn down over the box, and rolled up.</summary>
    public static readonly Vector2 CurtainClosed = new(0, 1833);
    public static readonly Vector2 CurtainOpen = new(0, 149.6f);
    private const float CurtainSeconds = 1f;

    private readonly Dictionary<uint, List<DollCraneConfig>> _worthPool = new();
    private RandomPool<DollCraneConfig> _freePool = new();
    private RandomPool<DollCraneConfig> _purchasePool = new();

    /// <summary>True from a refresh's start until the curtain is up again: no refresh, switch, play or closing starts meanwhile.</summary>
    private bool _curtainMoving;

    /// <summary>A paid-for refresh whose curtain is down and whose fill has not yet run.</summary>
    private bool _refillPending;

    public bool CurtainMoving => _curtainMoving;

    /// <summary>How many rows each pool holds: the worth groups together, the free and the paid weighted pools.</summary>
    internal (int Worths, int Free, int Purchase) PoolSizes => (_worthPool.Values.Sum(static g => g.Count), _freePool.items.Count, _purchasePool.items.Count);

    /// <summary>The pools, from empty: every row, by worth and by its weight in each machine.</summary>
    public void BuildPools()
    {
        _worthPool.Clear();
        _freePool = new RandomPool<DollCraneConfig>();
        _purchasePool = new RandomPool<DollCraneConfig>();
        foreach (var row in DollCraneConfig.GetDictionary().Values)
        {
            _freePool.Add(row, row.DollFreeRatio);
            _purchasePool.Add(row, row.DollCostRatio);
            if (!_worthPool.TryGetValue(row.DollWorth, out var group))
                _worthPool[row.DollWorth] = group = new List<DollCraneConfig>();
            group.Add(row);
        }
    }

    public void RefreshFreeDatas() => Fill(Record.freeDatas ??= new List<uint>(), "FreePrizeSum", "FreeRare", _freePool, FreeOverflow);

    public void RefreshPurchaseDatas() =>
        Fill(Record.purchaseDatas ??= new List<uint>(), "VIPPoolPrizeSum", "VIPRare", _purchasePool, PurchaseOverflow);

    /// <summary>Fills a machine by the quotas of each worth, then by weighted draws up to its sum, keeping only unlocked dolls;
    /// highest worth first.</summary>
    private void Fill(List<uint> list, string sumKey, string quotaKey, RandomPool<DollCraneConfig> pool, string overflow)
    {
        list.Clear();
        int sum = IntParameter(sumKey);
        var quotas = ConfigUtils.parseIntArray(ParameterConfig.Get(quotaKey).value);
        uint reached = Global.PlayerVO.maxMapLevel;
        try
        {
            if (quotas == null)
                throw new InvalidOperationException($"{quotaKey} gives no quotas");
            for (int i = 0; i < quotas.Length; i++)
            {
                int quota = quotas[i];
                if (quota <= 0)
                    continue;
                uint worth = (uint)(i + 1);
                var group = _worthPool.TryGetValue(worth, out var found) ? found
                    : throw new KeyNotFoundException($"no doll of worth {worth}");
                int draws = 0;
                while (quota > 0)
                {
                    var row = group[Rng.Range(0, group.Count)];
                    if (reached >= row.LevelLock)
                    {
                        list.Add(row.DollID);
                        quota--;
                    }
                    if (++draws > whileLimit)
                        throw new InvalidOperationException(overflow);
                }
            }
            int remaining = sum - list.Count;
            int weighted = 0;
            while (remaining > 0)
            {
                var row = pool.Random(0);
                if (reached >= row.LevelLock)
                {
                    list.Add(row.DollID);
                    remaining--;
                }
                if (++weighted > whileLimit)
                    throw new InvalidOperationException(overflow);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentOutOfRangeException)
        {
            Log.Error(e.Message);
        }
        // Stable, so that equal worths keep their drawn order.
        var sorted = list.OrderBy(id => id, Comparer<uint>.Create(CompareDoll)).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>−1 when <paramref name="a"/> is worth more than <paramref name="b"/>, 1 when less, 0 when the same.</summary>
    public int CompareDoll(uint a, uint b)
    {
        uint wa = DollCraneConfig.Get(a).DollWorth, wb = DollCraneConfig.Get(b).DollWorth;
        return wa > wb ? -1 : wa < wb ? 1 : 0;
    }

    public void OnClickRefreshBtn() => RefreshItem();

    /// <summary>A new fill of the shown machine behind the curtain: free once the wait is over, for diamonds during it.</summary>
    public void RefreshItem()
    {
        if (_catching || _curtainMoving || LiveView() is not { } v || v.Curtain is not { } curtain)
            return;
        if (_refreshTimer > 0)
        {
            int price = IntParameter(_freeMode ? "RefreshPrice" : "RefreshPrice2");
            var record = Global.PlayerVO;
            if (record.Diamond < price)
            {
                ShowNoDiamondAlert();
                return;
            }
            TaskDataStatistics.Gather(DiamondSpendCounter, price);
            record.Diamond -= price;
        }
        _curtainMoving = true;
        _refillPending = true;
        curtain.RectTransform.SizeTo(CurtainClosed, CurtainSeconds).OnComplete(() =>
        {
            Refill();
            RefreshCells();
            RefreshTimeState();
            curtain.RectTransform.SizeTo(CurtainOpen, CurtainSeconds).OnComplete(() => _curtainMoving = false);
        });
    }

    /// <summary>The paid part of a refresh: the shown machine filled anew and the wait started for both machines.</summary>
    private void Refill()
    {
        if (!_refillPending)
            return;
        _refillPending = false;
        if (_freeMode)
            RefreshFreeDatas();
        else
            RefreshPurchaseDatas();
        int wait = IntParameter("PoolRefresh");
        Record.nextRefreshTime = TimeUtils.Timestamp() + wait;
        _refreshTimer = wait;
    }

    /// <summary>The refresh price and the wait's clock, from the saved end of the wait.</summary>
    public void RefreshTimeState()
    {
        var record = Record;
        long now = TimeUtils.Timestamp();
        _refreshTimer = record.nextRefreshTime - now;
        bool waiting = record.nextRefreshTime != 0 && now < record.nextRefreshTime;
        ShowRefreshPrice(waiting, _freeMode);
        if (waiting)
            DrawRefreshText();
    }

    /// <summary>The wait's clock as hours, minutes and seconds.</summary>
    public void DrawRefreshText()
    {
        if (LiveView()?.refreshText is not { } text)
            return;
        int t = (int)_refreshTimer;
        text.Value = string.Create(CultureInfo.InvariantCulture,
            $"{t / SecondsPerHour:00}:{t % SecondsPerHour / SecondsPerMinute:00}:{t % SecondsPerMinute:00}");
    }

    private void CountRefreshWait(float dt)
    {
        LiveView()?.ResetTime?.Transform.Find(TimePath)?.SceneObject.SetActive(true);
        _refreshTimer -= dt;
        DrawRefreshText();
        if (_refreshTimer <= 0)
            RefreshTimeState();
    }

    /// <summary>While the wait runs, its clock shows and the price is that of <paramref name="free"/>'s machine; else "免费".</summary>
    private void ShowRefreshPrice(bool waiting, bool free)
    {
        if (LiveView()?.ResetTime is not { } reset)
            return;
        reset.Transform.Find(TimePath)?.SceneObject.SetActive(waiting);
        if (reset.Transform.Find(PricePath)?.SceneObject.GetComponent<Text>() is { } price)
            price.Value = waiting ? IntParameter(free ? "RefreshPrice" : "RefreshPrice2").ToString(CultureInfo.InvariantCulture) : FreeText;
    }
}
