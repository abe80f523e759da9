namespace Pinebrake.Game;

/// <summary>A task list entry.</summary>
public sealed class TasklistConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, TasklistConfig> dictionary = new();

    public int ID;
    public int common;
    public string Name = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static TasklistConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, TasklistConfig> GetDictionary() => dictionary;
}
