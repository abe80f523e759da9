/*
 * Checks loading and saving when the stored record or the whole preferences file is damaged, or
 * when the disk refuses a write. The main theory works in stages on one real folder: it saves
 * twice, damages the result, starts again in fresh statics, and then reads the files from outside.
 * The remaining tests each run in fresh statics of their own, because the live record, the load
 * report and the report event are static. A folder must be removed at the end even if an assertion
 * fails, hence the finally blocks.
 */
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>Saves that cannot be read or written: the damaged text is kept, the last good copy wins, the player is told.</summary>
public sealed class BrokenSaveTests
{
    private const string Key = GameConstant.CacheKey;
    /// <summary>
    /// Damaged text is kept under this key; when it is taken, the next copy gets ".1" added.
    /// </summary>
    private const string Damaged = Key + ".damaged";

    public enum Damage
    {
        /// <summary>The record's text is not JSON.</summary>
        Garbled,

        /// <summary>The text is JSON, but a member has the wrong kind of value.</summary>
        WrongKind,

        /// <summary>The whole preferences file cannot be read.</summary>
        WholeFile,
    }

    [Theory]
    [InlineData(Damage.Garbled, true, SaveReportKind.RestoredLastGood)]
    [InlineData(Damage.Garbled, false, SaveReportKind.NewPlayer)]
    [InlineData(Damage.WrongKind, true, SaveReportKind.RestoredLastGood)]
    [InlineData(Damage.WrongKind, false, SaveReportKind.NewPlayer)]
    [InlineData(Damage.WholeFile, true, SaveReportKind.RestoredLastGood)]
    [InlineData(Damage.WholeFile, false, SaveReportKind.NewPlayer)]
    public void ADamagedSaveIsKeptAndTheLastGoodCopyOrANewPlayerTakesItsPlace(Damage damage, bool withGoodCopy, SaveReportKind expected)
    {
        var folder = PlayerWorld.NewFolder();
        try
        {
            // Leaves level 2 in the file and level 5 in the backup, or no backup at all.
            FreshStatics.Run(typeof(BrokenSaveTests), nameof(PlayTwoSaves), folder, withGoodCopy);
            var prefs = Path.Combine(folder, PrefsStore.FileName);
            // The whole-file case does not use this value, since it writes the file itself below.
            string bad = damage switch
            {
                Damage.Garbled => "{\"coin\":12,\"hero\":{\"packEq",
                Damage.WrongKind => "{\"coin\":\"lots\",\"mapLevel\":9}",
                _ => "",
            };
            // Writing past the store leaves the backup alone, so it still holds level 5. The text
            // breaks off inside a string, which makes the whole file unreadable.
            if (damage == Damage.WholeFile)
                File.WriteAllText(prefs, "{\"" + Key + "\":\"{\\\"coin\\\":");
            else
            {
                var store = new PrefsStore(folder);
                store.SetString(Key, bad);
                // Saving through the store first turns the present file into the backup, so the
                // good copy is now level 2 and no longer level 5.
                store.Save();
                // The save just made has created a new backup, so the deletion in the first stage
                // is not enough.
                if (!withGoodCopy)
                    File.Delete(store.BackupPath);
            }
            var outcome = (string)FreshStatics.Run(typeof(BrokenSaveTests), nameof(StartOnDamage), folder)!;
            // The last good copy of a damaged record is the save before it; of a damaged file, the file before it.
            int level = expected == SaveReportKind.NewPlayer ? 1 : damage == Damage.WholeFile ? 5 : 2;
            // The outcome reads like "level 2|RestoredLastGood", and each half is checked alone.
            Assert.Equal($"level {level}", outcome.Split('|')[0]);
            Assert.Equal(expected.ToString(), outcome.Split('|')[1]);

            // The damaged text survives the next save.
            if (damage == Damage.WholeFile)
                Assert.Contains(Directory.GetFiles(folder), f => f.EndsWith(".damaged", StringComparison.Ordinal));
            else
                Assert.Equal(bad, new PrefsStore(folder).GetString(Damaged));
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    /// <summary>A new player saves at level 5, then at level 2; without a good copy the older file is dropped.</summary>
    internal static void PlayTwoSaves(string folder, bool withGoodCopy)
    {
        PlayerWorld.Start(folder);
        var vo = PlayerWorld.Boot();
        // Two different levels make it possible to tell later which of the two saves was restored.
        vo.mapLevel = 5;
        Main.SaveCacheVO();
        vo.mapLevel = 2;
        Main.SaveCacheVO();
        if (!withGoodCopy)
            File.Delete(Prefs.Store.BackupPath);
    }

    /// <summary>Starts on the damaged folder, saves once, and tells the level it plays and the report.</summary>
    public static string StartOnDamage(string folder)
    {
        var errors = new List<string>();
        // Subscribes before the start, since the report is raised while the player is being
        // loaded.
        Main.OnSaveReport += r => errors.Add(r.Kind.ToString());
        PlayerWorld.Start(folder);
        var vo = PlayerWorld.Boot();
        var report = Main.LoadReport ?? throw new InvalidOperationException("the damage was not reported");
        Assert.False(string.IsNullOrEmpty(report.KeptAs));
        Assert.False(string.IsNullOrEmpty(report.Message));
        // Exactly one report was raised, and it agrees with the one kept in LoadReport.
        Assert.Equal([report.Kind.ToString()], errors);
        // This save gives the caller its proof that writing the new record does not wipe the
        // damaged text.
        Main.SaveCacheVO();
        return $"level {vo.mapLevel}|{report.Kind}";
    }

    [Fact]
    public void ASecondDamagedSaveIsKeptBesideTheFirst() => FreshStatics.Run(typeof(BrokenSaveTests), nameof(DamageTwice));

    internal static void DamageTwice()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            Prefs.SetString(Key, "first");
            // With no good copy to fall back on, the load returns false and has moved "first" to
            // the damaged key.
            Assert.False(Main.LoadCacheVO(out _));
            Prefs.SetString(Key, "second");
            Assert.False(Main.LoadCacheVO(out _));
            // The first key is taken, so the second text goes beside it and does not replace it.
            Assert.Equal(Damaged + ".1", Main.LoadReport!.KeptAs);
            LocalCache.Save();
            // A new store reads from disk, so the check does not rest on values held in memory.
            var onDisk = new PrefsStore(folder);
            Assert.Equal(("first", "second"), (onDisk.GetString(Damaged), onDisk.GetString(Damaged + ".1")));
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    [Fact]
    public void NoSaveAtAllIsANewPlayerWithNothingToReport() => FreshStatics.Run(typeof(BrokenSaveTests), nameof(NoSave));

    internal static void NoSave()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        Assert.False(Main.LoadCacheVO(out var record));
        Assert.Null(record);
        Assert.Null(Main.LoadReport);
        // Neither starting nor a load that finds nothing creates the folder, so there is nothing
        // to remove afterwards.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndReportedAndTheOldSaveStays() => FreshStatics.Run(typeof(BrokenSaveTests), nameof(FailedWrite));

    internal static void FailedWrite()
    {
        var folder = PlayerWorld.NewFolder();
        var errors = new List<string>();
        var reports = new List<SaveReport>();
        // Only errors are collected, because the start-up also logs other kinds.
        Log.Logged += (kind, text, _) =>
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        };
        Main.OnSaveReport += reports.Add;
        PlayerWorld.Start(folder);
        try
        {
            var vo = PlayerWorld.Boot();
            vo.mapLevel = 8;
            Main.SaveCacheVO();
            // Taken after a successful save, this is the text with level 8 that must outlast the
            // failed one.
            var before = File.ReadAllText(Prefs.Store.FilePath);

            // A folder where the new file has to go makes the write fail.
            Directory.CreateDirectory(Prefs.Store.TempPath);
            vo.mapLevel = 9;
            Main.SaveCacheVO();

            Assert.Equal(before, File.ReadAllText(Prefs.Store.FilePath));
            // Being the only report also shows that the boot and the first save raised none.
            Assert.Equal(SaveReportKind.WriteFailed, Assert.Single(reports).Kind);
            Assert.Contains(errors, e => e.StartsWith("保存本地数据失败", StringComparison.Ordinal));

            // Once the disk takes writes again, the next save goes through.
            Directory.Delete(Prefs.Store.TempPath);
            Main.SaveCacheVO();
            // The failed save did not undo the live record, so level 9 is written without being
            // set again.
            Assert.Equal(9u, JsonRecord.Read<PlayerVO>(new PrefsStore(folder).GetString(Key)).mapLevel);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    [Fact]
    public void ThePlayerIsToldByAToastOfADamagedSaveAndOfAFailedWrite() => FreshStatics.Run(typeof(BrokenSaveTests), nameof(Toasts));

    internal static void Toasts()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            // The toast view must be up before the boot, since the load already shows its message.
            UpWithToasts();
            Prefs.SetString(Key, "{\"coin\":");
            var vo = PlayerWorld.Boot();
            var shown = TipsMessage.msg?.showLabels.Select(l => l.Value).ToList();
            // The expected text is built without a key, so the message may depend only on the kind
            // of report.
            Assert.Equal([new SaveReport(SaveReportKind.NewPlayer, null).Message], shown);

            Directory.CreateDirectory(Prefs.Store.TempPath);
            Main.SaveCacheVO();
            // The later message is read at index 0, where the load's message stood before.
            Assert.Equal(new SaveReport(SaveReportKind.WriteFailed, null).Message, TipsMessage.msg!.showLabels[0].Value);
            Directory.Delete(Prefs.Store.TempPath);
            Assert.Equal(1u, vo.mapLevel);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    /// <summary>Wakes the screen manager with the toast view as the bake builds it.</summary>
    private static void UpWithToasts()
    {
        var recipe = Catalogue.Screens.Single(r => r.Name.EndsWith(TipsMessage.ViewName, StringComparison.Ordinal));
        // The factory ignores the requested name and builds the toast view each time. It must be
        // set before UIMgr is added, because adding the component wakes it.
        UIMgr.ViewInstances = name =>
        {
            var built = recipe.Build(new UiKit(recipe.Source, new Dictionary<string, Sprite>()));
            built.Name = recipe.Name + "(Clone)";
            return built;
        };
        new SceneObject("Canvas(UIManager)", rect: true).AddComponent<UIMgr>();
    }
}
