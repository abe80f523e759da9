namespace Pinebrake.Game;

/// <summary>The texts of a notice shown on the reward screen, and the kind of item it presets (<see cref="NoKind"/> for none).</summary>
public sealed class TipsData
{
    public const int NoKind = -1;

    public string icon = "";
    public string title = "";
    public string desc = "";
    public string nextTitle = "";
    public string nextDesc = "";
    public string nextIcon = "";
    public int currentType = NoKind;
    public string skillName = "";
    public string skillDesc = "";
    public string rebornCoin = "";
}
