namespace Pinebrake.Game.K;

/// <summary>Reusable hash sets; a released set comes back empty.</summary>
public static class HashSetPool<T>
{
    private static readonly ObjectPool<HashSet<T>> Pool = new(null, static s => s.Clear());

    public static HashSet<T> Get() => Pool.Get();

    public static void Release(HashSet<T> toRelease) => Pool.Release(toRelease);
}
