using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Pets;

/// <summary>The real game on the shipped content, with a record that owns two pets: the pets screen opens in the frame from the
/// character screen; sending one to fight puts it beside her, where it strikes; resting it takes it and its bonuses away again;
/// the seats her level opens limit the rest.</summary>
public sealed class PetsInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Frame = Layer3 + UIBackground.ViewName + "/";
    private const string PlayerButton = "Canvas(UIManager)/Layer2/" + MainView.ViewName + "/" + MainView.BagPath;
    private const string PetButton = Layer3 + PlayerView.ViewName + "/" + PlayerView.PetPath;
    private const string View = Frame + UIBackground.ContentPath + "/" + PetView.ViewName + "/";
    private const string Panel = View + PetView.FightPanelPath + "/";
    private const uint Squirrel = 310011;
    private const uint Bunny = 310021;
    private const uint SecondSquirrel = 310012;
    private const double StrikeTimeout = 60;
    private const float Close = 1e-5f;

    private readonly StockroomBakedTests.Baked baked;

    public PetsInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void APetSentToFightStrikesBesideHerAndRestingItTakesItAndItsBonusesAwayWithinTheSeatsOfHerLevel()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(PetsInBattleTests), nameof(Fights), baked.App));
        Assert.Equal(["fights and strikes", "second refused", "rests", "rests and fights again", "no count below 0", "fifth seat", "family rests"], run);
    }

    private static string Cell(string grid, uint id) => View + grid + "/Grid/Item_" + id + "/" + PetView.ItemButtonPath;

    private static SceneObject? PetObject() => Map.ins!.Transform.Children.Select(c => c.SceneObject)
        .FirstOrDefault(o => o.Name == "Pet_31001" && !o.IsDestroying);

    // A bonus taken off again stays listed at 0.
    private static void Same(Dictionary<uint, float> expected, Dictionary<uint, float> actual)
    {
        foreach (var id in expected.Keys.Union(actual.Keys))
            Assert.Equal(expected.GetValueOrDefault(id), actual.GetValueOrDefault(id), Close);
    }

    private static string LastToast() => TipsMessage.msg!.showLabels[^1].Value;

    private static string[] Fights(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        driver.StartFight(() =>
        {
            // A record that owns the squirrel and the bunny, neither fighting.
            foreach (var owned in Global.PlayerVO.hero.pets.Where(p => p.id is Squirrel or Bunny))
            {
                owned.unlock = true;
                owned.level = 1;
            }
        });
        var hero = Hero.ins!;
        var record = Global.PlayerVO;
        var before = new Dictionary<uint, float>(hero.AllPetAdd);
        float attack = hero.AttackDamage;

        // From the HUD to the character screen, and its pet button to the frame holding the pets screen.
        driver.Tap(PlayerButton);
        driver.Run(0.1);
        driver.Tap(PetButton);
        driver.Run(0.1);
        var screen = (PetMediator)GameFacade.Instance.RetrieveMediator(PetMediator.NAME)!;
        var frame = Assert.IsType<UIBackground>(UIMgr.getUI(UIBackground.ViewName));
        Assert.Same(frame.m_ContentObj!.Transform, screen.View!.Transform.Parent);
        Assert.Equal("宠物", driver.Text(Frame + UIBackground.TitlePath));
        Assert.Empty(screen.BattleItems);
        Assert.Equal(["Item_310011", "Item_310021"], screen.AlreadyOwnedItems.Select(i => i.Name));
        Assert.Equal(9, screen.NotOwnedItems.Count);
        driver.Run(0.1);

        // Fight: the squirrel stands on the stage, listed as fighting, its bonuses on her; then it strikes a monster.
        driver.Tap(Cell(PetView.AlreadyOwnedGridPath, Squirrel));
        driver.Tap(Panel + PetView.FightPath);
        var squirrel = record.hero.pets.Single(p => p.id == Squirrel);
        Assert.True(squirrel.isFight);
        Assert.Equal(1, record.PetFightNumber);
        Assert.Contains(record.dataStatistics.infoList, i => i.type == DataStatisticsType.DataStatisticsType_UsePet && i.parame_1 == Squirrel);
        Assert.Equal(["Item_310011"], screen.BattleItems.Select(i => i.Name));
        Assert.Equal(["Item_310021"], screen.AlreadyOwnedItems.Select(i => i.Name));
        Assert.True(driver.FindAny(Panel + PetView.RestPath)!.ActiveSelf);
        Assert.False(driver.FindAny(Panel + PetView.FightPath)!.ActiveSelf);
        var fighting = new Dictionary<uint, float>(hero.AllPetAdd);
        float bonus = 0.03f + PetExpConfig.Get(1).PetMature1 + ParameterConfig.GetFloat("PetBaseAtk1");
        Assert.Equal(before.GetValueOrDefault(Property.AttackDamageAddRatio) + bonus, fighting[Property.AttackDamageAddRatio], Close);
        Assert.True(hero.AttackDamage > attack);
        var pet = Assert.IsType<Pet>(PetObject()?.GetComponent<Pet>());
        int strikes = 0;
        pet.onSetAttackDamage += _ => strikes++;
        driver.Tap(Panel + PetView.ClosePath);
        // The fight goes on under the screen.
        driver.RunUntil(() => strikes > 0, StrikeTimeout, "the squirrel's first strike");
        steps.Add("fights and strikes");

        // One seat at her level: the bunny is refused with the notice, and nothing changes.
        driver.Tap(Cell(PetView.AlreadyOwnedGridPath, Bunny));
        driver.Tap(Panel + PetView.FightPath);
        Assert.Equal(Language.LanguageStr(NoticeConfig.Get(PetMediator.NoSeatNotice).text1), LastToast());
        Assert.False(record.hero.pets.Single(p => p.id == Bunny).isFight);
        Assert.Equal(1, record.PetFightNumber);
        Same(fighting, hero.AllPetAdd);
        Assert.DoesNotContain(Map.ins!.Transform.Children, c => c.SceneObject.Name == "Pet_31002");
        driver.Tap(Panel + PetView.ClosePath);
        steps.Add("second refused");

        // Rest: the squirrel leaves the stage, and her bonuses and attack are as before it came.
        driver.Tap(Cell(PetView.BattleGridPath, Squirrel));
        driver.Tap(Panel + PetView.RestPath);
        driver.Run(0.1);
        Assert.Null(PetObject());
        Assert.False(squirrel.isFight);
        Assert.Equal(0, record.PetFightNumber);
        Same(before, hero.AllPetAdd);
        Assert.Equal(attack, hero.AttackDamage, 0.01f);
        Assert.Empty(screen.BattleItems);
        Assert.Equal(["Item_310011", "Item_310021"], screen.AlreadyOwnedItems.Select(i => i.Name));
        steps.Add("rests");

        // Fighting again gives the same bonuses; resting again takes them off again.
        driver.Tap(Panel + PetView.FightPath);
        Same(fighting, hero.AllPetAdd);
        Assert.NotNull(PetObject());
        driver.Run(0.1);
        driver.Tap(Panel + PetView.RestPath);
        driver.Run(0.1);
        Same(before, hero.AllPetAdd);
        Assert.Null(PetObject());
        steps.Add("rests and fights again");

        // One rest too many leaves the count at 0, and the next fight counts 1.
        screen.OnRest(PetConfig.Get(Squirrel), squirrel);
        Assert.Equal(0, record.PetFightNumber);
        screen.Fight(PetConfig.Get(Squirrel), squirrel);
        Assert.Equal(1, record.PetFightNumber);
        screen.OnRest(PetConfig.Get(Squirrel), squirrel);
        driver.Run(0.1);
        steps.Add("no count below 0");

        // At the level of the last seat, a fifth pet may fight and a sixth may not.
        hero.exp = ExperienceConfig.Get(ParameterConfig.GetInt("petSeatUnlock4")).experience;
        Assert.Equal(5, PetMediator.Seats(hero.level));
        record.PetFightNumber = 4;
        screen.Fight(PetConfig.Get(Squirrel), squirrel);
        Assert.Equal(5, record.PetFightNumber);
        Assert.True(squirrel.isFight);
        screen.Fight(PetConfig.Get(Bunny), record.hero.pets.Single(p => p.id == Bunny));
        Assert.Equal(Language.LanguageStr(NoticeConfig.Get(PetMediator.NoSeatNotice).text1), LastToast());
        Assert.Equal(5, record.PetFightNumber);
        screen.OnRest(PetConfig.Get(Squirrel), squirrel);
        record.PetFightNumber = 0;
        driver.Run(0.1);
        steps.Add("fifth seat");

        // Two records of one family are both listed; resting one takes the family's every record out of the fight.
        var twin = PetConfig.Get(Squirrel);
        PetConfig.dictionary[SecondSquirrel] = new PetConfig
        {
            id = SecondSquirrel,
            name = twin.name,
            petHead = twin.petHead,
            star = twin.star,
            property = twin.property,
            skill = twin.skill,
            modelID = twin.modelID,
            modelSize = twin.modelSize,
            atkRange = twin.atkRange,
            quality = twin.quality,
            MoveSpeed = twin.MoveSpeed,
        };
        var second = new PetVO { id = SecondSquirrel, unlock = true, level = 1 };
        record.hero.pets.Add(second);
        screen.ShowUI();
        Assert.Equal(["Item_310011", "Item_310021", "Item_310012"], screen.AlreadyOwnedItems.Select(i => i.Name));
        screen.Fight(PetConfig.Get(Squirrel), squirrel);
        screen.Fight(PetConfig.Get(SecondSquirrel), second);
        Assert.True(squirrel.isFight && second.isFight);
        screen.OnRest(PetConfig.Get(Squirrel), squirrel);
        Assert.False(squirrel.isFight || second.isFight);
        Assert.Contains(second, hero.petList);
        steps.Add("family rests");
        driver.Run(0.1);
        return [.. steps];
    }
}
