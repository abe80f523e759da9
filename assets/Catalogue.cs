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
    public const string ManifestBundle = "StreamingAssets";
    public const string ManifestAsset = "AssetBundleManifest";
    public const string PairsFile = "StockroomPairs.json";

    public static IReadOnlyList<(string Source, string Bundle, Func<WorldRecipe> Build, string Music, string[] Monsters)> Worlds { get; } =
    [
        ("worlds/PineMeadow.cs", WorldBundle, PineMeadow.Build, Sounds.MeadowTune, [HornedBlob.Name, MushroomWalker.Name, SeedSprite.Name, StumpGolem.Name, MossTurtle.Name, BlobKing.Name, MonsterGear.WeaponName, MonsterGear.MeadowMaskName]),
    ];

    /// <summary>Screens, each a template of its own bundle.</summary>
    public static IReadOnlyList<ScreenRecipe> Screens { get; } =
    [
        new(MeadowHud.Name, "screens/MeadowHud.cs", "ui/meadowhud.ab", MeadowHud.Build),
        new(Tips.Name, "screens/Tips.cs", "ui/tips.ab", Tips.Build),
        new(ActivityIndicatorScreen.Name, "screens/ActivityIndicatorScreen.cs", "ui/activityindicatorview.ab", ActivityIndicatorScreen.Build),
        new(LogoScreen.Name, "screens/LogoScreen.cs", "ui/logoui.ab", LogoScreen.Build),
        new(UpdateScreen.Name, "screens/UpdateScreen.cs", "ui/abloadingui.ab", UpdateScreen.Build),
        new(NewVersionDialog.Name, "screens/NewVersionDialog.cs", "ui/newversionupdateview.ab", NewVersionDialog.Build),
        new(LoadingScreen.Name, "screens/LoadingScreen.cs", "ui/loadingui.ab", LoadingScreen.Build),
        new(LoadingScreen.ViewName, "screens/LoadingScreen.cs", "ui/loadingview.ab", LoadingScreen.BuildView),
        new(LoginScreen.Name, "screens/LoginScreen.cs", "ui/loginui.ab", LoginScreen.Build),
    ];

    /// <summary>Atlases by name, from a folder of SVG files under sprites/.</summary>
    public static IReadOnlyList<(string Name, string Folder, string Bundle)> Atlases { get; } =
    [
        ("Atlas_UI", "sprites/ui", "ui/atlas_ui.ab"),
        ("Atlas_Icons", "sprites/icons", "ui/atlas_icons.ab"),
        ("Atlas_Start", "sprites/start", "ui/atlas_start.ab"),
        ("Atlas_Login", "sprites/login", "ui/atlas_login.ab"),
        ("Atlas_Loading", "sprites/loading", "ui/atlas_loading.ab"),
    ];
}
