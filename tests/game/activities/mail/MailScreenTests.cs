/*
 * Plays the mailbox on the game's real screens, then checks what reached the saved record. The
 * test makes two runs with fresh statics over one data folder. Claims goes first: Fixture puts
 * five mails in the record, taps open and claim them, and the driver quits. Restart then loads the
 * same folder up to the login screen and returns the record as one line of text. The steps inside
 * Claims also build on each other, since each claim shortens the list that later steps check, and
 * item counts are compared with a baseline taken before the first claim.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Desktop;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Mail;

/// <summary>The real game on the shipped content: the mailbox reached from the HUD through the frame lists the record's mails;
/// a mail's details show its enclosures with their stars, and claiming pays every enclosure once through the reward screen,
/// items whole; what the mails paid is in the record the next start loads.</summary>
public sealed class MailScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// The paths nest as the screens do: the mail view sits in the frame's content, and the cell
    /// list and the details panel sit in the mail view. The reward screen hangs on Layer3 beside
    /// the frame, so its path does not start from Frame.
    /// </summary>
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Hud = "Canvas(UIManager)/Layer2/" + MainView.ViewName + "/";
    private const string Frame = Layer3 + UIBackground.ViewName + "/";
    private const string View = Frame + UIBackground.ContentPath + "/" + MailView.ViewName + "/";
    private const string List = View + MailView.GridPath + "/Content/";
    private const string Tips = View + MailView.TipsPath + "/";
    private const string RewardTake = Layer3 + RewardView.ViewName + "/boxBtn";
    private const double Timeout = 30;
    private const uint ReviveItem = 1;

    /// <summary>
    /// Fixture writes no rows for Welcome and Companion, so their titles and enclosures come from
    /// the loaded content, and a change there breaks the expectations below. The three 9000x mails
    /// get their rows from Fixture.
    /// </summary>
    private const int Welcome = 81021;
    private const int Companion = 81022;
    private const int Empty = 90001;
    private const int PetAndSword = 90002;
    private const int WithEgg = 90003;
    private const uint Egg = 1;
    private const uint StarTwoPet = 310041;
    private const uint StarTwoSword = 601112;
    private const uint FirstPet = 310011;
    private const uint FirstSword = 601111;

    private readonly StockroomBakedTests.Baked baked;

    public MailScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void EveryEnclosureIsPaidOnceAndTheClaimsAreInTheNextStartsRecord()
    {
        using var temp = new TempFolder();
        var data = temp["player"];
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(MailScreenTests), nameof(Claims), baked.App, data));
        Assert.Equal(["list", "empty mail", "stars", "second mail clears the first", "welcome", "companion", "egg", "pet and sword"], run);
        var saved = Assert.IsType<string>(FreshStatics.Run(typeof(MailScreenTests), nameof(Restart), baked.App, data));
        // The item totals are absolute here, 5 from Welcome plus 3 from Companion, so they also
        // rely on the new record starting with none of either item.
        Assert.Equal("no mails, items 8 8, pets True True, swords 1 1, eggs 1", saved);
    }

    // A fixture row: enclosure slots of (kind, id, count), 0 for an empty slot.
    private static ServerMailConfig Row(int id, params (int Kind, int Id, int Sum)[] slots)
    {
        // Pads with zero slots up to SlotCount, so Row(Empty) is all zeros and a single enclosure
        // is followed by empty slots. More slots than SlotCount would make the repeat count
        // negative, which throws.
        var all = slots.Concat(Enumerable.Repeat((Kind: 0, Id: 0, Sum: 0), MailItem.SlotCount - slots.Length)).ToArray();
        return new ServerMailConfig
        {
            ID = id,
            Title = "测试邮件" + id,
            Message = "测试",
            Type1 = all[0].Kind,
            EnclosureID1 = all[0].Id,
            Sum1 = all[0].Sum,
            Type2 = all[1].Kind,
            EnclosureID2 = all[1].Id,
            Sum2 = all[1].Sum,
            Type3 = all[2].Kind,
            EnclosureID3 = all[2].Id,
            Sum3 = all[2].Sum,
            Type4 = all[3].Kind,
            EnclosureID4 = all[3].Id,
            Sum4 = all[3].Sum,
        };
    }

    private static void Fixture()
    {
        ServerMailConfig.dictionary[Empty] = Row(Empty);
        // The empty slot lies between the two enclosures on purpose: the details must skip it and
        // still show what follows. WithEgg does the same with an empty first slot.
        ServerMailConfig.dictionary[PetAndSword] = Row(PetAndSword, (MailItem.PetKind, (int)StarTwoPet, 1), (0, 0, 0), (MailItem.EquipmentKind, (int)StarTwoSword, 1));
        ServerMailConfig.dictionary[WithEgg] = Row(WithEgg, (0, 0, 0), (MailItem.EggKind, (int)Egg, 1));
        EggConfig.dictionary[Egg] = new EggConfig { id = Egg, icon = "Icon_Egg" };
        // Replaces whatever mails the record held. The order matters, because the list test
        // expects the cells in exactly this order.
        Global.PlayerVO.mails = [Empty, Welcome, PetAndSword, Companion, WithEgg];
    }

    private static MailView Mailbox() => Assert.IsType<MailView>(UIMgr.getUI(MailView.ViewName));

    /// <summary>
    /// Names come in child order and carry the mail id, so comparing them checks both which mails
    /// are listed and their order.
    /// </summary>
    private static string[] Cells() => Mailbox().m_mailItemGrid!.Content!.Children
        .Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToArray();

    private static void Open(GameDriver driver, int mail) =>
        driver.Tap(List + MailItem.CellPrefix + mail + "/" + MailItem.ButtonPath);

    // The enclosure cells built for the mail last opened: (icon, lit stars or "mask").
    private static string[] Enclosures()
    {
        var grid = Mailbox().m_tipsPanel!.Transform.Find(MailItem.EnclosuresPath)!;
        // Cells of the mail opened before can still be children while they are being destroyed.
        // Without the IsDestroying test they would be counted with the new mail's cells.
        return grid.Children.Where(c => c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroying).Select(c =>
        {
            var icon = c.Find(MailItem.EnclosureIconPath)!.SceneObject.GetComponent<Image>()!.Sprite!.Name;
            var stars = c.Find(MailItem.StarsPath)!;
            bool mask = c.Find(MailItem.MaskPath)!.SceneObject.ActiveSelf;
            // Lit marks count only when their container is active, so an item reads "no stars"
            // whatever its star children are set to.
            string marks = stars.SceneObject.ActiveSelf ? stars.Children.Count(s => s.SceneObject.ActiveSelf) + " stars" : "no stars";
            return $"{icon} {marks}{(mask ? " mask" : "")}";
        }).ToArray();
    }

    private static bool Receivable() => Mailbox().m_tipsPanel!.Transform.Find(MailItem.ReceivePath)!.SceneObject.ActiveSelf;

    // The reward screen presents the claim; one tap takes each item.
    private static void TakeRewards(GameDriver driver)
    {
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        // With nothing presented the loop is skipped, as can happen for an egg. The wait also ends
        // when the presentation does, hence the second look at Presenting before the tap.
        while (rewards.Presenting)
        {
            driver.RunUntil(() => rewards.currentStage == 2 || !rewards.Presenting, Timeout, "a reward waiting for its tap");
            if (rewards.Presenting)
                driver.Tap(RewardTake);
        }
        driver.Run(1);
    }

    private static string[] Claims(string app, string data)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app);
        driver.StartFight(Fixture);
        var record = Global.PlayerVO;
        // Item counts are read from this live hero, while equipment and eggs are read from
        // record.hero, the data that Restart looks at later.
        var hero = Hero.ins!;
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;

        driver.Tap(Hud + MainView.EmailPath);
        Assert.Equal("邮箱", driver.Text(Frame + UIBackground.TitlePath));
        Assert.Equal(new[] { Empty, Welcome, PetAndSword, Companion, WithEgg }.Select(m => MailItem.CellPrefix + m), Cells());
        Assert.Equal("欢迎来到松岭！", driver.Text(List + MailItem.CellPrefix + Welcome + "/" + MailItem.NamePath));
        steps.Add("list");

        // A mail with nothing enclosed opens with no cells and no claim, and leaves the record at once; the list keeps it.
        Open(driver, Empty);
        Assert.True(Mailbox().m_tipsPanel!.ActiveSelf);
        Assert.Empty(Enclosures());
        Assert.False(Receivable());
        Assert.DoesNotContain(Empty, record.mails);
        // Five cells against four mails left in the record: opening alone does not rebuild the
        // list.
        Assert.Equal(5, Cells().Length);
        steps.Add("empty mail");

        // Slots 1 and 3, in that order: a star-2 pet lights three marks, a star-2 sword two.
        driver.Tap(Tips + MailItem.ClosePath);
        // Opened but not claimed, so this mail stays in the record and can be claimed as the last
        // step.
        Open(driver, PetAndSword);
        Assert.Equal(["PetHead_31004 3 stars", "Equip_Sword_Pine 2 stars"], Enclosures());
        Assert.True(Receivable());
        steps.Add("stars");

        driver.Tap(Tips + MailItem.ClosePath);
        Open(driver, Welcome);
        Assert.Equal("欢迎来到松岭！", driver.Text(Tips + MailItem.TitlePath));
        // Two cells only: the pet and the sword of the mail opened just before must be gone.
        Assert.Equal(["Icon-huifu1 no stars mask", "icon-yinyuejineng no stars mask"], Enclosures());
        steps.Add("second mail clears the first");

        // The claim: one reward with both items, each granted whole; the button hides and the mail leaves the list.
        int revives = hero.GetItemCount(ReviveItem);
        // Both baselines are taken once, before any claim. Later checks add running totals to
        // them: +5 after Welcome, +8 after Companion, which encloses 3 of each.
        int crazies = hero.GetItemCount(Hero.CrazyItem);
        driver.Tap(Tips + MailItem.ReceivePath);
        Assert.True(rewards.Presenting);
        // The button hides and the mail leaves the record before any reward is tapped, so the
        // claim is closed while its items are still being presented.
        Assert.False(Receivable());
        Assert.DoesNotContain(Welcome, record.mails);
        // One claim removes two cells, five down to three: Welcome's own, and that of the empty
        // mail, which had left the record when it was opened.
        Assert.Equal(new[] { PetAndSword, Companion, WithEgg }.Select(m => MailItem.CellPrefix + m), Cells());
        TakeRewards(driver);
        Assert.Equal((revives + 5, crazies + 5), (hero.GetItemCount(ReviveItem), hero.GetItemCount(Hero.CrazyItem)));
        // A press that reaches the hidden button all the same pays nothing more.
        Mailbox().m_tipsPanel!.Transform.Find(MailItem.ReceivePath)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        // Item counts alone could miss a second reward still waiting for its tap, so Presenting is
        // checked as well.
        Assert.False(rewards.Presenting);
        Assert.Equal((revives + 5, crazies + 5), (hero.GetItemCount(ReviveItem), hero.GetItemCount(Hero.CrazyItem)));
        steps.Add("welcome");

        driver.Tap(Tips + MailItem.ClosePath);
        Open(driver, Companion);
        Assert.Equal(["PetHead_31001 2 stars", "Equip_Sword_Pine 1 stars", "Icon-huifu1 no stars mask", "icon-yinyuejineng no stars mask"], Enclosures());
        driver.Tap(Tips + MailItem.ReceivePath);
        TakeRewards(driver);
        Assert.True(PetManager.HasPet(FirstPet));
        // Single fails on two matches as well as on none, so a sword paid twice is caught.
        Assert.Single(record.hero.packEquips, e => e.id == FirstSword);
        Assert.Equal((revives + 8, crazies + 8), (hero.GetItemCount(ReviveItem), hero.GetItemCount(Hero.CrazyItem)));
        steps.Add("companion");

        // The reward screen shows no eggs: the egg is in the record as the mail is claimed.
        driver.Tap(Tips + MailItem.ClosePath);
        Open(driver, WithEgg);
        Assert.Equal(["Icon_Egg no stars mask"], Enclosures());
        int eggs = record.hero.eggs.Count;
        driver.Tap(Tips + MailItem.ReceivePath);
        TakeRewards(driver);
        Assert.Equal(eggs + 1, record.hero.eggs.Count);
        Assert.Equal(Egg, record.hero.eggs[^1].id);
        steps.Add("egg");

        driver.Tap(Tips + MailItem.ClosePath);
        Open(driver, PetAndSword);
        driver.Tap(Tips + MailItem.ReceivePath);
        TakeRewards(driver);
        Assert.True(PetManager.HasPet(StarTwoPet));
        Assert.Single(record.hero.packEquips, e => e.id == StarTwoSword);
        // All five mails are out by now: the empty one by being opened, the other four by being
        // claimed.
        Assert.Empty(record.mails);
        Assert.Empty(Cells());
        steps.Add("pet and sword");
        driver.Quit();
        return steps.ToArray();
    }

    /// <summary>
    /// Stops at the login screen and never calls Fixture or starts a fight, so the values come from
    /// the loaded record and not from this run's play.
    /// </summary>
    private static string Restart(string app, string data)
    {
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app);
        driver.StartGame();
        driver.RunUntilPaced(() => UIMgr.getUI(LoginView.ViewName) is { SceneObject.ActiveInHierarchy: true }, Timeout, "the login screen");
        var hero = Global.PlayerVO.hero;
        // Sums over all entries of the id, so an item split over several stacks still gives its
        // total, and a missing one gives 0.
        int Count(uint id) => hero.items.Where(i => i.id == id).Sum(i => i.count);
        // A pet that is listed but locked, or still at level 0, does not count as owned.
        bool Owned(uint id) => hero.pets.Any(p => p.id == id && p.unlock && p.level > 0);
        return $"{(Global.PlayerVO.mails.Count == 0 ? "no mails" : "mails left")}, items {Count(ReviveItem)} {Count(Hero.CrazyItem)}, "
            + $"pets {Owned(FirstPet)} {Owned(StarTwoPet)}, swords {hero.packEquips.Count(e => e.id == FirstSword)} "
            + $"{hero.packEquips.Count(e => e.id == StarTwoSword)}, eggs {hero.eggs.Count(e => e.id == Egg)}";
    }
}
