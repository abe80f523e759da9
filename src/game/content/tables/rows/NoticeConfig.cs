namespace Pinebrake.Game;

/// <summary>A notice panel: title, picture, texts and button.</summary>
public sealed class NoticeConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, NoticeConfig> dictionary = new();

    public uint id;
    public string title = "";
    public string type = "";
    public bool image;
    public string icon = "";
    public string text1 = "";
    public string text2 = "";
    public string btnText = "";
    public bool iapBtn;
    public string iapPic = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static NoticeConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, NoticeConfig> GetDictionary() => dictionary;
}
