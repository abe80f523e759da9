/*
 * Draws the machine chosen by _freeMode: prices, catch button, cool-down clock and dolls.
 * SwitchFree flips the mode and then redraws them all. RefreshCells only reads the saved id list,
 * so a fill must come before it, as in RefreshItem. It rebuilds _cells, which StopCatch also
 * shortens when a doll is won, calling RefreshCells once none is left.
 */
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class DollMachineMediator
{
    public const string LeftPrefix = "剩余";
    public const string LeftSuffix = "次";
    public const string PricePrefix = "消耗";
    public const string PriceSuffix = "钻石";
    public const string FreeAfter = "后免费";
    public const string LabelPath = "Text";
    public const string CountdownPath = "TimeText";
    public const string DollTemplate = "Doll";

    /// <summary>Shows the other machine; its refresh price, the catch button's label and its dolls.</summary>
    public void SwitchFree()
    {
        // StopCatch and Refill pick their list by _freeMode when they finish, so a switch during a
        // play or refresh would make them change the wrong machine's list.
        if (_catching || _curtainMoving || LiveView() is not { } v)
            return;
        bool toFree = !_freeMode;
        var record = Record;
        // Both machines share this one wait and differ only in price; 0 means no wait has been
        // set.
        bool waiting = record.nextRefreshTime != 0 && TimeUtils.Timestamp() < record.nextRefreshTime;
        // Takes toFree because _freeMode still holds the old machine here.
        ShowRefreshPrice(waiting, toFree);
        // Must be set before RefreshCells, which chooses the list by it.
        _freeMode = toFree;
        v.NextButton?.SceneObject.SetActive(toFree);
        v.LastButton?.SceneObject.SetActive(!toFree);
        if (toFree)
        {
            RefreshFreeCatchState();
        }
        else
        {
            SetCatchLabel(PricePrefix + ParameterConfig.Get("FreePlayPrice2").value + PriceSuffix);
            v.freeCatchCDTime?.SetActive(false);
        }
        RefreshCells();
    }

    /// <summary>The free machine's catch button: the plays left, or the price while none is free.</summary>
    public void RefreshFreeCatchState()
    {
        var record = Record;
        long now = TimeUtils.Timestamp();
        // Zero or less means the cool-down is over, which is what OnClickCatchBtn tests before
        // giving a free play.
        _freeCatchCDTimer = record.nextFreeCatchTime - now;
        // Either a running cool-down or an empty stock of free plays makes the button show the
        // price.
        bool waiting = (record.nextFreeCatchTime != 0 && now < record.nextFreeCatchTime) || record.freePlayTimes <= 0;
        if (waiting)
        {
            SetCatchLabel(PricePrefix + ParameterConfig.Get("FreePlayPrice").value + PriceSuffix);
            LiveView()?.freeCatchCDTime?.SetActive(true);
            // With no free plays left this hides the clock again, as there is no free play to
            // count down to.
            DrawFreeCatchCDText();
        }
        else
        {
            SetCatchLabel(LeftPrefix + record.freePlayTimes.ToString(CultureInfo.InvariantCulture) + LeftSuffix);
            LiveView()?.freeCatchCDTime?.SetActive(false);
        }
    }

    /// <summary>The cool-down's minutes and seconds, shown while free plays are left.</summary>
    public void DrawFreeCatchCDText()
    {
        if (LiveView()?.freeCatchCDTime is not { } cd)
            return;
        if (_freeCatchCDTimer > 0 && Record.freePlayTimes > 0)
        {
            cd.SetActive(true);
            // Minutes do not roll over into hours: 125 seconds reads 02:05 and 3700 reads 61:40,
            // each followed by FreeAfter.
            int t = (int)_freeCatchCDTimer;
            if (cd.Transform.Find(CountdownPath)?.SceneObject.GetComponent<Text>() is { } text)
                text.Value = string.Create(CultureInfo.InvariantCulture, $"{t / SecondsPerMinute:00}:{t % SecondsPerMinute:00}") + FreeAfter;
        }
        else
        {
            cd.SetActive(false);
        }
    }

    /// <summary>The dolls of the shown machine, made anew and laid out in rows from the left, one unit apart, to settle.</summary>
    public void RefreshCells()
    {
        DestroyCells();
        if (LiveView() is not { } v || v.cellContainer is not { } box)
            return;
        var list = _freeMode ? Record.freeDatas : Record.purchaseDatas;
        foreach (uint id in list)
        {
            // Caught per doll, so one bad id is logged and the others still appear; the id stays
            // in the saved list.
            try
            {
                _cells.Add(CreateCell(DollCraneConfig.Get(id)));
            }
            catch (Exception e)
            {
                Log.Error("娃娃创建失败：" + id.ToString(CultureInfo.InvariantCulture) + " " + e.Message);
            }
        }
        float y = FirstRowY;
        // The right edge of the last doll placed, null before the first. With _halfWidth 2 and
        // widths 2, 1, 1, 1 the centres are -1, 0.5 and 1.5; the fourth would be at 2.5, so it
        // starts a new row at -1.5.
        float? edge = null;
        foreach (var cell in _cells)
        {
            float h = cell.bounds.Width / 2;
            float x;
            if (edge is not { } e)
            {
                x = h - _halfWidth;
            }
            else
            {
                x = e + h;
                // Compares the doll's centre, not its right edge, with the limit.
                if (x > _halfWidth)
                {
                    x = h - _halfWidth;
                    y += _interval;
                }
            }
            var t = cell.Transform;
            t.LocalPosition = new System.Numerics.Vector3(x, y, t.LocalPosition.Z);
            edge = x + h;
        }
    }

    public DollCraneCell CreateCell(DollCraneConfig row)
    {
        var box = RequireView().cellContainer ?? throw new InvalidOperationException("the doll machine has no box");
        // The worth picks the template: worth 3 instantiates Doll3.
        var o = Stockroom.Instantiate(DollTemplate + row.DollWorth.ToString(CultureInfo.InvariantCulture));
        var cell = o.GetComponent<DollCraneCell>();
        if (cell == null)
        {
            // Destroyed before the throw, since RefreshCells catches the exception and carries on,
            // which would leave a stray object behind.
            o.Destroy();
            throw new InvalidOperationException($"template {DollTemplate}{row.DollWorth} carries no {nameof(DollCraneCell)}");
        }
        cell.SetData(row);
        o.Transform.SetParent(box, false);
        return cell;
    }

    private void DestroyCells()
    {
        foreach (var cell in _cells)
        {
            // A cell whose object is already gone is just dropped from the list.
            if (cell.Exists)
                cell.SceneObject.Destroy();
        }
        _cells.Clear();
    }

    private void SetCatchLabel(string label)
    {
        // Does nothing when the view, the button or its text is missing.
        if (LiveView()?.freeCatchBtn?.Transform.Find(LabelPath)?.SceneObject.GetComponent<Text>() is { } text)
            text.Value = label;
    }
}
