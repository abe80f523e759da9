/*
 * Drives the reward screen inside the running game: rewards go in as notifications, items are
 * taken by tapping, and the player's record is compared with amounts read beforehand. Each fact
 * hands one static scenario to FreshStatics.Run by name, with the packaged app folder. A scenario
 * calls Open first, since that renews Global.PlayerVO, then queues rewards with Send and mostly
 * leaves the tapping to TapThrough. The stages waited on are 1 for an item still arriving, 2 for
 * one waiting for its tap and 3 for one already taken.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Reward;

/// <summary>The reward screen on the baked template with the top bar up: rewards that arrive together each wait their turn with
/// their own callback, every pet, fashion and piece of a reward is granted, and a quit grants what is still waiting.</summary>
public sealed class RewardScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Panel = "Canvas(UIManager)/Layer3/RewardPanel";
    private const string Take = Panel + "/boxBtn";
    private const uint Box = 693;
    private const uint Fashion1 = 650410;
    private const uint Fashion2 = 650520;
    /// <summary>
    /// A reward names a pet by one id and the hero's pet that gets unlocked carries another: 1010
    /// sent in pets is checked as 1011, and 1020 as 1021.
    /// </summary>
    private const uint CataloguePet = 1010;
    private const uint OwnedPet = 1011;
    private const uint SecondCataloguePet = 1020;
    private const uint SecondPet = 1021;
    private const double PopIn = 0.4;
    private const double StepTimeout = 6;

    private readonly StockroomBakedTests.Baked baked;

    public RewardScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void ThreeRewardsAtOnceArePresentedInTurnEachCallbackOnceAndEveryAmountCredited() =>
        FreshStatics.Run(typeof(RewardScreenTests), nameof(Queue), baked.App);

    [Fact]
    public void EveryPetFashionAndPieceOfARewardIsGranted() =>
        FreshStatics.Run(typeof(RewardScreenTests), nameof(Grants), baked.App);

    [Fact]
    public void AQuitGrantsTheRestOfTheRewardShownAndEveryRewardWaitingBeforeTheLastSave() =>
        FreshStatics.Run(typeof(RewardScreenTests), nameof(Quit), baked.App);

    [Fact]
    public void ANoticeThatPresetsAKindWaitsForItsTapThenPresentsTheRestAndClosesWithoutACallback() =>
        FreshStatics.Run(typeof(RewardScreenTests), nameof(Notice), baked.App);

    /// <summary>
    /// Boxes and fashions are replaced outright, while the pet is appended, which keeps the pet
    /// rows already in the set.
    /// </summary>
    private static void AddRows(SerializableSet set)
    {
        set.Boxs = [new BoxConfig { boxId = Box, boxName = "BoxName_693" }];
        set.Fashions =
        [
            new FashionConfig { FashionId = Fashion1, FashionType = 1, FashionStar = 2, FashionName = "f1" },
            new FashionConfig { FashionId = Fashion2, FashionType = 1, FashionStar = 3, FashionName = "f2" },
        ];
        set.Pets = [.. set.Pets!, new PetConfig { id = SecondPet }];
    }

    /// <summary>
    /// The tables are filled before the player's record is initialized, and the record is renewed
    /// here, so callers must read their starting amounts afterwards. The caller owns the returned
    /// world and disposes it.
    /// </summary>
    private static (HudWorld World, RewardMediator Screen) Open(string app)
    {
        var world = new HudWorld(app);
        PlayerWorld.Fill(AddRows);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        world.Send(NotificationConstant.SHOW_TOP_HEAD_VIEW);
        world.Run(0.1);
        Assert.NotNull(CoinAnimator.ins);
        var screen = Assert.IsType<RewardMediator>(GameFacade.Instance.RetrieveMediator(RewardMediator.NAME));
        return (world, screen);
    }

    /// <summary>
    /// The callback travels as the notification's last argument; null stands for a reward that
    /// reports to nobody. A reward sent while another is shown joins the queue counted by Waiting.
    /// </summary>
    private static void Send(RewardData data, Action<object?>? callBack) =>
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REWARD_VIEW, data, "", callBack);

    // Taps each item as it waits, until the screen has nothing left; answers the kinds in the order they were presented.
    private static List<int> TapThrough(HudWorld world, RewardMediator screen)
    {
        var kinds = new List<int>();
        // Presenting stays true from one reward to the next, so a single call takes the whole
        // queue, including a reward that a callback sends meanwhile.
        while (screen.Presenting)
        {
            world.Driver.RunUntil(() => screen.currentStage == 2, StepTimeout, "an item waiting for its tap");
            kinds.Add(screen.currentType);
            world.Driver.Tap(Take);
            Assert.Equal(3, screen.currentStage);
            // A second tap on the same item is not taken.
            world.Driver.Tap(Take);
            // Stage 3 has to be left before the loop goes round. The next item may be met at 1 or
            // already at 2, so either value ends the wait, as does the end of the run.
            world.Driver.RunUntil(() => !screen.Presenting || screen.currentStage == 1 || screen.currentStage == 2, StepTimeout, "the next item");
        }
        // Gives the last flights and the closing time to finish, since callers then check that
        // nothing is in flight and that the panel is hidden.
        world.Run(1);
        return kinds;
    }

    /// <summary>
    /// Single makes a missing or doubled counter fail the test instead of yielding a misleading
    /// number.
    /// </summary>
    private static int Opened(PlayerVO record) => record.taskDataList.Single(t => t.id == RewardMediator.BoxesOpenedCounter).number;

    private static void Queue(string app)
    {
        var (world, screen) = Open(app);
        using (world)
        {
            var record = Global.PlayerVO;
            float coins = record.Coin;
            float diamonds = record.Diamond;
            int opened = Opened(record);
            var calls = new List<string>();
            var piece = new EquipmentVO(PlayerWorld.Weapon, 1);
            // The fraction separates what is shown from what is paid: the label must read 120,
            // while the record must grow by the full 120.7.
            Send(new RewardData { coin = 120.7f }, _ => calls.Add("coins"));
            Send(new RewardData { boxes = [new BoxVO(Box, piece)], title = Map.WinTitle }, _ => calls.Add("box"));
            Send(new RewardData { diamond = 50 }, null);
            Assert.Equal(2, screen.Waiting);

            world.Driver.RunUntil(() => screen.currentStage == 2, StepTimeout, "the coins");
            Assert.Equal("120", world.Driver.Text(Panel + "/Item/rebornCoinCon/AmountPill/rebornCoinText"));
            // Every text the screen shows is laid out into glyphs: a label too small for its font draws nothing.
            foreach (var text in screen.View!.SceneObject.GetComponentsInChildren<Text>())
            {
                if (text.SceneObject.ActiveInHierarchy && text.Value.Length > 0)
                    Assert.True(text.LocalMesh.Count > 0, $"{text.SceneObject.Name} \"{text.Value}\" draws nothing");
            }
            var kinds = TapThrough(world, screen);

            Assert.Equal([RewardMediator.KindCoin, RewardMediator.KindBox, RewardMediator.KindDiamond], kinds);
            // The diamond reward has no callback, so three rewards leave two entries.
            Assert.Equal(["coins", "box"], calls);
            Assert.Equal(coins + 120.7f, record.Coin, 2);
            Assert.Equal(diamonds + 50, record.Diamond, 2);
            Assert.Equal(opened + 1, Opened(record));
            Assert.Equal(0, CoinAnimator.ins!.InFlight);
            Assert.False(world.Driver.FindAny(Panel)!.ActiveInHierarchy);

            // A reward sent by a callback waits behind those already waiting, and still comes.
            Send(new RewardData { coin = 5 }, _ =>
            {
                // Runs when "second" is already queued, so these 7 coins come third. The three
                // items share one kind, which is why the order is read from calls.
                calls.Add("first");
                Send(new RewardData { coin = 7 }, _ => calls.Add("from the callback"));
            });
            Send(new RewardData { coin = 9 }, _ => calls.Add("second"));
            kinds = TapThrough(world, screen);
            Assert.Equal([RewardMediator.KindCoin, RewardMediator.KindCoin, RewardMediator.KindCoin], kinds);
            Assert.Equal(["coins", "box", "first", "second", "from the callback"], calls);
            // 5 + 9 + 7 = 21 on top of the first round's 120.7, counted from the amount read at
            // the start.
            Assert.Equal(coins + 120.7f + 21, record.Coin, 2);
        }
    }

    private static void Notice(string app)
    {
        var (world, screen) = Open(app);
        using (world)
        {
            var record = Global.PlayerVO;
            float coins = record.Coin;
            // The preset kind makes the notice itself the first item; the 10 coins of the same
            // reward follow as an item of their own.
            var tips = new TipsData { icon = "Icon_Box", title = "排行榜", desc = "你超过了一位对手", currentType = RewardMediator.KindDaily };
            Send(new RewardData { tips = tips, coin = 10 }, null);
            world.Run(0.1);
            Assert.True(screen.Presenting);
            Assert.Equal(2, screen.currentStage);
            Assert.Equal("排行榜", world.Driver.Text(Panel + "/Title/titleTxt"));
            Assert.True(world.Driver.FindAny(Panel + "/Item/TipsIcon")!.ActiveInHierarchy);

            var kinds = TapThrough(world, screen);

            Assert.Equal([RewardMediator.KindDaily, RewardMediator.KindCoin], kinds);
            Assert.Equal(coins + 10, record.Coin, 2);
            Assert.False(world.Driver.FindAny(Panel)!.ActiveInHierarchy);

            // A picture that flew away comes back home for the next item that shows it.
            Send(new RewardData { revive = 1 }, null);
            Send(new RewardData { revive = 1 }, null);
            var icon = screen.View!.reviveIcon!.Transform;
            world.Driver.RunUntil(() => screen.currentStage == 2, StepTimeout, "the first revive item");
            world.Driver.Tap(Take);
            // Stage 2 alone would not tell the two items apart; Waiting reaches 0 only when the
            // second reward has left the queue to be shown.
            world.Driver.RunUntil(() => screen.Waiting == 0 && screen.currentStage == 2, StepTimeout, "the second revive item");
            Assert.True(icon.SceneObject.ActiveInHierarchy);
            Assert.Equal(0f, icon.LocalPosition.X, 3);
            Assert.Equal(1f, icon.LocalScale.X, 3);
            Assert.Equal([RewardMediator.KindRevive], TapThrough(world, screen));

            // A notice that presets no item: its tap moves the run on to what is pending, whose own tap is then taken, and
            // the reward waiting behind it gets its turn.
            float diamonds = record.Diamond;
            bool called = false;
            Send(new RewardData { tips = new TipsData { title = "排行榜", currentType = RewardMediator.KindNone }, coin = 3 }, null);
            Send(new RewardData { diamond = 2 }, _ => called = true);
            world.Run(0.1);
            Assert.Equal((RewardMediator.KindNone, 2), (screen.currentType, screen.currentStage));
            world.Driver.Tap(Take);
            // Checked without a wait: the tap that dismisses this notice brings up the coin item
            // itself, whereas a tap on an ordinary item leads to stage 3.
            Assert.Equal(RewardMediator.KindCoin, screen.currentType);
            Assert.Equal([RewardMediator.KindCoin, RewardMediator.KindDiamond], TapThrough(world, screen));
            Assert.True(called);
            // 10 from the first notice plus 3 from this one; the diamonds are counted from a later
            // reading, taken just before these two rewards.
            Assert.Equal(coins + 13, record.Coin, 2);
            Assert.Equal(diamonds + 2, record.Diamond, 2);
        }
    }

    private static void Grants(string app)
    {
        var (world, screen) = Open(app);
        using (world)
        {
            var hero = Global.HeroVO;
            // Grants are appended, so these counts serve as offsets: skipping them leaves just
            // what the reward added.
            int pieces = hero.packEquips.Count;
            int owned = hero.packFashions.Count;
            int called = 0;
            Send(new RewardData
            {
                eqs = [PlayerWorld.Weapon, PlayerWorld.Armour],
                fashions = [Fashion1, Fashion2],
                pets = [CataloguePet, SecondCataloguePet],
            }, _ => called++);
            var kinds = TapThrough(world, screen);

            // The pieces share one item; each fashion and each pet has its own.
            Assert.Equal([RewardMediator.KindBox, RewardMediator.KindBox, RewardMediator.KindBox, RewardMediator.KindPet, RewardMediator.KindPet], kinds);
            // Five items, yet one call: the callback belongs to the reward as a whole.
            Assert.Equal(1, called);
            Assert.Equal([PlayerWorld.Weapon, PlayerWorld.Armour], hero.packEquips.Skip(pieces).Select(e => e.id));
            Assert.All(hero.packEquips.Skip(pieces), e => Assert.Equal(1u, e.level));
            Assert.Equal([Fashion1, Fashion2], hero.packFashions.Skip(owned).Select(f => f.id));
            Assert.All(hero.packFashions.Skip(owned), f => Assert.False(f.isOn));
            Assert.Contains(Fashion1, hero.unlockFashions);
            Assert.Contains(Fashion2, hero.unlockFashions);
            Assert.True(hero.pets.Single(p => p.id == OwnedPet).unlock);
            Assert.True(hero.pets.Single(p => p.id == SecondPet).unlock);
        }
    }

    private static void Quit(string app)
    {
        var (world, screen) = Open(app);
        using (world)
        {
            var record = Global.PlayerVO;
            float coins = record.Coin;
            float diamonds = record.Diamond;
            int owned = record.hero.packFashions.Count;
            var calls = new List<string>();
            Send(new RewardData { coin = 40, fashions = [Fashion1] }, _ => calls.Add("shown"));
            Send(new RewardData { diamond = 30, pets = [CataloguePet], eqs = [PlayerWorld.Armour] }, _ => calls.Add("waiting"));
            world.Driver.RunUntil(() => screen.currentStage == 2, StepTimeout, "the coins");
            // The coins fly; the fashion, and all of the waiting reward, are still owed.
            world.Driver.Tap(Take);
            world.Run(0.1);

            world.Driver.Quit();

            Assert.Equal(0, screen.Waiting);
            // The saved record is loaded back instead of reading Global.PlayerVO, which shows that
            // the grants were made before the last save was written.
            Assert.True(Pinebrake.Game.Main.LoadCacheVO(out var saved));
            // These coins were tapped before the quit; the exact total shows that quitting neither
            // loses them nor pays them again.
            Assert.Equal(coins + 40, saved!.coin, 2);
            Assert.Equal(diamonds + 30, saved.diamond, 2);
            // Comparing everything past the old count also shows that the fashion was granted
            // once, not twice.
            Assert.Equal([Fashion1], saved.hero.packFashions.Skip(owned).Select(f => f.id));
            Assert.Contains(Fashion1, saved.hero.unlockFashions);
            Assert.True(saved.hero.pets.Single(p => p.id == OwnedPet).unlock);
            Assert.Contains(saved.hero.packEquips, e => e.id == PlayerWorld.Armour && e.level == 1);
            // The game is ending: nothing that would follow a reward runs.
            Assert.Empty(calls);
        }
    }
}
