using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Desktop;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.SignIn;

/// <summary>The real game on the shipped content, its clock moved by hand: the sign-in reached from the HUD through the frame, a
/// week of days signed by taps across midnight, seven in the morning, a weekend, a new week, a clock set back, six weeks away and
/// the time service down; each day pays once, and what it paid is in the record the next start loads.</summary>
public sealed class SignInScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Hud = "Canvas(UIManager)/Layer2/" + MainView.ViewName + "/";
    private const string CloseFrame = Layer3 + UIBackground.ViewName + "/" + UIBackground.CloseBtnPath;
    private const string RewardTake = Layer3 + RewardView.ViewName + "/boxBtn";
    private const double Timeout = 30;
    private const uint FirstEquipment = 601111;
    private const uint FirstPet = 310021;
    private const uint LastWeekFashion = 650210;

    // 2027-01-06 is a Wednesday; the stepped clock's zone is UTC.
    private static readonly DateTimeOffset Wednesday = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    private readonly StockroomBakedTests.Baked baked;

    public SignInScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void EachDayPaysOnceThroughTheCalendarAndThePaymentsAreInTheNextStartsRecord()
    {
        using var temp = new TempFolder();
        var data = temp["player"];
        var weeks = Assert.IsType<string[]>(FreshStatics.Run(typeof(SignInScreenTests), nameof(Week), baked.App, data));
        Assert.Equal(["first week", "midnight", "seven", "weekend", "new week", "set back", "six weeks", "service down"], weeks);
        var saved = Assert.IsType<string>(FreshStatics.Run(typeof(SignInScreenTests), nameof(Restart), baked.App, data));
        Assert.Equal("week 5, signed F F T T F F F, 1 sword, pet owned, 1 fan", saved);
    }

    // (repair, signed, clickable) of each day cell, Monday first.
    private static string States(SignInView view) => string.Join(" ", view.days.Select(d =>
        (d.repair_Obj!.ActiveSelf ? "R" : "-") + (d.register_Obj!.ActiveSelf ? "S" : "-") + (d.reward_btn!.Interactable ? "C" : "-")));

    private static SignInView Open(GameDriver driver)
    {
        if (UIMgr.getUI(UIBackground.ViewName) is { SceneObject.ActiveInHierarchy: true })
            driver.Tap(CloseFrame);
        driver.Tap(Hud + MainView.TaskPath);
        var view = Assert.IsType<SignInView>(UIMgr.getUI(SignInView.ViewName));
        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.Same(((UIBackground)UIMgr.getUI(UIBackground.ViewName)!).m_ContentObj!.Transform, view.Transform.Parent);
        return view;
    }

    private static void Sign(GameDriver driver, SignInView view, int day) => driver.Tap(view.days[day].reward_btn!.Transform.Path);

    // The reward screen presents what the day paid; one tap takes each item.
    private static void TakeRewards(GameDriver driver)
    {
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        Assert.True(rewards.Presenting);
        while (rewards.Presenting)
        {
            driver.RunUntil(() => rewards.currentStage == 2 || !rewards.Presenting, Timeout, "a reward waiting for its tap");
            if (rewards.Presenting)
                driver.Tap(RewardTake);
        }
        driver.Run(2);
    }

    // The fight goes on under the screen, and its kills pay a little too: paid once is the amount and less than half more.
    private static void PaidOnce(float before, float after, float amount) => Assert.InRange(after - before, amount - 1, amount * 1.5f);

    private static void SetClock(GameDriver driver, DateTimeOffset to) => driver.Host.Calendar.Set(to);

    private static string[] Week(string app, string data)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app, start: Wednesday);
        driver.StartFight();
        var record = Global.PlayerVO;
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;

        // A new record on a Wednesday: the days before are missed, today is free, the days after wait.
        var view = Open(driver);
        Assert.Equal("R-C R-C --C --- --- --- ---", States(view));
        Assert.Equal((1, 3), (record.weekNumber, record.registerNumbers));
        Assert.Equal(["1001", "2001", "1002", "601111", "1003", "2002", "310021"], view.days.Select(d => d.cfg!.ID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal("5000", view.days[2].m_num!.Value);
        Assert.Equal("金币", view.days[2].m_name!.SceneObject.GetComponent<Text>()!.Value);
        // The screen fetched the server time as it opened, from the service that tells the run's calendar.
        driver.Run(0.5);
        Assert.InRange((TimeLimited.serverTime - Wednesday.UtcDateTime).TotalMinutes, 0, 1);

        float diamonds = record.Diamond;
        float coins = record.Coin;
        Sign(driver, view, 2);
        TakeRewards(driver);
        PaidOnce(coins, record.Coin, 5000);
        Assert.Equal(diamonds, record.Diamond);
        Assert.Equal("R-C R-C -S- --- --- --- ---", States(view));
        // A press that reaches the signed day all the same pays nothing more.
        view.days[2].OnClick();
        Assert.False(rewards.Presenting);
        PaidOnce(coins, record.Coin, 5000);

        // Monday, missed, is signed for diamonds; Tuesday then finds too few of them, and nothing changes.
        Sign(driver, view, 0);
        TakeRewards(driver);
        float cost = ParameterConfig.GetFloat(SignInItem.ResignCostKey);
        Assert.Equal(diamonds - cost, record.Diamond);
        PaidOnce(coins, record.Coin, 7000);
        record.Diamond = cost - 1;
        Sign(driver, view, 1);
        Assert.Equal(SignInItem.NoDiamonds, TipsMessage.msg!.showLabels[^1].Value);
        Assert.Equal((cost - 1, false), (record.Diamond, record.RegisterList[1]));
        Assert.Equal("-S- R-C -S- --- --- --- ---", States(view));
        steps.Add("first week");

        // Past midnight the sign-in day is still Wednesday: Thursday waits, and nothing is charged for as today.
        SetClock(driver, new DateTimeOffset(2027, 1, 7, 0, 0, 30, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal("--- R-C -S- --- --- --- ---", States(view));
        Assert.Equal(3, record.registerNumbers);
        steps.Add("midnight");

        // At seven Thursday is today, and free: the sword joins the pack once.
        record.Diamond = 100;
        SetClock(driver, new DateTimeOffset(2027, 1, 7, 7, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal("--- R-C --- --C --- --- ---", States(view));
        Sign(driver, view, 3);
        TakeRewards(driver);
        Assert.Equal(100, record.Diamond);
        Assert.Single(record.hero.packEquips, e => e.id == FirstEquipment);
        steps.Add("seven");

        // Saturday: the days signed this week stay signed, Friday is missed; the experience comes at once, with no reward
        // screen. Sunday morning the pet is today's.
        SetClock(driver, new DateTimeOffset(2027, 1, 9, 10, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal("--- R-C --- --- R-C --C ---", States(view));
        float heroExp = Hero.ins!.exp;
        Sign(driver, view, 5);
        Assert.False(rewards.Presenting);
        PaidOnce(heroExp, Hero.ins!.exp, 500);
        SetClock(driver, new DateTimeOffset(2027, 1, 10, 8, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal("--- R-C --- --- R-C --- --C", States(view));
        Sign(driver, view, 6);
        TakeRewards(driver);
        Assert.True(PetManager.HasPet(FirstPet));
        steps.Add("weekend");

        // Monday of the next week: its own rewards, every day unsigned.
        SetClock(driver, new DateTimeOffset(2027, 1, 11, 8, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal(2, record.weekNumber);
        Assert.Equal("--C --- --- --- --- --- ---", States(view));
        Assert.Equal(1004, view.days[0].cfg!.ID);
        coins = record.Coin;
        Sign(driver, view, 0);
        TakeRewards(driver);
        PaidOnce(coins, record.Coin, 10000);
        steps.Add("new week");

        // The clock set back to the Sunday before offers nothing again: the days stay as Monday left them.
        SetClock(driver, new DateTimeOffset(2027, 1, 10, 20, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal((2, 1), (record.weekNumber, record.registerNumbers));
        Assert.Equal("-S- --- --- --- --- --- ---", States(view));
        view.days[0].OnClick();
        Assert.False(rewards.Presenting);
        SetClock(driver, new DateTimeOffset(2027, 1, 12, 9, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal((2, 2), (record.weekNumber, record.registerNumbers));
        Assert.Equal("--- --C --- --- --- --- ---", States(view));
        steps.Add("set back");

        // Six weeks away: the last week's rewards, today free; its fashion is granted once.
        SetClock(driver, new DateTimeOffset(2027, 2, 24, 9, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        Assert.Equal(SignInDay.LastWeek, record.weekNumber);
        Assert.Equal("R-C R-C --C --- --- --- ---", States(view));
        Assert.Equal((int)LastWeekFashion, view.days[2].cfg!.ID);
        Sign(driver, view, 2);
        TakeRewards(driver);
        Assert.Single(record.hero.packFashions, f => f.id == LastWeekFashion);
        Assert.Contains(LastWeekFashion, record.hero.unlockFashions);
        steps.Add("six weeks");

        // With the time service down the screen still signs by the device's clock; its fetches fail quietly.
        TimeLimited.webUrl = "http://127.0.0.1:9/time";
        var fetched = TimeLimited.serverTime;
        SetClock(driver, new DateTimeOffset(2027, 2, 25, 9, 0, 0, TimeSpan.Zero));
        view = Open(driver);
        driver.Run(2 * SignInView.ClockPeriod + 1);
        Assert.Equal(fetched, TimeLimited.serverTime);
        Assert.Equal("R-C R-C --- --C --- --- ---", States(view));
        coins = record.Coin;
        Sign(driver, view, 3);
        TakeRewards(driver);
        PaidOnce(coins, record.Coin, 200000);
        steps.Add("service down");
        driver.Quit();
        return steps.ToArray();
    }

    private static string Restart(string app, string data)
    {
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app, start: new DateTimeOffset(2027, 2, 25, 10, 0, 0, TimeSpan.Zero));
        driver.StartGame();
        driver.RunUntilPaced(() => UIMgr.getUI(LoginView.ViewName) is { SceneObject.ActiveInHierarchy: true }, Timeout, "the login screen");
        var record = Global.PlayerVO;
        var hero = record.hero;
        string signed = string.Join(" ", record.RegisterList.Select(s => s ? "T" : "F"));
        bool pet = hero.pets.Any(p => p.id == FirstPet && p.unlock && p.level > 0);
        return $"week {record.weekNumber}, signed {signed}, {hero.packEquips.Count(e => e.id == FirstEquipment)} sword, "
            + $"pet {(pet ? "owned" : "missing")}, {hero.packFashions.Count(f => f.id == LastWeekFashion)} fan";
    }
}
