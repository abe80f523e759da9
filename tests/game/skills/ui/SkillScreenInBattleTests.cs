using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ui;

/// <summary>The real game on the baked bundles, by taps: the skill screen reached from the character screen in the frame, a
/// variant chosen there and one in the skill window go onto the HUD's buttons, the chosen one is what its button casts in the
/// fight, and both are still in their slots after the game is closed and started again.</summary>
public sealed class SkillScreenInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Hud = "Canvas(UIManager)/Layer2/MainView/";
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Screen = Layer3 + UIBackground.ViewName + "/" + UIBackground.ContentPath + "/" + SkillPanelView.ViewName + "/";
    private const string Window = Layer3 + SkillWindow.TemplateName + "/Content/";
    private const double FightTimeout = 300;
    private const int Level = 12;
    private const int Transformation = 506001;
    private const int Dash = 504001;

    private readonly StockroomBakedTests.Baked baked;

    public SkillScreenInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void AVariantChosenOnTheScreenIsCastFromTheHudAndStaysInItsSlotAcrossARestart()
    {
        var data = Directory.CreateTempSubdirectory("pinebrake-skills-").FullName;
        try
        {
            var first = FreshStatics.Run(typeof(SkillScreenInBattleTests), nameof(ChooseAndCast), baked.App, data) as string[];
            Assert.NotNull(first);
            Assert.Equal(["slot 2 holds 506001", "button 3 shows 猫灵变身", "after a floor passed, the window put 504001 on button 2",
                "the tap cast 506001 as the transformation", "slots 501001 504001 506001"], first);
            var second = FreshStatics.Run(typeof(SkillScreenInBattleTests), nameof(SlotsAfterRestart), baked.App, data) as string;
            Assert.Equal("slots 501001 504001 506001, button 3 holds 506001", second);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static GameDriver Start(string app, string data)
    {
        var driver = new GameDriver(dataFolder: data, packagedFolder: app);
        driver.StartFight();
        return driver;
    }

    private static string Slots(Hero hero) => "slots " + string.Join(" ", hero.skillList.Select(s => s?.id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"));

    private static string[] ChooseAndCast(string app, string data)
    {
        using var driver = Start(app, data);
        var map = Map.ins!;
        var hero = map.hero!;
        hero.exp = ExperienceConfig.Get(Level).experience;

        // The way a player comes: the HUD's character button, then the character screen's skill button opens it in the frame.
        driver.Tap(Hud + MainView.BagPath);
        driver.Tap(Layer3 + PlayerView.ViewName + "/" + PlayerView.SkillBtnPath);
        var view = UIMgr.getUI(SkillPanelView.ViewName);
        Assert.Equal(Layer3 + UIBackground.ViewName + "/" + UIBackground.ContentPath + "/" + SkillPanelView.ViewName, view?.Transform.Path);
        string rows = Screen + SkillPanelView.ContentPath + "/";

        // Group 3's second kind, then its first variant.
        driver.Tap(rows + "3/Grid/1/Bg");
        driver.Tap(rows + "DescItem/Grid/1/Bg");
        var seen = new List<string>();
        if (hero.skillList[2]?.id == Transformation)
            seen.Add("slot 2 holds 506001");
        if (driver.Text(Hud + MainView.Skill3Path + "/NameBg/SkillName") == Language.LanguageStr("SkillName_506001"))
            seen.Add("button 3 shows 猫灵变身");

        // The window over the fight: a floor passed under it redraws its entries, and an entry still equips.
        driver.Tap(Screen + SkillPanelView.WindowButtonPath);
        map.PassLevel();
        driver.RunUntil(() => !map.passRunning, FightTimeout, "the floor's pass");
        driver.Tap(Window + "verLG/SkillGroup2/Item4/Bg");
        if (hero.skillList[1]?.id == Dash && driver.Text(Hud + MainView.Skill2Path + "/NameBg/SkillName") == Language.LanguageStr("SkillName_504001"))
            seen.Add("after a floor passed, the window put 504001 on button 2");
        driver.Tap(Window + "closeBtn");

        // Out through the frame's close and the character screen's fight button; the fight went on under them.
        driver.Tap(Layer3 + UIBackground.ViewName + "/" + UIBackground.CloseBtnPath);
        driver.Tap(Layer3 + PlayerView.ViewName + "/" + PlayerView.FightPath);
        driver.RunUntil(() => hero.canReleaseSkill && !map.passRunning, FightTimeout, "a moment she may cast");
        driver.Tap(Hud + MainView.Skill3Path);
        if (hero.currentSkillVO?.id == Transformation && hero.material == ActorMaterial.bianshen)
            seen.Add("the tap cast 506001 as the transformation");
        seen.Add(Slots(hero));
        driver.Quit();
        return seen.ToArray();
    }

    private static string SlotsAfterRestart(string app, string data)
    {
        using var driver = Start(app, data);
        var hero = Map.ins!.hero!;
        var hud = (MainView)UIMgr.getUI(MainView.ViewName)!;
        return $"{Slots(hero)}, button 3 holds {hud.skillUse[2].vo?.id}";
    }
}
