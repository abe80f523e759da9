namespace Pinebrake.Game;

/// <summary>Fills every configuration table from the packed table set.</summary>
public static class OstraFramework
{
    /// <summary>Reads the packed table set through the asset manager and fills the tables; the settings are not read.</summary>
    /// <exception cref="InvalidOperationException">The table set cannot be found.</exception>
    public static void Start(OstraFrameworkSettings settings)
    {
        _ = settings;
        var set = Stockroom.GetAsset<SerializableSet>(SerializableSet.AssetName)
            ?? throw new InvalidOperationException($"the table set {SerializableSet.AssetName} cannot be loaded");
        Deserializer.Deserialize(set);
    }
}
