using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Presents every reward of the game one item at a time, grants what the screen grants, and calls the sender back when
/// the last item has flown. A reward that arrives while another is presented waits its turn, with its own callback.</summary>
public sealed partial class RewardMediator : Mediator, IUIDataModel
{
    public new const string NAME = "RewardMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The callback of the reward being presented (called once, with null, when its last item has flown).</summary>
    public Action<object?>? callback;

    // Pending amounts.
    public float coin;
    public float rebornCoin;
    public float diamond;
    public float fashion;
    public float catFood;
    public float revive;
    public float arousal;
    public float dollVoucher;

    // The item being presented.
    public BoxVO? currentBox;
    public uint currentPet;
    public uint currentEq;
    public uint currentFashion;
    public SkillVO? currentSkill;
    public DailyTaskConfig? currentTaskResard;
    public int currentLevel;
    public FulfillmentVo? currentAchieve;

    // Pending lists; a reward's own lists are taken over as they come, and emptied as their items are presented.
    public List<BoxVO> boxes = new();
    public List<SkillVO> skills = new();
    public List<int> exps = new();
    public List<DailyTaskConfig> dailyRewards = new();
    public List<FulfillmentVo> achieves = new();
    public List<uint> pets = new();
    public List<uint> eqs = new();
    public List<uint> fashions = new();
    public List<ItemVO> items = new();

    /// <summary>The kind of the item being presented (<see cref="KindBox"/> and the rest).</summary>
    public int currentType;

    /// <summary>0 before the first item, 1 while an item pops in, 2 while it waits for a tap, 3 after the tap.</summary>
    public int currentStage;

    /// <summary>A tap has been taken for the current item.</summary>
    public bool isClicked;

    // Rewards that arrived while another was presented, in arrival order, each with its own callback.
    private readonly Queue<(RewardData Data, Action<object?>? CallBack)> waiting = new();

    private RewardView? view;

    // The template's own title and description, and those of the reward being presented: an item that sets none of its own
    // shows the reward's, not the last item's.
    private string? templateTitle;
    private string? templateDesc;
    private string runTitle = "";
    private string runDesc = "";
    private string runName = "";
    private bool runSkillTexts;

    /// <summary>A reward is being presented: from its arrival to the end of its callback.</summary>
    public bool Presenting { get; private set; }

    /// <summary>Rewards waiting for the one being presented to end.</summary>
    public int Waiting => waiting.Count;

    public RewardMediator()
        : base(NAME)
    {
    }

    /// <summary>The opened view, or null before the first reward.</summary>
    public RewardView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_REWARD_VIEW,
        NotificationConstant.HIDE_REWARD_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_REWARD_VIEW:
                if (notification.Body is not RewardData data)
                {
                    Log.Error($"{NAME}: a reward came without its {nameof(RewardData)}");
                    // Its sender still waits for the screen to end.
                    notification.CallBack?.Invoke(null);
                    break;
                }
                if (Presenting)
                    waiting.Enqueue((data, notification.CallBack));
                else
                    Begin(data, notification.CallBack);
                break;
            case NotificationConstant.HIDE_REWARD_VIEW:
                if (view != null)
                    UIMgr.hideUI(RewardView.ViewName);
                break;
        }
    }

    // One reward's run: the view opens, takes the reward's data and presents it, unless its notice presets a kind and waits.
    private void Begin(RewardData data, Action<object?>? callBack)
    {
        Presenting = true;
        callback = callBack;
        view = UIMgr.showUI(RewardView.ViewName, ViewLayer) as RewardView
            ?? throw new InvalidOperationException($"view asset {RewardView.ViewName} carries no {nameof(RewardView)}");
        ViewComponent = view;
        templateTitle ??= view.titleTxt?.Value ?? "";
        templateDesc ??= view.descTxt?.Value ?? "";
        if (view.titleTxt != null)
            view.titleTxt.Value = templateTitle;
        if (view.descTxt != null)
            view.descTxt.Value = templateDesc;
        // A notice that waits for its tap at once must not show the last reward's pictures where they landed.
        ResetAll();
        ShowView(data);
        runTitle = view.titleTxt?.Value ?? "";
        runDesc = view.descTxt?.Value ?? "";
        runName = data.name;
        runSkillTexts = data.tips is { skillName.Length: > 0 };
        // A notice that presets a kind waits for its tap first; the run follows the tap.
        if (data.tips is { currentType: not TipsData.NoKind })
            return;
        Continue();
    }

    private void ShowView(RewardData data)
    {
        SetRewardData(data);
        foreach (var button in new[] { view!.skillBtn, view.boxBtn, view.blackBtn })
        {
            if (button == null)
                continue;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClickBox);
        }
    }

    /// <summary>Takes the reward's data into the pending state, then applies its notice and texts.</summary>
    public void SetRewardData(RewardData data)
    {
        TakeData(data);
        if (data.tips != null)
            SetTips(data.tips);
        if (data.title.Length > 0 || data.name.Length > 0 || data.desc.Length > 0)
            SetTxt(data.title, data.name, data.desc);
    }

    // A non-zero amount replaces the pending one and a non-empty list the pending list; a run leaves nothing pending but
    // amounts below zero, which are never presented.
    private void TakeData(RewardData data)
    {
        if (data.fashions.Count > 0)
            fashions = data.fashions;
        if (data.coin != 0)
            coin = data.coin;
        if (data.diamond != 0)
            diamond = data.diamond;
        if (data.rebornCoin != 0)
            rebornCoin = data.rebornCoin;
        if (data.fashion != 0)
            fashion = data.fashion;
        if (data.catFood != 0)
            catFood = data.catFood;
        if (data.revive != 0)
            revive = data.revive;
        if (data.arousal != 0)
            arousal = data.arousal;
        if (data.boxes.Count > 0)
            boxes = data.boxes;
        if (data.skills.Count > 0)
            skills = data.skills;
        if (data.achieves.Count > 0)
            achieves = data.achieves;
        if (data.exps.Count > 0)
            exps = data.exps;
        if (data.pets.Count > 0)
            pets = data.pets;
        if (data.eqs.Count > 0)
            eqs = data.eqs;
        if (data.dailyRewards.Count > 0)
            dailyRewards = data.dailyRewards;
        if (data.dollVoucher > 0)
            dollVoucher = data.dollVoucher;
        if (data.items.Count > 0)
            items = data.items;
    }

    /// <summary>The next item, or the end of the reward when nothing is left.</summary>
    private void Continue()
    {
        if (!Play())
            Complete();
    }

    /// <summary>The end of a reward: its callback, once; then the next waiting reward, or the screen closes.</summary>
    public void Complete()
    {
        var done = callback;
        callback = null;
        try
        {
            done?.Invoke(null);
        }
        finally
        {
            // A reward sent by the callback itself queues behind those already waiting.
            if (waiting.TryDequeue(out var next))
            {
                Begin(next.Data, next.CallBack);
            }
            else
            {
                Presenting = false;
                UIMgr.hideUI(RewardView.ViewName);
            }
        }
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
