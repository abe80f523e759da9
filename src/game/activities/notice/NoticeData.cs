namespace Pinebrake.Game;

/// <summary>What a notice pop-up shows: its row, the action of its button, and up to three texts for the row's description.</summary>
public sealed class NoticeData
{
    public NoticeConfig cfg = null!;

    /// <summary>Run by the action button; none only logs.</summary>
    public Action? callback;

    public string str1 = "";

    /// <summary>The second description parameter, and, when not empty, the text id of the title in place of the row's.</summary>
    public string str2 = "";

    public string str3 = "";
}
