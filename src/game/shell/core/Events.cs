namespace Pinebrake.Game;

/// <summary>The names of the <see cref="EventManager"/> events; each is equal to its own name.</summary>
public static class Events
{
    public const string UPGRADE_EQUIPMENT = "UPGRADE_EQUIPMENT";
    public const string EQUIPMENT_IDENTIFY = "EQUIPMENT_IDENTIFY";
    public const string OPEN_PACK_INFO_UI = "OPEN_PACK_INFO_UI";
    public const string UPGRADE_SKILLRED = "UPGRADE_SKILLRED";
    public const string UPGRADE_TIPS = "UPGRADE_TIPS";
    public const string REFRESH_MAINUI = "REFRESH_MAINUI";
    public const string PET_REFRESH = "PET_REFRESH";
    public const string PASS_LEVEL = "PASS_LEVEL";
    public const string PET_LEVEL = "PET_LEVEL";
}
