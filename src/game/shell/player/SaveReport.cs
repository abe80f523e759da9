namespace Pinebrake.Game;

/// <summary>Something that went wrong with the save, for the player to be told: what happened and where a damaged save was kept.</summary>
public sealed record SaveReport(SaveReportKind Kind, string? KeptAs)
{
    /// <summary>The toast text.</summary>
    public string Message => Kind switch
    {
        SaveReportKind.RestoredLastGood => "存档损坏，已读取上一次的存档",
        SaveReportKind.NewPlayer => "存档损坏，已开始新的游戏",
        _ => "存档保存失败，上一次的存档仍保留",
    };
}
