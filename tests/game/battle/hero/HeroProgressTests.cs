/*
 * Covers what the heroine gains and holds: experience and level, boxes, equipment, items,
 * fashions, and the slots for skills and pets. Each test runs its static body through
 * FreshStatics; Levels returns a text that the test compares, while the others assert inside. The
 * bodies subscribe to the hero's events and write each one down as a short line, so a comparison
 * of the whole list proves the order of the events and also that refused calls raised none.
 */
using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>Experience and level (thresholds, past the last row), the pack, boxes and items, and the skill and pet slots.</summary>
public sealed class HeroProgressTests
{
    [Fact]
    public void LevelsFollowTheThresholdsAndPastTheLastRowTheBarIsFull()
    {
        var lines = (string)FreshStatics.Run(typeof(HeroProgressTests), nameof(Levels))!;
        // A threshold belongs to the level it opens: 99 is still level 1, 100 is level 2. From
        // 2000 on the level stays at 6, however large the experience.
        Assert.Equal(
            "0:1 0-100 | 99:1 0-100 | 100:2 100-250 | 999:4 500-1000 | 1000:5 1000-2000 | 1999:5 1000-2000 | 2000:6 full | 2000.5:6 full | 90000:6 full",
            lines);
    }

    internal static string Levels()
    {
        using var world = new HeroWorld();
        var parts = new List<string>();
        foreach (float exp in new[] { 0f, 99f, 100f, 999f, 1000f, 1999f, 2000f, 2000.5f, 90000f })
        {
            uint level = Pinebrake.Game.Hero.CalcLevel(exp, out var lower, out var upper);
            // The bar shows (exp - lower) / (upper - lower), so past the last row the bounds must
            // give exactly 1. The test lower < upper comes first and rules out a division by zero.
            bool full = lower < upper && (exp - lower) / (upper - lower) == 1f;
            // Past 2000 the bounds themselves are printed only if the bar is not full, so that a
            // failure shows them.
            string span = exp >= 2000f ? (full ? "full" : $"{lower}-{upper}") : FormattableString.Invariant($"{lower}-{upper}");
            parts.Add(FormattableString.Invariant($"{exp}:{level} {span}"));
        }
        return string.Join(" | ", parts);
    }

    [Fact]
    public void ExperienceIsSavedAndRaisesTheLevelWithItsNotices() => FreshStatics.Run(typeof(HeroProgressTests), nameof(Experience));

    internal static void Experience()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        var heard = new Heard();
        var said = new List<string>();
        hero.onExpChanged += gain => said.Add(FormattableString.Invariant($"exp {gain}"));
        hero.onLevelChanged += level => said.Add($"level {level}");

        hero.exp += 50;
        Assert.Equal(["exp 50"], said);
        Assert.Equal(["send REFRESH_TOP_HEAD_VIEW"], heard.Lines);
        // 50 + 950 = 1000 leads from level 1 straight to level 5, and the listener hears one
        // change with the final level, not one for each level passed.
        hero.exp += 950;
        Assert.Equal(["exp 50", "exp 950", "level 5"], said);
        Assert.Equal((1000f, 5u), (world.Record.hero.exp, hero.level));
        Assert.Equal(5ul, AchieveDataManager.GetValue(AchieveEnum.ARRIVE_LEVEL));
        // One notice came from the first gain, so the gain that raised the level sent two.
        Assert.Equal(3, heard.Lines.Count);

        // The same value changes nothing.
        hero.exp = 1000f;
        Assert.Equal(3, said.Count);

        // Past the last row she stays at its level with a full bar.
        hero.exp = 5000f;
        Assert.Equal(6u, hero.level);
        Assert.Equal(1f, (hero.exp - hero.expLower) / (hero.expUpper - hero.expLower));
    }

    [Fact]
    public void PackBoxesAndItemsChangeTheRecordAndTellTheirListeners() => FreshStatics.Run(typeof(HeroProgressTests), nameof(Pack));

    internal static void Pack()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        var vo = world.Record.hero;
        var said = new List<string>();
        hero.OnAddEquipment += eq => said.Add($"add {eq.uid}");
        hero.OnRemoveEquipment += eq => said.Add($"remove {eq.uid}");
        hero.OnBoxAdded += box => said.Add($"box {box.id}");
        hero.onAddedItem += item => said.Add($"item+ {item.id}x{item.count}");
        hero.onUsedItem += item => said.Add($"item- {item.id}x{item.count}");

        var first = new EquipmentVO(PlayerWorld.Weapon, 1);
        var second = new EquipmentVO(PlayerWorld.Armour, 1);
        hero.Add2Boxes(new BoxVO(7, first));
        hero.Add2Boxes(new BoxVO(8, second));
        int packed = vo.packEquips.Count;
        // Boxes open in the order they were added: 7 goes first and its piece joins the end of the
        // pack. Once none is left, OpenBox returns null and the pack stays as it is.
        Assert.Equal(7u, hero.OpenBox()!.id);
        Assert.Same(first, vo.packEquips[^1]);
        Assert.Equal([8u], vo.boxes.Select(b => b.id));
        hero.OpenBox();
        Assert.Null(hero.OpenBox());
        Assert.Equal(packed + 2, vo.packEquips.Count);

        // An unknown uid stops with an error and leaves the pack; a worn piece leaves the pack but stays worn.
        Assert.Throws<KeyNotFoundException>(() => hero.RemoveEquipmentFromPack(99999));
        Assert.Equal(packed + 2, vo.packEquips.Count);
        var worn = hero.weapon!;
        hero.RemoveEquipmentFromPack(worn.uid);
        Assert.DoesNotContain(worn, vo.packEquips);
        Assert.Same(worn, hero.weapon);

        // Items: added up, spent one at a time; the crazy-mode item is not spent here.
        hero.AddItem(1, 1);
        hero.AddItem(1, 1);
        hero.AddItem(Pinebrake.Game.Hero.CrazyItem, 1);
        hero.UseItem(1);
        hero.UseItem(Pinebrake.Game.Hero.CrazyItem);
        hero.UseItem(5);
        // Item 1 was added twice and used once, which leaves 1. Item 5 was never owned: using it
        // neither throws nor takes the count below zero.
        Assert.Equal((1, 1, 0), (hero.GetItemCount(1), hero.GetItemCount(Pinebrake.Game.Hero.CrazyItem), hero.GetItemCount(5)));
        // The number after x is the count after the change: adding item 1 twice gives x1 and x2,
        // and using one gives x1 again. The empty box list, the unknown uid, the crazy-mode item
        // and item 5 leave no line.
        Assert.Equal(
            [$"box 7", "box 8", $"add {first.uid}", $"add {second.uid}", $"remove {worn.uid}", "item+ 1x1", "item+ 1x2", "item+ 2x1", "item- 1x1"],
            said);

        // A rebirth item joins her stats at once.
        float crit = hero.CritOdds;
        Assert.False(hero.HaveRebornItem(3));
        hero.AddRebornItem(3);
        Assert.True(hero.HaveRebornItem(3));
        // Her odds rise by 0.05 without a call to CalcProperties here, so AddRebornItem has to
        // bring the stats up to date itself.
        Assert.Equal(crit + 0.05f, hero.CritOdds, 0.0001f);

        // Fashions: unlocked once, added to the pack.
        int unlocked = vo.unlockFashions.Count;
        hero.UnlockFashion(HeroWorld.Body5);
        hero.UnlockFashion(HeroWorld.Body5);
        Assert.Equal(unlocked + 1, vo.unlockFashions.Count);
    }

    [Fact]
    public void SlotsTakeSkillsAndPetsOnceAndTheLeavingOneIsToldFirst() => FreshStatics.Run(typeof(HeroProgressTests), nameof(Slots));

    internal static void Slots()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        var said = new List<string>();
        hero.OnGetOnSkill += (i, s) => said.Add($"on {i} {s.id}");
        hero.OnGetOffSkill += (i, s) => said.Add($"off {i} {s.id}");
        hero.OnGetOnPet += p => said.Add($"pet on {p.id}");
        hero.OnGetOffPet += p => said.Add($"pet off {p.id}");

        var first = hero.skillList[0]!;
        // Slot 0 gets the skill it already holds, which is taken off and put on again. Slot 2 was
        // empty, so only "on" is heard, and the unknown id 777 leaves slot 1 alone.
        hero.SwitchSkill(0, first.id);
        hero.SwitchSkill(2, 501002);
        hero.SwitchSkill(1, 777);
        Assert.Equal(["off 0 501001", "on 0 501001", "on 2 501002"], said);
        // The order matters here: off and on act on the same skill object, so the reverse order
        // would leave it marked as off.
        Assert.True(first.isOn);
        Assert.Equal(hero.skillList[2], hero.SkillDic[2]);

        said.Clear();
        hero.SwitchPet(HeroWorld.Pet);
        hero.SwitchPet(HeroWorld.CheapPet);
        // A pet that is already out is taken off and put on again at the end of the list, so it is
        // never there twice; the unknown id 4242 changes nothing.
        hero.SwitchPet(HeroWorld.Pet);
        hero.SwitchPet(4242u);
        Assert.Equal([$"pet on {HeroWorld.Pet}", $"pet on {HeroWorld.CheapPet}", $"pet off {HeroWorld.Pet}", $"pet on {HeroWorld.Pet}"], said);
        Assert.Equal([HeroWorld.CheapPet, HeroWorld.Pet], hero.petList.Select(p => p.id));
    }
}
