namespace Pinebrake.Game;

/// <summary>The body of a reward notification: amounts to credit, lists to grant or show, and the screen's texts.</summary>
/// <remarks>Coins, rebirth coins and diamonds must not be in the player record yet: the reward screen credits them as they fly.</remarks>
public sealed class RewardData
{
    public float coin;
    public float rebornCoin;
    public float diamond;

    // Shown only: nothing in the reward screen credits these.
    public float fashion;
    public float catFood;
    public float revive;
    public float arousal;
    public float dollVoucher;

    /// <summary>Opened boxes; their equipment is in the pack already.</summary>
    public List<BoxVO> boxes = new();

    /// <summary>Egg ids; the reward screen leaves them alone.</summary>
    public List<uint> eggs = new();

    public List<SkillVO> skills = new();
    public List<int> exps = new();
    public List<DailyTaskConfig> dailyRewards = new();
    public List<FulfillmentVo> achieves = new();
    public List<uint> pets = new();
    public List<uint> eqs = new();
    public List<uint> fashions = new();

    /// <summary>Consumable items to grant, each its whole count at once.</summary>
    public List<ItemVO> items = new();

    public TipsData? tips;

    /// <summary>A text id or a literal.</summary>
    public string title = "";

    /// <summary>The text id of the item's name.</summary>
    public string name = "";

    /// <summary>A text id or a literal.</summary>
    public string desc = "";
}
