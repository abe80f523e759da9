using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.DollMachine;

/// <summary>The real game on the shipped content: the doll machine opened from the character screen by taps, the crane steered
/// by its held buttons over real dolls that lie in the box under 2D physics; a free play lost, a bought play won with its prize
/// arriving once, a prize-less doll that empties the machine, a refresh during and after the wait, a long frame at the end of
/// a rise, a quit in the middle of a paid play, and what the record keeps across a restart.</summary>
public sealed class DollMachineInGameTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Hud = "Canvas(UIManager)/Layer2/" + MainView.ViewName + "/";
    private const string Character = Layer3 + PlayerView.ViewName + "/";
    private const string Machine = Layer3 + DollMachineView.ViewName + "/";
    private const string Catch = Machine + "freeCatchBtn";
    private const string Refresh = Machine + "ResetTime/RestTimeBtn";
    private const string Close = Machine + "CloseButton";

    // Shipped rows: a worth-2 doll of 10 diamonds, a worth-1 doll of nothing, a worth-4 doll of 100 diamonds.
    private const uint DiamondDoll = 70005;
    private const uint NothingDoll = 70003;
    private const uint BigDiamondDoll = 70015;
    private const int DiamondPrize = 10;
    private const int StartVouchers = 2;
    private const double PlayTimeout = 30;
    private const double SteerTimeout = 20;
    private const double SettleSeconds = 3;
    private const float Aim = 0.08f;
    private const string DiamondsFile = "diamonds-seen.txt";

    /// <summary>The days of the runs: not a 5 January, the date a new record's free plays were last given.</summary>
    private static readonly DateTimeOffset Day = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    private readonly StockroomBakedTests.Baked baked;

    public DollMachineInGameTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void PlaysAreWonAndLostByTapsTheMachineRefreshesAndTheRecordKeepsItAcrossARestart()
    {
        var data = Directory.CreateTempSubdirectory("pinebrake-doll-").FullName;
        try
        {
            var first = Assert.IsType<string[]>(FreshStatics.Run(typeof(DollMachineInGameTests), nameof(Play), baked.App, data));
            Assert.Equal(["opened", "reach", "lost a free play", "won a bought play", "emptied and refilled", "refreshed",
                "long last frame", "closed"], first);
            var again = Assert.IsType<string[]>(FreshStatics.Run(typeof(DollMachineInGameTests), nameof(Reopen), baked.App, data));
            Assert.Equal(["kept", "same day", "quit in a paid play"], again);
            var third = Assert.IsType<string[]>(FreshStatics.Run(typeof(DollMachineInGameTests), nameof(AfterTheQuit), baked.App, data));
            Assert.Equal(["price back", "new day"], third);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void ANewRecordOpenedOnAFifthOfJanuaryHasNoFreePlays()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(DollMachineInGameTests), nameof(FifthOfJanuary), baked.App));
        Assert.Equal(["消耗10钻石", "0"], run);
    }

    private static string[] FifthOfJanuary(string app)
    {
        using var driver = new GameDriver(packagedFolder: app, start: new DateTimeOffset(2026, 1, 5, 9, 0, 0, TimeSpan.Zero));
        driver.StartFight();
        Open(driver);
        string[] seen = [driver.Text(Catch + "/Text"), Record.freePlayTimes.ToString(CultureInfo.InvariantCulture)];
        driver.Quit();
        return seen;
    }

    [Fact]
    public void TheCampaignPlayerSpendsTheFreePlayThatIsDueAndGoesBackToTheFight()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(DollMachineInGameTests), nameof(Campaign), baked.App));
        Assert.Equal(["succeeded", "one free play spent", "back in the fight"], run);
    }

    private static string[] Campaign(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app, start: Day);
        var log = new StringWriter();
        var result = new CampaignPlayer(driver, log).Play(2);
        Assert.True(result.Succeeded, log.ToString());
        steps.Add("succeeded");
        Assert.Equal(int.Parse(ParameterConfig.Get("PlayForFree").value) - 1, Record.freePlayTimes);
        Assert.Contains("doll machine on floor 1: tap " + Catch, log.ToString());
        steps.Add("one free play spent");
        Assert.False(Shown(DollMachineView.ViewName));
        Assert.False(Shown(PlayerView.ViewName));
        steps.Add("back in the fight");
        return steps.ToArray();
    }

    private static DollMachineMediator Mediator() => (DollMachineMediator)GameFacade.Instance.RetrieveMediator(DollMachineMediator.NAME)!;

    private static bool Shown(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    private static DollCraneVO Record => Global.PlayerVO.dollCrane;

    private static string LastToast() => TipsMessage.msg?.showLabels.FirstOrDefault()?.Value ?? "";

    private static void Open(GameDriver driver)
    {
        driver.Tap(Hud + MainView.BagPath);
        driver.RunUntil(() => Shown(PlayerView.ViewName), PlayTimeout, "the character screen");
        driver.Tap(Character + PlayerView.DollPath);
        driver.RunUntil(() => Shown(DollMachineView.ViewName), PlayTimeout, "the doll machine");
        Assert.False(Shown(PlayerView.ViewName));
        Assert.False(Shown(TopHeadView.ViewName));
        driver.Run(SettleSeconds);
    }

    /// <summary>Holds the arrow towards the doll until the crane's grip point is over it, then lets go.</summary>
    private static void SteerOver(GameDriver driver, DollCraneCell doll)
    {
        var view = Mediator().View!;
        float Off() => doll.Transform.Position.X - view.craneCheckPoint!.Position.X;
        if (MathF.Abs(Off()) <= Aim)
            return;
        var arrow = Machine + (Off() < 0 ? "MoveLeftButton" : "MoveRightButton");
        float sign = MathF.Sign(Off());
        var point = driver.TapPoint(arrow);
        driver.Runtime.Input.PointerDown(GameDriver.TapPointer, point);
        driver.RunUntil(() => MathF.Sign(Off()) != sign || MathF.Abs(Off()) <= Aim, SteerTimeout, "the crane over the doll");
        driver.Runtime.Input.PointerUp(GameDriver.TapPointer, point);
        driver.Step();
        Assert.InRange(MathF.Abs(Off()), 0, Aim * 2);
    }

    private static DollCraneCell Doll(uint id) => Mediator().Cells.First(c => c.data!.DollID == id);

    /// <summary>Steers over the doll and plays; answers whether the claw gripped it.</summary>
    private static bool PlayFor(GameDriver driver, uint id)
    {
        var m = Mediator();
        SteerOver(driver, Doll(id));
        driver.Tap(Catch);
        Assert.True(m.Catching);
        bool gripped = false;
        driver.RunUntil(() =>
        {
            gripped |= m.Target?.data?.DollID == id;
            return !m.Catching;
        }, PlayTimeout, "the end of the play");
        return gripped;
    }

    /// <summary>Taps the reward screen through until it is gone.</summary>
    private static void TakeReward(GameDriver driver)
    {
        var policy = new RewardPolicy();
        driver.RunUntil(() => Shown(RewardView.ViewName), PlayTimeout, "the reward screen");
        driver.RunUntil(() =>
        {
            if (policy.Choose() is { } tap)
                driver.Tap(tap);
            return !Shown(RewardView.ViewName);
        }, PlayTimeout, "the reward taken");
        driver.Run(SettleSeconds);
    }

    private static string[] Play(string app, string data)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app, start: Day);
        driver.StartFight(() =>
        {
            Record.freeDatas = [DiamondDoll, NothingDoll];
            Global.PlayerVO.DollVoucher = StartVouchers;
            DollCraneConfig.Get(DiamondDoll).FreeCatchRatio = 1;
            DollCraneConfig.Get(NothingDoll).FreeCatchRatio = 0;
        });
        var m = Mediator();
        int plays = int.Parse(ParameterConfig.Get("PlayForFree").value);
        Open(driver);
        Assert.Equal(plays, Record.freePlayTimes);
        Assert.Equal($"剩余{plays}次", driver.Text(Catch + "/Text"));
        Assert.Equal(2, m.Cells.Count);
        Assert.NotEmpty(Record.purchaseDatas);
        // The dolls came to rest on the floor of the box.
        Assert.All(m.Cells, c => Assert.True(c.body!.Velocity.Length() < 0.05f, $"{c.data!.DollID} still moves"));
        steps.Add("opened");

        Reach(driver, m);
        steps.Add("reach");

        // A free play for the doll that always drops: gripped, dropped on the way up, nothing paid and the luck back to 0.
        float diamonds = Global.PlayerVO.Diamond;
        Assert.True(PlayFor(driver, NothingDoll));
        Assert.Null(m.Target);
        Assert.Equal(plays - 1, Record.freePlayTimes);
        Assert.Equal(StartVouchers, Global.PlayerVO.DollVoucher);
        Assert.Equal([DiamondDoll, NothingDoll], Record.freeDatas);
        Assert.Equal(2, m.Cells.Count);
        Assert.Equal(0u, m.Luck);
        Assert.False(Shown(RewardView.ViewName));
        // The cool-down runs: the next play is bought, and the button says so.
        Assert.StartsWith("消耗", driver.Text(Catch + "/Text"));
        Assert.EndsWith("后免费", driver.Text(Machine + "freeCatchCDTime/TimeText"));
        steps.Add("lost a free play");

        // A bought play (one voucher) for the doll that always stays: its diamonds arrive once, and it leaves the machine.
        Assert.True(PlayFor(driver, DiamondDoll));
        Assert.Equal(StartVouchers - 1, Global.PlayerVO.DollVoucher);
        Assert.Equal(plays - 1, Record.freePlayTimes);
        TakeReward(driver);
        Assert.Equal(diamonds + DiamondPrize, Global.PlayerVO.Diamond);
        driver.Run(SettleSeconds);
        Assert.Equal(diamonds + DiamondPrize, Global.PlayerVO.Diamond);
        Assert.Equal([NothingDoll], Record.freeDatas);
        Assert.Single(m.Cells);
        Assert.Equal(3u, m.Luck);
        Assert.Equal("3", driver.Text(Machine + "Luck/Value"));
        steps.Add("won a bought play");

        // The last doll, of no prize, carried up: no reward, the luck still grows, and the machine is filled and rebuilt at once.
        DollCraneConfig.Get(NothingDoll).FreeCatchRatio = 1;
        Assert.True(PlayFor(driver, NothingDoll));
        Assert.False(Shown(RewardView.ViewName));
        Assert.Equal(6u, m.Luck);
        int sum = int.Parse(ParameterConfig.Get("FreePrizeSum").value);
        Assert.True(Record.freeDatas.Count >= sum);
        Assert.Equal(Record.freeDatas.Count, m.Cells.Count);
        Assert.Equal(0, Global.PlayerVO.DollVoucher);
        steps.Add("emptied and refilled");

        Refreshes(driver, m);
        steps.Add("refreshed");

        LongLastFrame(driver, m);
        steps.Add("long last frame");

        driver.Tap(Close);
        driver.RunUntil(() => Shown(PlayerView.ViewName), PlayTimeout, "the character screen again");
        Assert.False(Shown(DollMachineView.ViewName));
        Assert.True(Shown(TopHeadView.ViewName));
        Assert.Null(m.View);
        steps.Add("closed");
        driver.Quit();
        File.WriteAllText(Path.Combine(data, DiamondsFile), Global.PlayerVO.Diamond.ToString(CultureInfo.InvariantCulture));
        return steps.ToArray();
    }

    /// <summary>At the crane's lowest point and at both borders, the grip point reaches past the walls' inner faces and below
    /// the top of the smallest doll lying on the floor.</summary>
    private static void Reach(GameDriver driver, DollMachineMediator m)
    {
        var view = m.View!;
        var crane = view.crane!.RectTransform;
        var box = view.cellContainer!;
        var walls = box.Children.Select(c => c.SceneObject.GetComponent<BoxCollider2D>()).OfType<BoxCollider2D>().Select(c => c.Bounds).ToArray();
        var floorTop = walls.Max(b => b.Width > b.Height ? b.YMax : float.MinValue);
        var innerLeft = walls.Where(b => b.Height > b.Width).Min(b => b.XMax);
        var innerRight = walls.Where(b => b.Height > b.Width).Max(b => b.X);
        float smallest = m.Cells.Min(c => c.bounds.Height);
        var rest = crane.AnchoredPosition;
        float restY = crane.LocalPosition.Y;
        foreach (float x in new[] { 60.5f, 979.5f })
        {
            crane.AnchoredPosition = rest with { X = x };
            crane.LocalPosition = crane.LocalPosition with { Y = restY - 650 };
            var p = view.craneCheckPoint!.Position;
            Assert.True(p.Y < floorTop + smallest, $"the grip point stops at {p.Y}, above the smallest doll on the floor at {floorTop + smallest}");
            Assert.True(x < 500 ? p.X < innerLeft + smallest / 2 : p.X > innerRight - smallest / 2, $"the grip point stops at x {p.X}, short of the wall");
        }
        crane.AnchoredPosition = rest;
        crane.LocalPosition = crane.LocalPosition with { Y = restY };
        driver.Step();
    }

    /// <summary>A free refresh, during whose curtain no play, switch, second refresh or closing starts; then one during the
    /// wait, which costs the shown machine's price and starts the wait again.</summary>
    private static void Refreshes(GameDriver driver, DollMachineMediator m)
    {
        var record = Global.PlayerVO;
        float diamonds = record.Diamond;
        Assert.Equal(DollMachineMediator.FreeText, driver.Text(Refresh + "/Value"));
        driver.Tap(Refresh);
        Assert.True(m.CurtainMoving);
        m.OnClickCatchBtn();
        m.SwitchFree();
        m.RefreshItem();
        driver.Tap(Close);
        Assert.False(m.Catching);
        Assert.True(m.FreeMode);
        Assert.Equal(DollMachineMediator.BusyToast, LastToast());
        Assert.True(Shown(DollMachineView.ViewName));
        driver.RunUntil(() => !m.CurtainMoving, PlayTimeout, "the curtain up again");
        Assert.Equal(diamonds, record.Diamond);
        int wait = int.Parse(ParameterConfig.Get("PoolRefresh").value);
        Assert.InRange(Record.nextRefreshTime - TimeUtils.Timestamp(), wait - 5, wait);
        Assert.Equal(ParameterConfig.Get("RefreshPrice").value, driver.Text(Refresh + "/Value"));
        Assert.Equal(Record.freeDatas.Count, m.Cells.Count);

        // During the wait the paid machine's price shows once it is shown, and a refresh there costs it.
        driver.Tap(Machine + "NextButton");
        Assert.False(m.FreeMode);
        string price2 = ParameterConfig.Get("RefreshPrice2").value;
        Assert.Equal(price2, driver.Text(Refresh + "/Value"));
        Assert.Equal(Record.purchaseDatas.Count, m.Cells.Count);
        driver.Run(SettleSeconds);
        var before = Record.purchaseDatas.ToArray();
        driver.Tap(Refresh);
        driver.RunUntil(() => !m.CurtainMoving, PlayTimeout, "the curtain up after the paid refresh");
        Assert.Equal(diamonds - int.Parse(price2), record.Diamond);
        Assert.InRange(Record.nextRefreshTime - TimeUtils.Timestamp(), wait - 5, wait);
        Assert.Equal(Record.purchaseDatas.Count, m.Cells.Count);
        Assert.NotEqual(before, Record.purchaseDatas.ToArray());
        driver.Tap(Machine + "LastButton");
        Assert.True(m.FreeMode);
        driver.Run(SettleSeconds);
    }

    /// <summary>A doll that is to drop, held on a rise that one long frame finishes, falls before the top: no prize.</summary>
    private static void LongLastFrame(GameDriver driver, DollMachineMediator m)
    {
        var doll = m.Cells.OrderByDescending(c => c.Transform.Position.Y).First();
        uint id = doll.data!.DollID;
        DollCraneConfig.Get(id).FreeCatchRatio = 0;
        var record = Global.PlayerVO;
        record.Diamond += 100;
        float diamonds = record.Diamond;
        var list = Record.freeDatas.ToArray();
        SteerOver(driver, doll);
        driver.Tap(Catch);
        driver.RunUntil(() => m.DropPending, PlayTimeout, "the doll gripped with its chance lost");
        var crane = m.View!.crane!.Transform;
        // Whatever the drawn delay, the crane is a step below the top and the next frame is as long as a frame gets.
        crane.LocalPosition = crane.LocalPosition with { Y = m.CraneOrigin - 5 };
        driver.Host.Advance(Time.MaxDeltaTime);
        driver.Runtime.Step();
        Assert.False(m.Catching);
        Assert.Null(m.Target);
        driver.Run(SettleSeconds);
        Assert.False(Shown(RewardView.ViewName));
        Assert.Equal(list, Record.freeDatas.ToArray());
        Assert.Equal(diamonds - int.Parse(ParameterConfig.Get("FreePlayPrice").value), record.Diamond);
        Assert.Equal(0u, m.Luck);
    }

    /// <summary>The diamonds a run left, as the test saw them before it quit.</summary>
    private static float Saved(string data) => float.Parse(File.ReadAllText(Path.Combine(data, DiamondsFile)), CultureInfo.InvariantCulture);

    /// <summary>A comeback may open with the offline earnings on the reward screen, over the HUD.</summary>
    private static void TakeOfflineEarnings(GameDriver driver)
    {
        var policy = new RewardPolicy();
        driver.Run(2);
        driver.RunUntil(() =>
        {
            if (policy.Choose() is { } tap)
                driver.Tap(tap);
            return Shown(MainView.ViewName) && !Shown(RewardView.ViewName);
        }, PlayTimeout, "the battle HUD after the offline earnings");
    }

    private static string[] Reopen(string app, string data)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app, start: Day.AddMinutes(4));
        driver.StartFight();
        TakeOfflineEarnings(driver);
        var m = Mediator();
        Assert.Equal(Saved(data), Global.PlayerVO.Diamond);
        Assert.Equal(0, Global.PlayerVO.DollVoucher);
        int left = Record.freePlayTimes;
        Assert.True(Record.nextRefreshTime > TimeUtils.Timestamp());
        Assert.NotEmpty(Record.freeDatas);
        steps.Add("kept");

        Open(driver);
        Assert.Equal(left, Record.freePlayTimes);
        Assert.Equal(ParameterConfig.Get("RefreshPrice").value, driver.Text(Refresh + "/Value"));
        steps.Add("same day");

        // A bought play in the paid machine, cut short by a clean quit: its diamonds come back, and nothing is won.
        driver.Tap(Machine + "NextButton");
        Global.PlayerVO.Diamond += 200;
        float diamonds = Global.PlayerVO.Diamond;
        driver.Tap(Catch);
        Assert.True(m.Catching);
        Assert.Equal(diamonds - int.Parse(ParameterConfig.Get("FreePlayPrice2").value), Global.PlayerVO.Diamond);
        driver.Run(1);
        steps.Add("quit in a paid play");
        driver.Quit();
        File.WriteAllText(Path.Combine(data, DiamondsFile), diamonds.ToString(CultureInfo.InvariantCulture));
        return steps.ToArray();
    }

    private static string[] AfterTheQuit(string app, string data)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app, start: Day.AddDays(1));
        driver.StartFight();
        TakeOfflineEarnings(driver);
        Assert.Equal(Saved(data), Global.PlayerVO.Diamond);
        steps.Add("price back");

        // Another server day: the free plays are set anew, whatever was left.
        Record.freePlayTimes = 1;
        var m = Mediator();
        Open(driver);
        Assert.False(m.Catching);
        Assert.Equal(int.Parse(ParameterConfig.Get("PlayForFree").value), Record.freePlayTimes);
        steps.Add("new day");
        driver.Quit();
        return steps.ToArray();
    }
}
