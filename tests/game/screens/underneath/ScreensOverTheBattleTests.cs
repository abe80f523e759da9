/*
 * Plays the game through GameDriver once for each named screen and returns a log of the steps
 * reached, which the theory compares in full. Opener, Showing and Closer turn the screen's name
 * into delegates that open it, tell whether it is up and close it, so Beneath runs one script for
 * the whole set. The order of the script matters: each stage waits until no floor pass is running
 * before it starts the next. The scenario runs in fresh statics because the game keeps its state
 * in Global, UIMgr and GameFacade.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Underneath;

/// <summary>The real game on the shipped content: while a progression screen is open, the battle goes on beneath it, a boss is
/// beaten and its reward taken, she dies and comes back, a floor is passed, and afterwards the screen still answers, closes by
/// its own buttons, and the HUD beneath answers too.</summary>
public sealed class ScreensOverTheBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Hud = "Canvas(UIManager)/Layer2/" + MainView.ViewName + "/";
    private const string Character = Layer3 + PlayerView.ViewName + "/";
    private const string Frame = Layer3 + UIBackground.ViewName + "/";
    private const string Pack = Layer3 + PackUI.ViewName + "/";
    private const uint BossFloor = 3;
    private const double EventTimeout = 60;
    /// <summary>
    /// Longer than the other waits because one wait spans the fight, the taps on the reward and the
    /// passing of the floor.
    /// </summary>
    private const double BossFightTimeout = 300;

    private readonly StockroomBakedTests.Baked baked;

    public ScreensOverTheBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Theory]
    [InlineData("character")]
    [InlineData("equipment")]
    [InlineData("pack")]
    [InlineData("pets")]
    [InlineData("skills")]
    [InlineData("skill window")]
    [InlineData("settings")]
    public void TheBattleBeneathAScreenLeavesItAndTheHudUsable(string screen)
    {
        // A screen that closes by itself shows up here as a missing "still open", so the
        // difference between the lists tells after which event it was lost.
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(ScreensOverTheBattleTests), nameof(Beneath), baked.App, screen));
        Assert.Equal(["open", "boss beaten and its reward taken", "still open", "died and came back", "still open", "floor passed",
            "still open", "closed by its buttons", "the HUD answers"], run);
    }

    private static string[] Beneath(string app, string screen)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight(() =>
        {
            // A returning player on the first boss floor, its count full, with gear and a pet to show.
            Global.PlayerVO.mapLevel = BossFloor;
            // Derived from the same floor as the level above, so that the boss may be called
            // without fighting for the kills first.
            Global.PlayerVO.mapKillCount = Map.KillFullCountOf(BossFloor);
        });
        PetManager.AddOnePet(310011);
        var open = Opener(screen);
        // Made before the screen is opened, yet it sees later changes: the delegate looks the
        // screen up afresh at each call.
        var isShowing = Showing(driver, screen);
        open(driver);
        Assert.True(isShowing(), $"the {screen} screen did not open");
        steps.Add("open");

        // The boss called and beaten, and its reward taken, all under the screen; the reward comes up over it and is tapped through.
        driver.RunUntil(() => map.IsCanCallBoss && !map.passRunning, EventTimeout, "a moment the boss may be called");
        // What the HUD's call button does, which the screen covers.
        ((MainMediator)GameFacade.Instance.RetrieveMediator(MainMediator.NAME)!).OnCallBossClick();
        // The click need not bring the boss at once, so the fight's wait starts only when there is
        // a boss.
        driver.RunUntil(() => map.currentBoss != null, EventTimeout, "the boss");
        IScreenPolicy[] answers = [new BossNoticePolicy(), new RewardPolicy()];
        // Taken before the fight as the mark to beat: if it reads 3, the wait below cannot end
        // until the level is at least 4.
        uint floor = map.level;
        // This condition also acts: at each check it asks the policies in order and taps the first
        // target offered, the boss notice before the reward. It holds once the level has risen,
        // the pass has ended and the reward view is absent or inactive. Leaving out the last part
        // could let the reward still cover the screen when the next step begins.
        driver.RunUntil(() =>
        {
            if (answers.Select(a => a.Choose()).FirstOrDefault(t => t != null) is { } tap)
                driver.Tap(tap);
            return map.level > floor && !map.passRunning && UIMgr.getUI(RewardView.ViewName) is not { SceneObject.ActiveInHierarchy: true };
        }, BossFightTimeout, "the boss beaten, its reward taken and the floor passed");
        steps.Add("boss beaten and its reward taken");
        Still(steps, isShowing);

        map.hero!.Die(true);
        // The pattern also fails while there is no hero, so the wait needs a living one as well as
        // a death panel that is gone or inactive.
        driver.RunUntil(() => map.hero is { isDead: false } && UIMgr.getUI(DeadPanelView.ViewName) is not { SceneObject.ActiveInHierarchy: true },
            EventTimeout, "her back after the death panel");
        steps.Add("died and came back");
        Still(steps, isShowing);

        // Read again because beating the boss has already raised the level; the earlier mark would
        // make the next wait hold at once.
        floor = map.level;
        // The floor is passed by a direct call, so the test first waits until neither a running
        // pass nor a called boss can get mixed up with it.
        driver.RunUntil(() => !map.passRunning && !map.bossCalled, EventTimeout, "a moment to pass a floor");
        map.PassLevel();
        driver.RunUntil(() => map.level > floor && !map.passRunning, EventTimeout, "the floor passed");
        steps.Add("floor passed");
        Still(steps, isShowing);

        Closer(screen)(driver);
        Assert.False(isShowing(), $"the {screen} screen did not close");
        // Several screens are reached through the character screen or the shared frame, so closing
        // the top one is not enough: both of these must be gone before the HUD can be tapped.
        Assert.False(Shown(PlayerView.ViewName) || Shown(UIBackground.ViewName), "a screen on the way stayed open");
        steps.Add("closed by its buttons");

        // Opening and closing the pack from the HUD shows that nothing left above it takes the
        // taps. When the pack was itself the screen under test, this is its second opening.
        driver.Tap(Hud + MainView.PackPath);
        Assert.True(Shown(PackUI.ViewName));
        driver.Tap(Pack + "CloseBtn");
        Assert.False(Shown(PackUI.ViewName));
        steps.Add("the HUD answers");
        driver.CheckErrors();
        return steps.ToArray();
    }

    /// <summary>
    /// Leaves the step out instead of asserting, so the script runs on and the comparison in the
    /// theory reports the gap.
    /// </summary>
    private static void Still(List<string> steps, Func<bool> isShowing)
    {
        if (isShowing())
            steps.Add("still open");
    }

    /// <summary>
    /// False both for a view the manager does not hold and for one whose object, or a parent of it,
    /// is switched off.
    /// </summary>
    private static bool Shown(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    /// <summary>
    /// Pets and skills sit inside the shared frame, so both the panel and the frame must be up. The
    /// last arm stands for "settings" and also takes any name not listed, here and in the two
    /// switches below.
    /// </summary>
    private static Func<bool> Showing(GameDriver driver, string screen) => screen switch
    {
        "character" => () => Shown(PlayerView.ViewName),
        "equipment" => () => Shown(EquipmentView.ViewName),
        "pack" => () => Shown(PackUI.ViewName),
        "pets" => () => Shown(PetView.ViewName) && Shown(UIBackground.ViewName),
        "skills" => () => Shown(SkillPanelView.ViewName) && Shown(UIBackground.ViewName),
        // The window is made anew at each opening, not kept by the screen manager.
        "skill window" => () => driver.FindAny(Layer3 + SkillWindow.TemplateName) is { ActiveInHierarchy: true },
        _ => () => Shown(SettingView.ViewName),
    };

    /// <summary>
    /// The paths follow the way a player takes: the skill window needs three taps, from the HUD to
    /// the character screen, from there to the skill panel, and then its window button.
    /// </summary>
    private static Action<GameDriver> Opener(string screen) => screen switch
    {
        "character" => Taps(Hud + MainView.BagPath),
        "equipment" => OpenFirstGearSlot,
        "pack" => Taps(Hud + MainView.PackPath),
        "pets" => Taps(Hud + MainView.BagPath, Character + PlayerView.PetPath),
        "skills" => Taps(Hud + MainView.BagPath, Character + PlayerView.SkillBtnPath),
        "skill window" => Taps(Hud + MainView.BagPath, Character + PlayerView.SkillBtnPath,
            Frame + UIBackground.ContentPath + "/" + SkillPanelView.ViewName + "/" + SkillPanelView.WindowButtonPath),
        _ => Taps(Hud + MainView.BagPath, Character + PlayerView.SettingPath),
    };

    /// <summary>
    /// Undoes the opener from the top down. The skill window closes first, then the frame, then the
    /// character screen by its fight button; tapping in another order would aim at a covered
    /// button.
    /// </summary>
    private static Action<GameDriver> Closer(string screen) => screen switch
    {
        "character" => Taps(Character + PlayerView.FightPath),
        "equipment" => Taps(Layer3 + EquipmentView.ViewName + "/" + EquipmentView.ClosePath, Character + PlayerView.FightPath),
        "pack" => Taps(Pack + "CloseBtn"),
        "pets" or "skills" => Taps(Frame + UIBackground.CloseBtnPath, Character + PlayerView.FightPath),
        "skill window" => Taps(Layer3 + SkillWindow.TemplateName + "/Content/closeBtn", Frame + UIBackground.CloseBtnPath,
            Character + PlayerView.FightPath),
        _ => Taps(Layer3 + SettingView.ViewName + "/" + SettingView.ClosePath, Character + PlayerView.FightPath),
    };

    /// <summary>
    /// Nothing is tapped until the returned delegate runs. The order of the paths counts, since a
    /// later one may exist only after an earlier tap has opened its screen.
    /// </summary>
    private static Action<GameDriver> Taps(params string[] paths) => driver =>
    {
        foreach (var path in paths)
            driver.Tap(path);
    };

    /// <summary>The character screen, then its first gear slot, which opens the equipment screen of that slot.</summary>
    private static void OpenFirstGearSlot(GameDriver driver)
    {
        driver.Tap(Hud + MainView.BagPath);
        var grid = driver.FindAny(Character + PlayerView.EqGridPath)!;
        // The slot's path is read from the live grid, so the test does not depend on the slot's
        // name; the grid needs at least one child by then.
        driver.Tap(grid.Transform.GetChild(0).Path);
    }
}
