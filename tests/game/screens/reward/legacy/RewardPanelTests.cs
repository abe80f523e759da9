/*
 * Exercises RewardPanel directly, without sending a notification: Build makes a panel whose public
 * widget fields are filled by reflection, Apply turns a short script into calls on it, Play starts
 * the run and TapThrough takes the items one by one. Operations runs one scripted case per data
 * row and compares the kinds presented and the growth of the record; DuringARun adds to a panel
 * whose run has begun. Open must come first in both, because it supplies the UI layer that Build
 * hangs the panel under and renews the shared Global.PlayerVO.
 */
using System.Globalization;
using System.Reflection;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Reward.Legacy;

/// <summary>The older reward panel, filled through its setters and adders on a panel built from its own fields: the order of
/// kinds, what it credits and grants, and that amounts and callbacks that arrive during a run are all kept.</summary>
public sealed class RewardPanelTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const uint Box = 693;
    private const uint Achievement = 101;
    private const int AchievementDiamonds = 15;
    /// <summary>
    /// What an exp item pays, as distinct from the amount it shows: in the row "diamond 5; exp 7"
    /// the record grows by 5 + 8 = 13 diamonds.
    /// </summary>
    private const int LevelUpDiamonds = 8;
    private const int DailyTask = 1;
    /// <summary>
    /// The daily task's goal is the same counter that boxes raise, so paying the task out takes
    /// DailySum off that counter.
    /// </summary>
    private const int DailyGoal = RewardMediator.BoxesOpenedCounter;
    private const int DailySum = 2;
    private const int DailyWares = 1001;
    /// <summary>
    /// The egg a daily reward pays is reached through two rows: the task's Box names the wares row,
    /// and that row's Weight holds the egg's id as text.
    /// </summary>
    private const uint DailyEgg = 3001;
    private const int Skill = 501001;
    private const double StepTimeout = 6;

    private readonly StockroomBakedTests.Baked baked;

    public RewardPanelTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    // Each case fills a panel through its operations, taps it through, and reads the kinds presented and what was credited.
    [Theory]
    [InlineData("coin 120.7", "4", 120.7f, 0f, 0f)]
    [InlineData("coin 100; coin 20", "4", 120f, 0f, 0f)]
    [InlineData("diamond 5; exp 7", "5 5", 0f, 5f + LevelUpDiamonds, 0f)]
    [InlineData("achieve", "5", 0f, AchievementDiamonds, 0f)]
    [InlineData("egg 0; egg 3001; pet 1011", "2 2", 0f, 0f, 0f)]
    [InlineData("eq 601110; eq 601210", "1", 0f, 0f, 0f)]
    [InlineData("box; box", "1 1", 0f, 0f, 0f)]
    [InlineData("skill; daily", "6 7", 0f, 0f, 0f)]
    [InlineData("arousal 2; revive 1; catfood 3; fashion 4; reborn 6; coin 1", "4 3 8 9 10 11", 1f, 0f, 6f)]
    public void EachOperationIsPresentedInTheFixedOrderAndCreditsWhatItCredits(string operations, string kinds, float coins, float diamonds, float reborn) =>
        FreshStatics.Run(typeof(RewardPanelTests), nameof(Operations), baked.App, operations, kinds, coins, diamonds, reborn);

    [Fact]
    public void AmountsItemsAndCallbacksThatArriveDuringARunAreAllKept() =>
        FreshStatics.Run(typeof(RewardPanelTests), nameof(DuringARun), baked.App);

    private static void AddRows(SerializableSet set)
    {
        set.Boxs = [new BoxConfig { boxId = Box, boxName = "BoxName_693", boxIcon = "Icon_Box" }];
        // A row with the same id is dropped before this one is added, so the id stays unique and
        // the 15 diamonds come from here.
        set.Achieves = [.. set.Achieves!.Where(a => a.AchieveID != Achievement), new AchieveConfig { AchieveID = Achievement, AchieveStar = 1, AchieveReward = AchievementDiamonds, TitleText = "初出茅庐" }];
        set.Parameters = [.. set.Parameters!, new ParameterConfig { key = RewardPanel.LevelUpDiamondKey, value = LevelUpDiamonds.ToString(CultureInfo.InvariantCulture) }];
        set.DailyTasks = [new DailyTaskConfig { ID = DailyTask, Name = "开箱", Goal = DailyGoal, Sum = DailySum, Box = DailyWares }];
        set.Wareslists = [new WareslistConfig { ID = DailyWares, Icon = "Icon_Box", Weight = DailyEgg.ToString(CultureInfo.InvariantCulture) }];
        set.Languages = [new LanguageConfig { ID = "NoticeExp2", cn_s = "升级奖励" }];
    }

    private static HudWorld Open(string app)
    {
        var world = new HudWorld(app);
        PlayerWorld.Fill(AddRows);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        return world;
    }

    // A panel with one widget for each of its widget fields, named after the field, under the UI root.
    private static RewardPanel Build(HudWorld world)
    {
        var root = new SceneObject("RewardPanelTwin", world.Driver.FindAny("Canvas(UIManager)/Layer3")!.Transform, rect: true) { Layer = Layers.UI };
        var panel = root.AddComponent<RewardPanel>();
        foreach (var field in typeof(RewardPanel).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            // Fields of other types, such as the stars list, are skipped here; the stars are added
            // by hand after the loop.
            if (type != typeof(Image) && type != typeof(Text) && type != typeof(LanguageText) && type != typeof(Button)
                && type != typeof(SceneObject) && type != typeof(RectTransform))
                continue;
            var widget = new SceneObject(field.Name, root.Transform, rect: true) { Layer = Layers.UI };
            object value = type == typeof(SceneObject) ? widget
                : type == typeof(RectTransform) ? widget.RectTransform
                : type == typeof(Image) ? widget.AddComponent<Image>()
                : type == typeof(Button) ? widget.AddComponent<Button>()
                : widget.AddComponent<Text>();
            // The chain above has already added a Text to this widget, so it ends up with both
            // components and the field receives the LanguageText.
            if (type == typeof(LanguageText))
                value = widget.AddComponent<LanguageText>();
            field.SetValue(panel, value);
        }
        // This picture sits under equipCon with a fixed name, while the loop hangs its widgets
        // straight under root, so it is made separately once equipCon exists.
        var equipIcon = new SceneObject(RewardMediator.EquipIconChild, panel.equipCon!.Transform, rect: true) { Layer = Layers.UI };
        equipIcon.AddComponent<Image>();
        for (int i = 0; i < RewardView.StarCount; i++)
            panel.stars.Add(new SceneObject("star" + i, root.Transform, rect: true) { Layer = Layers.UI }.AddComponent<Image>());
        // The goals sit away from the items' home, so that each flight takes time.
        foreach (var goal in new[] { panel.equipGoal, panel.skillGoal, panel.FashionGoal, panel.PetGoal, panel.eggGoal })
            goal!.Transform.LocalPosition = new System.Numerics.Vector3(300, 600, 0);
        return panel;
    }

    /// <summary>
    /// Semicolons separate the steps and a space parts a word from its number: "eq 601110; eq
    /// 601210" becomes two AddEq calls. Starting the run is left to the caller.
    /// </summary>
    private static void Apply(RewardPanel panel, string operations)
    {
        foreach (var operation in operations.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = operation.Split(' ');
            float amount = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
            // Ids pass through a float, which is exact for whole numbers up to 16,777,216, so
            // 601110 arrives unchanged. For "coin 120.7" this gives 120, which goes unused.
            uint id = (uint)amount;
            switch (parts[0])
            {
                case "coin": panel.SetCoin(amount); break;
                case "diamond": panel.SetDiamond(amount); break;
                case "reborn": panel.SetRebornCoin(amount); break;
                case "fashion": panel.SetFashionCoin(amount); break;
                case "catfood": panel.SetcatFoodCoin(amount); break;
                case "revive": panel.SetReviveCoin(amount); break;
                case "arousal": panel.SetArousalCoin(amount); break;
                case "exp": panel.AddExp((int)id); break;
                // An id of 0 adds no item: "egg 0; egg 3001; pet 1011" is expected to present two
                // items, not three.
                case "egg": panel.AddEgg(id); break;
                case "pet": panel.AddPet(id); break;
                case "eq": panel.AddEq(id); break;
                case "box": panel.AddBox(new BoxVO(Box, new EquipmentVO(PlayerWorld.Weapon, 1))); break;
                case "skill": panel.AddSkill(new SkillVO(Skill)); break;
                case "daily": panel.AddDailyAwared(DailyTaskConfig.Get(DailyTask)); break;
                case "achieve": panel.AddAchieves(new AchieveVO(Achievement)); break;
                // An unknown word fails the case rather than quietly testing less.
                default: throw new ArgumentException(operation);
            }
        }
    }

    // Taps each item as it waits until the run ends; a tap during the pop-in and a second tap are not taken. Answers the kinds in order.
    private static List<int> TapThrough(HudWorld world, RewardPanel panel, Action<int>? atItem = null)
    {
        var kinds = new List<int>();
        while (panel.Running)
        {
            // Each item begins at stage 1, where a click must change nothing.
            Assert.Equal(1, panel.currentStage);
            panel.OnClickBox();
            Assert.Equal(1, panel.currentStage);
            world.Driver.RunUntil(() => panel.currentStage == 2, StepTimeout, "an item waiting for its tap");
            Assert.True(panel.effect!.ActiveSelf);
            // Called with the item's zero-based position while it still waits, so the callback can
            // read its texts or add to the panel before the tap.
            atItem?.Invoke(kinds.Count);
            kinds.Add(panel.currentType);
            panel.OnClickBox();
            Assert.Equal(3, panel.currentStage);
            Assert.False(panel.effect.ActiveSelf);
            panel.OnClickBox();
            // Waiting for stage 1, not 2, catches the next item before its pop-in ends, which the
            // checks at the top of the loop rely on.
            world.Driver.RunUntil(() => !panel.Running || panel.currentStage == 1, StepTimeout, "the next item");
        }
        // Lets the panel's removal take effect before callers check that its object no longer
        // exists.
        world.Run(0.1);
        return kinds;
    }

    private static int Counter(int id) => Global.PlayerVO.taskDataList.Single(t => t.id == id).number;

    private static void Operations(string app, string operations, string kinds, float coins, float diamonds, float reborn)
    {
        using var world = Open(app);
        var record = Global.PlayerVO;
        var hero = Global.HeroVO;
        (float coin, float diamond, float rebirth) = (record.Coin, record.Diamond, record.RebornCoin);
        (int pieces, int eggs, int opened, int pets) = (hero.packEquips.Count, hero.eggs.Count, Counter(RewardMediator.BoxesOpenedCounter), hero.pets.Count(p => p.unlock));
        var panel = Build(world);
        var texts = new List<string>();
        Apply(panel, operations);
        int called = 0;
        panel.Play(_ => called++);

        // The texts are sampled while each item waits, because the panel is gone once the run
        // ends.
        var presented = TapThrough(world, panel, _ => texts.Add(panel.rebornCoinText!.Value + "|" + panel.descTxt!.Value));

        // The order comes from the panel, not the script: the row that starts with "arousal 2" and
        // ends with "coin 1" presents kind 4, the coins, first.
        Assert.Equal(kinds, string.Join(' ', presented));
        Assert.Equal(1, called);
        Assert.False(panel.SceneObject.Exists);
        Assert.Equal(coin + coins, record.Coin, 2);
        Assert.Equal(diamond + diamonds, record.Diamond, 2);
        Assert.Equal(rebirth + reborn, record.RebornCoin, 2);
        // The panel grants no equipment and no pet; it counts each box, and pays a daily reward with its egg.
        Assert.Equal(pieces, hero.packEquips.Count);
        Assert.Equal(pets, hero.pets.Count(p => p.unlock));
        // Equipment is presented under the box kind too, with its pieces sharing one item, so one
        // is taken off when the script has any: "eq 601110; eq 601210" gives 1 - 1 = 0 boxes,
        // while "box; box" gives 2.
        int boxes = presented.Count(k => k == RewardMediator.KindBox) - (operations.Contains("eq ", StringComparison.Ordinal) ? 1 : 0);
        int dailies = operations.Contains("daily", StringComparison.Ordinal) ? 1 : 0;
        // For "skill; daily" this is opened + 0 - 1 * 2, so the counter ends two lower than it
        // began.
        Assert.Equal(opened + boxes - dailies * DailySum, Counter(RewardMediator.BoxesOpenedCounter));
        // An egg added with AddEgg is presented but not put in the hero's list; the daily payout
        // does add one.
        Assert.Equal(eggs + dailies, hero.eggs.Count);
        if (dailies > 0)
            Assert.Equal(DailyEgg, hero.eggs[^1].id);
        if (operations == "coin 120.7")
            Assert.Equal(["120|" + "恭喜您获得金币"], texts);
        // The exp item follows the plain diamonds, though both are kind 5, so its texts come last.
        // It shows the 7 of exp, not the 8 diamonds paid.
        if (operations.Contains("exp", StringComparison.Ordinal))
            Assert.Equal("7|" + Language.LanguageStr("NoticeExp2"), texts[^1]);
    }

    private static void DuringARun(string app)
    {
        using var world = Open(app);
        var record = Global.PlayerVO;
        float coins = record.Coin;
        int opened = Counter(RewardMediator.BoxesOpenedCounter);
        var panel = Build(world);
        var calls = new List<string>();
        panel.SetCoin(50);
        panel.AddBox(new BoxVO(Box, new EquipmentVO(PlayerWorld.Weapon, 1)));
        panel.Play(_ => calls.Add("first"));

        // While the first coins wait, a second reward sets coins of its own and adds a box: neither replaces the first's.
        var kinds = TapThrough(world, panel, item =>
        {
            // Without this guard each item would add another box and the run would not end.
            if (item != 0)
                return;
            panel.SetCoin(30);
            panel.AddBox(new BoxVO(Box, new EquipmentVO(PlayerWorld.Armour, 1)));
            // Play during a run starts no second one: the callback is kept beside the first, and
            // the same loop goes on with the same panel.
            panel.Play(_ => calls.Add("second"));
        });

        // The late 30 coins get no item of their own but join the 50 being shown, so one coin item
        // pays 80; the late box does get its own.
        Assert.Equal([RewardMediator.KindCoin, RewardMediator.KindBox, RewardMediator.KindBox], kinds);
        Assert.Equal(coins + 80, record.Coin, 2);
        Assert.Equal(opened + 2, Counter(RewardMediator.BoxesOpenedCounter));
        Assert.Equal(["first", "second"], calls);
        Assert.False(panel.SceneObject.Exists);
    }
}
