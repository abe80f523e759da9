using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Weighted random choice: entries laid end to end on a line from 0 to <see cref="Length"/>, one drawn by a uniform point.</summary>
public sealed class RandomPool<T>
{
    public readonly List<RandomItem<T>> items = new();
    private float length;

    /// <summary>The sum of the weights.</summary>
    public float Length => length;

    public void Add(T data, float weight)
    {
        items.Add(new RandomItem<T>(data, weight, length));
        length += weight;
    }

    /// <summary>Takes the entry out; the later entries move down by its weight.</summary>
    public void Remove(RandomItem<T> item)
    {
        int at = items.IndexOf(item);
        if (at < 0)
            return;
        items.RemoveAt(at);
        for (int i = at; i < items.Count; i++)
        {
            items[i].a -= item.weight;
            items[i].b -= item.weight;
        }
        length -= item.weight;
    }

    /// <summary>Moves the entry's data to the end of the line with a new weight.</summary>
    public void ChangeWeight(RandomItem<T> item, float weight)
    {
        Remove(item);
        Add(item.data, weight);
    }

    public int IndexOf(RandomItem<T> item) => items.IndexOf(item);

    /// <summary>Draws an entry from <paramref name="startIndex"/> on, with chances in proportion to the weights.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is outside the entries.</exception>
    /// <exception cref="InvalidOperationException">The entries from the index on weigh nothing.</exception>
    public RandomItem<T> RandomItem(int startIndex) => Pick(startIndex, Rng.Range(items[CheckIndex(startIndex)].a, length));

    public T Random(int startIndex) => RandomItem(startIndex).data;

    /// <summary>The entry from <paramref name="startIndex"/> on whose stretch holds <paramref name="point"/>.</summary>
    internal RandomItem<T> Pick(int startIndex, float point)
    {
        CheckIndex(startIndex);
        RandomItem<T>? last = null;
        for (int i = startIndex; i < items.Count; i++)
        {
            var item = items[i];
            if (item.a <= point && point < item.b)
                return item;
            if (item.weight > 0f)
                last = item;
        }
        // The uniform source may round up to the very end of the line; that point belongs to the last drawable entry.
        return last ?? throw new InvalidOperationException($"the entries from {startIndex} on weigh nothing");
    }

    private int CheckIndex(int startIndex)
    {
        if (startIndex < 0 || startIndex >= items.Count)
            throw new ArgumentOutOfRangeException(nameof(startIndex), startIndex, $"the pool has {items.Count} entries");
        return startIndex;
    }
}
