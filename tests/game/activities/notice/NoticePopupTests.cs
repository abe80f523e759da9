/*
 * Drives the notice pop-up through its notifications and taps, and checks what its row and texts
 * put on screen. Open sets up a HUD world with a small table of texts, Row builds the
 * configuration rows, and Show sends one notice and returns its panel for inspection. The
 * scenarios Normal and OtherKind each run in fresh statics and put the pop-up away again before
 * they show the next, so the order of steps within a scenario matters.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Notice;

/// <summary>The notice pop-up on its baked template: what a normal notice shows for its row and texts, the empty panel of any
/// other kind, the action button with and without an action, and the two ways of putting it away.</summary>
public sealed class NoticePopupTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Root = "Canvas(UIManager)/Layer7/" + NoticeView.ViewName;
    private const string Card = Root + "/NormalPanel/Card/";
    private const string Action = Card + "Action";
    private const string Close = Card + "Close";

    private readonly StockroomBakedTests.Baked baked;

    public NoticePopupTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void ANormalNoticeShowsWhatItsRowAndTextsAskForAndItsButtonRunsTheActionOnce() =>
        FreshStatics.Run(typeof(NoticePopupTests), nameof(Normal), baked.App);

    [Fact]
    public void ANoticeOfAnotherKindOpensTheEmptyPanelWhoseCloseButtonWorks() =>
        FreshStatics.Run(typeof(NoticePopupTests), nameof(OtherKind), baked.App);

    /// <summary>
    /// A "0" in the icon or button column means none.
    /// </summary>
    private static readonly NoticeConfig Plain = Row(1, "6", icon: "0", button: "0");
    private static readonly NoticeConfig Offer = Row(2, "6", icon: "Icon_Star", button: "T_Button", cost: "Icon_Diamond");
    /// <summary>
    /// Has a picture and a button text like Offer, so when the panel stays empty the cause can only
    /// be its type, 3 instead of 6.
    /// </summary>
    private static readonly NoticeConfig Box = Row(3, "3", icon: "Icon_Star", button: "T_Button");

    /// <summary>
    /// A cost icon and the paid-button flag go together: without a cost the flag is off and the
    /// picture is "0".
    /// </summary>
    private static NoticeConfig Row(uint id, string type, string icon, string button, string? cost = null) => new()
    {
        id = id,
        type = type,
        title = "T_Title",
        text1 = "T_Text",
        icon = icon,
        btnText = button,
        iapBtn = cost != null,
        iapPic = cost ?? "0",
    };

    private static HudWorld Open(string app)
    {
        var world = new HudWorld(app);
        // Replaces the whole table of texts, so the scenarios can rely on these four ids alone.
        // T_Text has three places, filled in order from str1, str2 and str3.
        PlayerWorld.Fill(set => set.Languages =
        [
            new LanguageConfig { ID = "T_Title", cn_s = "通知" },
            new LanguageConfig { ID = "T_Other", cn_s = "另一个标题" },
            new LanguageConfig { ID = "T_Text", cn_s = "获得{0}和{1}，{2}" },
            new LanguageConfig { ID = "T_Button", cn_s = "领取" },
        ]);
        Language.GetLocal = Language.LookupFor("cn");
        return world;
    }

    // The veil shows at the screen's edge, beyond the card.
    private static void TapBeside(HudWorld world)
    {
        var (width, _) = world.Driver.Host.ScreenSize;
        var edge = new System.Numerics.Vector2(width / 2f, EdgeInset);
        var veil = world.Driver.FindAny(Root + "/NormalPanel/Mask")!;
        // Makes sure that the point really meets the veil. If the card grew over it, the tap would
        // land elsewhere and the test would fail here with a clear cause.
        Assert.Same(veil, world.Driver.Runtime.System<EventSystem>().HitTest(edge));
        world.Driver.Runtime.Input.PointerDown(GameDriver.TapPointer, edge);
        // Press and release get a step each, so the input is handled as two events in turn.
        world.Driver.Step();
        world.Driver.Runtime.Input.PointerUp(GameDriver.TapPointer, edge);
        world.Driver.Step();
    }

    /// <summary>
    /// Has to stay smaller than the gap between the card and the screen's edge.
    /// </summary>
    private const float EdgeInset = 20;

    /// <summary>
    /// False both for a hidden object and for a missing one; where the pop-up must be gone
    /// altogether, the scenarios check FindAny for null instead.
    /// </summary>
    private static bool Shown(HudWorld world, string path) => world.Driver.FindAny(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Runs one frame after sending, so the panel is filled when it is returned. It is the same
    /// panel for other kinds of notice, with its contents switched off.
    /// </summary>
    private static NoticeNormalUI Show(HudWorld world, NoticeData data)
    {
        world.Send(NotificationConstant.SHOW_NOTICE_VIEW, data);
        world.Run(GameDriver.FrameSeconds);
        return Assert.IsType<NoticeView>(UIMgr.getUI(NoticeView.ViewName)).NormalPanel!;
    }

    private static void Normal(string app)
    {
        using var world = Open(app);
        int runs = 0;

        // Title and text only: no picture, no button.
        var panel = Show(world, new NoticeData { cfg = Plain, str1 = "5" });
        Assert.Equal("通知", world.Driver.Text(Card + "Title/Label"));
        // The missing second and third texts leave their places empty instead of showing {1} and
        // {2}.
        Assert.Equal("获得5和，", panel.desc_NoticeDetail!.text);
        Assert.True(panel.desc_NoticeDetail.SceneObject.ActiveInHierarchy);
        Assert.False(panel.itemObj!.ActiveSelf);
        Assert.False(panel.btnObj!.ActiveSelf);
        world.Driver.Tap(Close);
        Assert.False(Shown(world, Root));

        // The second text is the title's id too; the picture, the button and its cost icon come from the row.
        panel = Show(world, new NoticeData { cfg = Offer, str1 = "5", str2 = "T_Other", str3 = "好", callback = () => runs++ });
        Assert.Equal("另一个标题", world.Driver.Text(Card + "Title/Label"));
        Assert.Equal("获得5和T_Other，好", panel.desc_NoticeDetail!.text);
        Assert.True(panel.itemObj!.ActiveSelf);
        Assert.NotNull(panel.icon!.Sprite);
        Assert.Equal("领取", panel.btn_txt!.text);
        Assert.True(panel.costIcon!.SceneObject.ActiveSelf);
        world.Driver.Tap(Action);
        world.Run(GameDriver.FrameSeconds);
        Assert.Equal(1, runs);
        Assert.Null(world.Driver.FindAny(Root));

        // A fresh pop-up after the last one went; with no action its button only says so, and goes.
        var logged = new List<string>();
        Log.Logged += (_, text, _) => logged.Add(text);
        // Without a second text the title falls back to the row's own T_Title.
        panel = Show(world, new NoticeData { cfg = Offer });
        Assert.Equal("通知", world.Driver.Text(Card + "Title/Label"));
        world.Driver.Tap(Action);
        world.Run(GameDriver.FrameSeconds);
        Assert.Contains(NoticeNormalUI.NoCallbackLog, logged);
        Assert.Null(world.Driver.FindAny(Root));

        // Tapping beside the card puts it away without the action.
        Show(world, new NoticeData { cfg = Offer, callback = () => runs++ });
        TapBeside(world);
        Assert.False(Shown(world, Root));
        // Still 1 from the earlier tap on the button, so putting the pop-up away did not run this
        // callback.
        Assert.Equal(1, runs);
        world.Driver.CheckErrors();
    }

    private static void OtherKind(string app)
    {
        using var world = Open(app);
        var panel = Show(world, new NoticeData { cfg = Box, str1 = "5" });
        Assert.True(Shown(world, Root));
        Assert.Equal("", world.Driver.Text(Card + "Title/Label"));
        Assert.False(panel.normalObj!.ActiveSelf);
        Assert.False(panel.btnObj!.ActiveSelf);
        // The close button must stay outside the part that normalObj switches off, or a notice of
        // another kind could not be closed.
        world.Driver.Tap(Close);
        Assert.False(Shown(world, Root));
        // Closing a closed pop-up, by notice, changes nothing.
        world.Send(NotificationConstant.CLOSE_NOTICE_VIEW);
        Assert.False(Shown(world, Root));
        world.Driver.CheckErrors();
    }
}
