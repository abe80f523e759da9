using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Pack;

/// <summary>The real game on the shipped content: the pack opens from the HUD's button while the fight goes on, a new piece is
/// identified and worn through the detail panel, the worn piece is upgraded by a tap and by holding, and the battle keeps going.</summary>
public sealed class PackRoadTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string PackButton = "Canvas(UIManager)/Layer2/MainView/" + MainView.PackPath;
    private const string Pack = Layer3 + PackUI.ViewName;
    private const double FightTimeout = 120;

    /// <summary>How long the upgrade button is held.</summary>
    private const double HoldSeconds = 1;

    private readonly StockroomBakedTests.Baked baked;

    public PackRoadTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void ThePackOpensFromTheHudAndANewPieceIsIdentifiedWornAndUpgradedWhileSheFights()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(PackRoadTests), nameof(Road), baked.App));
        Assert.Equal(["pack open", "identified", "worn", "upgraded", "held", "fight went on", "closed", "crazy mode from the pack"], run);
    }

    private static bool Shown(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Taps an object through the real hit test, as <see cref="GameDriver.Tap"/> does a path.</summary>
    internal static void TapOn(GameDriver driver, SceneObject target) => driver.TapAt(Centre(driver, target));

    /// <summary>Holds a finger on an object for <paramref name="seconds"/>, then lifts it.</summary>
    internal static void HoldOn(GameDriver driver, SceneObject target, double seconds)
    {
        var point = Centre(driver, target);
        driver.Runtime.Input.PointerDown(GameDriver.TapPointer, point);
        driver.Run(seconds);
        driver.Runtime.Input.PointerUp(GameDriver.TapPointer, point);
        driver.Step();
    }

    private static Vector2 Centre(GameDriver driver, SceneObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"{target.Transform.Path} is hidden");
        var centre = RectTransformUtility.ScreenRect(target.RectTransform).Center;
        var hit = driver.Runtime.FindSystem<EventSystem>()!.HitTest(centre);
        Assert.True(hit != null && (hit == target || hit.Transform.IsChildOf(target.Transform)), $"{target.Transform.Path} is covered by {hit?.Transform.Path}");
        return centre;
    }

    private static string[] Road(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        EquipmentVO? made = null;
        var map = driver.StartFight(() =>
        {
            var saved = Global.PlayerVO;
            // A new sword of the first line, not yet identified, and coins for a few upgrades.
            made = new EquipmentVO(EquipConfig.GetDictionary().Values.First(r => r.EquipType == 1 && r.EquipStar == 2).EquipId, 5);
            saved.hero.packEquips.Add(made);
            saved.Coin = 100_000;
            saved.hero.items.Add(new ItemVO { id = Hero.CrazyItem, count = 1 });
        });
        var sword = made ?? throw new InvalidOperationException("the login screen never showed");
        var record = Global.PlayerVO;
        var hero = map.hero!;
        var oldSword = hero.weapon!;
        driver.RunUntil(() => map.killCount > 0, FightTimeout, "her first kill");
        uint kills = map.killCount, floor = map.level;

        driver.Tap(PackButton);
        Assert.True(Shown(PackUI.ViewName));
        var pack = PackUI.ins!;
        var cell = pack.weaponCells.Single(c => c.vo == sword);
        Assert.Equal(pack.m_WeaponContainer, cell.Transform.Parent);
        Assert.True(pack.redPoints[0].SceneObject.ActiveSelf);
        Assert.False(cell.m_InfoBtn!.SceneObject.ActiveSelf);
        steps.Add("pack open");

        TapOn(driver, cell.m_IdentifyBtn!.SceneObject);
        Assert.True(sword.isIdentify);
        var info = pack.m_EqInfoUI!;
        Assert.True(info.SceneObject.ActiveInHierarchy);
        Assert.Same(sword, info.data);
        steps.Add("identified");

        TapOn(driver, info.m_EquipBtn!.SceneObject);
        Assert.False(info.SceneObject.ActiveInHierarchy);
        Assert.Same(sword, hero.weapon);
        Assert.False(oldSword.isOn);
        // The worn slot now shows the new sword, and its old cell the sword taken off.
        var worn = pack._currentEquips[0]!;
        Assert.Same(sword, worn.vo);
        Assert.Same(oldSword, cell.vo);
        Assert.True(worn.m_UpgradeBtn!.SceneObject.ActiveSelf);
        steps.Add("worn");

        float attack = hero.GetProperty(Property.AttackDamage);
        float coins = record.Coin;
        uint price = sword.UpgradeCoin;
        TapOn(driver, worn.m_UpgradeBtn.SceneObject);
        Assert.Equal(6u, sword.level);
        Assert.Equal(coins - price, record.Coin, 1f);
        Assert.True(hero.GetProperty(Property.AttackDamage) > attack);
        Assert.Equal(PackEqItem.LevelPrefix + "6", worn.m_LevelText!.Value);
        steps.Add("upgraded");

        // Held, it goes on every 0.2 s; the lift is a tap of its own.
        HoldOn(driver, worn.m_UpgradeBtn.SceneObject, HoldSeconds);
        Assert.InRange(sword.level, 6u + 5, 6u + 6);
        steps.Add("held");

        driver.RunUntil(() => map.killCount > kills || map.level > floor, FightTimeout, "the fight going on under the pack");
        Assert.True(Shown(PackUI.ViewName));
        steps.Add("fight went on");

        driver.Tap(Pack + "/CloseBtn");
        Assert.False(Shown(PackUI.ViewName));
        Assert.Empty(pack.weaponCells);
        steps.Add("closed");

        // The crazy-mode item, used from the items tab, starts crazy mode and closes the pack for it.
        driver.RunUntil(() => !map.passRunning && !map.bossCalled && !hero.isDead, FightTimeout, "a moment crazy mode can open");
        driver.Tap(PackButton);
        TapOn(driver, pack.toggles[3].SceneObject);
        var crazy = pack.itemCells.Single(c => c.data?.itemID == Hero.CrazyItem);
        Assert.Equal(PackItemCell.CountPrefix + "1", crazy.numText!.Value);
        TapOn(driver, crazy.useBtn!.SceneObject);
        Assert.False(Shown(PackUI.ViewName));
        Assert.Equal(0, hero.GetItemCount(Hero.CrazyItem));
        driver.RunUntil(() => map.crazyMode, FightTimeout, "crazy mode");
        steps.Add("crazy mode from the pack");
        return steps.ToArray();
    }
}
