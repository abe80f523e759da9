using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Pinebrake.Game;

/// <summary>Picks several items of a list by weight.</summary>
public static class RandomManager
{
    /// <summary><paramref name="count"/> items, each keyed by its weight + 1 plus a uniform draw below the total, largest keys first.</summary>
    /// <remarks>A count of 0 or less, or of the list's size or more, gives the list itself.</remarks>
    public static List<T>? GetRandomList<T>(List<T>? list, int count)
        where T : RandomObject
    {
        if (list == null)
            return null;
        if (count <= 0 || count >= list.Count)
            return list;
        int total = 0;
        foreach (var item in list)
            total = unchecked(total + item.Weight + 1);
        var random = new Random(GetRandomSeed());
        var keyed = new List<(T Item, int Key)>(list.Count);
        foreach (var item in list)
            keyed.Add((item, unchecked(item.Weight + 1 + random.Next(0, total))));
        return keyed.OrderByDescending(p => p.Key).Take(count).Select(p => p.Item).ToList();
    }

    /// <summary>Four bytes of the system's cryptographic source as a signed number.</summary>
    public static int GetRandomSeed() => BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(4));
}
