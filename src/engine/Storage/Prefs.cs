using System.Runtime.CompilerServices;

namespace Pinebrake.Engine;

/// <summary>Stored preferences of the running game (string, int and float values by key), in the data folder's prefs.json.</summary>
public static class Prefs
{
    private static readonly ConditionalWeakTable<Runtime, PrefsStore> Stores = new();

    /// <summary>The store of the current runtime, read from the disk on first use.</summary>
    public static PrefsStore Store
    {
        get
        {
            var runtime = Runtime.Current;
            return Stores.GetValue(runtime, static r => new PrefsStore(r.Host.DataFolder));
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);

    /// <summary>Writes the preferences to the disk (aside, flushed, then renamed over the old file).</summary>
    public static void Save() => Store.Save();
}
