using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ui;

/// <summary>The HUD's three skill buttons on the baked HUD, tapped through the real hit test: what they show, the cast, the
/// cooldown that follows it, the taps they refuse and the cooldowns cleared from the HUD.</summary>
public sealed class SkillButtonTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Hud = "Canvas(UIManager)/Layer2/MainView/";
    private const string Button1 = Hud + MainView.Skill1Path;
    private const string Button3 = Hud + MainView.Skill3Path;
    private const int Skill = 509101;
    private const int Other = 509102;
    private const int Broken = 509103;
    private const float Cd = 2f;
    private const int BrokenType = 97;
    private readonly StockroomBakedTests.Baked baked;

    public SkillButtonTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void ATapCastsTheCooldownStartsWhenTheSkillEndsCountsDownAndRefusesTapsThenTheButtonFlashesReady() =>
        FreshStatics.Run(typeof(SkillButtonTests), nameof(Cooldown), baked.App);

    [Fact]
    public void ClearingTheCooldownsEndsARunningOneAtItsNextTickAndDoesNothingMoreWhileTheFlashShowsAndACutCastStartsNone() =>
        FreshStatics.Run(typeof(SkillButtonTests), nameof(Clear), baked.App);

    [Fact]
    public void AnEmptySlotAHeroineWhoCannotCastAndAFailingCastLeaveTheButtonReadyAndSlotChangesFollowTheirOwnButton() =>
        FreshStatics.Run(typeof(SkillButtonTests), nameof(Refusals), baked.App);

    private static SkillConfig Row(int id, int type, int group, string name) =>
        SkillConfig.dictionary[id] = new SkillConfig { id = id, type = type, group = group, cd = Cd, name = name, icon = "Icon_Sword" };

    /// <summary>The baked HUD shown over a bare heroine with her fight item, fighting, with <see cref="Skill"/> in slot 0.</summary>
    private static (HudWorld World, Hero Hero, MainView View) Open(string app)
    {
        var world = new HudWorld(app);
        OstraFramework.Start();
        Language.GetLocal = Language.LookupFor(Language.Current);
        Row(Skill, ButtonProbeSkill.Type, 1, "SkillName_501001");
        Row(Other, ButtonProbeSkill.Type, 1, "SkillName_502001");
        Row(Broken, BrokenType, 2, "SkillName_503001");
        HeroSkillManager.Kinds[ButtonProbeSkill.Type] = () => new ButtonProbeSkill();
        HeroSkillManager.Kinds[BrokenType] = () => throw new InvalidOperationException("broken kind");
        var obj = new SceneObject("Hero");
        var hero = obj.AddComponent<Hero>();
        hero.SetVO(new HeroVO { rebornItems = new() });
        obj.AddComponent<SkillInit>();
        hero.skillList[0] = new SkillVO(Skill);
        // Her own behaviour is off, so that the status the test gives her stays.
        hero.Enabled = false;
        hero.status = ActorStatus.Attack;
        world.Send(NotificationConstant.SHOW_MAIN_VIEW);
        world.Run(0.1);
        var view = (MainView)UIMgr.getUI(MainView.ViewName)!;
        return (world, hero, view);
    }

    private static bool Shown(HudWorld world, string path) => world.Driver.FindAny(path) is { ActiveInHierarchy: true };

    private static void Cooldown(string app)
    {
        var (world, hero, view) = Open(app);
        using var _ = world;
        var use = view.skillUse[0];
        Assert.Equal([0, 1, 2], view.skillUse.Select(u => u.m_Index));
        Assert.Equal(Skill, use.vo!.id);
        Assert.True(Shown(world, Button1 + "/icon"));
        Assert.Equal(Language.LanguageStr("SkillName_501001"), world.Driver.Text(Button1 + "/NameBg/SkillName"));

        world.Driver.Tap(Button1);
        Assert.Equal(1, ButtonProbeSkill.casts);
        Assert.Equal(Skill, hero.currentSkillVO!.id);
        // Until the skill ends there is no cooldown.
        Assert.Equal(0f, use.cdTime);
        Assert.False(Shown(world, Button1 + "/CD"));

        world.Driver.RunUntil(() => use.cdTime is > 0f and < Cd, 2, "the first cooldown tick");
        Assert.Equal("1.9", world.Driver.Text(Button1 + "/CD/CD_Num"));
        Assert.Equal(1.9f / Cd, use.cdBackImg!.FillAmount, 3);
        Assert.True(Shown(world, Button1 + "/CD"));
        Assert.False(use.m_Button!.Enabled);

        // Refused by the resting button, and by the time left when called past it.
        world.Driver.Tap(Button1);
        MainMediator.UseSkill(use);
        use.Onclick();
        Assert.Equal(1, ButtonProbeSkill.casts);
        world.Run(1);
        Assert.Equal(use.cdTime.ToString("f1", CultureInfo.InvariantCulture), world.Driver.Text(Button1 + "/CD/CD_Num"));

        world.Driver.RunUntil(() => use.cdTime == 0f, 2, "the cooldown's end");
        Assert.True(use.m_Button.Enabled);
        Assert.False(Shown(world, Button1 + "/CD"));
        Assert.Equal("", world.Driver.Text(Button1 + "/CD/CD_Num"));
        Assert.True(Shown(world, Button1 + "/CDshuaxin"));
        world.Run(SkillUseUI.FlashSeconds + 0.1);
        Assert.False(Shown(world, Button1 + "/CDshuaxin"));

        world.Driver.Tap(Button1);
        Assert.Equal(2, ButtonProbeSkill.casts);
    }

    private static void Clear(string app)
    {
        var (world, _, view) = Open(app);
        using var __ = world;
        var use = view.skillUse[0];
        var hud = (MainMediator)GameFacade.Instance.RetrieveMediator(MainMediator.NAME)!;
        world.Driver.Tap(Button1);
        world.Driver.RunUntil(() => use.cdTime > 1f, 2, "the cooldown");

        hud.ClearCD();
        Assert.Equal(0f, use.cdTime);
        world.Run(0.2);
        Assert.True(use.m_Button!.Enabled);
        Assert.False(Shown(world, Button1 + "/CD"));
        Assert.True(Shown(world, Button1 + "/CDshuaxin"));

        // Again while the flash shows: nothing starts, the flash still goes after its second.
        hud.ClearCD();
        world.Run(0.3);
        Assert.True(use.m_Button.Enabled);
        Assert.False(Shown(world, Button1 + "/CD"));
        world.Run(SkillUseUI.FlashSeconds);
        Assert.False(Shown(world, Button1 + "/CDshuaxin"));
        world.Driver.Tap(Button1);
        Assert.Equal(2, ButtonProbeSkill.casts);

        // Cut short before it ends (as her death or a boss call does), the cast starts no cooldown, then or later.
        HeroFightItem.ins!.CancelCasts();
        Assert.Equal(0f, use.cdTime);
        world.Run(ButtonProbeSkill.Length + 0.5);
        Assert.Equal(0f, use.cdTime);
        Assert.True(use.m_Button.Enabled);
        Assert.False(Shown(world, Button1 + "/CD"));
        world.Driver.Tap(Button1);
        Assert.Equal(3, ButtonProbeSkill.casts);
    }

    private static void Refusals(string app)
    {
        var (world, hero, view) = Open(app);
        using var _ = world;
        var hud = (MainMediator)GameFacade.Instance.RetrieveMediator(MainMediator.NAME)!;

        // Slot 2 never held a skill: its icon is hidden and a call casts nothing.
        Assert.False(Shown(world, Button3 + "/icon"));
        hud.OnSkill3Click();
        Assert.Null(view.skillUse[2].vo);

        // She cannot cast outside moving and fighting.
        foreach (var status in new[] { ActorStatus.Idle, ActorStatus.Skill, ActorStatus.Dead })
        {
            hero.status = status;
            world.Driver.Tap(Button1);
        }
        Assert.Equal(0, ButtonProbeSkill.casts);
        hero.status = ActorStatus.MoveToDestination;

        // A kind that throws is logged and leaves the button ready.
        world.Send(NotificationConstant.CHANGE_SKILL_ID, SkillConfig.Get(Broken));
        Assert.Equal(Broken, view.skillUse[1].vo!.id);
        Assert.True(Shown(world, Hud + MainView.Skill2Path + "/icon"));
        world.Driver.Expect("failed to cast");
        world.Driver.Tap(Hud + MainView.Skill2Path);
        world.Run(0.3);
        Assert.Equal(0f, view.skillUse[1].cdTime);
        Assert.True(view.skillUse[1].m_Button!.Enabled);

        // The heroine's change of slot 0 goes to button 1 alone.
        hero.SwitchSkill(0, new SkillVO(Other));
        Assert.Equal(Other, view.skillUse[0].vo!.id);
        Assert.Equal(Broken, view.skillUse[1].vo!.id);
        Assert.Equal(Language.LanguageStr("SkillName_502001"), world.Driver.Text(Button1 + "/NameBg/SkillName"));
        world.Driver.Tap(Button1);
        Assert.Equal(1, ButtonProbeSkill.casts);
    }
}
