using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

// The older seven-day sign-in: a count of days signed in a row and the time of the last one, on cells with their own children.
// No flow opens it.
public sealed partial class SignInMediator
{
    /// <summary>The last week of the older sign-in.</summary>
    public const int SevenDaysLastWeek = 4;

    private const int DaysInRow = 7;
    private const int Monday = 0;
    private const string IconPath = "Icon";
    private const string NamePath = "Name";
    private const string ValuePath = "AttackBg/Value";
    private const string ClaimedPath = "Claimed";
    private const string GlowPath = "FX";

    /// <summary>The weighted ids of the last row read, and the one picked.</summary>
    public List<GameItemRandomObject> EqRanObj = new();
    public List<GameItemRandomObject> EqCurItem = new();

    /// <summary>The older sign-in's record in the preferences, unused.</summary>
    public string signData = "";

    public int signNum;

    public int today;

    /// <summary>Shows the week's rows on <paramref name="cells"/>: the days signed so far claimed, the next one lit while it was not
    /// signed today; a new week starts on a Monday, or after seven days.</summary>
    public void ShowView(IReadOnlyList<SceneObject> cells)
    {
        var record = Global.PlayerVO;
        today = TimeLimited.DayOfWeek();
        int lastDay = TimeLimited.GetWeek(record.lastTimeSign);
        Log.Info($"上次签到星期：{lastDay}----今天星期：{today}签到次数：{record.weekNum}");
        if (record.signNum > DaysInRow || (today == Monday && lastDay != Monday))
        {
            record.signNum = 1;
            record.lastTimeSign = "";
            record.weekNum = Math.Min(record.weekNum + 1, SevenDaysLastWeek);
        }
        signNum = record.signNum;
        var rows = SignRewardConfig.GetDictionary().Values.Where(r => r.Week == record.weekNum).ToList();
        for (int i = 0; i < rows.Count && i < cells.Count; i++)
        {
            var ware = WareslistConfig.Get(rows[i].RewardID1);
            var cell = cells[i].Transform;
            if (cell.Find(IconPath)?.SceneObject.GetComponent<Image>() is { } icon && ware.Icon.Length > 0)
                icon.Sprite = Stockroom.GetSprite(ware.Icon);
            cell.Find(NamePath)?.SceneObject.GetComponent<LanguageText>()?.SetLang(ware.Name);
            RewardMediator.SetText(cell.Find(ValuePath)?.SceneObject.GetComponent<Text>(), ware.Sum.ToString(CultureInfo.InvariantCulture));
        }
        Log.Info("已签到次数：" + signNum);
        bool signedToday = IsOneDay(record.lastTimeSign);
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].Transform;
            cell.Find(ClaimedPath)?.SceneObject.SetActive(i < signNum - 1);
            cell.Find(GlowPath)?.SceneObject.SetActive(i == signNum - 1 && !signedToday);
            if (cells[i].GetComponent<Button>() is { } button)
            {
                button.Interactable = i <= signNum - 1;
                button.OnClick.RemoveAllListeners();
            }
        }
    }

    /// <summary>Pays the day's row unless a day was signed today already.</summary>
    public void OnSignin(SignRewardConfig row, SceneObject cell)
    {
        if (!IsOneDay(Global.PlayerVO.lastTimeSign))
            OnGetReward(row, cell);
    }

    /// <summary>Pays the row by its kind (a pet from the row's weight), counts the day and stamps the server time.</summary>
    public void OnGetReward(SignRewardConfig row, SceneObject cell)
    {
        var ware = WareslistConfig.Get(row.RewardID1);
        var record = Global.PlayerVO;
        var data = new RewardData { title = SignInItem.RewardTitle };
        bool shown = true;
        switch (ware.Type)
        {
            case SignInItem.CoinReward:
                data.coin = ware.Sum;
                break;
            case SignInItem.ExpReward:
                if (Hero.ins is { } hero)
                    hero.exp += ware.Sum;
                else
                    record.hero.exp += ware.Sum;
                shown = false;
                break;
            case SignInItem.PetReward:
                data.pets.Add(uint.Parse(ware.Weight.Trim('"'), NumberStyles.Integer, CultureInfo.InvariantCulture));
                break;
            case SignInItem.FashionReward:
                data.fashions.Add((uint)ware.ID);
                break;
            case SignInItem.EquipmentReward:
                data.eqs.Add((uint)ware.ID);
                break;
            default:
                shown = false;
                break;
        }
        record.signNum += 1;
        signNum = record.signNum;
        record.lastTimeSign = TimeLimited.DateTimeToUnixTimestamp().ToString(CultureInfo.InvariantCulture);
        Log.Info($"签到星期：{TimeLimited.DayOfWeek()}----更新签到到次数：{record.signNum}");
        if (shown)
            SendNotification(NotificationConstant.SHOW_REWARD_VIEW, data, "", _ => OnRewardComplete(cell));
    }

    /// <summary>The day's cell shows it is claimed.</summary>
    public void OnRewardComplete(SceneObject cell) => cell.Transform.Find(ClaimedPath)?.SceneObject.SetActive(true);

    /// <summary>One entry of the row's weighted ids ("id,weight" pairs joined by ";"), picked by weight.</summary>
    public GameItemRandomObject? ProbabilityEq(WareslistConfig row)
    {
        EqRanObj = row.Weight.Replace("\"", "", StringComparison.Ordinal)
            .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(pair => pair.Split(','))
            .Select(pair => new GameItemRandomObject
            {
                ID = int.Parse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture),
                Weight = int.Parse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture),
            })
            .ToList();
        EqCurItem = RandomManager.GetRandomList(EqRanObj, 1) ?? new();
        return EqCurItem.FirstOrDefault();
    }

    // Whether the Unix seconds in the text fall on the server time's calendar day.
    private static bool IsOneDay(string stamp)
    {
        if (string.IsNullOrEmpty(stamp))
            return false;
        var last = TimeLimited.GetTime(stamp);
        var now = TimeLimited.serverTime;
        return last.Year == now.Year && last.Month == now.Month && last.Day == now.Day;
    }
}
