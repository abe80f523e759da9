/*
 * Checks what Main.SaveCacheVO writes and what a later start reads back. The round trip is split
 * into two scenarios, PlayAndSave and StartAgain, run one after the other in separate fresh
 * statics, so the folder is what carries the record between them; their returned texts must be
 * equal. PlayAndSave also pins the JSON itself: member names, their order and the form of numbers,
 * texts and empty values. SaveTwice covers the stamps a save puts on the record. A stored field
 * renamed, moved or added in PlayerVO has to be matched in RecordMembers, or the round trip fails.
 */
using System.Reflection;
using System.Text.Json;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>The save: its stored form, a quit and a fresh start, and saves that are damaged or cannot be written.</summary>
public sealed class SaveTests
{
    private const string Key = GameConstant.CacheKey;

    /// <summary>
    /// A changed key would leave existing saves unread, so its text is written out here instead of
    /// taken from the constant.
    /// </summary>
    [Fact]
    public void TheSaveKeyIsTheStoredPreferencesKeyOfTheRecord() =>
        Assert.Equal("PinebrakeChinaCodeLocalCache_2018_3_2", Key);

    /// <summary>The record's members in their stored order.</summary>
    private static readonly string[] RecordMembers =
    [
        "audio", "name", "uid", "coin", "diamond", "rebornCoin", "mails", "petNumber", "petFightNumber", "head_Icon", "sex",
        "dataStatistics", "taskDataList", "achieveDataList", "currentFeed", "adsEndTime", "EquipIdList", "firstlogintime",
        "firstReName", "friendCoin", "GameId", "hatchNumer", "hero", "isFirstOpenShop", "isScore", "isUpdate", "language",
        "Lastlogintime", "isFirstServerData", "isPlayPetAnim", "FirstChargePackagel", "isVip", "isVipReward", "carnivalState",
        "isRecharged", "autoUseSkillTime", "isAutoUseSkill", "lastSourcePoint", "scoreLayer", "loopSound", "music", "dollCrane",
        "laseShareTime", "dollVoucher", "task", "UID_Flag", "usedBuy", "waresEndTime", "waresList", "skillRedState", "guideStep",
        "mapLevel", "maxMapLevel", "rebornMaxLevel", "rebornStatus", "mapKillCount", "isFirstGame", "isAutoCallBoss", "mapBossInfo",
        "rebornNextTag", "rebornRewardCoin", "rebornRewardCoinRatio", "rebornRewardBoxes", "rebornRewardEggs", "rebornNumber",
        "lastSaveMapLevel", "startTime", "lastSaveTime", "rankList", "RegisterNumber", "registerNumbers", "weekNumber",
        "RegisterList", "isRegister", "LastRegiTime", "weekNum", "lastTimeSign", "signNum", "heroLevel", "fashionCoin",
    ];

    /// <summary>
    /// German writes 1234.5 with a decimal comma, so a number formatted by the current culture
    /// would show up in the stored text.
    /// </summary>
    [Theory]
    [InlineData(LocaleCulture.German)]
    [InlineData(LocaleCulture.Chinese)]
    public void ARecordSurvivesAQuitAndAFreshStartInItsStoredForm(string culture)
    {
        var folder = PlayerWorld.NewFolder();
        try
        {
            var written = (string)FreshStatics.Run(typeof(SaveTests), nameof(PlayAndSave), folder, culture)!;
            var read = (string)FreshStatics.Run(typeof(SaveTests), nameof(StartAgain), folder, culture)!;
            // StartAgain gets its text from JsonRecord.Write and not from SaveCacheVO, which would
            // stamp a new save time and could make the two differ. Comparing whole texts also
            // covers members that StartAgain does not check one by one.
            Assert.Equal(written, read);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    /// <summary>A new player plays a little under a foreign culture and quits; returns the saved text.</summary>
    public static string PlayAndSave(string folder, string culture)
    {
        using var locale = new LocaleCulture(culture);
        PlayerWorld.Start(folder);
        var vo = PlayerWorld.Boot();
        vo.Coin = 1234.5f;
        vo.name = "苗苗 \"小猫\"";
        vo.mapLevel = 61;
        // 18446744073709551614 is beyond what a double can hold exactly, so a detour through
        // floating point would alter it.
        vo.firstlogintime = ulong.MaxValue - 1;
        vo.rebornNextTag = 3;
        vo.rebornRewardCoinRatio = -0.75f;
        // Negative and outside the 32-bit range, so it needs a signed 64-bit path both ways.
        vo.startTime = -62135596800;
        vo.lastSourcePoint = "路点_3";
        vo.hero.exp = 0.125f;
        // The three starting pieces hold uids 1 to 3, so this one gets 4, which StartAgain checks.
        vo.hero.boxes.Add(new BoxVO(7, new EquipmentVO(PlayerWorld.Armour, 5)));
        vo.hero.packEquips[0].Level = 9;
        Main.SaveCacheVO();

        var text = Prefs.GetString(Key);
        // The save itself copies mapLevel here; nothing above sets it.
        Assert.Equal(61u, vo.lastSaveMapLevel);
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;

        // Members in declaration order, named as the fields, nested records as objects.
        Assert.Equal(RecordMembers, root.EnumerateObject().Select(p => p.Name));
        // For the hero the expected names come from reflection, so a new stored field is covered
        // without a list to edit.
        Assert.Equal(StoredNames(typeof(HeroVO)), root.GetProperty("hero").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["uid", "id", "level", "isOn", "isIdentify", "mainProperty", "subProperties"],
            root.GetProperty("hero").GetProperty("packEquips")[0].EnumerateObject().Select(p => p.Name));
        // Index 9 is the last of the ten previews, and index 6 below is the last of the seven
        // days, so a shortened array throws here.
        Assert.Equal(["id", "img", "level"], root.GetProperty("mapBossInfo")[9].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["infoList"], root.GetProperty("dataStatistics").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["target1", "target2"], root.GetProperty("carnivalState")[6].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["id", "number"], root.GetProperty("achieveDataList")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["id", "number"], root.GetProperty("taskDataList")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["taskUpdateTime", "diamondUpdateNumber", "questDailyLimted", "adsCd", "taskList"],
            root.GetProperty("task").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["id", "equip"], root.GetProperty("hero").GetProperty("boxes")[0].EnumerateObject().Select(p => p.Name));
        // The whole text is searched, so oldCoin must be absent at any depth, not just from the
        // top level.
        Assert.DoesNotContain("oldCoin", text);

        // Numbers as JSON numbers in the invariant form whatever the culture, the 64-bit ones too; bools as true/false;
        // texts as they are; null texts and lists as "" and []; enums as numbers.
        Assert.Equal("1234.5", root.GetProperty("coin").GetRawText());
        Assert.Equal("-0.75", root.GetProperty("rebornRewardCoinRatio").GetRawText());
        Assert.Equal("0.125", root.GetProperty("hero").GetProperty("exp").GetRawText());
        Assert.Equal("18446744073709551614", root.GetProperty("firstlogintime").GetRawText());
        Assert.Equal("-62135596800", root.GetProperty("startTime").GetRawText());
        Assert.Equal(JsonValueKind.Number, root.GetProperty("lastSaveTime").ValueKind);
        Assert.Equal("3", root.GetProperty("rebornNextTag").GetRawText());
        Assert.Equal((JsonValueKind.True, JsonValueKind.False), (root.GetProperty("sex").ValueKind, root.GetProperty("audio").ValueKind));
        Assert.Contains("\"name\":\"苗苗 \\\"小猫\\\"\"", text);
        Assert.Equal("路点_3", root.GetProperty("lastSourcePoint").GetString());
        Assert.Equal("", root.GetProperty("uid").GetString());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("EquipIdList").ValueKind);
        Assert.Equal(0, root.GetProperty("EquipIdList").GetArrayLength());
        Assert.Equal("[81021,81022]", root.GetProperty("mails").GetRawText());
        // Entries start at id 1, so index 4 holds 5.
        Assert.Equal(5, root.GetProperty("achieveDataList")[4].GetProperty("id").GetInt32());
        // The achievement's table row is stored inside the hero's entry, its title included.
        Assert.Equal("初出茅庐", root.GetProperty("hero").GetProperty("achieves")[0].GetProperty("cfg").GetProperty("TitleText").GetString());
        return text;
    }

    /// <summary>Starts again on the same folder, loads the record and writes it back; returns the text it would save.</summary>
    public static string StartAgain(string folder, string culture)
    {
        using var locale = new LocaleCulture(culture);
        PlayerWorld.Start(folder);
        // This time Boot finds the save and takes the load branch, followed by the same repair,
        // which must leave the loaded record unchanged for the two texts to match.
        var vo = PlayerWorld.Boot();
        Assert.Null(Main.LoadReport);
        Assert.Equal((1234.5f, "苗苗 \"小猫\"", 61u, 0.125f), (vo.coin, vo.name, vo.mapLevel, vo.hero.exp));
        Assert.Equal("", vo.uid);
        Assert.Equal((-0.75f, -62135596800L, "路点_3", ulong.MaxValue - 1), (vo.rebornRewardCoinRatio, vo.startTime, vo.lastSourcePoint, vo.firstlogintime));
        Assert.Equal([81021, 81022], vo.mails);
        Assert.Equal(9u, vo.hero.packEquips[0].level);
        Assert.Equal(5u, vo.hero.boxes[0].equip.level);
        Assert.Equal(4u, vo.hero.boxes[0].equip.uid);
        Assert.Empty(vo.hero.packGoods);
        Assert.Empty(vo.hero.items);
        // The previews and carnival days the repair had made are saved and read back as they were.
        return JsonRecord.Write(vo);
    }

    [Fact]
    public void EachSaveStampsTheLevelAndTheTime() => FreshStatics.Run(typeof(SaveTests), nameof(SaveTwice));

    internal static void SaveTwice()
    {
        var folder = PlayerWorld.NewFolder();
        var runtime = PlayerWorld.Start(folder);
        try
        {
            var vo = PlayerWorld.Boot();
            vo.mapLevel = 4;
            Main.SaveCacheVO();
            // Copied out now, because the second save overwrites the stamp on the same record.
            long first = vo.lastSaveTime;
            ((SteppedHost)runtime.Host).Advance(90);
            vo.mapLevel = 5;
            Main.SaveCacheVO();
            // Read through a new PrefsStore on the folder, so the values come from what was saved
            // and not from the live record.
            var stored = JsonRecord.Read<PlayerVO>(new PrefsStore(folder).GetString(Key));
            Assert.Equal(5u, stored.lastSaveMapLevel);
            Assert.True(stored.lastSaveTime >= first + 90, $"{stored.lastSaveTime} after {first}");
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    /// <summary>
    /// GetFields promises no order, so the fields are sorted by metadata token to get them as
    /// declared; those marked NotStored are left out, because the saved text must not hold them.
    /// </summary>
    public static IEnumerable<string> StoredNames(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsDefined(typeof(NotStoredAttribute)))
            .OrderBy(f => f.MetadataToken).Select(f => f.Name);
}
