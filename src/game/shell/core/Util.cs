using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Tween, particle, parsing, instancing and id helpers.</summary>
public static partial class Util
{
    private const float ShortestTween = 0.01f;

    /// <summary>A tween of a private value over <paramref name="duration"/> (at least 0.01 s): a timed slot for callbacks.</summary>
    public static Tween Tween(float duration, Action? onStart, Action? onComplete)
    {
        float value = 0f;
        var tween = Engine.Tween.To(() => value, v => value = v, 1f, Math.Max(duration, ShortestTween));
        if (onStart != null)
            tween.OnStart(onStart);
        if (onComplete != null)
            tween.OnComplete(onComplete);
        return tween;
    }

    public static Tween Tween(Action? onStart, Action? onComplete) => Tween(0f, onStart, onComplete);

    public static Sequence Sequence(float duration, Action? onStart, Action? onComplete) =>
        Engine.Tween.Sequence().Join(Tween(duration, onStart, onComplete));

    /// <summary>Emits <paramref name="amount"/> particles at once, with continuous emission left off.</summary>
    public static ParticleSystem Emit(ParticleSystem system, int amount)
    {
        system.EmissionEnabled = true;
        system.Emit(amount);
        system.EmissionEnabled = false;
        return system;
    }

    /// <summary>The integers of a text such as "1,2,3," (final commas allowed); null when any piece is not one.</summary>
    public static int[]? StringToInts(string text)
    {
        var pieces = text.TrimEnd(',').Split(',');
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out result[i]))
                return null;
        }
        return result;
    }

    /// <summary>The first 8 bytes of a new random identifier, as a little-endian signed number.</summary>
    public static long GuidToLongID() => BitConverter.ToInt64(Guid.NewGuid().ToByteArray(), 0);

    /// <summary>Destroys every child object of <paramref name="component"/>'s object (at the end of the frame, as all destruction), the last child first.</summary>
    public static void DestroyChildren(Component component)
    {
        var children = component.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].SceneObject.Destroy();
    }

    /// <summary>The same, only for children that carry a <typeparamref name="T"/>.</summary>
    public static void DestroyChildren<T>(Component component)
        where T : class
    {
        var children = component.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].SceneObject.GetComponent<T>() != null)
                children[i].SceneObject.Destroy();
        }
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, optionally placed locally or in the world.</summary>
    public static T InstantiateAt<T>(T template, Transform parent, Vector3? position = null, bool localPosition = false)
        where T : Component
    {
        var copy = SceneObject.Instantiate(template.SceneObject, parent, worldPositionStays: false);
        if (position is { } at)
        {
            if (localPosition)
                copy.Transform.LocalPosition = at;
            else
                copy.Transform.Position = at;
        }
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"the copy of {template.Name} has no {typeof(T).Name}");
    }

    /// <summary>A copy under <paramref name="parent"/>, moved to <paramref name="target"/>'s world position.</summary>
    public static T InstantiateAt<T>(T template, Transform parent, Transform target)
        where T : Component
    {
        var copy = InstantiateAt(template, parent);
        copy.Transform.Position = target.Position;
        return copy;
    }

    /// <summary>The integers 0 to <paramref name="length"/> − 1 in random order.</summary>
    public static int[] GetRandomizedIndexes(int length)
    {
        if (length <= 0)
            return [];
        var indexes = Enumerable.Range(0, length).ToArray();
        var random = new Random(RandomManager.GetRandomSeed());
        int n = length;
        while (n > 1)
        {
            int j = random.Next(0, n);
            n--;
            (indexes[j], indexes[n]) = (indexes[n], indexes[j]);
        }
        return indexes;
    }
}
