using System.Globalization;
using System.Text;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>A buff badge: a bar that fills as the buff runs out, and on a tap the stats the buff raises.</summary>
[BundleType]
public sealed class BuffDesc : Component
{
    /// <summary>The start of the badge's timer key; the buff's status id ends it, so one badge per status counts at a time.</summary>
    public const string TimerKey = "MainUIBuff";

    /// <summary>Seconds between ticks of the badge's count-down, of real time.</summary>
    public const float Tick = 0.1f;

    private const char EntrySeparator = ',';
    private const char FieldSeparator = ';';
    private const float Percent = 100f;

    // Seven significant digits: a bonus of 0.3 reads 30, not the float's 30.000002.
    private const string PercentFormat = "G7";

    /// <summary>The description panel.</summary>
    public SceneObject? buffDescObj;

    public LanguageText? buffDescTxt;

    /// <summary>The time bar, filled by the share of the buff's time that has run.</summary>
    public Image? TimeBg;

    /// <summary>The buff shown.</summary>
    [NotStored] public int _id;

    /// <summary>Stat bonuses of the buff, by status id, in the order the buff lists them.</summary>
    [NotStored] public readonly OrderedDictionary<uint, float> dic = new();

    private float left;
    private float run;

    /// <summary>Starts the badge for the buff <paramref name="id"/>.</summary>
    public void Show(int id)
    {
        _id = id;
        var row = BuffConfig.Get(id);
        left = row.buffTime;
        run = 0f;
        string key = TimerKey + row.StatusID.ToString(CultureInfo.InvariantCulture);
        TimerManager.Register(key, Tick, () => Step(key, row.buffTime));
    }

    private void Step(string key, float total)
    {
        if (!Exists)
        {
            TimerManager.UnRegister(key);
            return;
        }
        if (left > 0f)
        {
            left -= Tick;
            run += Tick;
            if (TimeBg != null)
                TimeBg.FillAmount = total > 0f ? run / total : 1f;
            return;
        }
        buffDescObj?.SetActive(false);
        GameFacade.Instance.SendNotification(NotificationConstant.MAINVIEW_BUFF_ID, _id);
        TimerManager.UnRegister(key);
        SceneObject.Destroy();
    }

    /// <summary>Shows the description: each stat the buff raises, with its bonus in percent.</summary>
    public void OnBuffPanel()
    {
        dic.Clear();
        buffDescObj?.SetActive(true);
        var para = BuffConfig.Get(_id).para.Replace("\"", "", StringComparison.Ordinal);
        foreach (var entry in para.Split(EntrySeparator))
        {
            var fields = entry.Split(FieldSeparator);
            if (fields.Length < 2)
                continue;
            dic[ConfigItems.ParseUInt(fields[0])] = ConfigItems.ParseFloat(fields[1]);
        }
        var text = new StringBuilder();
        foreach (var (status, value) in dic)
        {
            text.Append(Language.LanguageStr(StatusConfig.Get(status).name))
                .Append(" +")
                .Append((value * Percent).ToString(PercentFormat, CultureInfo.InvariantCulture))
                .Append("%,");
        }
        buffDescTxt?.SetLang(text.ToString());
    }
}
