using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The effects and sounds that the skills take by name: those their rows give, and those the skill code takes by
/// fixed names. Each must be baked.</summary>
public static class SkillAssets
{
    /// <summary>The held area skill of the bosses: the first of its parameters names its effect.</summary>
    private const uint HeldAreaSkill = 8;

    /// <summary>Effects the skill code takes by their own names: the shield, the cat rain with its cast and the changed
    /// heroine's aura; the imps' arrival; the bosses' fire rain, spring, strike, stomp, hold, sweep and crash.</summary>
    public static IReadOnlyList<string> FixedEffects { get; } =
    [
        "Skill503001", "Skill505001", "Skill505001shifa", "Skill506002", "Bosszhaohuanxiao",
        "huoyu", "Buff9003A", "591120Z", "591260", "Buff9007Bm", "bossskill01", "bossskill02",
    ];

    /// <summary>Every effect and sound named, with its place as "tables/file(row,column)" or the skill code's.</summary>
    /// <remarks>A missing table file is left to the table packer, which stops the bake on it.</remarks>
    public static IEnumerable<(string Source, string Kind, string Name)> References(string folder)
    {
        foreach (var name in FixedEffects)
            yield return ("skill code", "effect", name);
        foreach (var r in Cells<SkillConfig>(folder, nameof(SkillConfig.effect), "effect", _ => true))
            yield return r;
        foreach (var r in Cells<SkillConfig>(folder, nameof(SkillConfig.sound), "sound", _ => true))
            yield return r;
        foreach (var r in Cells<MonsterSkillConfig>(folder, nameof(MonsterSkillConfig.effect), "effect", _ => true))
            yield return r;
        foreach (var r in Cells<MonsterSkillConfig>(folder, nameof(MonsterSkillConfig.sound), "sound", _ => true))
            yield return r;
        foreach (var r in Cells<BossSkillConfig>(folder, nameof(BossSkillConfig.parameters), "effect", row => row.Ghost == HeldAreaSkill))
            yield return r;
    }

    private static IEnumerable<(string Source, string Kind, string Name)> Cells<T>(string folder, string column, string kind, Func<T, bool> applies)
    {
        var file = Path.Combine(folder, TableSetPacker.FileOf(typeof(T)));
        if (!File.Exists(file))
            yield break;
        var rows = CsvTableReader.Read(file, typeof(T));
        var field = typeof(T).GetField(column)!;
        int at = rows.ColumnOf[column];
        for (int r = 0; r < rows.Rows.Count; r++)
        {
            var row = (T)rows.Rows[r];
            if (!applies(row))
                continue;
            var name = field.GetValue(row) switch
            {
                string text => text,
                string[] list => list.Length > 0 ? list[0] : "",
                _ => "",
            };
            if (name.Length > 0)
                yield return ($"tables/{Path.GetFileName(file)}({rows.Lines[r]},{at})", kind, name);
        }
    }
}
