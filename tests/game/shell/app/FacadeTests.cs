/*
 * Checks the game's facade by putting recording mediators and proxies into its registration lists
 * and reading what they heard. A scenario first lands its makers in the static lists. The first
 * use of GameFacade.Instance then builds the facade from them, and the sends follow; a maker
 * landed later would come too late. The public facts pass a scenario's name to Fresh, while the
 * two that only read constants and lists run directly. Recorder and CountingProxy are the
 * observers, and the order of the lines they write is the main evidence.
 */
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.App;

/// <summary>The game's facade: registration in its fixed order, and synchronous delivery with bodies and callbacks.</summary>
/// <remarks>The facade is a process-wide single instance, so each case runs in fresh statics.</remarks>
public sealed class FacadeTests
{
    [Fact]
    public void SharedNamesAreDeliveredInRegistrationOrderWithTheSameNotification() => Fresh(nameof(SharedNames));

    [Fact]
    public void ANestedSendIsDeliveredWholeBeforeTheOuterMovesOn() => Fresh(nameof(NestedSend));

    [Fact]
    public void BodiesTypesAndCallbacksReachTheHandlerInsideTheSend() => Fresh(nameof(BodyAndCallback));

    [Fact]
    public void MediatorConstructorsFindTheProxiesRegisteredBeforeThem() => Fresh(nameof(ProxiesBeforeMediators));

    [Fact]
    public void AnEntryThatMakesAnotherScreenIsRefused() => Fresh(nameof(MisplacedEntry));

    [Fact]
    public void ATakenMediatorNameIsIgnoredAndATakenProxyNameReplaces() => Fresh(nameof(TakenNames));

    [Fact]
    public void AFailingHandlerReachesTheSenderAndSkipsTheRest() => Fresh(nameof(FailingHandler));

    [Fact]
    public void ObserversChangedDuringADeliveryCountFromTheNextSend() => Fresh(nameof(ChangesDuringDelivery));

    [Fact]
    public void APlainFacadeMadeFirstStaysAndRegistersNothing() => Fresh(nameof(PlainFacadeFirst));

    [Fact]
    public void EveryNotificationNameEqualsItselfAndTheListIsComplete()
    {
        // Reads the constants by reflection. GetRawConstantValue works only on a const, so a
        // public field of another kind would make this throw.
        var names = typeof(NotificationConstant).GetFields().Select(f => (f.Name, Value: (string)f.GetRawConstantValue()!)).ToList();
        // A new notification name has to raise this count. The unusual spellings below are the
        // real values and must stay as they are in both name and value.
        Assert.Equal(120, names.Count);
        Assert.All(names, n => Assert.Equal(n.Name, n.Value));
        Assert.Contains(names, n => n.Value == "SHOW_RANGKING_VIEW");
        Assert.Contains(names, n => n.Value == "SHOW_PUBLICCITY_VIEW");
    }

    [Fact]
    public void TheRegistrationListKeepsTheScreensInTheirOrder()
    {
        // Only the names are read here and no maker is called, so no facade is built and fresh
        // statics are not needed.
        var mediators = GameFacade.Mediators.Select(m => m.Name).ToList();
        Assert.Equal(30, mediators.Count);
        Assert.Equal(mediators.Count, mediators.Distinct().Count());
        // The top bar hears the shared refresh before the doll machine; the revive screen comes after the other screens, and the
        // rebirth confirmation after it.
        Assert.True(mediators.IndexOf("TopHeadMediator") < mediators.IndexOf("DollMachineMediator"));
        // The last two places are fixed. A new screen belongs before them, and the count above
        // goes up with it.
        Assert.Equal(["ReviveMediator", "RebornMediator"], mediators[^2..]);
        Assert.Equal(["MainProxy", "PackProxy", "FashionProxy", "RoleInfoProxy", "EquipmentProxy"], GameFacade.Proxies.Select(p => p.Name));
    }

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(FacadeTests), scenario);

    /// <summary>Gives the named entries of the facade's list a maker, as a landing screen does.</summary>
    private static void Land(string name, Func<IMediator> make)
    {
        // The entry is replaced in its own place, so the registration order stays that of the
        // list. A name that is not listed gives -1, and the indexer then throws.
        int at = GameFacade.Mediators.FindIndex(m => m.Name == name);
        GameFacade.Mediators[at] = (name, make);
    }

    /// <summary>
    /// Works as Land does, on the proxies' list: the place is kept and an unknown name throws.
    /// </summary>
    private static void LandProxy(string name, Func<IProxy> make)
    {
        int at = GameFacade.Proxies.FindIndex(p => p.Name == name);
        GameFacade.Proxies[at] = (name, make);
    }

    internal static void SharedNames()
    {
        var heard = new List<(string Who, INotification What)>();
        // Landed out of order on purpose: delivery follows the list, not the landing.
        Land("DollMachineMediator", () => new Recorder("DollMachineMediator", heard, NotificationConstant.REFRESH_TOP_HEAD_VIEW));
        Land("TopHeadMediator", () => new Recorder("TopHeadMediator", heard, NotificationConstant.REFRESH_TOP_HEAD_VIEW));
        GameFacade.Instance.SendNotification(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
        Assert.Equal(["TopHeadMediator", "DollMachineMediator"], heard.Select(h => h.Who));
        // Both hear the very same object, so one notification is made per send and passed along,
        // not one per observer.
        Assert.Same(heard[0].What, heard[1].What);
        // A name that nobody lists is dropped without a word.
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_WORLD_MAP_VIEW);
        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// MainMediator answers PASS_LEVEL by sending a second notification from inside its handler.
    /// That inner send reaches both recorders before the outer one gets to TopHeadMediator, which
    /// therefore hears REFRESH_MAIN_VIEW_DATA first and PASS_LEVEL last.
    /// </summary>
    internal static void NestedSend()
    {
        var heard = new List<string>();
        Land("MainMediator", () => new Recorder("MainMediator", heard, [NotificationConstant.PASS_LEVEL, NotificationConstant.REFRESH_MAIN_VIEW_DATA],
            n =>
            {
                if (n.Name == NotificationConstant.PASS_LEVEL)
                    GameFacade.Instance.SendNotification(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
            }));
        Land("TopHeadMediator", () => new Recorder("TopHeadMediator", heard, [NotificationConstant.PASS_LEVEL, NotificationConstant.REFRESH_MAIN_VIEW_DATA]));
        GameFacade.Instance.SendNotification(NotificationConstant.PASS_LEVEL, "4");
        Assert.Equal(
            ["MainMediator:PASS_LEVEL", "MainMediator:REFRESH_MAIN_VIEW_DATA", "TopHeadMediator:REFRESH_MAIN_VIEW_DATA", "TopHeadMediator:PASS_LEVEL"],
            heard);
    }

    internal static void BodyAndCallback()
    {
        object? placedView = null;
        string? seen = null;
        var view = new object();
        Land("PetMediator", () => new Recorder("PetMediator", null, [NotificationConstant.SHOW_PET_VIEW, NotificationConstant.SHOW_REWARD_VIEW], n =>
        {
            // A missing body leaves its place empty and a missing type is written as "none". The
            // first send thus reads "SHOW_PET_VIEW||none", while an empty type in the second stays
            // empty and ends the line after the bar.
            seen = $"{n.Name}|{n.Body}|{n.Type ?? "none"}";
            n.CallBack?.Invoke(view);
        }));
        // The handler passes its view to the callback. As delivery is synchronous, the variable is
        // set by the time the next line runs.
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_PET_VIEW, callBack: v => placedView = v);
        // The host places the view before its send returns.
        Assert.Same(view, placedView);
        Assert.Equal("SHOW_PET_VIEW||none", seen);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REWARD_VIEW, "box", "");
        Assert.Equal("SHOW_REWARD_VIEW|box|", seen);
        Assert.Equal("Notification Name: A\nBody:null\nType:null\nCallBack:null", new Notification("A").ToString());
    }

    internal static void ProxiesBeforeMediators()
    {
        var role = new Proxy("RoleInfoProxy", "stats");
        LandProxy("RoleInfoProxy", () => role);
        IProxy? found = null;
        // The maker runs while the facade is still being built, and it can already reach the
        // instance and find the proxy. That holds only because proxies are registered before the
        // first mediator is made.
        Land("PlayerMediator", () =>
        {
            found = GameFacade.Instance.RetrieveProxy("RoleInfoProxy");
            return new Mediator("PlayerMediator");
        });
        // Reading the instance is what starts the registration, and so the makers above.
        _ = GameFacade.Instance;
        Assert.Same(role, found);
        Assert.True(GameFacade.Instance.HasMediator("PlayerMediator"));
        Assert.Null(GameFacade.Instance.RetrieveProxy("NoSuchProxy"));
    }

    /// <summary>
    /// The entry is listed under one name but makes a mediator with another. The build compares the
    /// two and throws at the first use of the instance, naming the entry that was asked for.
    /// </summary>
    internal static void MisplacedEntry()
    {
        Land("RewardMediator", () => new Mediator("PetMediator"));
        var e = Assert.Throws<InvalidOperationException>(() => GameFacade.Instance);
        Assert.Contains("RewardMediator", e.Message);
    }

    /// <summary>
    /// The two kinds treat a taken name in opposite ways. For mediators the first one stays and the
    /// second is not even told that it was registered; for proxies the newer one takes the place.
    /// </summary>
    internal static void TakenNames()
    {
        var heard = new List<string>();
        var facade = GameFacade.Instance;
        // A notification that no registered screen hears, so that only the recorders answer it.
        var first = new Recorder("Pet", heard, NotificationConstant.SHOW_PET_PIECE_VIEW);
        var second = new Recorder("Pet", heard, NotificationConstant.SHOW_PET_PIECE_VIEW);
        facade.RegisterMediator(first);
        facade.RegisterMediator(second);
        facade.SendNotification(NotificationConstant.SHOW_PET_PIECE_VIEW);
        Assert.Equal(["Pet:SHOW_PET_PIECE_VIEW"], heard);
        Assert.Same(first, facade.RetrieveMediator("Pet"));
        Assert.Equal((1, 0), (first.Registered, second.Registered));

        var old = new CountingProxy("Pack");
        var replacement = new CountingProxy("Pack");
        facade.RegisterProxy(old);
        facade.RegisterProxy(replacement);
        Assert.Same(replacement, facade.RetrieveProxy("Pack"));
        // Calls initData on the proxies registered at that moment. The replaced one is no longer
        // among them, hence 0 and 1.
        GameFacade.intiData();
        Assert.Equal((0, 1), (old.Inits, replacement.Inits));
        // An instance exists by now, and the constructor refuses to make a second one.
        Assert.Throws<InvalidOperationException>(() => new Facade());
    }

    internal static void FailingHandler()
    {
        var heard = new List<string>();
        // The recorder writes its line before it runs the action, so the failing handler still
        // appears in the list. RewardMediator comes later in the order and hears nothing.
        Land("MainMediator", () => new Recorder("MainMediator", heard, NotificationConstant.CALL_BOSS, _ => throw new InvalidDataException("boom")));
        Land("RewardMediator", () => new Recorder("RewardMediator", heard, NotificationConstant.CALL_BOSS));
        // The exception arrives with its own type and message, not wrapped in another.
        var e = Assert.Throws<InvalidDataException>(() => GameFacade.Instance.SendNotification(NotificationConstant.CALL_BOSS));
        Assert.Equal("boom", e.Message);
        Assert.Equal(["MainMediator:CALL_BOSS"], heard);
    }

    /// <summary>
    /// The first recorder registers one observer and removes another in the middle of a delivery.
    /// That delivery still goes to those present when it began, so Second hears it and Late does
    /// not; the next send goes to First and Late.
    /// </summary>
    internal static void ChangesDuringDelivery()
    {
        var heard = new List<string>();
        var facade = GameFacade.Instance;
        var late = new Recorder("Late", heard, NotificationConstant.CLEAR_CD);
        var second = new Recorder("Second", heard, NotificationConstant.CLEAR_CD);
        var first = new Recorder("First", heard, NotificationConstant.CLEAR_CD, _ =>
        {
            // Makes the change happen once; on the second send Late is already there, so nothing
            // is registered or removed again.
            if (!facade.HasMediator("Late"))
            {
                facade.RegisterMediator(late);
                facade.RemoveMediator("Second");
            }
        });
        facade.RegisterMediator(first);
        facade.RegisterMediator(second);
        facade.SendNotification(NotificationConstant.CLEAR_CD);
        Assert.Equal(["First:CLEAR_CD", "Second:CLEAR_CD"], heard);
        heard.Clear();
        facade.SendNotification(NotificationConstant.CLEAR_CD);
        Assert.Equal(["First:CLEAR_CD", "Late:CLEAR_CD"], heard);
        // Removal calls OnRemove within the delivery, even though that observer still gets the
        // notification under way.
        Assert.Equal(1, second.Removed);
    }

    /// <summary>
    /// Whichever facade is made first is kept for the process. Here a plain one comes first, so
    /// GameFacade.Instance returns it, the registration lists are not gone through, and the landed
    /// recorder is neither made nor heard.
    /// </summary>
    internal static void PlainFacadeFirst()
    {
        var heard = new List<string>();
        Land("MainMediator", () => new Recorder("MainMediator", heard, NotificationConstant.SHOW_MAIN_VIEW));
        // A mediator that sends before anything reached the game's facade makes a plain one.
        new Mediator("Early").SendNotification(NotificationConstant.SHOW_MAIN_VIEW);
        Assert.IsNotType<GameFacade>(GameFacade.Instance);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_MAIN_VIEW);
        Assert.Empty(heard);
        Assert.False(GameFacade.Instance.HasMediator("MainMediator"));
    }

    /// <summary>
    /// A mediator that logs what it hears and then, if given one, runs an action. It writes to one
    /// of two lists, depending on the constructor; with neither, only the action runs.
    /// </summary>
    private sealed class Recorder : Mediator
    {
        private readonly List<(string, INotification)>? pairs;
        private readonly List<string>? lines;
        private readonly string[] interests;
        private readonly Action<INotification>? then;

        /// <summary>
        /// Keeps the notification objects themselves, for checks on identity; the other
        /// constructors keep only text.
        /// </summary>
        public Recorder(string name, List<(string, INotification)> heard, string interest)
            : base(name)
        {
            pairs = heard;
            interests = [interest];
        }

        public Recorder(string name, List<string>? heard, string interest, Action<INotification>? then = null)
            : this(name, heard, [interest], then)
        {
        }

        /// <summary>
        /// Interests and action are fixed at construction, and the interests decide which sends
        /// reach this mediator.
        /// </summary>
        public Recorder(string name, List<string>? heard, string[] interests, Action<INotification>? then = null)
            : base(name)
        {
            lines = heard;
            this.interests = interests;
            this.then = then;
        }

        /// <summary>
        /// Counts the calls of OnRegister, so 0 shows that the facade turned this mediator away.
        /// </summary>
        public int Registered { get; private set; }

        public int Removed { get; private set; }

        public override IList<string> ListNotificationInterests() => interests;

        /// <summary>
        /// Logs first and acts afterwards. A nested send therefore appears below the line of the
        /// notification that caused it, and a throwing action still leaves its line.
        /// </summary>
        public override void HandleNotification(INotification notification)
        {
            pairs?.Add((MediatorName, notification));
            lines?.Add($"{MediatorName}:{notification.Name}");
            then?.Invoke(notification);
        }

        public override void OnRegister() => Registered++;

        public override void OnRemove() => Removed++;
    }

    /// <summary>
    /// Counts its initData calls, so that a replaced proxy can be told from the one still
    /// registered under the same name.
    /// </summary>
    private sealed class CountingProxy(string name) : Proxy(name)
    {
        public int Inits { get; private set; }

        public override void initData() => Inits++;
    }
}
