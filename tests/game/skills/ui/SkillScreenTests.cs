using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ui;

/// <summary>The skill selection screen and the skill window on their baked templates, over the baked HUD and a bare heroine
/// with the shipped skill table, tapped through the real hit test: locks by her level, the variant row, equipping into the
/// group's slot and onto the HUD's button, the window's entries, variant panel and red dots, and what the records keep.</summary>
public sealed class SkillScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Hud = "Canvas(UIManager)/Layer2/MainView/";
    private const string Panel = "Canvas(UIManager)/Layer3/" + SkillPanelView.ViewName + "/";
    private const string Rows = Panel + SkillPanelView.ContentPath + "/";
    private const string Desc = Rows + "DescItem/";
    private const string Window = "Canvas(UIManager)/Layer3/" + SkillWindow.TemplateName + "/Content/";
    private const string Runes = Window + "verLG/RuneGroup/Runes/";
    private static readonly string[] Digits = ["1", "2", "3", "4"];
    private readonly StockroomBakedTests.Baked baked;

    public SkillScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Theory]
    [InlineData(1, "501 open, 502 3级解锁, 503 open, 504 5级解锁, 505 8级解锁, 506 12级解锁")]
    [InlineData(5, "501 open, 502 open, 503 open, 504 open, 505 8级解锁, 506 12级解锁")]
    [InlineData(12, "501 open, 502 open, 503 open, 504 open, 505 open, 506 open")]
    public void EachGroupShowsItsTwoKindsLockedBelowTheirLevelAndASecondShowLeavesOneSetOfRows(int level, string locks)
    {
        var seen = (string)FreshStatics.Run(typeof(SkillScreenTests), nameof(Groups), baked.App, level)!;
        Assert.Equal("called back once with the view; rows 1技能 三连斩|重击, 2技能 星光护盾|闪击, 3技能 猫猫雨|猫灵变身; "
            + locks + "; again: called back once more, rows 1, 2, 3, variants hidden", seen);
    }

    [Fact]
    public void AKindOpensItsVariantsUnderItsGroupMarkedOnlyWhereItsKindIsEquipped() =>
        FreshStatics.Run(typeof(SkillScreenTests), nameof(KindTaps), baked.App);

    [Fact]
    public void ALockedVariantTakesOnlyTheMarkAndAnUnlockedOneReplacesTheOtherKindInTheSlotAndOnTheHud() =>
        FreshStatics.Run(typeof(SkillScreenTests), nameof(VariantTaps), baked.App);

    [Fact]
    public void TheWindowShowsEachKindsVariantInUseAndItsEntriesEquipIntoTheSlotOfTheirPairOnceUnlocked() =>
        FreshStatics.Run(typeof(SkillScreenTests), nameof(WindowEntries), baked.App);

    [Fact]
    public void AVariantChosenInTheWindowShowsItsTextsAndOnlyWhenUnlockedClearsItsNewFlagEquipsAndRedrawsTheDots() =>
        FreshStatics.Run(typeof(SkillScreenTests), nameof(WindowVariants), baked.App);

    /// <summary>Writes down the character screen's and the top bar's notifications.</summary>
    private sealed class Listener() : Mediator("TestSkillListener")
    {
        public readonly List<string> Heard = new();

        public override IList<string> ListNotificationInterests() =>
            [NotificationConstant.SHOW_PLAYER_VIEW, NotificationConstant.REFRESH_TOP_HEAD_VIEW];

        public override void HandleNotification(INotification notification) => Heard.Add(notification.Name);
    }

    private sealed record Scene(HudWorld World, Hero Hero, HeroVO Record, List<object?> Callbacks) : IDisposable
    {
        public SkillVO Skill(int id) => Array.Find(Record.skills, s => s.id == id)!;

        public bool Shown(string path) => World.Driver.FindAny(path) is { ActiveInHierarchy: true };

        public string Text(string path) => World.Driver.Text(path);

        public void Tap(string path) => World.Driver.Tap(path);

        public void Open()
        {
            GameFacade.Instance.SendNotification(NotificationConstant.SHOW_SKILL_PANEL_VIEW, null, null, Callbacks.Add);
            World.Driver.CheckErrors();
            World.Run(0.1);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>The HUD over a bare heroine of <paramref name="level"/> who holds a record per skill row, with the new
    /// record's two skills in slots 0 and 1.</summary>
    private static Scene Start(string app, int level)
    {
        var world = new HudWorld(app);
        OstraFramework.Start();
        Language.GetLocal = Language.LookupFor(Language.Current);
        var record = new HeroVO { rebornItems = new(), skills = SkillConfig.GetDictionary().Keys.Select(id => new SkillVO(id)).ToArray() };
        Global.PlayerVO.hero = record;
        var obj = new SceneObject("Hero");
        var hero = obj.AddComponent<Hero>();
        hero.SetVO(record);
        hero.Enabled = false;
        hero.exp = ExperienceConfig.Get(level).experience;
        Assert.Equal((uint)level, hero.level);
        hero.SwitchSkill(0, 501001);
        hero.SwitchSkill(1, 503001);
        world.Send(NotificationConstant.SHOW_MAIN_VIEW);
        world.Run(0.1);
        return new Scene(world, hero, record, new List<object?>());
    }

    private static string Name(string id) => Language.LanguageStr(id);

    private static string Groups(string app, int level)
    {
        using var s = Start(app, level);
        s.Open();
        var view = (SkillPanelView)UIMgr.getUI(SkillPanelView.ViewName)!;
        var seen = new List<string>();
        seen.Add(s.Callbacks.Count == 1 && s.Callbacks[0] == view.Transform ? "called back once with the view" : $"{s.Callbacks.Count} calls");
        var rows = new List<string>();
        var locks = new List<string>();
        foreach (int group in new[] { 1, 2, 3 })
        {
            string row = Rows + group.ToString(CultureInfo.InvariantCulture) + "/";
            var kinds = new List<string>();
            foreach (string cell in new[] { "Grid/0/", "Grid/1/" })
            {
                kinds.Add(s.Text(row + cell + "Name01"));
                Assert.Equal("", s.Text(row + cell + "Name02"));
                string kind = (500 + (2 * group) - (cell == "Grid/0/" ? 1 : 0)).ToString(CultureInfo.InvariantCulture);
                locks.Add(kind + " " + (s.Shown(row + cell + "Bg/Lock") ? s.Text(row + cell + "Bg/Lock/level") : "open"));
            }
            rows.Add(s.Text(row + "Name") + " " + string.Join("|", kinds));
        }
        seen.Add("rows " + string.Join(", ", rows));
        seen.Add(string.Join(", ", locks));

        // Shown again: the old rows go at the end of the frame, and the variant row is hidden again.
        s.Tap(Rows + "1/Grid/0/Bg");
        s.Open();
        var names = view.m_ContentObj!.Children.Select(c => c.SceneObject.Name).Where(n => n != "DescItem");
        seen.Add($"again: {(s.Callbacks.Count == 2 && s.Callbacks[1] == view.Transform ? "called back once more" : $"{s.Callbacks.Count} calls")}, "
            + $"rows {string.Join(", ", names)}, variants {(s.Shown(Desc) ? "shown" : "hidden")}");
        return string.Join("; ", seen);
    }

    private static string[] Marks(Scene s) =>
        Digits.Where(v => s.Shown(Desc + "Grid/" + v + "/Bg/select")).ToArray();

    private static void KindTaps(string app)
    {
        using var s = Start(app, 20);
        s.Open();
        var view = (SkillPanelView)UIMgr.getUI(SkillPanelView.ViewName)!;
        Assert.False(s.Shown(Desc));

        // Group 2's equipped kind: its variants right under group 2, the mark on the variant in slot 1.
        s.Tap(Rows + "2/Grid/0/Bg");
        Assert.True(s.Shown(Desc));
        Assert.Equal(["1", "2", "DescItem", "3"], view.m_ContentObj!.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(Name("SkillDesc_503001"), s.Text(Desc + "Desc"));
        Assert.Equal(new[] { "503001", "503002", "503003", "503004" }.Select(id => Name("SkillName_" + id)),
            Digits.Select(v => s.Text(Desc + "Grid/" + v + "/Name02")));
        // 503002 opens at 18, 503003 at 45 and 503004 at 80.
        Assert.Equal([false, false, true, true], Digits.Select(v => s.Shown(Desc + "Grid/" + v + "/Bg/Lock")));
        Assert.Equal("45级解锁", s.Text(Desc + "Grid/3/Bg/Lock/level"));
        Assert.Equal(["1"], Marks(s));
        Assert.True(s.Shown(Rows + "2/Grid/0/Bg/select"));

        // The other kind of the group, not equipped: no variant mark, and the kind mark moves to it alone.
        s.Tap(Rows + "2/Grid/1/Bg");
        Assert.Empty(Marks(s));
        Assert.Equal(Name("SkillName_504002"), s.Text(Desc + "Grid/2/Name02"));
        Assert.Equal([false, true], new[] { "2/Grid/0", "2/Grid/1" }.Select(c => s.Shown(Rows + c + "/Bg/select")));

        // Group 1: the row moves up under it.
        s.Tap(Rows + "1/Grid/0/Bg");
        Assert.Equal(["1", "DescItem", "2", "3"], view.m_ContentObj.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(["1"], Marks(s));
        Assert.Equal([true, false, false], new[] { "1/Grid/0", "2/Grid/0", "2/Grid/1" }.Select(c => s.Shown(Rows + c + "/Bg/select")));
        // The mark's ring stays clear of the group's name.
        var ring = RectTransformUtility.ScreenRect(s.World.Driver.FindAny(Rows + "1/Grid/0/Bg/select")!.RectTransform);
        var pill = RectTransformUtility.ScreenRect(s.World.Driver.FindAny(Rows + "1/NameBg")!.RectTransform);
        Assert.False(ring.Overlaps(pill), $"ring {ring} over the name {pill}");

        // Closed on its own: the view goes and the character screen is asked for (heard here in its place, which needs a
        // whole heroine).
        GameFacade.Instance.RemoveMediator(PlayerMediator.NAME);
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(listener);
        s.World.Send(NotificationConstant.HIDE_SKILL_PANEL_VIEW);
        Assert.False(s.Shown(Panel + "ContentBg"));
        Assert.Equal([NotificationConstant.SHOW_PLAYER_VIEW], listener.Heard);
    }

    private static void VariantTaps(string app)
    {
        using var s = Start(app, 20);
        var changes = new List<int>();
        s.Hero.OnGetOnSkill += (slot, skill) => changes.Add((slot * 1000000) + skill.id);
        s.Open();
        s.Tap(Rows + "1/Grid/1/Bg");

        // 502003 opens at 40: the mark goes there, the slot and the HUD stay.
        s.Tap(Desc + "Grid/3/Bg");
        Assert.Equal(["3"], Marks(s));
        Assert.Equal(501001, s.Hero.skillList[0]!.id);
        Assert.Empty(changes);
        Assert.True(s.Skill(501001).isOn);

        // 502002 opens at 20: it replaces the other kind in slot 0, and button 1 shows and casts it.
        s.Tap(Desc + "Grid/2/Bg");
        Assert.Equal(["2"], Marks(s));
        Assert.Equal([502002], changes);
        Assert.Equal(502002, s.Hero.skillList[0]!.id);
        Assert.Equal(503001, s.Hero.skillList[1]!.id);
        Assert.False(s.Skill(501001).isOn);
        Assert.True(s.Skill(502002).isOn);
        var hud = (MainView)UIMgr.getUI(MainView.ViewName)!;
        Assert.Equal(502002, hud.skillUse[0].vo!.id);
        Assert.Equal(Name("SkillName_502002"), s.Text(Hud + MainView.Skill1Path + "/NameBg/SkillName"));

        // Group 3's slot was empty: its first kind goes in, and slot 2 alone changes.
        s.Tap(Rows + "3/Grid/0/Bg");
        Assert.Empty(Marks(s));
        s.Tap(Desc + "Grid/1/Bg");
        Assert.Equal([502002, 2000000 + 505001], changes);
        Assert.Equal(505001, hud.skillUse[2].vo!.id);
        Assert.True(s.Shown(Hud + MainView.Skill3Path + "/icon"));

        // Kind 1 no longer sits in a slot: its variants show no mark.
        s.Tap(Rows + "1/Grid/0/Bg");
        Assert.Empty(Marks(s));
    }

    private static string Entry(int kind) => Window + "verLG/SkillGroup" + ((kind + 1) / 2).ToString(CultureInfo.InvariantCulture)
        + "/Item" + kind.ToString(CultureInfo.InvariantCulture) + "/";

    private static void WindowEntries(string app)
    {
        using var s = Start(app, 10);
        s.Hero.SwitchSkill(1, 504001);
        s.Open();
        s.Tap(Panel + SkillPanelView.WindowButtonPath);
        var mediator = (SkillPanelMediator)GameFacade.Instance.RetrieveMediator(SkillPanelMediator.NAME)!;
        var window = mediator.Window!;
        Assert.True(window.ActiveInHierarchy);
        // A second tap is held back by the window's veil.
        Assert.Throws<Pinebrake.Playtest.PlaytestFailure>(() => s.Tap(Panel + SkillPanelView.WindowButtonPath));

        Assert.Equal(new[] { "501001", "502001", "503001", "504001", "505001", "506001" }.Select(id => Name("SkillName_" + id)),
            Enumerable.Range(1, 6).Select(k => s.Text(Entry(k) + "skillName")));
        // Locked below 12: only 506001; the entries in a slot drop their level badge for the in-use one.
        Assert.Equal([false, false, false, false, false, true], Enumerable.Range(1, 6).Select(k => s.Shown(Entry(k) + "Bg/unlock")));
        Assert.Equal([false, true, true, false, true, true], Enumerable.Range(1, 6).Select(k => s.Shown(Entry(k) + "levelImg")));
        Assert.Equal([true, false, false, true, false, false], Enumerable.Range(1, 6).Select(k => s.Shown(Entry(k) + "levelImgs")));
        Assert.Equal("12级解锁", s.Text(Entry(6) + "levelImg/levelTxt"));
        // Shown and open to her: marked unlocked in the records; a locked one is not.
        Assert.True(s.Skill(502001).unlock);
        Assert.False(s.Skill(506001).unlock);

        // Locked: the panel opens under group 3 with the kind's variants, and nothing is equipped.
        s.Tap(Entry(6) + "Bg");
        var list = window.Transform.Find("Content/verLG")!;
        Assert.Equal(["SkillGroup1", "SkillGroup2", "SkillGroup3", "RuneGroup"], list.Children.Select(c => c.SceneObject.Name));
        Assert.True(s.Shown(Window + "verLG/RuneGroup"));
        Assert.Null(s.Hero.skillList[2]);
        Assert.Equal(Name("SkillName_506001"), s.Text(Window + "verLG/RuneGroup/RuneName"));
        var runes = window.GetComponent<SkillWindow>()!.RuneGroup!.GetComponentInChildren<SkillRuneGroup>()!;
        Assert.Equal([506001, 506002, 506003, 506004], runes.RuneItemList.Select(r => r.cfg!.id));

        // Entry 5 (slot 2) and entry 3 (slot 1): each equips into its pair's slot; the panel follows the group.
        s.Tap(Entry(5) + "Bg");
        Assert.Equal(505001, s.Hero.skillList[2]!.id);
        Assert.Equal(["SkillGroup1", "SkillGroup2", "SkillGroup3", "RuneGroup"], list.Children.Select(c => c.SceneObject.Name));
        Assert.False(s.Shown(Entry(5) + "levelImg"));
        Assert.True(s.Shown(Entry(5) + "levelImgs"));
        s.Tap(Entry(3) + "Bg");
        Assert.Equal(503001, s.Hero.skillList[1]!.id);
        Assert.Equal(["SkillGroup1", "SkillGroup2", "RuneGroup", "SkillGroup3"], list.Children.Select(c => c.SceneObject.Name));
        // One in-use badge to a slot; the entry it left shows its level again.
        Assert.Equal([true, false], new[] { 3, 4 }.Select(k => s.Shown(Entry(k) + "levelImgs")));
        Assert.Equal([false, true], new[] { 3, 4 }.Select(k => s.Shown(Entry(k) + "levelImg")));
        s.Tap(Entry(1) + "Bg");
        Assert.Equal(["SkillGroup1", "RuneGroup", "SkillGroup2", "SkillGroup3"], list.Children.Select(c => c.SceneObject.Name));
        Assert.Equal([501001, 503001, 505001], s.Hero.skillList.Select(k => k!.id));
        var hud = (MainView)UIMgr.getUI(MainView.ViewName)!;
        Assert.Equal([501001, 503001, 505001], hud.skillUse.Select(u => u.vo!.id));
        Assert.True(s.Shown(Hud + MainView.Skill3Path + "/icon"));
        Assert.Equal(Name("SkillName_505001"), s.Text(Hud + MainView.Skill3Path + "/NameBg/SkillName"));

        // Her level reaches 12: the locked entry opens while the window is up.
        s.Hero.exp = ExperienceConfig.Get(12).experience;
        Assert.False(s.Shown(Entry(6) + "Bg/unlock"));
        s.Tap(Entry(6) + "Bg");
        Assert.Equal(506001, s.Hero.skillList[2]!.id);

        s.Tap(Window + "closeBtn");
        s.World.Run(0.1);
        Assert.False(window.Exists);
        Assert.Null(mediator.Window);
        Assert.True(s.Shown(Panel + "ContentBg"));
    }

    private static void WindowVariants(string app)
    {
        using var s = Start(app, 10);
        // Every other skill's dot has been seen, so the tips board on the HUD leaves it, whatever it marked as it started.
        foreach (var skill in Global.HeroVO.skills)
        {
            skill.isUseRed = skill.id is not (505001 or 501001);
            skill.isNewSkill = false;
        }
        s.Skill(505001).isNewSkill = true;
        s.Skill(501001).isNewSkill = true;
        int dispatched = 0, changed = 0;
        EventManager.Add(Events.UPGRADE_SKILLRED, () => dispatched++);
        Global.PlayerVO.OnDataChanged += () => changed++;
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(listener);
        s.Open();
        s.Tap(Panel + SkillPanelView.WindowButtonPath);
        // The red dot of a kind with a new variant; the first skill's own dot is never the lock's stand-in.
        Assert.Equal([true, false, false, false, true, false], Enumerable.Range(1, 6).Select(k => s.Shown(Entry(k) + "Bg/redObj")));

        s.Tap(Entry(5) + "Bg");
        Assert.Equal([true, false, false, false], Enumerable.Range(1, 4).Select(j => s.Shown(Runes + $"Rune{j}/Bg/redObj")));
        // Only the locked variants show their level, and every variant but the one in the slot is veiled.
        Assert.Equal([false, true, true, true], Enumerable.Range(1, 4).Select(j => s.Shown(Runes + $"Rune{j}/runeLevel")));
        Assert.Equal("30级解锁", s.Text(Runes + "Rune2/runeLevel"));
        Assert.Equal([false, true, true, true], Enumerable.Range(1, 4).Select(j => s.Shown(Runes + $"Rune{j}/Bg/unlock")));
        int dispatchedBefore = dispatched, changedBefore = changed, refreshesBefore = listener.Heard.Count;

        // Locked: its name and text show, nothing is equipped or dispatched.
        s.Tap(Runes + "Rune3/Bg");
        Assert.Equal(Name("SkillName_505003"), s.Text(Window + "verLG/RuneGroup/RuneName"));
        Assert.Equal(Name("SkillDesc_505003"), s.Text(Window + "verLG/RuneGroup/RuneDesc"));
        Assert.Equal(505001, s.Hero.skillList[2]!.id);
        Assert.Equal((dispatchedBefore, changedBefore, refreshesBefore), (dispatched, changed, listener.Heard.Count));

        // The new variant: its flag and dot go, the record reports a change once, it is equipped, and the kind's dot is redrawn.
        s.Tap(Runes + "Rune1/Bg");
        Assert.False(s.Skill(505001).isNewSkill);
        Assert.True(s.Skill(505001).isUseRed);
        Assert.False(s.Shown(Runes + "Rune1/Bg/redObj"));
        Assert.Equal(changedBefore + 1, changed);
        Assert.Equal(refreshesBefore + 1, listener.Heard.Count(h => h == NotificationConstant.REFRESH_TOP_HEAD_VIEW));
        Assert.Equal(dispatchedBefore + 1, dispatched);
        Assert.False(s.Shown(Entry(5) + "Bg/redObj"));
        Assert.Equal([false, true, true, true], Enumerable.Range(1, 4).Select(j => s.Shown(Runes + $"Rune{j}/Bg/unlock")));
        Assert.Equal(Name("SkillName_505001"), s.Text(Entry(5) + "skillName"));

        // The first skill keeps its new flag, though choosing it still equips it and redraws the dots.
        s.Tap(Entry(1) + "Bg");
        s.Tap(Runes + "Rune1/Bg");
        Assert.True(s.Skill(501001).isNewSkill);
        Assert.False(s.Skill(501001).isUseRed);
        Assert.Equal(dispatchedBefore + 2, dispatched);
        Assert.True(s.Shown(Entry(1) + "Bg/redObj"));
    }
}
