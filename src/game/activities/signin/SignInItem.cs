using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One day cell of the weekly sign-in: the day's reward, its signed and repair marks, and signing it.</summary>
[BundleType]
public sealed class SignInItem : Component
{
    // Reward kinds of a ware row.
    public const int CoinReward = 2;
    public const int ExpReward = 3;
    public const int PetReward = 13;
    public const int FashionReward = 14;
    public const int EquipmentReward = 15;

    public const string ResignCostKey = "ReSignCost";
    public const string RewardTitle = "签到奖励";
    public const string NoDiamonds = "钻石数量不足！";

    public SceneObject? register_Obj;
    public LanguageText? m_name;
    public Text? m_num;
    public Image? icon;
    public Button? reward_btn;
    public SceneObject? repair_Obj;

    /// <summary>The weekday of the cell, 0 = Monday … 6 = Sunday; set in the layout.</summary>
    public int id;

    /// <summary>The reward shown.</summary>
    [NotStored]
    public WareslistConfig? cfg;

    /// <summary>The cell's position when it was last shown.</summary>
    [NotStored]
    public int _day;

    [NotStored]
    public List<GameItemRandomObject> EqRanObj = new();

    [NotStored]
    public List<GameItemRandomObject> EqCurItem = new();

    /// <summary>Shows reward <paramref name="rewardId"/> and the cell's state for today.</summary>
    public void Show(int rewardId, int day)
    {
        _day = day;
        cfg = WareslistConfig.Get(rewardId);
        if (icon != null && cfg.Icon.Length > 0)
            icon.Sprite = Stockroom.GetSprite(cfg.Icon);
        m_name?.SetLang(cfg.Name);
        if (m_num != null)
            m_num.Value = cfg.Sum.ToString(CultureInfo.InvariantCulture);
        var record = Global.PlayerVO;
        int today = Today(record);
        if (id + 1 == today)
        {
            bool signed = record.isRegister || Signed(record);
            ShowStatus(false, signed, !signed);
        }
        else if (id + 1 > today || Signed(record))
        {
            ShowStatus(false, false, false);
        }
        else
        {
            ShowStatus(true, false, true);
        }
    }

    /// <summary>Sets the repair mark, the signed mark and whether the cell can be pressed.</summary>
    public void ShowStatus(bool repair, bool signed, bool clickable)
    {
        repair_Obj?.SetActive(repair);
        register_Obj?.SetActive(signed);
        if (reward_btn != null)
            reward_btn.Interactable = clickable;
    }

    /// <summary>Signs the cell: today's for free, a missed earlier day of the week for diamonds; a day already signed pays no
    /// more, and a later day cannot be signed yet.</summary>
    public void OnClick()
    {
        var record = Global.PlayerVO;
        int today = Today(record);
        if (cfg == null || id + 1 > today || Signed(record) || (id + 1 == today && record.isRegister))
            return;
        if (id + 1 != today)
        {
            float cost = ParameterConfig.GetFloat(ResignCostKey);
            if (record.Diamond < cost)
            {
                TipsMessage.Show(NoDiamonds);
                return;
            }
            record.Diamond -= cost;
        }
        else
        {
            record.isRegister = true;
        }
        OnGetReward();
        ShowStatus(false, true, false);
    }

    /// <summary>Pays the cell's reward by its kind and marks the day signed; coins, pets, fashions and equipment go through the
    /// reward screen, experience is added at once.</summary>
    public void OnGetReward()
    {
        var row = cfg!;
        var record = Global.PlayerVO;
        // Marked before the reward screen takes over, so that nothing it does can pay the day twice.
        record.RegisterList[id] = true;
        var data = new RewardData { title = RewardTitle };
        switch (row.Type)
        {
            case CoinReward:
                data.coin = row.Sum;
                break;
            case ExpReward:
                if (Hero.ins is { } hero)
                    hero.exp += row.Sum;
                else
                    record.hero.exp += row.Sum;
                return;
            case PetReward:
                data.pets.Add((uint)row.ID);
                break;
            case FashionReward:
                data.fashions.Add((uint)row.ID);
                break;
            case EquipmentReward:
                data.eqs.Add((uint)row.ID);
                break;
            default:
                return;
        }
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REWARD_VIEW, data, "", OnRewardComplete);
    }

    /// <summary>The reward screen's end; nothing follows it.</summary>
    public void OnRewardComplete(object? _)
    {
    }

    private bool Signed(PlayerVO record) => id < record.RegisterList.Count && record.RegisterList[id];

    /// <summary>Today's weekday, Monday 1 … Sunday 7, as the last roll-over recorded it; a sign-in day starts at 7:00, so the
    /// cell that is free to sign and the one that is charged for never disagree between midnight and seven.</summary>
    public static int Today(PlayerVO record) => record.registerNumbers;
}
