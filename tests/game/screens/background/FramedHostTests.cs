/*
 * Drives the background frame by notifications and taps, then reads back what it shows, which
 * views sit inside it and what its close button sends. Each test runs a static method through
 * FreshStatics, because the facade, the view manager and its layers are static state shared by
 * everything here. Open prepares that state: it registers two fake sub-screens and a listener and
 * makes the view manager build the fakes' views. The scenarios then open sub-screens in a fixed
 * order, since what a close does and which icon is shown can depend on the opening before.
 */
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Background;

/// <summary>The framed host on the baked screens, with stand-in sub-screens that follow its protocol: what each opening shows
/// and sends, where the sub-screen's view ends up, and where each close goes.</summary>
public sealed class FramedHostTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// Scene path of the frame as the driver looks it up; the constants below and the tests append
    /// child paths to it.
    /// </summary>
    private const string Frame = "Canvas(UIManager)/Layer3/UIBackground/";
    private const string CloseBtn = Frame + UIBackground.CloseBtnPath;
    private readonly StockroomBakedTests.Baked baked;

    public FramedHostTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// The scenario is passed by name with its arguments, so the static method's parameters must
    /// match what is handed over here.
    /// </summary>
    [Fact]
    public void SubScreensOpenInTheFrameOnceEachAndTheCloseGoesBackWhereTheyWereReachedFrom() =>
        FreshStatics.Run(typeof(FramedHostTests), nameof(Protocol), baked.App);

    /// <summary>
    /// Neither 0 nor 8 may reach a fake sub-screen, yet the frame must still open and close.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void AnUnknownSubScreenShowsItsTitleSendsNothingAndClosesAsThePreviousOpening(int type) =>
        FreshStatics.Run(typeof(FramedHostTests), nameof(Unknown), baked.App, type);

    [Fact]
    public void ThePurchasePopUpShowsTheWareItsCountAndPriceWithTheMarkOfItsKind() =>
        FreshStatics.Run(typeof(FramedHostTests), nameof(PopUp), baked.App);

    /// <summary>A sub-screen that follows the host's protocol: it shows its cached view and hands its root to the callback.</summary>
    private sealed class SubScreen(string name, string show) : Mediator(name + "Mediator")
    {
        /// <summary>
        /// Keeps whole notifications, so a test can check body and type as well as the count.
        /// </summary>
        public readonly List<INotification> Heard = new();

        public BaseUIView? View;

        public override IList<string> ListNotificationInterests() => [show];

        public override void HandleNotification(INotification notification)
        {
            Heard.Add(notification);
            // Showing by name gives back the same view on a later call, which the reopening steps
            // rely on.
            View = UIMgr.showUI(name);
            // The host supplies the callback, and handing it the root is what gets the view placed
            // in the frame. A notification without one would fail here.
            notification.CallBack!(View.Transform);
        }
    }

    /// <summary>Hears the notifications that leave the frame.</summary>
    private sealed class Listener() : Mediator("TestListener")
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// Closing to the player screen is the one exit recorded; a close that returns to the
        /// battle leaves this list empty.
        /// </summary>
        public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_PLAYER_VIEW];

        public override void HandleNotification(INotification notification) => Heard.Add(notification.Name);
    }

    /// <summary>
    /// Order matters: the real pets mediator goes before the fake registers for the same
    /// notification, and the view factory is replaced before anything is shown. The caller owns the
    /// returned world and disposes it.
    /// </summary>
    private static (HudWorld World, Listener Listener, SubScreen Pets, SubScreen Mail) Open(string app)
    {
        var world = new HudWorld(app);
        // The stand-in pets screen answers in place of the real one.
        GameFacade.Instance.RemoveMediator(PetMediator.NAME);
        var pets = new SubScreen("FakePets", NotificationConstant.SHOW_PET_VIEW);
        var mail = new SubScreen("FakeMail", NotificationConstant.SHOW_MAIL_VIEW);
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(pets);
        GameFacade.Instance.RegisterMediator(mail);
        GameFacade.Instance.RegisterMediator(listener);
        // The previous factory is kept so that names not starting with "Fake" still get their real
        // views; the fakes' names must therefore keep that prefix.
        var made = UIMgr.ViewInstances;
        UIMgr.ViewInstances = name => name.StartsWith("Fake", StringComparison.Ordinal) ? FakeView(name) : made(name);
        world.Run(0.1);
        return (world, listener, pets, mail);
    }

    /// <summary>
    /// Builds the least a sub-screen needs: a stretched rect root on the UI layer carrying a
    /// BaseUIView.
    /// </summary>
    private static SceneObject FakeView(string name)
    {
        var root = new SceneObject(name, rect: true) { Layer = Layers.UI };
        root.RectTransform.Stretch();
        root.AddComponent<BaseUIView>();
        return root;
    }

    /// <summary>
    /// The type is what picks the sub-screen, while title and icon are just shown. A null icon asks
    /// for no change, which the icon checks below depend on.
    /// </summary>
    private static void Host(HudWorld world, UITYPE type, string title, string? icon = null) =>
        world.Send(NotificationConstant.SHOW_UIBACKGROUND_VIEW, new UIBackgroundData { uiType = type, title = title, icon = icon });

    /// <summary>
    /// True when both battle layers are active, so a false result also covers one of them being
    /// hidden alone.
    /// </summary>
    private static bool FightLayers() =>
        UIMgr.layers[(int)UILayerType.Layer4]!.SceneObject.ActiveSelf && UIMgr.layers[(int)UILayerType.Layer6]!.SceneObject.ActiveSelf;

    /// <summary>
    /// Fails unless the view exists and is exactly a UIBackground, so callers can use it without a
    /// null check.
    /// </summary>
    private static UIBackground FrameView() => Assert.IsType<UIBackground>(UIMgr.getUI(UIBackground.ViewName));

    private static void Protocol(string app)
    {
        var (world, listener, pets, mail) = Open(app);
        using (world)
        {
            Host(world, UITYPE.PET, "宠物");
            var frame = FrameView();
            var content = frame.m_ContentObj!.Transform;
            Assert.Equal("宠物", world.Driver.Text(Frame + UIBackground.TitlePath));
            // No icon was passed and none was set before, so the default one stays.
            Assert.Equal(FrameScreen.DefaultIcon, frame.m_IconImg!.Sprite!.Name);
            var petView = pets.View!;
            // The callback has moved the fake view under the frame's content object.
            Assert.Same(content, petView.Transform.Parent);
            Assert.True(petView.SceneObject.ActiveInHierarchy);
            var petCall = Assert.Single(pets.Heard);
            // The host forwards the opening with neither body nor type; the callback is the sole
            // extra it carries.
            Assert.Null(petCall.Body);
            Assert.Null(petCall.Type);
            Assert.False(FightLayers());

            world.Driver.Tap(CloseBtn);
            // Pets returns to the player screen, so the battle layers stay hidden after the close,
            // as checked below.
            Assert.Equal([NotificationConstant.SHOW_PLAYER_VIEW], listener.Heard);
            Assert.False(frame.SceneObject.ActiveInHierarchy);
            // The view itself is switched off, beyond being hidden by its parent; otherwise it
            // would reappear when the frame next opens for another sub-screen.
            Assert.False(petView.SceneObject.ActiveSelf);
            Assert.False(FightLayers());

            // Mail from the battle HUD: shown beside the hidden pets view, and its close gives the fight layers back.
            listener.Heard.Clear();
            Host(world, UITYPE.MAIL, "邮箱", "UI_youjian_Icon01");
            Assert.Same(frame, FrameView());
            Assert.Equal("UI_youjian_Icon01", frame.m_IconImg.Sprite!.Name);
            Assert.Same(content, mail.View!.Transform.Parent);
            Assert.True(mail.View.SceneObject.ActiveInHierarchy);
            // The pets view stays parented in the frame while inactive, ready for reuse.
            Assert.Same(content, petView.Transform.Parent);
            Assert.False(petView.SceneObject.ActiveSelf);
            world.Driver.Tap(CloseBtn);
            Assert.Empty(listener.Heard);
            Assert.True(FightLayers());

            // Pets again, and again while shown: the one view comes back into the frame, active, with the mail icon kept.
            Host(world, UITYPE.PET, "宠物");
            Host(world, UITYPE.PET, "宠物");
            Assert.Same(petView, pets.View);
            // One call from the first opening plus two just now: opening a sub-screen that is
            // already shown still notifies it.
            Assert.Equal(3, pets.Heard.Count);
            Assert.True(petView.SceneObject.ActiveInHierarchy);
            // Reopening must reuse the existing child; a second instance would make this fail.
            Assert.Single(content.Children, c => c.SceneObject.Name == "FakePets");
            // The two pets openings passed no icon, so the one set by mail remains rather than the
            // default.
            Assert.Equal("UI_youjian_Icon01", frame.m_IconImg.Sprite!.Name);

            // A sub-screen with no mediator yet: the frame stays open and empty, and its close goes back as its row says.
            Host(world, UITYPE.COLLECTION, "收藏", "UI_Zhujiemian_Icon17");
            Assert.Equal("收藏", world.Driver.Text(Frame + UIBackground.TitlePath));
            Assert.True(frame.SceneObject.ActiveInHierarchy);
            world.Driver.Tap(CloseBtn);
            // The list was cleared before mail opened and mail's close added nothing, so this
            // single entry comes from the close just tapped.
            Assert.Equal([NotificationConstant.SHOW_PLAYER_VIEW], listener.Heard);
            Assert.All(content.Children, c => Assert.False(c.SceneObject.ActiveSelf));
            Assert.False(FightLayers());
        }
    }

    /// <summary>
    /// Runs the same unknown type twice, first with no earlier opening and then after pets, to show
    /// that its close follows whatever the last known opening left behind.
    /// </summary>
    private static void Unknown(string app, int type)
    {
        var (world, listener, pets, mail) = Open(app);
        using (world)
        {
            // At the first opening nothing was set: the close shows the fight layers again.
            Host(world, (UITYPE)type, "未知");
            Assert.Equal("未知", world.Driver.Text(Frame + UIBackground.TitlePath));
            Assert.False(FightLayers());
            world.Driver.Tap(CloseBtn);
            Assert.True(FightLayers());
            Assert.Empty(listener.Heard);

            // After a pets opening it closes as that one did.
            Host(world, UITYPE.PET, "宠物");
            world.Driver.Tap(CloseBtn);
            // Drops the entry from the pets close, so the check below sees just what the unknown
            // type's close sends.
            listener.Heard.Clear();
            Host(world, (UITYPE)type, "未知");
            world.Driver.Tap(CloseBtn);
            Assert.Equal([NotificationConstant.SHOW_PLAYER_VIEW], listener.Heard);
            // One call from the known pets opening and none from the two unknown ones.
            Assert.Single(pets.Heard);
            Assert.Empty(mail.Heard);
        }
    }

    /// <summary>
    /// Shows one ware under four kinds in turn. The texts and icon must be the same each time,
    /// while the price mark follows the kind.
    /// </summary>
    private static void PopUp(string app)
    {
        var (world, _, _, _) = Open(app);
        using (world)
        {
            const string Pop = "Canvas(UIManager)/Layer3/BuyPopWindwosView/";
            var content = new WareslistConfig { ID = 7, Name = "WaresName1004", Info = "WaresInfo1004", Icon = "Icon_Coin", Sum = 12, Price = 30 };
            // Carries the mark from one pass to the next, because a kind without its own leaves
            // the previous one in place.
            string? keptMark = null;
            // Kind 1 has to come last: it has no mark, so it should still show Icon-friend from
            // kind 4. Placed first, it would have nothing kept to compare with.
            foreach (var (kind, mark) in new (int, string?)[] { (2, "Icon-diamond"), (3, "Icon-RMB"), (4, "Icon-friend"), (1, null) })
            {
                world.Send(NotificationConstant.SHOW_BUY_POP_WINDOWS_VIEW, new WaresItemData { waresCfg = new WaresConfig { WaresType = kind }, wareslistConfig = content });
                var view = Assert.IsType<BuyPopWindwosView>(UIMgr.getUI(BuyPopWindwosView.ViewName));
                var item = view.m_ItemObj!.Transform;
                Assert.Equal("Icon_Coin", item.Find(BuyPopWindwosView.IconPath)!.SceneObject.GetComponent<Image>()!.Sprite!.Name);
                Assert.Equal("12", world.Driver.Text(Pop + BuyPopWindwosView.ItemPath + "/" + BuyPopWindwosView.CountPath));
                // Name and description are compared by language key, not by translated text, so
                // the checks don't depend on the language in use.
                Assert.Equal("WaresName1004", item.Find(BuyPopWindwosView.NamePath)!.SceneObject.GetComponent<LanguageText>()!.langID);
                Assert.Equal("WaresName1004", view.m_titleTxt!.langID);
                Assert.Equal("WaresInfo1004", view.m_descTxt!.langID);
                Assert.Equal("30", world.Driver.Text(Pop + BuyPopWindwosView.BuyPath + "/" + BuyPopWindwosView.PricePath));
                var shown = view.m_buyBtn!.Transform.Find(BuyPopWindwosView.PriceIconPath)!.SceneObject.GetComponent<Image>()!.Sprite!.Name;
                Assert.Equal(mark ?? keptMark, shown);
                keptMark = shown;

                // Buying and the video do nothing; the close button closes.
                world.Driver.Tap(Pop + BuyPopWindwosView.BuyPath);
                world.Driver.Tap(Pop + BuyPopWindwosView.VideoPath);
                Assert.True(view.SceneObject.ActiveInHierarchy);
                world.Driver.Tap(Pop + BuyPopWindwosView.ClosePath);
                Assert.False(view.SceneObject.ActiveInHierarchy);
            }
            // Opens the pop-up once more because the last pass closed it; the hide notification
            // must close it just as the button does.
            world.Send(NotificationConstant.SHOW_BUY_POP_WINDOWS_VIEW, new WaresItemData { waresCfg = new WaresConfig { WaresType = 2 }, wareslistConfig = content });
            world.Send(NotificationConstant.HIDE_BUY_POP_WINDOWS_VIEW);
            Assert.False(UIMgr.getUI(BuyPopWindwosView.ViewName)!.SceneObject.ActiveInHierarchy);
        }
    }
}
