/*
 * Tests the fashion collection with four rows of its own, each with a different unlock kind.
 * AddRows puts these rows in place of the shipped ones, and each scenario fills them in before it
 * sets up the player record and asks anything. Grids opens the real screen in a HUD world and
 * works it by notifications and taps, while CanUnlock and Proxy question the fashion proxy without
 * a screen. The facts start the scenarios by name through FreshStatics, and a failed assertion
 * inside a scenario fails the fact.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Collection;

/// <summary>The collection screen on the baked template with four fashion rows: who owns what, the grey catalogue of all, one set of
/// cells however often it opens, and the detail panel; and the proxy's answers.</summary>
public sealed class CollectionScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string View = "Canvas(UIManager)/Layer3/" + CollectionView.ViewName + "/";
    /// <summary>
    /// Fashion ids double as cell names: 650410 becomes Item_650410 in both grids, which is how the
    /// taps below find their cells.
    /// </summary>
    private const uint Everyone = 650410;
    private const uint Unlocked = 650110;
    private const uint InPackOnly = 650210;
    private const uint PetBound = 650310;
    private const uint OwnedPet = 1011;

    private readonly StockroomBakedTests.Baked baked;

    public CollectionScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void OwnedFashionsAreThoseEveryoneHasAndThoseUnlockedTheCatalogueHoldsAllInGreyAndAReopeningLeavesOneSetOfCells() =>
        FreshStatics.Run(typeof(CollectionScreenTests), nameof(Grids), baked.App);

    /// <summary>Unlock kind, unlock parameter, highest map level, record experience (level 4 from 180, 5 from 303), owning the
    /// pet, and whether it can be unlocked.</summary>
    private static readonly (uint Kind, float Base, uint MaxMap, float Exp, bool Pet, bool Can)[] UnlockCases =
    [
        (0, 999, 0, 0, false, true),
        (1, 30, 30, 0, false, true),
        (1, 30, 29, 0, false, false),
        (2, 5, 0, 303, false, true),
        (2, 5, 999, 302, false, false),
        (3, OwnedPet, 0, 0, true, true),
        (3, OwnedPet, 999, 9999, false, false),
        (4, 0, 999, 9999, true, false),
    ];

    /// <summary>
    /// Answers come back in the order of the table. Each kind looks at one column: kind 1 with 30
    /// passes at map 30 and fails at 29; kind 2 with 5 passes at 303 experience, which is level 5,
    /// and fails at 302. The 999s and 9999s in other columns show that these do not help.
    /// </summary>
    [Fact]
    public void AFashionCanBeUnlockedByItsKindsConditionAndAnUnknownKindNever() =>
        Assert.Equal(UnlockCases.Select(c => c.Can).ToArray(), (bool[])FreshStatics.Run(typeof(CollectionScreenTests), nameof(CanUnlock))!);

    [Fact]
    public void TheProxyTellsUnlockedWornAndOwnedAndRaisesItsSelectionAtEverySet() =>
        FreshStatics.Run(typeof(CollectionScreenTests), nameof(Proxy));

    private static void AddRows(SerializableSet set)
    {
        // The order matters: grids, icons and proxy answers are all checked in the order of these
        // rows.
        set.Fashions =
        [
            new FashionConfig { FashionId = Everyone, FashionIcon = "Icon_Sword", DesText = "Des_Everyone", Unlock = 0 },
            new FashionConfig { FashionId = Unlocked, FashionIcon = "Icon_LeafBlade", DesText = "Des_Unlocked", Unlock = 1, StatBase = 10 },
            new FashionConfig { FashionId = InPackOnly, FashionIcon = "Icon_Scimitar", DesText = "Des_InPackOnly", Unlock = 2, StatBase = 30 },
            new FashionConfig { FashionId = PetBound, FashionIcon = "Icon_CrystalStaff", DesText = "Des_PetBound", Unlock = 3, StatBase = OwnedPet },
        ];
        // Only the two fashions whose panel is opened have a text here.
        set.Languages =
        [
            new LanguageConfig { ID = "Des_Everyone", cn_s = "人人都有的木剑。" },
            new LanguageConfig { ID = "Des_PetBound", cn_s = "与宠物相伴的法杖。" },
        ];
        // The level cases rest on these thresholds: 303 is the least experience for level 5.
        set.Experiences =
        [
            new ExperienceConfig { level = 1, experience = 0 }, new ExperienceConfig { level = 2, experience = 25 },
            new ExperienceConfig { level = 3, experience = 87 }, new ExperienceConfig { level = 4, experience = 180 },
            new ExperienceConfig { level = 5, experience = 303 }, new ExperienceConfig { level = 6, experience = 452 },
        ];
    }

    /// <summary>Counts the requests for the character screen.</summary>
    private sealed class Listener() : Mediator("TestListener")
    {
        public int Heard;

        public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_PLAYER_VIEW];

        /// <summary>
        /// Only one name is listed as an interest, so each call is one request for the character
        /// screen.
        /// </summary>
        public override void HandleNotification(INotification notification) => Heard++;
    }

    private static Image Icon(SceneObject cell) => cell.Transform.Find(CollectionView.ItemIconPath)!.SceneObject.GetComponent<Image>()!;

    /// <summary>
    /// Reads the children of the inner Grid and leaves out inactive ones, so the result holds just
    /// the cells on show, in layout order.
    /// </summary>
    private static string[] LaidOut(SceneObject grid) =>
        grid.Transform.Find("Grid")!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToArray();

    private static void Grids(string app)
    {
        using var world = new HudWorld(app);
        PlayerWorld.Fill(AddRows);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        // Widget texts read the simplified-Chinese column, as the start-up binds them.
        Language.GetLocal = Language.LookupFor("cn");
        Global.HeroVO.unlockFashions.Add(Unlocked);
        // Worn, yet neither free nor unlocked: this fashion must stay out of the owned grid.
        Global.HeroVO.packFashions.Add(new FashionVO { id = InPackOnly, isOn = true });
        object? placed = null;
        // The callback receives the transform of the view, which lets the test check that the
        // caller gets the very view the mediator holds.
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_COLLECTION_VIEW, null, null, t => placed = t);
        world.Run(0.1);
        var screen = Assert.IsType<CollectionMediator>(GameFacade.Instance.RetrieveMediator(CollectionMediator.NAME));
        var view = screen.View!;
        Assert.Same(view.Transform, placed);

        // Owned: the one everyone has without being listed, and the one unlocked by play; a fashion only in the pack is not.
        Assert.Equal(["Item_650410", "Item_650110"], screen.AlreadyOwnedItems.Select(i => i.Name));
        // Colour or grey is decided by the material: an owned icon has none, a catalogue icon has
        // one with the grey shader. That holds for owned fashions too, as the catalogue lists all
        // four.
        Assert.All(screen.AlreadyOwnedItems, i => Assert.Null(Icon(i).Material));
        Assert.Equal(["Item_650410", "Item_650110", "Item_650210", "Item_650310"], screen.NotOwnedItems.Select(i => i.Name));
        Assert.All(screen.NotOwnedItems, i => Assert.Equal(Shaders.DefaultGray, Icon(i).Material?.Shader));
        Assert.Equal(["Icon_Sword", "Icon_LeafBlade", "Icon_Scimitar", "Icon_CrystalStaff"], screen.NotOwnedItems.Select(i => Icon(i).Sprite?.Name));

        // Opened twice more: one set of cells in each grid, laid out, the old ones gone.
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_COLLECTION_VIEW, null, null, _ => { });
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_COLLECTION_VIEW, null, null, _ => { });
        world.Run(0.1);
        // Reopening keeps the view and refills it, so cells left from an earlier opening would
        // show up in the lists below.
        Assert.Same(view, screen.View);
        Assert.Equal(["Item_650410", "Item_650110"], LaidOut(view.m_AlreadyOwnedGrid!));
        Assert.Equal(["Item_650410", "Item_650110", "Item_650210", "Item_650310"], LaidOut(view.m_NotOwnedGrid!));
        // Two cells on show and one inactive child. Old cells that were only hidden would escape
        // LaidOut but raise this count.
        Assert.Equal(3, view.m_AlreadyOwnedGrid!.Transform.Find("Grid")!.ChildCount);
        Assert.True(view.m_NotOwnedGrid!.RectTransform.Size.X > 0);

        // A grey catalogue cell opens the panel with the fashion in colour and its text; the close button puts it away.
        Assert.False(view.m_TipsPanel!.ActiveSelf);
        world.Driver.Tap(View + CollectionView.NotOwnedGridPath + "/Grid/Item_650310/" + CollectionView.ItemButtonPath);
        world.Run(0.1);
        Assert.True(view.m_TipsPanel.ActiveSelf);
        Assert.Equal("与宠物相伴的法杖。", world.Driver.Text(View + CollectionView.TipsDetailsTextPath));
        Assert.Equal("Icon_CrystalStaff", view.m_TipsDeatilsIcon!.Sprite?.Name);
        Assert.Null(view.m_TipsDeatilsIcon.Material);
        world.Driver.Tap(View + CollectionView.TipsClosePath);
        Assert.False(view.m_TipsPanel.ActiveSelf);
        world.Driver.Tap(View + CollectionView.AlreadyOwnedGridPath + "/Grid/Item_650410/" + CollectionView.ItemButtonPath);
        world.Run(0.1);
        Assert.Equal("人人都有的木剑。", world.Driver.Text(View + CollectionView.TipsDetailsTextPath));
        Assert.Equal("Icon_Sword", view.m_TipsDeatilsIcon.Sprite?.Name);
        world.Driver.Tap(View + CollectionView.TipsClosePath);

        // Its own close, which no flow sends, destroys the view and asks for the character screen.
        GameFacade.Instance.RemoveMediator(PlayerMediator.NAME);
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(listener);
        GameFacade.Instance.SendNotification(NotificationConstant.HIDE_COLLECTION_VIEW);
        world.Run(0.1);
        Assert.Equal(1, listener.Heard);
        // Checked after a short run, so the destruction has had frames to take effect.
        Assert.False(view.Exists);
        Assert.Null(UIMgr.getUI(CollectionView.ViewName));
        world.Driver.CheckErrors();
    }

    private static bool[] CanUnlock()
    {
        PlayerWorld.Fill(AddRows);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        var proxy = new FashionProxy();
        // Each case sets all three inputs again, so nothing carries over from the one before. A
        // pet at level 1 counts as owned, at level 0 as not owned. ToArray runs the cases here,
        // one after another, each asked right after its own setup.
        return UnlockCases.Select(c =>
        {
            Global.PlayerVO.maxMapLevel = c.MaxMap;
            Global.HeroVO.exp = c.Exp;
            Global.HeroVO.pets.Single(p => p.id == OwnedPet).level = c.Pet ? 1 : 0;
            return proxy.IsCanUnlock(new FashionConfig { Unlock = c.Kind, StatBase = c.Base });
        }).ToArray();
    }

    private static void Proxy()
    {
        PlayerWorld.Fill(AddRows);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        var proxy = Assert.IsType<FashionProxy>(GameFacade.Instance.RetrieveProxy(FashionProxy.NAME));
        Global.HeroVO.unlockFashions.Add(Unlocked);
        // In place of the starting outfit: one piece in the pack and one worn.
        Global.HeroVO.packFashions.Clear();
        Global.HeroVO.packFashions.Add(new FashionVO { id = InPackOnly, isOn = false });
        Global.HeroVO.packFashions.Add(new FashionVO { id = PetBound, isOn = true });
        var rows = FashionConfig.GetDictionary().Values.ToArray();
        // Columns follow the rows: everyone's, unlocked, in the pack, pet-bound. The first counts
        // as unlocked without being listed, both pack pieces count as bought, and only the one
        // with isOn set is worn.
        Assert.Equal([true, true, false, false], rows.Select(proxy.IsUnlcok));
        Assert.Equal([false, false, true, true], rows.Select(proxy.IsBought));
        Assert.Equal([false, false, false, true], rows.Select(proxy.IsOn));

        int raised = 0;
        proxy.onSelectChanged += () => raised++;
        proxy.selectedId = Unlocked;
        // The same id again, on purpose: the event is raised at each set, not only on a change, so
        // two sets give a count of 2.
        proxy.selectedId = Unlocked;
        Assert.Equal((Unlocked, 2), (proxy.selectedId, raised));
    }
}
