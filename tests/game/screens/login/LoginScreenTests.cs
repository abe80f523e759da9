/*
 * Covers the login screen from two sides. TapToLogIn drives the baked screen with real taps
 * through GameDriver, following one view through login, hiding and a second show. Notifications
 * uses the lighter UiWorld with a recipe-made screen and checks what each sequence of messages
 * loads, shows and starts. Both replace Main.WorldStart with a counter, so a login is seen as a
 * count and no world is started.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Ui;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Login;

/// <summary>The login screen opened by its notification from the baked bundles, and what a tap on it and the other notifications do.</summary>
public sealed class LoginScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Backdrop = "Canvas(UIManager)/Layer3/LoginUI/BG";
    /// <summary>
    /// Seconds run after a notification, before the screen is inspected or tapped.
    /// </summary>
    private const double Settle = 0.1;
    private readonly StockroomBakedTests.Baked baked;

    public LoginScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheNotificationOpensTheBakedScreenAndATapOnTheBackdropLogsInUnderTheDeviceIdOnce() =>
        FreshStatics.Run(typeof(LoginScreenTests), nameof(TapToLogIn), baked.App);

    /// <summary>
    /// A hide or a login reply sent before any show must do nothing: no screen is loaded and no
    /// world starts. Once the screen has been shown, the same reply hides it and starts the world
    /// once.
    /// </summary>
    [Theory]
    [InlineData(new[] { NotificationConstant.LOGIN_GAME_SUCCESSFUL }, false, false, 0)]
    [InlineData(new[] { NotificationConstant.HIDE_LOGIN_VIEW }, false, false, 0)]
    [InlineData(new[] { NotificationConstant.SHOW_LOGIN_VIEW }, true, true, 0)]
    [InlineData(new[] { NotificationConstant.SHOW_LOGIN_VIEW, NotificationConstant.HIDE_LOGIN_VIEW }, true, false, 0)]
    [InlineData(new[] { NotificationConstant.SHOW_LOGIN_VIEW, NotificationConstant.LOGIN_GAME_SUCCESSFUL }, true, false, 1)]
    [InlineData(new[] { NotificationConstant.SHOW_LOGIN_VIEW, NotificationConstant.HIDE_LOGIN_VIEW, NotificationConstant.SHOW_LOGIN_VIEW }, true, true, 0)]
    public void NotificationsOpenHideAndLogIn(string[] sent, bool loaded, bool shown, int worldStarts) =>
        FreshStatics.Run(typeof(LoginScreenTests), nameof(Notifications), sent, loaded, shown, worldStarts);

    private static void TapToLogIn(string app)
    {
        using var driver = new GameDriver(packagedFolder: app);
        int worldStarts = 0;
        // The setup runs inside the start callback, with the player record, the world counter and
        // the UIMgr in place before the notification that opens the screen.
        driver.Start(_ =>
        {
            ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
            Stockroom.Start();
            // Taps are resolved by the event system's hit test, so it is asked for before there is
            // anything to tap.
            Runtime.Current.System<EventSystem>();
            Global.PlayerVO = new PlayerVO();
            global::Pinebrake.Game.Main.WorldStart = () => worldStarts++;
            new SceneObject("Canvas(UIManager)", rect: true).AddComponent<UIMgr>();
            GameFacade.Instance.SendNotification(NotificationConstant.SHOW_LOGIN_VIEW);
        });
        driver.Run(Settle);

        var mediator = Assert.IsType<LoginMediator>(GameFacade.Instance.RetrieveMediator(LoginMediator.NAME));
        Assert.NotNull(mediator.roleInfoProxy);
        Assert.NotNull(mediator.equipmentProxy);
        var view = Assert.IsType<LoginView>(UIMgr.getUI(LoginView.ViewName));
        Assert.Same(view, mediator.View);
        Assert.Same(UIMgr.layers[(int)UILayerType.Layer3], view.Transform.Parent);
        Assert.True(view.SceneObject.ActiveInHierarchy);
        // The view must also be listed under its mediator in the data model manager, not only held
        // by the mediator.
        Assert.Same(mediator, UIDataModelManager.targetsDic[view]);

        // What is typed into the account field plays no part.
        view.accountInput!.Text = "someone-else";
        driver.Tap(Backdrop);
        Assert.Equal(1, worldStarts);
        Assert.Equal(DeviceId.Get(), Global.PlayerVO.uid);
        Assert.False(string.IsNullOrEmpty(Global.PlayerVO.uid));
        // Login hides the view but does not destroy it, and UIMgr still returns the same instance.
        // The second show below relies on that.
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.True(view.SceneObject.Exists);
        Assert.Same(view, UIMgr.getUI(LoginView.ViewName));

        // Hidden, the screen takes no second tap.
        Assert.Throws<PlaytestFailure>(() => driver.Tap(Backdrop));
        // Time for a late login to show itself; the count must still be 1.
        driver.Run(Settle);
        Assert.Equal(1, worldStarts);

        // Shown again, the cached view is reused and the tap is bound once, not twice.
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_LOGIN_VIEW);
        driver.Run(Settle);
        Assert.Same(view, UIMgr.getUI(LoginView.ViewName));
        driver.Tap(Backdrop);
        // One login from the first tap and one from this. A second binding added by the new show
        // would make it 3.
        Assert.Equal(2, worldStarts);
    }

    /// <summary>
    /// Sends the names in order with a frame after each, then checks the end state. For a show
    /// followed by a successful login, the view was fetched, is now hidden, and the world was
    /// started once.
    /// </summary>
    private static void Notifications(string[] sent, bool loaded, bool shown, int worldStarts)
    {
        using var world = new UiWorld();
        // Supplies the screen under the name the UI will fetch it by, so no baked bundle is
        // needed.
        world.Assets[LoginView.ViewName] = RecipeScreens.Make(LoginView.ViewName);
        Global.PlayerVO = new PlayerVO();
        int started = 0;
        global::Pinebrake.Game.Main.WorldStart = () => started++;
        foreach (var name in sent)
        {
            // The reply's body is not read, whatever it holds.
            GameFacade.Instance.SendNotification(name, name == NotificationConstant.LOGIN_GAME_SUCCESSFUL ? "not a role" : null);
            world.Frame();
        }

        var view = UIMgr.getUI(LoginView.ViewName);
        // Repeated fetches of the same screen are folded together, so this checks which assets
        // were asked for, not how often.
        Assert.Equal(loaded ? [LoginView.ViewName] : [], world.Fetched.Distinct());
        Assert.Equal(loaded, view != null);
        // A view that was never loaded counts as not shown.
        Assert.Equal(shown, view?.SceneObject.ActiveSelf ?? false);
        Assert.Equal(worldStarts, started);
        // The login reply starts the world without filling in the id; only the tap does that.
        Assert.Null(Global.PlayerVO.uid);
        Assert.Empty(world.Engine.Errors);
    }
}
