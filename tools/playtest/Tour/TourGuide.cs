using System.Globalization;
using Pinebrake.Desktop;
using Pinebrake.Engine;
using Pinebrake.Game;
using SkiaSharp;

namespace Pinebrake.Playtest;

/// <summary>Walks the real game through its screens as a player reaches them, and keeps a picture of each, drawn by the game's
/// own renderer; each picture is checked for blankness, raw text ids and labels cut short.</summary>
/// <remarks>The game runs headless on a stepped clock, as in the campaign; only the frames pictured are drawn.</remarks>
public sealed class TourGuide
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Hud = "Canvas(UIManager)/Layer2/" + MainView.ViewName + "/";

    /// <summary>Game seconds a screen is given to appear.</summary>
    private const double AppearTimeout = 60;

    /// <summary>Game seconds a screen is left to finish its opening motion before its picture.</summary>
    private const double Settle = 0.8;

    /// <summary>Game seconds a floor's kills are given to fill its count, so that its boss may be called.</summary>
    private const double KillsToBossTimeout = 600;

    /// <summary>The floor the campaign plays to before the HUD's own screens are visited: past the first boss.</summary>
    private const uint PlayToFloor = 4;

    /// <summary>The pets the tour gives her: the sprout frog and the cloud dragonling (the acorn squirrel comes by mail, and fights).</summary>
    private static readonly uint[] TourPets = [310031, 310081];

    private readonly GameDriver driver;
    private readonly FrameCapture capture;
    private readonly string outFolder;
    private readonly TextWriter progress;
    private readonly Dictionary<string, double> passing = new();

    /// <param name="driver">A driver whose game has not started yet.</param>
    /// <param name="capture">The renderer that draws the pictures, at the host's screen size.</param>
    /// <param name="outFolder">Where the PNG files go.</param>
    /// <param name="progress">Where a line goes for each picture.</param>
    internal TourGuide(GameDriver driver, FrameCapture capture, string outFolder, TextWriter progress)
    {
        this.driver = driver;
        this.capture = capture;
        this.outFolder = outFolder;
        this.progress = progress;
    }

    /// <summary>The pictures taken, in order.</summary>
    public List<TourPicture> Pictures { get; } = new();

    /// <summary>Screens that never appeared when the tour waited for them.</summary>
    public List<string> Missed { get; } = new();

    /// <summary>Takes the whole tour, then quits the game.</summary>
    public void Run()
    {
        Directory.CreateDirectory(outFolder);
        driver.SettlesNetwork = true;
        driver.StopOnError = false;
        driver.StartGame();

        // The start: the badge, the content check and the loading screen pass by on their own.
        WaitFor("login", () => Shows(LoginView.ViewName), PassingScreens);
        driver.Tap(Layer3 + LoginView.ViewName + "/BG");
        WaitFor("launch notice", () => Shows(PublicityView.ViewName), PassingScreens);
        driver.Tap(Layer3 + PublicityView.ViewName + "/" + PublicityView.CloseButtonPath);
        driver.Run(5);
        Shoot("fight");
        SignInAndMail();

        // Floors 1 to 4 as the campaign plays them; the screens it answers are pictured as they first wait.
        var player = new CampaignPlayer(driver, TextWriter.Null);
        var pictured = new HashSet<string>();
        player.Tapping += (policy, _) =>
        {
            if (policy is RewardPolicy or BossNoticePolicy or RevivePolicy && pictured.Add(policy.Name))
                Shoot(policy.Name);
        };
        if (!player.PlayOn(PlayToFloor))
            Missed.Add($"floor {PlayToFloor} (the campaign stopped)");

        AutoCastPanel();
        CharacterScreens();
        DollMachine();
        GearScreens();
        PetScreens();
        Achievements();
        RebirthConfirmation();
        CrazyMode();
        Settings();
        SkillScreens();
        Deaths();
        driver.Quit();
    }

    /// <summary>The weekly sign-in before and after today is signed, and the mailbox with its two mails and a mail's details;
    /// the campaign claims the mails later.</summary>
    private void SignInAndMail()
    {
        const string Frame = Layer3 + UIBackground.ViewName + "/";
        const string Close = Frame + UIBackground.CloseBtnPath;
        driver.Tap(Hud + MainView.TaskPath);
        WaitFor("sign-in", () => Shows(SignInView.ViewName), null);
        var sign = (SignInView)UIMgr.getUI(SignInView.ViewName)!;
        var today = sign.days.First(d => d.id + 1 == SignInItem.Today(Global.PlayerVO));
        driver.Tap(today.reward_btn!.Transform.Path);
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        if (rewards.Presenting)
        {
            driver.RunUntil(() => rewards.currentStage == 2, AppearTimeout, "the day's reward waiting for its tap");
            driver.Tap(Layer3 + RewardView.ViewName + "/boxBtn");
            driver.RunUntil(() => !rewards.Presenting, AppearTimeout, "the day's reward");
        }
        driver.Run(Settle);
        Shoot("sign-in signed");
        driver.Tap(Close);

        driver.Tap(Hud + MainView.EmailPath);
        WaitFor("mailbox", () => Shows(MailView.ViewName), null);
        var mail = (MailView)UIMgr.getUI(MailView.ViewName)!;
        var first = mail.m_mailItemGrid!.Content!.Children.First(c => c.SceneObject.ActiveSelf);
        driver.Tap(first.Path + "/" + MailItem.ButtonPath);
        driver.Run(Settle);
        Shoot("mail details");
        driver.Tap(mail.m_tipsPanel!.Transform.Path + "/" + MailItem.ClosePath);
        driver.Tap(Close);
    }

    private void AutoCastPanel()
    {
        driver.Tap(Hud + MainView.AutoSkillPanelPath);
        driver.Run(Settle);
        Shoot("auto-cast panel");
        driver.Tap(Hud + "AutoSkillPanel/Content/closeBtn");
    }

    /// <summary>The character screen with her figure, its rename panel, and the framed host reached from it; back to the fight.</summary>
    private void CharacterScreens()
    {
        const string Screen = Layer3 + PlayerView.ViewName + "/";
        driver.Tap(Hud + MainView.BagPath);
        WaitFor("character screen", () => Shows(PlayerView.ViewName), null);
        driver.Tap(Screen + PlayerView.ChangeNamePath);
        driver.Run(Settle);
        Shoot("rename panel");
        TapVeil(Screen + PlayerView.ChangeNamePanelPath + "/" + PlayerView.CloseNamePath);
        // The framed host with the collection in it, a catalogue cell's panel, then the ranking scrolled down a way.
        const string Frame = Layer3 + UIBackground.ViewName + "/";
        const string Album = Frame + UIBackground.ContentPath + "/" + CollectionView.ViewName + "/";
        driver.Tap(Screen + PlayerView.StoragePath);
        WaitFor("collection", () => Shows(CollectionView.ViewName), null);
        var fashion = FashionConfig.GetDictionary().Keys.Last().ToString(CultureInfo.InvariantCulture);
        driver.Tap(Album + CollectionView.NotOwnedGridPath + "/Grid/Item_" + fashion + "/" + CollectionView.ItemButtonPath);
        driver.Run(Settle);
        Shoot("collection details");
        driver.Tap(Album + CollectionView.TipsClosePath);
        driver.Tap(Frame + UIBackground.CloseBtnPath);
        WaitFor("character screen again", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Screen + PlayerView.FriendPath);
        WaitFor("ranking", () => Shows(RankingView.ViewName), null);
        ScrollRanking();
        driver.Run(Settle);
        Shoot("ranking scrolled");
        driver.Tap(Frame + UIBackground.CloseBtnPath);
        WaitFor("character screen after the ranking", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Screen + PlayerView.FightPath);
    }

    /// <summary>Drags the ranking's list up by a few rows, as a finger would (screen points run upward).</summary>
    private void ScrollRanking()
    {
        const int Steps = 30;
        const float Length = 400;
        var from = driver.TapPoint(UIMgr.getUI(RankingView.ViewName)!.Transform.Path + "/" + RankingView.GridPath);
        var to = new System.Numerics.Vector2(from.X, from.Y + Length);
        driver.Runtime.Input.PointerDown(GameDriver.TapPointer, from);
        driver.Step();
        for (int s = 1; s <= Steps; s++)
        {
            driver.Runtime.Input.PointerMoved(GameDriver.TapPointer, System.Numerics.Vector2.Lerp(from, to, s / (float)Steps));
            driver.Step();
        }
        driver.Runtime.Input.PointerUp(GameDriver.TapPointer, to);
    }

    /// <summary>The doll machine from the character screen: its dolls at rest, the claw on its way down in a play, the paid
    /// machine; back to the fight by its close button and the fight button.</summary>
    private void DollMachine()
    {
        const string Character = Layer3 + PlayerView.ViewName + "/";
        const string Machine = Layer3 + DollMachineView.ViewName + "/";
        driver.Tap(Hud + MainView.BagPath);
        WaitFor("character screen before the doll machine", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Character + PlayerView.DollPath);
        WaitFor("doll machine", () => Shows(DollMachineView.ViewName), null, picture: false);
        driver.Run(3);
        Shoot("doll machine");
        var machine = (DollMachineMediator)GameFacade.Instance.RetrieveMediator(DollMachineMediator.NAME)!;
        driver.Tap(Machine + "freeCatchBtn");
        driver.Run(1.6);
        Shoot("doll machine, the claw going down");
        var reward = new RewardPolicy();
        driver.RunUntil(() =>
        {
            if (reward.Choose() is { } tap)
                driver.Tap(tap);
            return !machine.Busy && !Shows(RewardView.ViewName);
        }, AppearTimeout, "the end of the play");
        driver.Tap(Machine + "NextButton");
        driver.Run(3);
        Shoot("doll machine, paid");
        driver.Tap(Machine + "LastButton");
        driver.Tap(Machine + "CloseButton");
        WaitFor("character screen after the doll machine", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Character + PlayerView.FightPath);
    }

    /// <summary>The skill screen, reached from the character screen in the frame, with her first kind's variants open; then
    /// the skill window with its variant panel open; back to the fight by the frame's close and the fight button.</summary>
    private void SkillScreens()
    {
        const string Character = Layer3 + PlayerView.ViewName + "/";
        driver.Tap(Hud + MainView.BagPath);
        WaitFor("character screen before the skills", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Character + PlayerView.SkillBtnPath);
        WaitFor("skill screen", () => Shows(SkillPanelView.ViewName), null, picture: false);
        string screen = UIMgr.getUI(SkillPanelView.ViewName)!.Transform.Path + "/";
        driver.Tap(screen + SkillPanelView.ContentPath + "/1/Grid/0/Bg");
        driver.Run(Settle);
        Shoot("skill screen");
        driver.Tap(screen + SkillPanelView.WindowButtonPath);
        driver.Tap(Layer3 + SkillWindow.TemplateName + "/Content/verLG/SkillGroup1/Item1/Bg");
        driver.Run(Settle);
        Shoot("skill window");
        driver.Tap(Layer3 + SkillWindow.TemplateName + "/Content/closeBtn");
        driver.Tap(Layer3 + UIBackground.ViewName + "/" + UIBackground.CloseBtnPath);
        WaitFor("character screen after the skills", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Character + PlayerView.FightPath);
    }

    /// <summary>The pack from the HUD with the worn weapon's detail panel open, then the equipment screen of the weapon slot,
    /// reached from the character screen; back to the fight.</summary>
    private void GearScreens()
    {
        const string Pack = Layer3 + PackUI.ViewName + "/";
        const string Character = Layer3 + PlayerView.ViewName + "/";
        driver.Tap(Hud + MainView.PackPath);
        WaitFor("pack", () => Shows(PackUI.ViewName), null);
        if (PackUI.ins?._currentEquips[0]?.m_InfoBtn is { } info)
        {
            // The worn slot holds one cell, so its path names it alone.
            driver.Tap(info.Transform.Path);
            WaitFor("pack details", () => PackUI.ins.m_EqInfoUI is { SceneObject.ActiveInHierarchy: true }, null);
            PackUI.ins.m_EqInfoUI?.OnClickClose();
        }
        else
        {
            Missed.Add("pack details (no weapon worn)");
        }
        driver.Tap(Pack + "CloseBtn");
        driver.Tap(Hud + MainView.BagPath);
        WaitFor("character screen for the gear", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(driver.FindAny(Character + PlayerView.EqGridPath)!.Transform.GetChild(0).Path);
        WaitFor("equipment screen", () => Shows(EquipmentView.ViewName), null);
        driver.Tap(Layer3 + EquipmentView.ViewName + "/" + EquipmentView.ClosePath);
        driver.Tap(Character + PlayerView.FightPath);
    }

    /// <summary>The pets screen in the frame, with two pets won as a reward would grant them: a pet's detail panel, and the
    /// grids once it fights; back to the fight.</summary>
    private void PetScreens()
    {
        const string Screen = Layer3 + PlayerView.ViewName + "/";
        const string Pets = Layer3 + UIBackground.ViewName + "/" + UIBackground.ContentPath + "/" + PetView.ViewName + "/";
        const string Details = Pets + PetView.FightPanelPath + "/";
        foreach (var pet in TourPets)
            PetManager.AddOnePet(pet);
        driver.Tap(Hud + MainView.BagPath);
        WaitFor("character screen for the pets", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Screen + PlayerView.PetPath);
        WaitFor("pets screen", () => Shows(PetView.ViewName), null, picture: false);
        driver.Tap(Pets + PetView.AlreadyOwnedGridPath + "/" + PetView.ItemTemplatePath + "_" + TourPets[0].ToString(CultureInfo.InvariantCulture) + "/" + PetView.ItemButtonPath);
        driver.Run(Settle);
        Shoot("pet details");
        driver.Tap(Details + PetView.FightPath);
        driver.Tap(Details + PetView.ClosePath);
        WaitOutPass("pets screen");
        driver.Run(Settle);
        Shoot("pets screen");
        driver.Tap(Layer3 + UIBackground.ViewName + "/" + UIBackground.CloseBtnPath);
        WaitFor("character screen after the pets", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Screen + PlayerView.FightPath);
    }

    /// <summary>The HUD with the tips board's achievements badge lit by a goal reached in play; the achievements screen in the
    /// frame, reached from the character screen; a claim taken through the reward screen; back to the fight.</summary>
    private void Achievements()
    {
        const string Screen = Layer3 + PlayerView.ViewName + "/";
        var tips = UIMgr.getUI(MainView.ViewName)!.SceneObject.GetComponentInChildren<TipsUI>()!;
        uint level = FulfillmentRules.HeroLevel;
        WaitFor("HUD with a badge lit", () => tips.AchieveObj is { ActiveInHierarchy: true }
            && FulfillmentRules.Entries.Any(e => FulfillmentRules.Claimable(e, level)) && !Map.ins!.passRunning, null, timeout: KillsToBossTimeout);
        driver.Tap(Hud + MainView.BagPath);
        WaitFor("character screen for the achievements", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Screen + PlayerView.FulfillmentPath);
        WaitFor("achievements", () => Shows(FulfillmentView.ViewName), null);
        var view = (FulfillmentView)UIMgr.getUI(FulfillmentView.ViewName)!;
        var claim = view.fulfillmentGrid!.Content!.SceneObject.GetComponentsInChildren<FulfillmentItem>()
            .Select(c => c.m_FinishObj).FirstOrDefault(b => b is { ActiveInHierarchy: true });
        if (claim == null)
        {
            Missed.Add("an achievement ready on the achievements screen");
        }
        else
        {
            driver.Tap(claim.Transform.Path);
            var rewards = new RewardPolicy();
            driver.RunUntil(() =>
            {
                if (rewards.Choose() is { } tap)
                    driver.Tap(tap);
                return GameFacade.Instance.RetrieveMediator(RewardMediator.NAME) is RewardMediator { Presenting: false } && Shows(FulfillmentView.ViewName);
            }, AppearTimeout, "the achievement rewards taken");
        }
        driver.Tap(Layer3 + UIBackground.ViewName + "/" + UIBackground.CloseBtnPath);
        WaitFor("character screen after the achievements", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Screen + PlayerView.FightPath);
    }

    /// <summary>The rebirth button's confirmation, put away by its close button.</summary>
    private void RebirthConfirmation()
    {
        var map = Map.ins!;
        WaitFor("a fight to be reborn from", () => RebornMediator.Refusal(map) == null, null, picture: false);
        driver.Tap(Hud + MainView.ReincarnationPath);
        WaitFor("rebirth confirmation", () => Shows(NoticeView.ViewName), null);
        driver.Tap("Canvas(UIManager)/Layer7/" + NoticeView.ViewName + "/NormalPanel/Card/Close");
    }

    /// <summary>The crazy-mode pad from its item, charging and then in show time; then crazy mode is closed.</summary>
    private void CrazyMode()
    {
        var map = Map.ins!;
        var hero = map.hero!;
        WaitFor("a fight to go crazy in", () => !map.passRunning && !map.bossCalled && !hero.isDead, null, picture: false);
        hero.AddItem(Hero.CrazyItem, 1);
        hero.UseItem(Hero.CrazyItem);
        // Pictured once she has landed at her first waypoint and the lamp is lit over her.
        var pad = (CrazyModeMediator)GameFacade.Instance.RetrieveMediator(CrazyModeMediator.NAME)!;
        WaitFor("crazy mode", () => map.crazyMode && Shows(CrazyModeView.ViewName) && pad.View?._crazyLight is { ActiveSelf: true }, null);
        string button = Layer3 + CrazyModeView.ViewName + "/" + CrazyModeView.NormalButtonPath;
        for (int i = 0; i <= CrazyTaps.Full && !map.crazyShowTime && map.crazyMode; i++)
            driver.Tap(button);
        WaitFor("show time", () => map.crazyShowTime, null);
        map.CloseCrazyMode();
        driver.RunUntil(() => !map.passRunning, AppearTimeout, "crazy mode's last floor");
    }

    /// <summary>The settings screen, reached by the character screen's settings button, and its rename panel; back to the fight.</summary>
    private void Settings()
    {
        const string Character = Layer3 + PlayerView.ViewName + "/";
        const string Screen = Layer3 + SettingView.ViewName + "/";
        driver.Tap(Hud + MainView.BagPath);
        WaitFor("character screen before the settings", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Character + PlayerView.SettingPath);
        WaitFor("settings", () => Shows(SettingView.ViewName), null);
        driver.Tap(Screen + SettingView.ChangeUsernamePath);
        WaitFor("rename", () => driver.FindAny(Screen + SettingView.ChangeNamePath) is { ActiveInHierarchy: true }, null);
        TapVeil(Screen + SettingView.ChangeNamePath + "/" + SettingView.BlackPath);
        driver.Tap(Screen + SettingView.ClosePath);
        WaitFor("character screen after the settings", () => Shows(PlayerView.ViewName), null, picture: false);
        driver.Tap(Character + PlayerView.FightPath);
    }

    /// <summary>The death panel outside a boss fight, and the revive panel in one, with a revive item held.</summary>
    private void Deaths()
    {
        var map = Map.ins!;
        WaitFor("a fight to die in", () => !map.passRunning && !map.bossCalled && map.hero is { isDead: false }, null, picture: false);
        map.hero!.Die(true);
        WaitFor("death panel", () => Shows(DeadPanelView.ViewName), null);
        driver.RunUntil(() => !Shows(DeadPanelView.ViewName) && !map.hero.isDead, AppearTimeout, "her back after the death panel");

        var items = Global.PlayerVO.hero.items;
        if (!items.Any(i => i.id == ReviveMediator.REVIVE_ITEM_ID && i.count > 0))
            items.Add(new ItemVO { id = ReviveMediator.REVIVE_ITEM_ID, count = 1 });
        string call = Hud + MainView.CallBossPath;
        WaitFor("the boss call", () => map.IsCanCallBoss && driver.FindAny(call) is { ActiveInHierarchy: true }, null, picture: false,
            timeout: KillsToBossTimeout);
        driver.Tap(call);
        if (UIMgr.getUI(BossNoticeView.ViewName) is BossNoticeView { closeBtn: { } close })
            driver.Tap(close.Transform.Path);
        WaitFor("a boss fight to die in", () => map.currentBoss != null && map.hero is { isDead: false }, null, picture: false);
        map.hero.Die(true);
        WaitFor("revive panel", () => Shows(ReviveView.ViewName), null);
        driver.Tap(Layer3 + ReviveView.ViewName + "/Frame/closeBtn");
        driver.RunUntil(() => !map.hero.isDead, AppearTimeout, "her back after the revive panel");
    }

    /// <summary>The screens of the start that come and go by themselves, pictured once each when they have shown for a moment.</summary>
    private void PassingScreens()
    {
        foreach (var (name, view) in new[] { ("badge", LogoView.ViewName), ("content check", GameResManagerView.ViewName), ("loading", LoadingPaths.ViewName) })
        {
            if (!Shows(view))
                continue;
            if (!passing.TryGetValue(name, out double since))
                passing[name] = driver.SimulatedSeconds;
            else if (!double.IsNaN(since) && driver.SimulatedSeconds - since >= Settle)
            {
                passing[name] = double.NaN;
                Shoot(name);
            }
        }
    }

    /// <summary>Runs until <paramref name="shows"/> holds, then lets the screen settle and pictures it; a screen that never
    /// shows is listed as missed.</summary>
    private void WaitFor(string name, Func<bool> shows, Action? meanwhile, bool picture = true, double timeout = AppearTimeout)
    {
        double until = driver.SimulatedSeconds + timeout;
        while (!shows())
        {
            if (driver.SimulatedSeconds >= until)
            {
                Missed.Add(name);
                progress.WriteLine($"missed: {name} did not show in {timeout:0} game seconds");
                return;
            }
            driver.Step();
            meanwhile?.Invoke();
        }
        if (!picture)
            return;
        WaitOutPass(name);
        driver.Run(Settle);
        Shoot(name);
    }

    /// <summary>A floor passed under a screen draws its cloud curtain over everything for a few seconds: waits until none runs.</summary>
    private void WaitOutPass(string name) =>
        driver.RunUntil(() => Map.ins is not { passRunning: true }, AppearTimeout, "the floor pass under " + name);

    /// <summary>Taps the veil of a rename panel, which closes it; the card covers its middle, so it is tapped near the bottom.</summary>
    private void TapVeil(string path)
    {
        var rect = RectTransformUtility.ScreenRect(driver.FindAny(path)!.RectTransform);
        var point = new System.Numerics.Vector2(rect.Center.X, rect.Y + rect.Height * 0.05f);
        driver.Runtime.Input.PointerDown(GameDriver.TapPointer, point);
        driver.Step();
        driver.Runtime.Input.PointerUp(GameDriver.TapPointer, point);
        driver.Step();
    }

    private static bool Shows(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Draws the next frame, checks it and writes it out.</summary>
    private void Shoot(string name)
    {
        driver.Host.DrawsFrames = true;
        driver.Step();
        driver.Host.DrawsFrames = false;
        using var picture = capture.Draw(driver.Runtime.System<CameraSystem>().Frame, driver.Runtime.Gui.Commands);
        var problems = ScreenText.Problems();
        if (PictureCheck.Blank(picture) is { } blank)
            problems.Insert(0, blank);
        string file = Path.Combine(outFolder,
            string.Create(CultureInfo.InvariantCulture, $"{Pictures.Count + 1:00}-{name.Replace(' ', '-')}.png"));
        using (var data = picture.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(file))
            data.SaveTo(stream);
        Pictures.Add(new TourPicture(name, file, problems));
        progress.WriteLine($"{Path.GetFileName(file)}" + (problems.Count == 0 ? "" : $": {problems.Count} problem(s)"));
        foreach (var problem in problems)
            progress.WriteLine("  " + problem);
    }
}
