/*
 * Checks the player record built when there is no save, and the repair applied to loaded records.
 * Both scenarios run through FreshStatics, because PlayerWorld fills static tables and Global;
 * each starts a world on a new folder and removes that folder in a finally block. The first goes
 * down the new-player branch of PlayerWorld.Boot and compares the record with the table rows. The
 * second skips Boot, puts records read from short JSON straight into Global.PlayerVO and calls
 * Main.TryFixDataBug on them.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>The record of a new player, built from the tables, and the repair that runs at every start.</summary>
public sealed class NewPlayerTests
{
    [Fact]
    public void ANewPlayerStartsWithItsGiftsGearAndCounters() => FreshStatics.Run(typeof(NewPlayerTests), nameof(NewPlayer));

    internal static void NewPlayer()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        // The folder has no save, so Boot takes the InitializePlayerVO branch and then runs the
        // repair.
        var vo = PlayerWorld.Boot();
        try
        {
            Assert.Same(vo, Global.PlayerVO);
            Assert.Equal((100f, 0f, "Null", 1u), (vo.diamond, vo.coin, vo.name, vo.mapLevel));
            Assert.Equal([81021, 81022], vo.mails);

            Assert.Equal([1u, 2u, 3u], vo.hero.packEquips.Select(e => e.uid));
            Assert.Equal([PlayerWorld.Weapon, PlayerWorld.Armour, PlayerWorld.Ornament], vo.hero.packEquips.Select(e => e.id));
            Assert.All(vo.hero.packEquips, e => Assert.True(e.isOn && e.isIdentify && e.level == 1));
            // The flag holds the last uid handed out: three pieces, so 3.
            Assert.Equal(3u, vo.UID_Flag);

            Assert.Equal([650410u, 650420u, 650430u], vo.hero.unlockFashions);
            Assert.Equal(vo.hero.unlockFashions, vo.hero.packFashions.Select(f => f.id));
            Assert.All(vo.hero.packFashions, f => Assert.True(f.isOn));
            Assert.Equal(700002u, Assert.Single(vo.hero.eggs).id);
            Assert.Equal(-1, vo.hero.eggs[0].boxID);

            Assert.Equal([501001, 501002, 503001], vo.hero.skills.Select(s => s.id));
            Assert.Equal([501001, 503001], vo.hero.skills.Where(s => s.isOn).Select(s => s.id));
            // The list is the three skill ids from the table followed by 5001 to 5009, twelve
            // entries in this order.
            Assert.Equal([501001, 501002, 503001, 5001, 5002, 5003, 5004, 5005, 5006, 5007, 5008, 5009], vo.taskDataList.Select(t => t.id));

            // i runs from 3 to 12, so the levels are 3, 6, 9 and so on up to 30, one for each of
            // the ten slots.
            Assert.Equal(Enumerable.Range(3, 10).Select(i => 3 * (i - 2)), vo.mapBossInfo.Select(b => b.level));
            Assert.All(vo.mapBossInfo, b => Assert.Equal(("Icon-wawa15", 0u), (b.img, b.id)));
            Assert.All(vo.carnivalState, c => Assert.False(c.target1 || c.target2));

            // Pets whose id ends in 0 come unlocked; one piece counter per pet model.
            Assert.Equal([(1010u, true), (1011u, false), (1020u, true)], vo.hero.pets.Select(p => (p.id, p.unlock)));
            Assert.Equal([1010u, 1020u], vo.hero.petPice.Select(p => p.id));
            // The open ones are the rows PlayerWorld gives AchieveStar 1; 102 has star 2 and stays
            // closed.
            Assert.Equal([(101u, true), (102u, false), (201u, true)], vo.hero.achieves.Select(a => (a.cfg.AchieveID, a.isOpen)));
            Assert.Equal([(9001u, 12), (9002u, 40)], vo.rankList.Select(r => (r.id, r.layer)));

            Assert.Equal(Enumerable.Range(1, 16).Select(i => (AchieveEnum)i), vo.achieveDataList.Select(a => a.id));
            Assert.Equal(1ul, AchieveDataManager.GetValue(AchieveEnum.ARRIVE_LEVEL));
            Assert.All(vo.achieveDataList.Where(a => a.id != AchieveEnum.ARRIVE_LEVEL), a => Assert.Equal(0ul, a.number));
            // Starting without a save must not be reported as a damaged one.
            Assert.Null(Main.LoadReport);

            // The rebirth's reset drops whatever the pack held for three new starting pieces.
            vo.hero.packEquips.Add(new EquipmentVO(PlayerWorld.Armour, 40));
            vo.ResetDefaultEquips();
            // The piece added above took uid 4, so the new three get 5 to 7: the reset carries on
            // counting instead of starting again at 1.
            Assert.Equal([(5u, PlayerWorld.Weapon), (6u, PlayerWorld.Armour), (7u, PlayerWorld.Ornament)], vo.hero.packEquips.Select(e => (e.uid, e.id)));
            Assert.All(vo.hero.packEquips, e => Assert.True(e.isOn && e.isIdentify && e.level == 1));
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    [Fact]
    public void TheRepairRestoresBossPreviewsOnlyWhenMissingAndAlwaysResetsCarnivalDays() =>
        FreshStatics.Run(typeof(NewPlayerTests), nameof(Repair));

    internal static void Repair()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            // A save without boss previews reads back with ten empty slots, which the repair fills.
            Global.PlayerVO = JsonRecord.Read<PlayerVO>("""{"mapLevel":7,"carnivalState":[{"target1":true,"target2":true}]}""");
            Assert.Equal(10, Global.PlayerVO.mapBossInfo.Length);
            Assert.All(Global.PlayerVO.mapBossInfo, Assert.Null);
            Main.TryFixDataBug();
            Assert.Equal(30, Global.PlayerVO.mapBossInfo[9].level);
            // The JSON held a single day with both targets set; after the repair there are seven,
            // with none set.
            Assert.Equal(7, Global.PlayerVO.carnivalState.Length);
            Assert.All(Global.PlayerVO.carnivalState, c => Assert.False(c.target1 || c.target2));

            // Previews that the stage has filled in stay.
            Global.PlayerVO = JsonRecord.Read<PlayerVO>("""{"mapBossInfo":[{"id":42,"img":"boss","level":3}]}""");
            Main.TryFixDataBug();
            Assert.Equal((42u, "boss"), (Global.PlayerVO.mapBossInfo[0].id, Global.PlayerVO.mapBossInfo[0].img));
            // The array keeps its one entry: the repair does not pad a shorter one to ten.
            Assert.Single(Global.PlayerVO.mapBossInfo);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }
}
