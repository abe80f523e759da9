namespace Pinebrake.Game;

/// <summary>Fills every configuration table from the packed table set.</summary>
public static class OstraFramework
{
    private static readonly UISettings DefaultUI = default;
    private static readonly HUDSettings DefaultHUD = default;

    /// <summary>A settings value that someone may keep here; nothing sets or reads it.</summary>
    public static OstraFrameworkSettings? settings;

    /// <summary>The default screen settings: all zero.</summary>
    public static UISettings DefaultUISettings => DefaultUI;

    /// <summary>The default floating-text style: all zero.</summary>
    public static HUDSettings DefaultHUDSettings => DefaultHUD;

    /// <summary>Fills the tables with a default settings value.</summary>
    /// <exception cref="InvalidOperationException">The table set cannot be found.</exception>
    public static void Start() => Start(new OstraFrameworkSettings());

    /// <summary>Reads the packed table set through the asset manager, fills the tables and unloads the set's bundle; the settings are not read.</summary>
    /// <exception cref="InvalidOperationException">The table set cannot be found.</exception>
    public static void Start(OstraFrameworkSettings settings)
    {
        _ = settings;
        var set = Stockroom.GetAsset<SerializableSet>(SerializableSet.AssetName)
            ?? throw new InvalidOperationException($"the table set {SerializableSet.AssetName} cannot be loaded");
        Deserializer.Deserialize(set);
        // The rows live on in the tables; the bundle and everything loaded from it go.
        Stockroom.Unload(SerializableSet.BundleName, true);
    }
}
