using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Character;

/// <summary>The real game on the shipped content: the HUD's character button opens the character screen over the running fight;
/// its slots, figure, rename panel and buttons work, filling it again adds nothing, and the fight button goes back to a battle
/// that went on meanwhile.</summary>
public sealed class CharacterScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Screen = Layer3 + PlayerView.ViewName + "/";
    private const string Bag = "Canvas(UIManager)/Layer2/MainView/" + MainView.BagPath;
    private const string Rename = Screen + PlayerView.ChangeNamePanelPath + "/";
    private const string Equipment = Layer3 + EquipmentView.ViewName + "/";
    private const string EquipmentDetails = Equipment + EquipmentView.DetailsPath + "/";

    private const int MaxUpgrades = 20;

    private readonly StockroomBakedTests.Baked baked;

    public CharacterScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheCharacterScreenOpensFromTheHudShowsHerGearAndFigureAndLeavesByTheFightButtonWhileTheBattleGoesOn() =>
        FreshStatics.Run(typeof(CharacterScreenTests), nameof(Tour), baked.App);

    /// <summary>Hears what the character screen sends to screens that are not in this test.</summary>
    private sealed class Listener() : Mediator("TestListener")
    {
        public readonly List<INotification> Heard = new();

        public override IList<string> ListNotificationInterests() =>
        [
            NotificationConstant.SHOW_EQUIPMENT_VIEW, NotificationConstant.SHOW_SETTING_VIEW, NotificationConstant.SHOW_DOLL_MACHINE_VIEW,
            NotificationConstant.SHOW_UIBACKGROUND_VIEW,
        ];

        public override void HandleNotification(INotification notification) => Heard.Add(notification);

        public List<string> Names() => Heard.Select(n => n.Name).ToList();
    }

    private static bool Shown(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    private static PlayerView Open(GameDriver driver)
    {
        driver.Tap(Bag);
        var view = Assert.IsType<PlayerView>(UIMgr.getUI(PlayerView.ViewName));
        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.False(Shown(MainView.ViewName));
        Assert.False(FightLayers());
        return view;
    }

    private static bool FightLayers() =>
        UIMgr.layers[(int)UILayerType.Layer4]!.SceneObject.ActiveSelf && UIMgr.layers[(int)UILayerType.Layer6]!.SceneObject.ActiveSelf;

    private static string SpriteOf(SceneObject slot) =>
        slot.Transform.Find(PlayerView.SlotIconPath)!.SceneObject.GetComponent<Image>()!.Sprite!.Name;

    private static string TextOf(SceneObject slot, string path) => slot.Transform.Find(path)!.SceneObject.GetComponent<Text>()!.Value;

    private static void Drag(GameDriver driver, SceneObject area, float pixels, int steps)
    {
        var from = driver.TapPoint(PathOf(area.Transform));
        driver.Runtime.Input.PointerDown(GameDriver.TapPointer, from);
        driver.Step();
        for (int i = 1; i <= steps; i++)
        {
            driver.Runtime.Input.PointerMoved(GameDriver.TapPointer, from + new Vector2(pixels * i / steps, 0));
            driver.Step();
        }
        driver.Runtime.Input.PointerUp(GameDriver.TapPointer, from + new Vector2(pixels, 0));
        driver.Step();
    }

    // The veil around the rename card, tapped near the screen's lower edge, where the card does not cover it.
    private static void TapVeil(GameDriver driver, SceneObject veil)
    {
        var rect = RectTransformUtility.ScreenRect(veil.RectTransform);
        var point = new Vector2(rect.Center.X, rect.Y + rect.Height * 0.05f);
        Assert.Same(veil, driver.Runtime.FindSystem<EventSystem>()!.HitTest(point));
        driver.Runtime.Input.PointerDown(GameDriver.TapPointer, point);
        driver.Step();
        driver.Runtime.Input.PointerUp(GameDriver.TapPointer, point);
        driver.Step();
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    private static float Turn(FashionModel figure) => figure.Transform.LocalEulerAngles.Y;

    private static void Tour(string app)
    {
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight();
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(listener);
        var hero = Hero.ins!;

        var view = Open(driver);
        Assert.Equal(Global.PlayerVO.name, driver.Text(Screen + PlayerView.NamePath));
        Assert.Equal("暂无公会", driver.Text(Screen + PlayerView.AlliancePath));
        Assert.Equal(NumericConversion.Convert(hero.AttackDamage), driver.Text(Screen + PlayerView.AttackPath));
        Assert.Equal(NumericConversion.Convert(hero.AbilityPower), driver.Text(Screen + PlayerView.SkillPath));
        Assert.Equal(NumericConversion.Convert(hero.HealthPoint), driver.Text(Screen + PlayerView.HPPath));

        // Each worn piece and fashion sits in the slot of its type, and a slot lists every piece of that type.
        var worn = hero.VO.packEquips.Where(p => p.IsOn).ToList();
        Assert.NotEmpty(worn);
        foreach (var piece in worn)
        {
            var slot = view.eqList[(int)piece.cfg.EquipType - 1];
            Assert.Equal(piece.cfg.EquipIcon, SpriteOf(slot));
            Assert.Equal(Language.LanguageStr(piece.cfg.EquipName), TextOf(slot, PlayerView.SlotNamePath));
            Assert.Equal(NumericConversion.Convert(piece.mainProperty.value), TextOf(slot, PlayerView.SlotValuePath));
            driver.Tap(PathOf(slot.Transform));
            var sent = listener.Heard[^1];
            Assert.Equal((NotificationConstant.SHOW_EQUIPMENT_VIEW, "0"), (sent.Name, sent.Type));
            var listed = Assert.IsType<List<EqDatasItem>>(sent.Body);
            Assert.Equal(hero.VO.packEquips.Where(p => p.cfg.EquipType == piece.cfg.EquipType), listed.Select(i => i.equipmentVO));
            // The equipment screen opened over the content; closing it brings the slots back.
            GameFacade.Instance.SendNotification(NotificationConstant.HIDE_EQUIPMENT_VIEW);
        }
        var fashions = new[] { hero.fashionWeapon!, hero.fashionBody!, hero.fashionHair! };
        foreach (var fashion in fashions)
        {
            var slot = view.fashionList[(int)fashion.cfg.FashionType - 1];
            Assert.Equal(fashion.cfg.FashionIcon, SpriteOf(slot));
            Assert.Equal("0", TextOf(slot, PlayerView.SlotValuePath));
            driver.Tap(PathOf(slot.Transform));
            var sent = listener.Heard[^1];
            Assert.Equal((NotificationConstant.SHOW_EQUIPMENT_VIEW, "1"), (sent.Name, sent.Type));
            Assert.All(Assert.IsType<List<EqDatasItem>>(sent.Body), i => Assert.Equal(fashion.cfg.FashionType, i.fashionVO!.cfg.FashionType));
            GameFacade.Instance.SendNotification(NotificationConstant.HIDE_EQUIPMENT_VIEW);
        }
        // The equipment screen, when it is there, hides the content while it is open; bring it back for what follows.
        GameFacade.Instance.SendNotification(NotificationConstant.HIDE_EQUIPMENT_VIEW);
        GameFacade.Instance.SendNotification(NotificationConstant.HIDE_PLAYER_CONTENT_VIEW, "1");

        // The figure wears her three fashions and the set effect, on the layer the screen's camera draws.
        var figure = view.model!;
        Assert.Equal(hero.fashionBody!.cfg.Model, figure.bodyGO!.Name);
        Assert.Equal(hero.fashionHair!.cfg.Model, figure.hairGO!.Name);
        Assert.Equal(hero.fashionWeapon!.cfg.Model, figure.weaponGO!.Name);
        Assert.Equal(FashionModel.SetEffectName(hero.fashionBody.cfg.EffectNum), figure.modelEffect!.Name);
        Assert.All(figure.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(Layers.UI, t.SceneObject.Layer));
        Assert.NotEmpty(figure.SceneObject.GetComponentsInChildren<Renderer>());

        // Filled again and again, and opened again while open, the screen keeps one of each part, one idle routine and one drag
        // handler.
        var parts = (figure.bodyGO, figure.hairGO, figure.weaponGO, figure.modelEffect);
        for (int i = 0; i < 3; i++)
        {
            GameFacade.Instance.SendNotification(NotificationConstant.REFRESH_PLAYER_BASE_VALUE);
            GameFacade.Instance.SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
        }
        Assert.Same(view, UIMgr.getUI(PlayerView.ViewName));
        Assert.Equal(parts, (figure.bodyGO, figure.hairGO, figure.weaponGO, figure.modelEffect));
        Assert.Single(figure.SceneObject.GetComponentsInChildren<HeroModelReference>(includeInactive: true));
        var animation = figure.animation!;
        int sampled = animation.PosesSampled;
        const int Frames = 10;
        for (int i = 0; i < Frames; i++)
            driver.Step();
        Assert.InRange(animation.PosesSampled - sampled, Frames, Frames + 2);
        Assert.Single(view.dragModel!.GetComponents<EventTriggerListener>());
        float before = Turn(figure);
        Drag(driver, view.dragModel, 90, 3);
        Assert.Equal(-90f, Mathf(Turn(figure) - before), 1);

        // A worn piece upgraded on the equipment screen redraws its slot and her stats at once: upgraded until its shown value changes.
        var sword = worn.Single(p => p.cfg.EquipType == 1);
        string swordValue = TextOf(view.eqList[0], PlayerView.SlotValuePath);
        driver.Tap(PathOf(view.eqList[0].Transform));
        for (int i = 0; i < MaxUpgrades && NumericConversion.Convert(sword.mainProperty.value) == swordValue; i++)
        {
            Global.PlayerVO.Coin += sword.UpgradeCoin;
            driver.Tap(EquipmentDetails + EquipmentView.UpgradePath);
        }
        driver.Tap(Equipment + EquipmentView.ClosePath);
        Assert.True(view.m_ContentObj!.ActiveSelf);
        Assert.NotEqual(swordValue, TextOf(view.eqList[0], PlayerView.SlotValuePath));
        Assert.Equal(NumericConversion.Convert(sword.mainProperty.value), TextOf(view.eqList[0], PlayerView.SlotValuePath));
        Assert.Equal(NumericConversion.Convert(hero.AttackDamage), driver.Text(Screen + PlayerView.AttackPath));

        // A body of another set, worn on the equipment screen: its slot shows it, the figure wears it with the hair and weapon moved
        // onto it, and the set effect goes; the set's own body brings the set effect back.
        var (ownBody, ownEffect) = (hero.fashionBody!.id, figure.modelEffect!.Name);
        const uint FrostArmour = 650520;
        hero.AddFashionToPack(new FashionVO { id = FrostArmour });
        var equipment = (EquipmentMediator)GameFacade.Instance.RetrieveMediator(EquipmentMediator.NAME)!;
        foreach (var (body, effect) in new[] { (FrostArmour, (string?)null), (ownBody, ownEffect) })
        {
            driver.Tap(PathOf(view.fashionList[1].Transform));
            // What tapping the body's cell in the list shows.
            equipment.SetData(new EqDatasItem { type = 1, fashionVO = hero.GetFashionFromPack(body) });
            driver.Tap(EquipmentDetails + EquipmentView.WearPath);
            driver.Tap(Equipment + EquipmentView.ClosePath);
            Assert.Equal(FashionConfig.Get(body).FashionIcon, SpriteOf(view.fashionList[1]));
            Assert.Equal(FashionConfig.Get(body).Model, figure.bodyGO!.Name);
            Assert.Same(figure.modelRef!.m_Head01, figure.hairGO!.Transform.Parent);
            Assert.Same(figure.modelRef.m_Weapon_HandR_01, figure.weaponGO!.Transform.Parent);
            Assert.Equal(effect, figure.modelEffect?.Name);
            Assert.Single(figure.SceneObject.GetComponentsInChildren<HeroModelReference>());
        }

        // Rename: an empty name is refused; any other is kept exactly as typed, stays on its line and survives the save.
        var changeName = view.m_ChangeNameBtn!.SceneObject.RectTransform;
        var buttonPlace = changeName.Position;
        driver.Tap(Screen + PlayerView.ChangeNamePath);
        Assert.True(view.m_ChangeNamePanel!.ActiveInHierarchy);
        Assert.False(figure.SceneObject.ActiveSelf);
        var input = view.m_ChangeNamePanel.Transform.Find(PlayerView.InputNamePath)!.SceneObject.GetComponent<InputField>()!;
        var old = Global.PlayerVO.name;
        input.Text = "";
        driver.Tap(Rename + PlayerView.SubmitNamePath);
        Assert.Equal(old, Global.PlayerVO.name);
        Assert.True(view.m_ChangeNamePanel.ActiveInHierarchy);
        Assert.Contains(driver.Runtime.Objects, o => o.GetComponent<Text>()?.Value == Nickname.EmptyToast && o.ActiveInHierarchy);
        TapVeil(driver, view.m_ChangeNamePanel.Transform.Find(PlayerView.CloseNamePath)!.SceneObject);
        Assert.False(view.m_ChangeNamePanel.ActiveInHierarchy);
        Assert.True(figure.SceneObject.ActiveSelf);

        string[] names = ["松果大侠", new string('长', 300) + "名字", "🐱猫猫😀", "{0}{1}{{}}", "\"引号\" 'x' \\ </b>", "名"];
        foreach (var name in names)
        {
            driver.Tap(Screen + PlayerView.ChangeNamePath);
            input.Text = name;
            driver.Tap(Rename + PlayerView.SubmitNamePath);
            Assert.False(view.m_ChangeNamePanel.ActiveInHierarchy);
            Assert.Equal(name, Global.PlayerVO.name);
            Assert.Equal(name, driver.Text(Screen + PlayerView.NamePath));
            driver.Step();
            Assert.Single(view.m_NameTxt!.Lines);
            Assert.Equal(buttonPlace, changeName.Position);
            Pinebrake.Game.Main.SaveCacheVO();
            Assert.True(Pinebrake.Game.Main.LoadCacheVO(out var saved));
            Assert.Equal(name, saved!.name);
        }

        // The figure and content switches.
        foreach (var (body, shown) in new[] { ("0", false), ("1", true), ("x", false), ("1", true) })
        {
            GameFacade.Instance.SendNotification(NotificationConstant.HIDE_PLAYER_MODEL_VIEW, body);
            Assert.Equal(shown, figure.SceneObject.ActiveSelf);
            GameFacade.Instance.SendNotification(NotificationConstant.HIDE_PLAYER_CONTENT_VIEW, body);
            Assert.Equal(shown, view.m_ContentObj!.ActiveSelf);
        }

        // The player and shop buttons do nothing; the settings open above the screen, which stays.
        int heard = listener.Heard.Count;
        driver.Tap(Screen + PlayerView.PlayerPath);
        driver.Tap(Screen + PlayerView.ShopPath);
        Assert.False(view.m_ShopBtn!.Interactable);
        Assert.Equal(heard, listener.Heard.Count);
        driver.Tap(Screen + PlayerView.SettingPath);
        Assert.Equal(NotificationConstant.SHOW_SETTING_VIEW, listener.Heard[^1].Name);
        Assert.True(Shown(PlayerView.ViewName));
        GameFacade.Instance.SendNotification(NotificationConstant.HIDE_SETTING_VIEW);
        GameFacade.Instance.SendNotification(NotificationConstant.HIDE_PLAYER_MODEL_VIEW, "1");

        // A framed sub-screen: the host opens, the screen goes; the host's close brings back a fresh screen.
        driver.Tap(Screen + PlayerView.StoragePath);
        var framed = Assert.IsType<UIBackgroundData>(listener.Heard[^1].Body);
        Assert.Equal((UITYPE.COLLECTION, "收藏", "UI_Zhujiemian_Icon17"), (framed.uiType, framed.title, framed.icon));
        driver.Step();
        Assert.False(view.Exists);
        Assert.True(Shown(UIBackground.ViewName));
        driver.Tap(Layer3 + UIBackground.ViewName + "/" + UIBackground.CloseBtnPath);
        var fresh = Assert.IsType<PlayerView>(UIMgr.getUI(PlayerView.ViewName));
        Assert.NotSame(view, fresh);
        Assert.True(fresh.SceneObject.ActiveInHierarchy);
        Assert.Equal(names[^1], driver.Text(Screen + PlayerView.NamePath));

        // The battle goes on underneath: kills and passed floors leave the screen usable.
        uint level = map.level, kills = map.killCount;
        driver.RunUntil(() => map.level > level || map.killCount > kills, 60, "a kill while the screen is open");
        driver.Run(5);
        Assert.True(fresh.SceneObject.ActiveInHierarchy);
        Assert.False(FightLayers());
        driver.Tap(Screen + PlayerView.FightPath);
        driver.Step();
        Assert.False(fresh.Exists);
        Assert.Null(UIMgr.getUI(PlayerView.ViewName));
        Assert.True(Shown(MainView.ViewName));
        Assert.True(FightLayers());

        // The doll machine closes the screen first; with no machine yet, the battle HUD is back.
        Open(driver);
        driver.Tap(Screen + PlayerView.DollPath);
        Assert.Equal(NotificationConstant.SHOW_DOLL_MACHINE_VIEW, listener.Heard[^1].Name);
        Assert.True(Shown(MainView.ViewName));
        level = map.level;
        kills = map.killCount;
        driver.RunUntil(() => map.level > level || map.killCount > kills, 60, "the fight going on");
    }

    // An angle difference brought into (-180, 180].
    private static float Mathf(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }
}
