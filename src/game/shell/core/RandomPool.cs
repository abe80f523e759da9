using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Weighted random choice: entries laid end to end on a line from 0 to <see cref="Length"/>, one drawn by a point on it.</summary>
public sealed class RandomPool<T>
{
    public readonly List<RandomItem<T>> items = new();
    private float length;

    /// <summary>The sum of all weights.</summary>
    public float Length => length;

    public void Add(T data, float weight)
    {
        items.Add(new RandomItem<T>(data, weight, length));
        length += weight;
    }

    /// <summary>Takes <paramref name="item"/> out; the entries after it move down by its weight.</summary>
    public void Remove(RandomItem<T> item)
    {
        int index = items.IndexOf(item);
        if (index < 0)
            return;
        items.RemoveAt(index);
        for (int i = index; i < items.Count; i++)
        {
            items[i].A -= item.Weight;
            items[i].B -= item.Weight;
        }
        length -= item.Weight;
    }

    /// <summary>Moves the data of <paramref name="item"/> to a new entry at the end with <paramref name="weight"/>.</summary>
    public void ChangeWeight(RandomItem<T> item, float weight)
    {
        Remove(item);
        Add(item.Data, weight);
    }

    public int IndexOf(RandomItem<T> item) => items.IndexOf(item);

    /// <summary>An entry drawn by weight among those from <paramref name="startIndex"/> to the end.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="startIndex"/> names no entry.</exception>
    public RandomItem<T> RandomItem(int startIndex)
    {
        if (startIndex < 0 || startIndex >= items.Count)
            throw new ArgumentOutOfRangeException(nameof(startIndex), startIndex, $"the pool has {items.Count} entries");
        float low = items[startIndex].A;
        float r = Rng.Range(low, length);
        for (int i = startIndex; i < items.Count; i++)
        {
            if (items[i].A <= r && r < items[i].B)
                return items[i];
        }
        // r may land on the very end of the line (the shared source includes its upper bound): the last entry that weighs anything takes it.
        for (int i = items.Count - 1; i >= startIndex; i--)
        {
            if (items[i].Weight > 0)
                return items[i];
        }
        return items[startIndex];
    }

    public T Random(int startIndex) => RandomItem(startIndex).Data;
}
