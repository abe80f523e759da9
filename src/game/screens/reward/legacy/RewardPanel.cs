using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older reward screen, widgets and logic in one: the caller fills it through its setters and adders and starts the
/// run with <see cref="Play"/>; it presents one item at a time, calls back when the last has flown, and destroys itself.</summary>
/// <remarks>Nothing opens it. Amounts and items added while a run is going join that run, so no reward replaces another, and every
/// callback given is called once, in order, when the run ends.</remarks>
[BundleType]
public sealed partial class RewardPanel : BaseUIView
{
    /// <summary>The diamonds that each experience entry pays.</summary>
    public const string LevelUpDiamondKey = "LVUpDiamond";

    // Fly targets.
    public RectTransform? equipGoal;
    public RectTransform? skillGoal;
    public RectTransform? FashionGoal;
    public RectTransform? PetGoal;
    public RectTransform? eggGoal;

    public Text? titleTxt;
    public Text? descTxt;
    public Image? TipsIcon;
    public Text? skillName;
    public Text? skillDesc;

    // The amount block.
    public SceneObject? rebornCoinCon;
    public Image? rebornCoinImage;
    public Text? rebornCoinText;
    public Image? coinImage;
    public Image? diamondImage;

    public Image? boxIcon;
    public SceneObject? equipCon;
    public Image? equipIcon;
    public List<Image> stars = new();
    public Image? fashionIcon;
    public Image? catFoodIcon;
    public Image? reviveIcon;
    public Image? arousalIcon;
    public Image? eggIcon;
    public Image? expIcon;

    public LanguageText? nameText;

    /// <summary>A glow shown while an item waits for its tap.</summary>
    public SceneObject? effect;

    public Button? skillBtn;
    public Button? boxBtn;
    public Button? blackBtn;

    // Pending amounts and items.
    public float coin;
    public float rebornCoin;
    public float diamond;
    public float fashion;
    public float catFood;
    public float revive;
    public float arousal;
    public List<BoxVO> boxes = new();
    public List<uint> eqs = new();
    public List<uint> eggs = new();
    public List<uint> pets = new();
    public List<SkillVO> skills = new();
    public List<int> exps = new();
    public List<DailyTaskConfig> dailyRewards = new();
    public List<AchieveVO> achieves = new();

    /// <summary>The kind of the item being presented (the reward screen's kind codes).</summary>
    public int currentType;

    /// <summary>0 before the first item, 1 while an item pops in, 2 while it waits for a tap, 3 after the tap.</summary>
    public int currentStage;

    /// <summary>The id of the equipment, egg or pet being presented.</summary>
    public uint currentItem;

    /// <summary>A tap has been taken for the current item.</summary>
    public bool isClicked;

    private readonly List<Action<object?>> callbacks = new();

    /// <summary>A run has started and not yet ended.</summary>
    public bool Running { get; private set; }

    public void SetCoin(float amount) => coin = Joined(coin, amount);

    public void SetDiamond(float amount) => diamond = Joined(diamond, amount);

    public void SetRebornCoin(float amount) => rebornCoin = Joined(rebornCoin, amount);

    public void SetFashionCoin(float amount) => fashion = Joined(fashion, amount);

    public void SetcatFoodCoin(float amount) => catFood = Joined(catFood, amount);

    public void SetReviveCoin(float amount) => revive = Joined(revive, amount);

    public void SetArousalCoin(float amount) => arousal = Joined(arousal, amount);

    public void AddBox(BoxVO box) => boxes.Add(box);

    public void AddSkill(SkillVO skill) => skills.Add(skill);

    public void AddAchieves(AchieveVO achieve) => achieves.Add(achieve);

    public void AddExp(int exp) => exps.Add(exp);

    /// <summary>Adds an egg to show; id 0 is no egg.</summary>
    public void AddEgg(uint id)
    {
        if (id != 0)
            eggs.Add(id);
    }

    public void AddPet(uint id) => pets.Add(id);

    public void AddEq(uint id) => eqs.Add(id);

    public void AddDailyAwared(DailyTaskConfig row) => dailyRewards.Add(row);

    /// <summary>Starts presenting what was set and added; <paramref name="callback"/> is called with null when the run ends. A call
    /// while a run is going adds its callback to that run.</summary>
    public void Play(Action<object?>? callback)
    {
        if (callback != null)
            callbacks.Add(callback);
        if (Running)
            return;
        Running = true;
        foreach (var button in new[] { skillBtn, boxBtn, blackBtn })
        {
            if (button == null)
                continue;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClickBox);
        }
        Continue();
    }

    // A second amount of a kind that still waits is added to it rather than put in its place.
    private static float Joined(float pending, float amount) => pending > 0 ? pending + amount : amount;

    private void Continue()
    {
        if (!Next())
            Complete();
    }

    /// <summary>Calls every callback once, in the order given, and destroys the panel.</summary>
    public void Complete()
    {
        var done = callbacks.ToArray();
        callbacks.Clear();
        Running = false;
        try
        {
            foreach (var callback in done)
                callback(null);
        }
        finally
        {
            SceneObject.Destroy();
        }
    }
}
