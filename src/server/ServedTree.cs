using System.Text;
using System.Text.Json;

namespace Pinebrake.Server;

/// <summary>Lays out the served tree from a folder of baked bundles: the bundles and their list below "operation/android/", the control file and the launch notice below "operation/gameres/".</summary>
public static class ServedTree
{
    public const string BundleRoot = "operation/android";
    public const string GameResRoot = "operation/gameres";
    public const string ControlFile = "outTime.txt";
    public const string NoticeFile = "publicity.txt";

    /// <summary>The launch notice shipped with the game: a few lines on how to play.</summary>
    public const string NoticeText =
        "欢迎来到松岭！\n" +
        "· 她会自己前进和战斗，打倒怪物就能获得金币和经验。\n" +
        "· 每层打倒足够的怪物后，点击“挑战首领”召唤首领，打败它可以开启宝箱，获得装备。\n" +
        "· 用金币升级装备、学习技能，让她越来越强。\n" +
        "· 离开游戏时她也在战斗，回来就能领取离线奖励。";

    /// <summary>
    /// Copies every bundle byte for byte into <paramref name="root"/> (replacing what the bundle root held), writes its "files.txt",
    /// and writes a control file naming <paramref name="version"/> and the launch notice where none exist yet.
    /// </summary>
    public static void Build(string bundles, string root, string version)
    {
        var target = Path.Combine(root, BundleRoot);
        if (Directory.Exists(target))
            Directory.Delete(target, recursive: true);
        Directory.CreateDirectory(target);
        foreach (var relative in FileList.FilesOf(bundles))
        {
            var destination = Path.Combine(target, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(Path.Combine(bundles, relative), destination);
        }
        FileList.Write(target);

        var gameRes = Path.Combine(root, GameResRoot);
        Directory.CreateDirectory(gameRes);
        WriteIfMissing(Path.Combine(gameRes, ControlFile), JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["version"] = version,
            ["update_content"] = "",
            ["down_url"] = "",
        }));
        WriteIfMissing(Path.Combine(gameRes, NoticeFile), JsonSerializer.Serialize(new Dictionary<string, string> { ["content"] = NoticeText }));
    }

    private static void WriteIfMissing(string path, string text)
    {
        if (!File.Exists(path))
            File.WriteAllText(path, text, new UTF8Encoding(false));
    }
}
