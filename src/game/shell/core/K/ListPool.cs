namespace Pinebrake.Game.K;

/// <summary>Reusable lists; a released list comes back empty.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> Pool = new(null, static l => l.Clear());

    public static List<T> Get() => Pool.Get();

    public static void Release(List<T> toRelease) => Pool.Release(toRelease);

    internal static int CountAll => Pool.countAll;
}
