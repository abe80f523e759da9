using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

public sealed partial class GameFacade
{
    // The one list of what the facade registers, in registration order. A screen that has not landed yet keeps its
    // place with no maker; when it lands, its entry gets one. Delivery order of a shared notification follows this order.

    /// <summary>The proxies, by name, in registration order.</summary>
    internal static readonly List<(string Name, Func<IProxy>? Make)> Proxies =
    [
        ("MainProxy", static () => new MainProxy()),
        ("PackProxy", static () => new PackProxy()),
        ("FashionProxy", static () => new FashionProxy()),
        ("RoleInfoProxy", static () => new RoleInfoProxy()),
        ("EquipmentProxy", static () => new EquipmentProxy()),
    ];

    /// <summary>The screen mediators, by name, in registration order.</summary>
    internal static readonly List<(string Name, Func<IMediator>? Make)> Mediators =
    [
        ("MainMediator", static () => new MainMediator()),
        ("RewardMediator", static () => new RewardMediator()),
        ("PetMediator", static () => new PetMediator()),
        ("ChatMediator", null),
        ("MailMediator", static () => new MailMediator()),
        ("SettingMediator", static () => new SettingMediator()),
        ("BossNoticeMediator", static () => new BossNoticeMediator()),
        ("NoticeMediator", static () => new NoticeMediator()),
        ("DeadPanelMediator", static () => new DeadPanelMediator()),
        ("LoadingMediator", static () => new LoadingMediator()),
        ("GameResManagerMediator", static () => new GameResManagerMediator()),
        ("LoginMediator", static () => new LoginMediator()),
        ("CrazyModeMediator", static () => new CrazyModeMediator()),
        ("BuyPopWindwosMediator", static () => new BuyPopWindwosMediator()),
        ("FightEndMediator", static () => new FightEndMediator()),
        ("PlayerMediator", static () => new PlayerMediator()),
        ("TopHeadMediator", static () => new TopHeadMediator()),
        ("SkillPanelMediator", static () => new SkillPanelMediator()),
        ("FulfillmentMediator", static () => new FulfillmentMediator()),
        ("RankingMediator", static () => new RankingMediator()),
        ("EquipmentMediator", static () => new EquipmentMediator()),
        ("CollectionMediator", static () => new CollectionMediator()),
        ("SignInMediator", static () => new SignInMediator()),
        ("NewVersionUpdateMediator", static () => new NewVersionUpdateMediator()),
        ("DollMachineMediator", static () => new DollMachineMediator()),
        ("UIBackgroundMediator", static () => new UIBackgroundMediator()),
        ("ShareMediator", null),
        ("PublicityMediator", static () => new PublicityMediator()),
        ("ReviveMediator", static () => new ReviveMediator()),
        ("RebornMediator", static () => new RebornMediator()),
    ];
}
