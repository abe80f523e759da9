using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>What the bake makes and in which bundle each thing goes; recipes are named by their source file for error messages.</summary>
public static class Catalogue
{
    public const string HeroBundle = "role/role04.ab";
    public const string MonsterBundle = ActorCatalogue.MeadowBundle;
    public const string WorldBundle = "scene/world001.ab";
    public const string SoundBundle = "sound/sound.ab";
    public const string EffectBundle = "effect/sword.ab";
    public const string BattleEffectBundle = "effect/battle.ab";
    public const string SkillEffectBundle = "effect/skill.ab";
    public const string OutfitEffectBundle = "effect/outfit.ab";
    public const string ManifestBundle = "StreamingAssets";
    public const string ManifestAsset = "AssetBundleManifest";
    public const string PairsFile = "StockroomPairs.json";
    public const string TwinUpdateBundle = "ui/abloadui.ab";

    /// <summary>Templates that are also built into the program as resources (template, its bundle, the resource's file).</summary>
    public static IReadOnlyList<(string Template, string Bundle, string Resource)> BuiltInTemplates { get; } =
    [
        (UpdateScreen.TwinName, TwinUpdateBundle, AbLoadingUI.ResourceName + ".json"),
    ];

    /// <summary>Full-screen backdrops.</summary>
    public const string BgsAtlas = "BgsAtlas";
    /// <summary>The one kit of frames, buttons, bars, cells and stars that every screen shares.</summary>
    public const string CommonsAtlas = "CommonsAtlas";
    public const string IconsAtlas = "IconsAtlas";
    /// <summary>Pictures of lettering: titles and badges.</summary>
    public const string TxtsAtlas = "TxtsAtlas";
    /// <summary>Icons of the buff rows.</summary>
    public const string BuffAtlas = "BuffAtlas";
    /// <summary>Icons of the skill rows: one for each hero kind, and a mark for each variant.</summary>
    public const string SkillAtlas = "SkillAtlas";
    /// <summary>Icons of the item rows.</summary>
    public const string ItemAtlas = "ItemAtlas";
    /// <summary>One icon for each line of each type of equipment; all stars of a line share it.</summary>
    public const string EquipmentIconAtlas = "EquipmentIconAtlas";
    /// <summary>The pictures of the menu screens: their backdrop, the framed host's title icons, the character screen's buttons.</summary>
    public const string MenuAtlas = "MenuAtlas";
    /// <summary>The pets: a full-body icon and a head icon of each family.</summary>
    public const string PetIconAtlas = "PetIconAtlas";
    /// <summary>The pictures of the stage's events: cloud curtains, the count-down, the notes and the rebirth.</summary>
    public const string StageAtlas = "StageAtlas";
    /// <summary>The gear screens' pictures: type icons, hints, tabs, the worn frame and the roll bars.</summary>
    public const string GearAtlas = "GearAtlas";
    /// <summary>The sign-in's and the mailbox's own pictures.</summary>
    public const string MailSignAtlas = "MailSignAtlas";
    /// <summary>The achievement medals, one for each chain, and the badges of the HUD's tips board.</summary>
    public const string AchieveAtlas = "AchieveAtlas";

    /// <summary>Models that are not actors: stored as they are, by their own names (actors are in <see cref="ActorCatalogue"/>).</summary>
    public static IReadOnlyList<(string Source, string Bundle, Func<ToyModel> Build)> Models { get; } =
    [
        ("screens/LogoScreen.cs", LogoScreen.Bundle, LogoScreen.Motion),
        ("screens/CloudLayers.cs", CloudLayers.Bundle, CloudLayers.Motion),
        ("screens/CrazyCountDown.cs", CrazyCountDown.Bundle, CrazyCountDown.Motion),
        ("screens/MusicNotes.cs", MusicNotes.Bundle, MusicNotes.Motion),
        ("screens/RebornPieces.cs", RebornPieces.Bundle, RebornPieces.Motion),
        ("screens/AutoSkillPanel.cs", MainScreen.Bundle, AutoSkillPanel.Motion),
    ];

    public static IReadOnlyList<(string Source, string Bundle, Func<WorldRecipe> Build, string Music, string[] Monsters)> Worlds { get; } =
    [
        ("worlds/PineMeadow.cs", WorldBundle, PineMeadow.Build, Sounds.MeadowTune, [HornedBlob.Name, MushroomWalker.Name, SeedSprite.Name, StumpGolem.Name, MossTurtle.Name, BlobKing.Name, MonsterGear.WeaponName, MonsterGear.MeadowMaskName]),
    ];

    /// <summary>Screens, each a template of its own bundle.</summary>
    public static IReadOnlyList<ScreenRecipe> Screens { get; } =
    [
        new(Tips.Name, "screens/Tips.cs", "ui/tips.ab", Tips.Build),
        new(ActivityIndicatorScreen.Name, "screens/ActivityIndicatorScreen.cs", "ui/activityindicatorview.ab", ActivityIndicatorScreen.Build),
        new(LogoScreen.Name, "screens/LogoScreen.cs", LogoScreen.Bundle, LogoScreen.Build),
        new(UpdateScreen.Name, "screens/UpdateScreen.cs", "ui/abloadingui.ab", UpdateScreen.Build),
        new(UpdateScreen.TwinName, "screens/UpdateScreen.cs", TwinUpdateBundle, UpdateScreen.BuildTwin),
        new(NewVersionDialog.Name, "screens/NewVersionDialog.cs", "ui/newversionupdateview.ab", NewVersionDialog.Build),
        new(LoadingScreen.Name, "screens/LoadingScreen.cs", "ui/loadingui.ab", LoadingScreen.Build),
        new(LoadingScreen.ViewName, "screens/LoadingScreen.cs", "ui/loadingview.ab", LoadingScreen.BuildView),
        new(LoginScreen.Name, "screens/LoginScreen.cs", "ui/loginui.ab", LoginScreen.Build),
        new(TestLoginScreen.Name, "screens/TestLoginScreen.cs", "ui/testloginui.ab", TestLoginScreen.Build),
        new(MainScreen.Name, "screens/MainScreen.cs", MainScreen.Bundle, MainScreen.Build),
        new(BuffBadge.Name, "screens/BuffBadge.cs", BuffBadge.Bundle, BuffBadge.Build),
        new(TopHeadScreen.Name, "screens/TopHeadScreen.cs", "ui/topheadview.ab", TopHeadScreen.Build),
        new(BossNoticeScreen.Name, "screens/BossNoticeScreen.cs", "ui/bossnotice.ab", BossNoticeScreen.Build),
        new(RewardScreen.Name, "screens/RewardScreen.cs", "ui/rewardpanel.ab", RewardScreen.Build),
        new(EquipmentScreen.Name, "screens/EquipmentScreen.cs", EquipmentScreen.Bundle, EquipmentScreen.Build),
        new(PackScreen.Name, "screens/PackScreen.cs", PackScreen.Bundle, PackScreen.Build),
        new(DeathPanels.DeadName, "screens/DeathPanels.cs", "ui/deadpanel.ab", DeathPanels.Dead),
        new(DeathPanels.ReviveName, "screens/DeathPanels.cs", "ui/revivepanel.ab", DeathPanels.Revive),
        new(PublicityScreen.Name, "screens/PublicityScreen.cs", "ui/publicityview.ab", PublicityScreen.Build),
        new(SkillPanelScreen.Name, "screens/SkillPanelScreen.cs", SkillPanelScreen.Bundle, SkillPanelScreen.Build),
        new(SkillWindowScreen.Name, "screens/SkillWindowScreen.cs", SkillWindowScreen.Bundle, SkillWindowScreen.Build),
        new(SettingScreen.Name, "screens/SettingScreen.cs", "ui/settingview.ab", SettingScreen.Build),
        new(NoticeScreen.Name, "screens/NoticeScreen.cs", "ui/noticeuinew.ab", NoticeScreen.Build),
        new(PetScreen.Name, "screens/PetScreen.cs", "ui/petview.ab", PetScreen.Build),
        new(BattleBars.HeroBar, "screens/BattleBars.cs", "ui/hpbar.ab", BattleBars.Hero),
        new(BattleBars.MonsterBar, "screens/BattleBars.cs", "ui/hpbar.ab", BattleBars.Monster),
        new(BattleBars.KillMarker, "screens/BattleBars.cs", "ui/hpbar.ab", BattleBars.Marker),
        .. CloudLayers.Worlds.Select(w => new ScreenRecipe(w.Name, "screens/CloudLayers.cs", CloudLayers.Bundle, CloudLayers.Build(w.Tint))),
        new(CrazyCountDown.Name, "screens/CrazyCountDown.cs", CrazyCountDown.Bundle, CrazyCountDown.Build),
        new(CrazyModeScreen.Name, "screens/CrazyModeScreen.cs", CrazyModeScreen.Bundle, CrazyModeScreen.Build),
        new(CrazyModeScreen.LampName, "screens/CrazyModeScreen.cs", CrazyModeScreen.Bundle, CrazyModeScreen.BuildLamp),
        new(MusicNotes.Attack, "screens/MusicNotes.cs", MusicNotes.Bundle, MusicNotes.BuildAttack),
        new(MusicNotes.Hit, "screens/MusicNotes.cs", MusicNotes.Bundle, MusicNotes.BuildHit),
        new(RebornPieces.DialogName, "screens/RebornPieces.cs", RebornPieces.Bundle, RebornPieces.BuildDialog),
        new(RebornPieces.ClapName, "screens/RebornPieces.cs", RebornPieces.Bundle, RebornPieces.BuildClap),
        new(RebornPieces.GuiderName, "screens/RebornPieces.cs", RebornPieces.Bundle, RebornPieces.BuildGuider),
        new(RebornPieces.WindName, "screens/RebornPieces.cs", RebornPieces.Bundle, RebornPieces.BuildWind),
        new(RebornPieces.BlackName, "screens/RebornPieces.cs", RebornPieces.Bundle, RebornPieces.BuildBlack),
        new(FrameScreen.Name, "screens/FrameScreen.cs", "ui/uibackground.ab", FrameScreen.Build),
        new(PlayerScreen.Name, "screens/PlayerScreen.cs", "ui/playerview.ab", PlayerScreen.Build),
        new(BuyPopScreen.Name, "screens/BuyPopScreen.cs", "ui/buypopwindwosview.ab", BuyPopScreen.Build),
        new(SignInScreen.Name, "screens/SignInScreen.cs", "ui/signinview.ab", SignInScreen.Build),
        new(MailScreen.Name, "screens/MailScreen.cs", "ui/mailview.ab", MailScreen.Build),
        new(CollectionScreen.Name, "screens/CollectionScreen.cs", "ui/collectionview.ab", CollectionScreen.Build),
        new(RankingScreen.Name, "screens/RankingScreen.cs", "ui/rankingview.ab", RankingScreen.Build),
        .. DollMachineScreen.Recipes("screens/DollMachineScreen.cs"),
        new(FulfillmentScreen.Name, "screens/FulfillmentScreen.cs", "ui/fulfillmentview.ab", FulfillmentScreen.Build),
    ];

    /// <summary>Font assets: an installed family by name (none: the installed CJK font), each a data asset of its bundle.</summary>
    public static IReadOnlyList<(string Name, string? Family, string Bundle)> Fonts { get; } =
    [
        ("STHUPO", null, "font/sthupo.ab"),
    ];

    /// <summary>Atlases by name, from a folder of SVG files under sprites/.</summary>
    public static IReadOnlyList<(string Name, string Folder, string Bundle)> Atlases { get; } =
    [
        (BgsAtlas, "sprites/bgs", "ui/bgsatlas.ab"),
        (CommonsAtlas, "sprites/commons", "ui/commonsatlas.ab"),
        (IconsAtlas, "sprites/icons", "ui/iconsatlas.ab"),
        (TxtsAtlas, "sprites/txts", "ui/txtsatlas.ab"),
        (BuffAtlas, "sprites/buffs", "ui/buffatlas.ab"),
        (SkillAtlas, "sprites/skills", "ui/skillatlas.ab"),
        (EquipmentIconAtlas, "sprites/equipment", "ui/equipmenticonatlas.ab"),
        (ItemAtlas, "sprites/items", "ui/itematlas.ab"),
        ("Atlas_Loading", "sprites/loading", "ui/atlas_loading.ab"),
        ("Atlas_Hud", "sprites/hud", "ui/atlas_hud.ab"),
        (RewardScreen.Atlas, "sprites/reward", "ui/rewardatlas.ab"),
        (StageAtlas, "sprites/stage", "ui/stageatlas.ab"),
        (GearAtlas, "sprites/gear", "ui/gearatlas.ab"),
        (MenuAtlas, "sprites/menu", "ui/menuatlas.ab"),
        (PetIconAtlas, "sprites/pets", "ui/peticonatlas.ab"),
        (MailSignAtlas, "sprites/mailsign", "ui/mailsignatlas.ab"),
        (RankingScreen.Atlas, "sprites/ranking", "ui/rankingatlas.ab"),
        (DollMachineScreen.Atlas, "sprites/dolls", "ui/dollcraneatlas.ab"),
        (AchieveAtlas, "sprites/achieve", "ui/achieveatlas.ab"),
    ];
}
