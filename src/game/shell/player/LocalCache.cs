using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A small key-value store over the stored preferences; records travel as the JSON of their public fields.</summary>
public static class LocalCache
{
    private const int True = 1;
    private const int False = 0;

    public static void SetString(string key, string text)
    {
        Prefs.DeleteKey(key);
        Prefs.SetString(key, text);
    }

    public static string GetString(string key) => Prefs.GetString(key);

    public static void SetInt(string key, int value)
    {
        Prefs.DeleteKey(key);
        Prefs.SetInt(key, value);
    }

    public static int GetInt(string key) => Prefs.GetInt(key);

    public static void SetBool(string key, bool flag) => SetInt(key, flag ? True : False);

    public static bool GetBool(string key) => GetInt(key) == True;

    public static void SetUInt(string key, uint value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <exception cref="FormatException">The stored text is not an unsigned whole number.</exception>
    public static uint GetUInt(string key) => uint.Parse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value)
    {
        Prefs.DeleteKey(key);
        Prefs.SetFloat(key, value);
    }

    public static float GetFloat(string key) => Prefs.GetFloat(key);

    public static void SetJson(string key, object record) => SetString(key, JsonRecord.Write(record));

    /// <exception cref="System.Text.Json.JsonException">The stored text is not a record of this type.</exception>
    public static T GetJson<T>(string key) => JsonRecord.Read<T>(GetString(key));

    /// <summary>The record's JSON text, indented.</summary>
    public static string TestJson(object record) => JsonRecord.Write(record, indented: true);

    public static bool Contains(string key) => Prefs.HasKey(key);

    public static void Delete(string key) => Prefs.DeleteKey(key);

    /// <summary>Writes the preferences to the disk.</summary>
    public static void Save() => Prefs.Save();
}
